/*
 * Reads the live world, clock, scene, save and UI objects at the moment of the call and writes
 * them as JSON into a memory buffer, keeping no state of its own. The host overload only passes
 * the runtime and frame count on to the other one. The world, clock and scene figures are written
 * on each call; the player's figures follow only when a save manager exists, so a reader must
 * accept their absence.
 */
using System.Text;
using System.Text.Json;
using IdleBrawler.Engine;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.World;
using UIFW;

namespace IdleBrawler.Game.Scenes;

/// <summary>The one-line JSON summary a headless run ends with: {"summary":{...}}.</summary>
public static class RunSummary
{
    public static string Build(HeadlessHost host) => Build(host.Runtime, host.FramesRun);

    /// <summary>The summary of any host's run, after the quit callbacks and before the scene unloads.</summary>
    public static string Build(Runtime runtime, long framesRun)
    {
        using var stream = new MemoryStream();
        // Disposing the writer flushes it into the stream, so the bytes are read only after this
        // block. Its default options add no indentation, which keeps the text on one line.
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteStartObject("summary");
            var world = WorldManager.Instance;
            w.WriteString("state", world is null ? "None" : world.gameState.ToString());
            w.WriteNumber("frames", framesRun);
            // Rounded to milliseconds: 12.34567 is written as 12.346.
            w.WriteNumber("gameSeconds", Math.Round(Time.GameTimeExact, 3));
            w.WriteNumber("realSeconds", Math.Round(Time.RealTimeExact, 3));
            w.WriteNumber("seed", runtime.Seed);
            w.WriteBoolean("loaded", world?.LoadAsnySuccess ?? false);
            w.WriteNumber("liveObjects", runtime.Scene.LiveObjectCount);
            if (SaveManager.Instance is { } save)
            {
                w.WriteBoolean("newPlayer", save.IsNewPlayer);
                var record = DataBaseSave.Instance;
                var hero = record.heroSave;
                w.WriteNumber("wave", record.gameWave);
                w.WriteNumber("highestWave", hero.heroHighestWave);
                w.WriteNumber("kills", hero.heroKillEnemy);
                w.WriteNumber("monsters", hero.heroKillMonster);
                w.WriteNumber("bosses", hero.heroKillBoss);
                w.WriteNumber("gold", record.gameCoin);
                w.WriteNumber("heroLevel", hero.heroLevel);
                w.WriteNumber("deaths", hero.heroDeadNum);
                w.WriteNumber("scrollsUsed", hero.heroUseScroll);
                // The count lives on the back form, not in the save; it is 0 when there is no UI
                // manager or no such form is registered.
                w.WriteNumber("reincarnations", UIManager.Instance?._DicALLUIForms.GetValueOrDefault(UIConst.BACK_UIFORM) is UI.Forms.BackUIForm back ? back.Performed : 0);
                w.WriteNumber("offlineGold", save.OfflineGoldCollected);
                w.WriteStartArray("skills");
                // A slot holding 0 is skipped, so slots 0 and 7 give [7] and the slot's position
                // is lost.
                foreach (var skill in (ReadOnlySpan<int>)[record.skillSave.skillSlot0, record.skillSave.skillSlot1])
                    if (skill != 0) w.WriteNumberValue(skill);
                w.WriteEndArray();
                w.WriteStartArray("equipLevels");
                w.WriteNumberValue(hero.heroHPLevel);
                w.WriteNumberValue(hero.heroATKLevel);
                w.WriteNumberValue(hero.heroINTLevel);
                w.WriteEndArray();
                // Without an auto player in the scene, or without its store, both claim counts are
                // 0.
                var shopper = runtime.Scene.FindObjectOfType<AutoPlayer>()?.Store;
                w.WriteNumber("tasksClaimed", shopper?.TasksClaimed ?? 0);
                w.WriteNumber("waveRewardsClaimed", shopper?.WaveRewardsClaimed ?? 0);
                w.WriteStartArray("upgradeLevels");
                var reborn = record.rebornSave;
                // Readers tell these six levels apart by position alone, so zeros are kept and the
                // order must not change.
                foreach (var level in (ReadOnlySpan<int>)[reborn.rebornHPLevel, reborn.rebornATKLevel, reborn.rebornINTLevel,
                             reborn.rebornCoinLevel, reborn.rebornOfflineCoinLevel, reborn.rebornRebornCoinLevel])
                    w.WriteNumberValue(level);
                w.WriteEndArray();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
