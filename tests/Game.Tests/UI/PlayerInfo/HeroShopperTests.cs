using IdleBrawler.Game.Scenes;
using IdleBrawler.Game.World;
using UIFW;
using static IdleBrawler.Game.Tests.UI.PlayerInfo.HeroScreen;

namespace IdleBrawler.Game.Tests.UI.PlayerInfo;

/// <summary>The stand-in and the hero screen: it opens Hero only for a slot an unlocked skill can fill, fills it by pressing Equip, and closes the screen.</summary>
public sealed class HeroShopperTests
{
    [Fact]
    public void An_empty_slot_and_an_unlocked_skill_make_the_stand_in_equip_it_and_close_the_screen()
    {
        using var log = new LogCapture();
        using var game = Fighting(level: 5, slot0: 1001);
        var player = AutoPlayer.Add();
        var opened = false;
        // opened remembers that the screen was seen, since a screen not yet opened is also not
        // shown.
        game.Until(() => (opened |= Shown) && !Shown && Slots.Item2 != 0, 10, "the stand-in to fill slot 1 and close Hero");

        Assert.Equal((1001, 1002), Slots);
        Assert.Equal(1002, Hud.Hud.Slot(1)._skillId);
        Assert.Equal([1002], player.HeroShopper.Equipped);
        Assert.Equal(GameState.GameRun, BattleGame.World.gameState);
        // && binds tighter than ||, so a line naming a skill slot counts whatever it starts with.
        var lines = log.Lines.Where(l => l.StartsWith("Autoplay: ", StringComparison.Ordinal) && l.Contains("Hero", StringComparison.Ordinal) || l.Contains("skill slot", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, lines.Count);
        Assert.Contains("opening Hero; pressed BtnPlayerInfo", lines[0]);
        Assert.Contains("Cannon Ball goes into the empty skill slot; pressed BtnEquipSkill", lines[1]);
        Assert.Contains("closing Hero; pressed BtnClose", lines[2]);

        // nothing waits any more: the screen stays shut
        game.Seconds(5);
        Assert.False(Shown);
        Assert.Equal([1002], player.HeroShopper.Equipped);
    }

    /// <summary>
    /// At level 1 slot 1 is empty but no other skill is unlocked; at level 30 skills are unlocked
    /// but both slots are taken.
    /// </summary>
    [Theory]
    [InlineData(1, 1001, 0)]
    [InlineData(30, 1001, 1003)]
    public void Without_a_slot_an_unlocked_skill_could_fill_the_stand_in_never_opens_Hero(int level, int slot0, int slot1)
    {
        using var game = Fighting(level, slot0, slot1);
        AutoPlayer.Add();
        var opened = false;
        for (var i = 0; i < 8 * 60; i++)
        {
            game.Frames(1);
            opened |= Shown || UIManager.Instance!._DicALLUIForms.ContainsKey(UIConst.PLAYER_INFO_UIFORM);
        }
        Assert.False(opened);
    }
}
