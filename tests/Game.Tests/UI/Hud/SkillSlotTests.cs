/*
 * Runs the skill slots inside a real game, with the skills put into the saved record through
 * prepare before the game starts. Clicks come either from ClickSlot, which calls the listener at
 * once with no frame in between, or from Hud.Click and Press, which go through the input and run
 * two frames. Whether a skill fired is read from two places, the slot's isCountDown and the saved
 * use counter. A slot fires only when it holds a skill, is not cooling down and the hero is not
 * performing another skill, so several tests wait for the hero before the next click.
 */
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Progression;
using IdleBrawler.Game.UI.Forms;
using UIFW;
using static IdleBrawler.Game.Tests.UI.Hud.Hud;

namespace IdleBrawler.Game.Tests.UI.Hud;

/// <summary>The two skill slots in the real game: icon, firing, the cooldown on game time, empty slots and equipping.</summary>
public sealed class SkillSlotTests
{
    /// <summary>
    /// Read afresh from the saved record on each use; the tests keep a copy taken before the press
    /// and compare against that, not against a fixed number.
    /// </summary>
    private static int SkillUses => DataBaseSave.Instance.heroSave.heroUseSkill;

    // the framework's click path, at a known frame
    private static bool ClickSlot(int index) => EventTriggerListener.Click(Part(index == 0 ? MainUIForm.Skill0 : MainUIForm.Skill1));

    [Theory]
    [InlineData(1003, 0f)] // the row's own cooldown
    [InlineData(1001, 5f)] // a slot of five seconds
    public void A_cooldown_lasts_its_seconds_of_game_time_counting_whole_seconds_down(int skill, float seconds)
    {
        using var game = new BattleGame(seed: 1, prepare: r => r.skillSave.skillSlot0 = skill);
        UntilFighting(game);
        var slot = Slot(0);
        // Zero in the test data means the CountDown of the skill's row is expected; a positive
        // value replaces the slot's own length before the click.
        if (seconds > 0f) slot._sumTime = seconds;
        else seconds = DataManager.Instance.GetSkillData(skill)!.CountDown;
        var uses = SkillUses;

        Assert.True(ClickSlot(0));
        // Taken straight after the click with no frame between, so the test's clock and the
        // cooldown start at the same moment.
        var start = Time.GameTimeExact;
        Assert.True(slot.isCountDown);
        Assert.Equal(uses + 1, SkillUses);
        Assert.True(slot._time!.GameObject.ActiveSelf);
        game.Frames(2);
        // The label rounds up: with 4.9 s left of 5 it still reads 5, and it reads 1 through the
        // whole last second.
        Assert.Equal(((int)MathF.Ceiling(seconds)).ToString(), slot._time.Value);
        Assert.InRange(slot._black!.FillAmount, 0.95f, 1f);

        var lastSecondSeen = false;
        while (slot.isCountDown)
        {
            game.Frames(1);
            var left = seconds - (Time.GameTimeExact - start);
            // The cooldown can end only on a frame, so it may run slightly past zero. This check
            // also ends the loop with a failure if the cooldown never finishes.
            Assert.True(left > -0.04, $"still cooling down {-left:0.000} s after its {seconds} s");
            // Once the cooldown is over the label is hidden, and its text is no longer compared.
            if (!slot.isCountDown) break;
            // The margin of 0.05 s at both ends keeps clear of the moments when the label changes,
            // where a frame more or less would decide the result.
            if (left is > 0.05 and < 0.95)
            {
                Assert.Equal("1", slot._time.Value);
                lastSecondSeen = true;
            }
            if (left is > 1.05 and < 1.95) Assert.Equal("2", slot._time.Value);
        }
        var lasted = Time.GameTimeExact - start;
        Assert.InRange(lasted, seconds - 0.001, seconds + 0.04);
        // Proves that the loop really compared the label in the last second and did not step over
        // it.
        Assert.True(lastSecondSeen);
        Assert.False(slot._time.GameObject.ActiveSelf);
        Assert.Equal(0f, slot._black.FillAmount);

        // ready again at once
        game.Until(() => !BattleGame.Hero!.IsUseSkill, 5, "the skill to end");
        // The wait before this click is needed because a slot does not fire while the hero
        // performs a skill, even when its own cooldown has ended.
        Assert.True(ClickSlot(0));
        Assert.Equal(uses + 2, SkillUses);
        Assert.True(slot.isCountDown);
    }

    [Fact]
    public void A_double_click_fires_once_and_a_paused_game_holds_the_cooldown()
    {
        using var game = new BattleGame(seed: 2);
        UntilFighting(game);
        var slot = Slot(0);
        var uses = SkillUses;

        // Two clicks within one frame, then one with the pointer during the cooldown: three
        // presses that must count as one use.
        ClickSlot(0);
        ClickSlot(0);
        game.Frames(1);
        Hud.Click(game, MainUIForm.Skill0);
        Assert.Equal(uses + 1, SkillUses);

        game.Seconds(1);
        BattleGame.World.GamePause(true);
        var left = slot._currentTime;
        var shown = slot._time!.Value;
        game.Seconds(3);
        // Compared for exact equality, because not even one frame of the paused time may be taken
        // off the cooldown.
        Assert.Equal(left, slot._currentTime);
        Assert.Equal(shown, slot._time.Value);
        Assert.True(slot.isCountDown);
        BattleGame.World.GamePause(false);
        // The full length is a sufficient limit, since at least a second of the cooldown passed
        // before the pause.
        game.Until(() => !slot.isCountDown, slot._sumTime, "the rest of the cooldown");
        Assert.Equal(uses + 1, SkillUses);
    }

