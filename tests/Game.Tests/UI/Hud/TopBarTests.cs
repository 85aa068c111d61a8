/*
 * Changes the saved record and checks that the top of the main screen follows it through events.
 * The experience test sets the record's fields itself and must broadcast afterwards, while the
 * currency methods bring about the redraw on their own. The pulse test samples the gold text's
 * scale at chosen moments of game time, and the last test destroys the form and keeps references
 * to its parts to see that events no longer reach them.
 */
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using static IdleBrawler.Game.Tests.UI.Hud.Hud;

namespace IdleBrawler.Game.Tests.UI.Hud;

/// <summary>The level with its experience bar and the three currencies, redrawn by the model's events.</summary>
public sealed class TopBarTests
{
    public static TheoryData<int, double> Levels => new()
    {
        // hero level, experience as a share of what the level needs
        { 1, 0.0 },
        { 3, 0.5 },
        { 7, 0.99 },
        { 0, 0.0 }, // 0 stands for the last level: it cannot be passed, so its bar stands full
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_experience_event_redraws_the_level_and_the_bars_width(int level, double share)
    {
        using var game = new BattleGame(seed: 1);
        game.Frames(1);
        var data = DataManager.Instance;
        var hero = DataBaseSave.Instance.heroSave;
        // Level 0 is replaced by the first level that the data calls the last; First throws if
        // there is none up to 10,000.
        hero.heroLevel = level == 0 ? Enumerable.Range(1, 10_000).First(data.IsMaxHeroLevel) : level;
        hero.heroLevelExp = data.IsMaxHeroLevel(hero.heroLevel) ? 0 : (long)Math.Round(share * data.GetExpData(hero.heroLevel));
        var height = Form._topleft_bar!.Node.SizeDelta.Y;
        // Computed from the rounded experience and not from the share, so rounding cannot cause a
        // mismatch. If a level needs 200, a share of 0.5 gives 100 and a half-full bar; the last
        // level has 0 experience but a full bar.
        var bar = data.IsMaxHeroLevel(hero.heroLevel) ? 1f : (float)hero.heroLevelExp / data.GetExpData(hero.heroLevel);

        EventManager.Broadcast(EventManager.UIMainExpEvent);

        Assert.Equal(hero.heroLevel.ToString(), Form._topleft_level!.Value);
        Assert.Equal(Form.levelWidth * bar, Form._topleft_bar.Node.SizeDelta.X, 0.5f);
        // The height was read before the broadcast, so this shows that the redraw changes the
        // width alone.
        Assert.Equal(height, Form._topleft_bar.Node.SizeDelta.Y);
        Assert.Equal(Form.levelBarSizeDelta.X, Form.levelWidth);
    }

    [Fact]
    public void Each_currency_change_redraws_its_text_in_the_short_form()
    {
        using var game = new BattleGame(seed: 1);
        game.Frames(1);
        var record = DataBaseSave.Instance;
        record.ChangeGameCoin(1500);
        record.ChangeGameDiamond(2_340_000);
        record.ChangeReincarnCoin(42);

        // The expected text is built from the record because the coins already held count too, not
        // just the 1500 added.
        Assert.Equal(GameUtils.GetFormat(record.gameCoin), Form._topright_gold!.Value);
        Assert.EndsWith("k", Form._topright_gold.Value);
        Assert.Equal("2.34m", Form._topright_diamond!.Value);
        Assert.Equal("42", Form._topright_book!.Value);
    }

    [Fact]
    public void The_pulse_grows_the_text_and_always_ends_at_scale_1_also_when_pulses_overlap_or_the_game_pauses()
    {
        using var game = new BattleGame(seed: 1);
        game.Frames(30);
        var gold = Form._topright_gold!.Transform;
        var record = DataBaseSave.Instance;

        record.ChangeGameCoin(10);
        game.Seconds(0.15);
        var grown = gold.LocalScale.X;
        // Caught in the middle of the pulse: the lower bound proves that the text grew, the upper
        // one that it stays a small swell.
        Assert.InRange(grown, 1.03f, 1.1f);

        // a second change mid-pulse, then a pause that holds it where it is
        record.ChangeGameCoin(10);
        game.Seconds(0.1);
        BattleGame.World.GamePause(true);
        var held = gold.LocalScale;
        game.Seconds(1);
        Assert.Equal(held, gold.LocalScale);
        BattleGame.World.GamePause(false);

        game.Seconds(0.5);
        // Exactly one, with no tolerance: a pulse that took the already swollen scale as its base
        // would leave the text too large. The diamond text was never changed and must not have
        // moved.
        Assert.Equal(Vector3.One, gold.LocalScale);
        Assert.Equal(Vector3.One, Form._topright_diamond!.Transform.LocalScale);
    }

    [Fact]
    public void A_destroyed_main_screen_no_longer_listens()
    {
        using var game = new BattleGame(seed: 1);
        game.Frames(1);
        // The form and its label are kept in variables because they are still read after the form
        // has been destroyed.
        var form = Form;
        var gold = form._topright_gold!;
        var before = gold.Value;
        EngineObject.Destroy(form.GameObject);
        game.Frames(1);

        DataBaseSave.Instance.ChangeGameCoin(5000);
        EventManager.Broadcast(EventManager.UIMainProgressDeadEvent, 3, 1, 4);
        EventManager.Broadcast(EventManager.UIMainLoadingEvent, false);
        Assert.Equal(before, gold.Value);
        // The loading event with false would hide the cover, so a cover still active shows that
        // the event was not heard.
        Assert.True(form._loadingBg!.ActiveSelf);
    }
}
