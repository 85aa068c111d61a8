using IdleBrawler.Engine;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.World;
using UIFW;

namespace IdleBrawler.Game.Scenes;

/// <summary>
/// The figures a replay checks each frame: the run's state, wave, kills, the three currencies, the hero's level,
/// place and health, the enemies on the street, the open screens, the time scale and the random generator. A
/// replay that goes another way shows it here within a frame or two, and the names say what went another way.
/// </summary>
public sealed class ReplayProbe : IReplayProbe
{
    private static readonly string[] fields =
    [
        "state", "wave", "highestWave", "kills", "gold", "diamonds", "reincarnationCoins", "heroLevel", "deaths",
        "heroX", "heroY", "heroHealth", "enemies", "enemyPlaces", "screens", "timeScale", "random",
    ];

    public IReadOnlyList<string> Fields => fields;

    public void Read(Span<long> v)
    {
        v.Clear();
        v[0] = WorldManager.Instance is { } world ? (long)world.gameState : -1;
        if (DataBaseSave.Instance is { } save)
        {
            var hero = save.heroSave;
            v[1] = save.gameWave;
            v[2] = hero.heroHighestWave;
            v[3] = hero.heroKillEnemy;
            v[4] = save.gameCoin;
            v[5] = save.gameDiamond;
            v[6] = save.reincarnCoin;
            v[7] = hero.heroLevel;
            v[8] = hero.heroDeadNum;
        }
        if (PlayerManager.Instance?.controller is { } player && player.GameObject.IsAlive())
        {
            var at = player.Transform.Position;
            v[9] = Milli(at.X);
            v[10] = Milli(at.Y);
            v[11] = Milli(player.Health);
        }
        if (EnemyManager.Instance is { } enemies)
        {
            var list = enemies.enemyInWorld;
            v[12] = list.Count;
            long places = 17;
            foreach (var e in list)
            {
                if (!e.IsAlive() || !e.GameObject.IsAlive()) continue;
                places = places * 31 + Milli(e.Transform.Position.X);
                places = places * 31 + Milli(e.Health);
            }
            v[13] = places;
        }
        if (UIManager.Instance is { } ui) v[14] = ui._StaCurrentUIForms.Count * 1000L + ui._DicCurrentShowUIForms.Count;
        v[15] = Milli(Time.TimeScale * 1000f);
        v[16] = (long)GameRandom.StateDigest;
    }

    // thousandths: fine enough to see a step's difference, and a float's noise never reaches the file
    private static long Milli(float x) => float.IsFinite(x) ? (long)Math.Round(x * 1000.0) : long.MinValue;
}