    [Fact]
    public void A_slot_waits_while_the_hero_performs_another_skill()
    {
        using var game = new BattleGame(seed: 2, prepare: r => r.skillSave.skillSlot1 = 1002);
        UntilFighting(game);
        ClickSlot(0);
        game.Frames(2);
        // Guards the setup: without a skill in progress, the refusal below would prove nothing.
        Assert.True(BattleGame.Hero!.IsUseSkill);
        var uses = SkillUses;

        ClickSlot(1);
        // A refused click must start no cooldown, or the player would wait for a skill that was
        // never used.
        Assert.False(Slot(1).isCountDown);
        Assert.Equal(uses, SkillUses);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9999)] // an id without a skill row
    public void An_empty_slot_shows_no_icon_and_ignores_clicks_and_keys(int skill)
    {
        using var game = new BattleGame(seed: 2, prepare: r => r.skillSave.skillSlot1 = skill);
        UntilFighting(game);
        var slot = Slot(1);
        var uses = SkillUses;

        Assert.False(slot._icon!.GameObject.ActiveSelf);
        Assert.False(slot._button!.Interactable);
        Hud.Click(game, MainUIForm.Skill1);
        Press(game, Key.D2);
        // Calls the slot directly, past the button that is not interactable, so the slot itself
        // has to refuse when it has no skill.
        slot.OnClickSkill();
        Assert.False(slot.isCountDown);
        Assert.Equal(uses, SkillUses);
    }

    [Fact]
    public void Equipping_redraws_only_the_named_slot_and_a_running_cooldown_goes_on()
    {
        using var game = new BattleGame(seed: 2, prepare: r => r.skillSave.skillSlot0 = 1003);
        UntilFighting(game);
        var record = DataBaseSave.Instance;
        var icons = ItemManager.Instance!.SkillIconList;
        Assert.Same(icons[DataManager.Instance.GetSkillData(1003)!.IconIndex], Slot(0)._icon!.Sprite);
        ClickSlot(0);
        game.Seconds(1);

        // Both slots change in the record but the event names only slot 1, so slot 0 must go on
        // holding 1003 until its own event comes.
        record.skillSave.skillSlot0 = 1001;
        record.skillSave.skillSlot1 = 1004;
        EventManager.Broadcast(EventManager.UIMainEquipSkillEvent, 1);
        Assert.Equal(1004, Slot(1)._skillId);
        Assert.Same(icons[DataManager.Instance.GetSkillData(1004)!.IconIndex], Slot(1)._icon!.Sprite);
        Assert.True(Slot(1)._icon!.GameObject.ActiveSelf);
        Assert.True(Slot(1)._button!.Interactable);
        Assert.Equal(1003, Slot(0)._skillId);

        EventManager.Broadcast(EventManager.UIMainEquipSkillEvent, 0);
        var slot = Slot(0);
        Assert.Equal(1001, slot._skillId);
        Assert.True(slot.isCountDown);
        Assert.True(slot._time!.GameObject.ActiveSelf);
        game.Frames(2);
        // measured against the new, longer cooldown
        Assert.InRange(slot._currentTime, 10.5f, 11f);
        // The dark overlay shows the time left as a share of the new skill's CountDown, so
        // equipping has to change the divisor as well as the number.
        Assert.Equal(slot._currentTime / DataManager.Instance.GetSkillData(1001)!.CountDown, slot._black!.FillAmount, 3);
    }

    [Fact]
    public void Keys_1_and_2_fire_the_slots_but_not_under_a_pause()
    {
        using var game = new BattleGame(seed: 2, prepare: r => r.skillSave.skillSlot1 = 1002);
        UntilFighting(game);
        var uses = SkillUses;

        BattleGame.World.GamePause(true);
        Press(game, Key.D1);
        Assert.False(Slot(0).isCountDown);
        BattleGame.World.GamePause(false);

        Press(game, Key.D1);
        Assert.True(Slot(0).isCountDown);
        // One use only: the key pressed under the pause is dropped, not kept until the game goes
        // on.
        Assert.Equal(uses + 1, SkillUses);
        game.Until(() => !BattleGame.Hero!.IsUseSkill, 5, "the first skill to end");
        Press(game, Key.D2);
        Assert.True(Slot(1).isCountDown);
        Assert.Equal(uses + 2, SkillUses);
    }

    [Fact]
    public void MainUIPause_switches_both_slots_off_and_on()
    {
        using var game = new BattleGame(seed: 2, prepare: r => r.skillSave.skillSlot1 = 1002);
        UntilFighting(game);
        Form.MainUIPause(true);
        // False means the listener did not take the click. Slot 0 is tried by click and slot 1 by
        // key, so both slots and both ways in are covered.
        Assert.False(ClickSlot(0));
        Press(game, Key.D2);
        Assert.False(Slot(0).isCountDown || Slot(1).isCountDown);
        Form.MainUIPause(false);
        Assert.True(ClickSlot(1));
        Assert.True(Slot(1).isCountDown);
    }
}
