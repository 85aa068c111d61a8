/*
 * Drives the hero screen with clicks and keys at the places where it is drawn, then compares what
 * it shows with the player's record. Each test starts a fight through HeroScreen.Fighting, which
 * writes level, slots and statistics into the record before the game runs, and reaches the screen
 * by Open or a key. Results are read twice over, from the rows and texts of the screen and from
 * DataBaseSave, so a change that updates only one of them fails. Input needs frames to land, so
 * checks follow the helpers that run them.
 */
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Progression;
using IdleBrawler.Game.UI.Forms;
using IdleBrawler.Game.World;
using UIFW;
using static IdleBrawler.Game.Tests.UI.Hud.Hud;
using static IdleBrawler.Game.Tests.UI.PlayerInfo.HeroScreen;

namespace IdleBrawler.Game.Tests.UI.PlayerInfo;

/// <summary>The hero screen in the real game, clicked through where it is drawn: the way in and out, the tabs, the skills, the specials and the statistics.</summary>
public sealed class PlayerInfoScreenTests
{
    [Theory]
    [InlineData("pointer")]
    [InlineData("H")]
    public void The_hero_button_or_H_opens_the_screen_on_the_skills_tab_and_Escape_closes_it(string how)
    {
        using var game = Fighting(level: 1, slot0: 1001);
        if (how == "pointer") Click(game, MainUIForm.BtnPlayerInfo);
        else Press(game, Key.H);

        Assert.True(Shown);
        Assert.Equal(GameState.GamePause, BattleGame.World.gameState);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal([true, false, false], Pages());
        Assert.Equal([true, false, false], Selected());
        Assert.Equal("Skills", Info._panel_name!.Value);

        // Leaving the skills tab first gives the second showing something to reset; closed on the
        // skills tab, it would pass even if the last tab were kept.
        ClickTab(game, PlayerInfoUIForm.BtnProperty);
        Press(game, Key.Escape);
        Assert.False(Shown);
        Assert.Equal(GameState.GameRun, BattleGame.World.gameState);
        Assert.Equal(1f, Time.TimeScale);

        // the next showing starts on the skills again
        Press(game, Key.H);
        Assert.Equal([true, false, false], Pages());
        Assert.Equal([true, false, false], Selected());
    }

    [Fact]
    public void Tab_steps_through_the_three_tabs_and_round_again()
    {
        using var game = Fighting(level: 1, slot0: 1001);
        Open(game);
        // The screen opens on the skills, so the first Tab already leads to the second page and
        // the third wraps round to the start.
        string[] titles = ["Special Attacks", "Properties", "Skills"];
        bool[][] pages = [[false, true, false], [false, false, true], [true, false, false]];
        for (var i = 0; i < 3; i++)
        {
            Press(game, Key.Tab);
            Assert.Equal(pages[i], Pages());
            Assert.Equal(pages[i], Selected());
            Assert.Equal(titles[i], Info._panel_name!.Value);
        }
        // a click on the tab already chosen changes nothing
        ClickTab(game, PlayerInfoUIForm.BtnPower);
        Assert.Equal([true, false, false], Selected());
    }

    [Fact]
    public void Equipping_fills_the_empty_slots_first_then_replaces_them_in_turn_on_the_main_screen_too()
    {
        using var game = Fighting(level: 30);
        Open(game);
        (int, int)[] expected = [(1001, 0), (1001, 1002), (1003, 1002), (1003, 1004)];
        // An equip takes the first empty slot; with both full it takes the slot that lastEquip
        // does not name. So 1001 goes to slot 0 and 1002 to slot 1, then 1003 replaces slot 0 as
        // lastEquip is 1, and 1004 replaces slot 1.
        int[] lastEquip = [0, 1, 0, 1];
        int[] skills = [1001, 1002, 1003, 1004];
        for (var i = 0; i < skills.Length; i++)
        {
            ClickOn(game, SkillRow(skills[i])._btn_equipSkill!.GameObject);
            Assert.Equal(expected[i], Slots);
            Assert.Equal(lastEquip[i], DataBaseSave.Instance.skillSave.lastEquip);
            Assert.Equal(expected[i], (Slot(0)._skillId, Slot(1)._skillId));
            // the skills in a slot show the used mark and cannot be pressed; the others can
            foreach (var row in SkillRows)
            {
                // Worked out from the expected slots and not from the row, so a replaced skill has
                // to become pressable again: after the third equip, 1001 is free and 1003 is used.
                var used = row._skillData!.id == expected[i].Item1 || row._skillData.id == expected[i].Item2;
                Assert.Equal(used, row._btn_used!.ActiveSelf);
                Assert.Equal(!used, row._btn_text!.ActiveSelf);
                Assert.Equal(!used, row._btn_equipSkill!.Interactable);
            }
        }
        Assert.Equal(["Slide Tackle", "Flying Fist"], Info._slot_names.Select(t => t!.Value));
    }

    [Fact]
    public void With_only_slot_0_empty_it_is_filled_and_the_next_equip_replaces_slot_1()
    {
        // Filling slot 0 has to move lastEquip from 1 to 0. If it stayed at 1, the next equip
        // would replace slot 0 and give (1003, 1002).
        using var game = Fighting(level: 30, slot0: 0, slot1: 1002, lastEquip: 1);
        Open(game);
        ClickOn(game, SkillRow(1001)._btn_equipSkill!.GameObject);
        Assert.Equal((1001, 1002), Slots);
        Assert.Equal(0, DataBaseSave.Instance.skillSave.lastEquip);
        ClickOn(game, SkillRow(1003)._btn_equipSkill!.GameObject);
        Assert.Equal((1001, 1003), Slots);
    }

    [Fact]
    public void Two_presses_on_one_Equip_before_the_screen_redraws_put_the_skill_into_one_slot()
    {
        using var game = Fighting(level: 30);
        Open(game);
        var row = SkillRow(1002);
        // a click and a second press through the click path in one frame, then the row told twice in code
        game.ClickAt(row._btn_equipSkill!.GetComponent<IdleBrawler.Engine.UI.RectNode>()!.ScreenRect.Center);
        // Goes straight through the click path without waiting for a frame, so the row has not
        // been redrawn as used when the second press arrives.
        EventTriggerListener.Click(row._btn_equipSkill.GameObject);
        game.Frames(2);
        row.EquipSkill();
        // Slot 1 is still empty, so a press that was not turned away would show here as (1002,
        // 1002).
        Assert.Equal((1002, 0), Slots);
        Assert.Equal(0, DataBaseSave.Instance.skillSave.lastEquip);
    }

    [Fact]
    public void A_skill_above_the_hero_level_is_locked_with_its_description_and_cannot_be_equipped()
    {
        using var game = Fighting(level: 5, slot0: 1001);
        Open(game);
        var locked = SkillRow(1003);
        Assert.True(locked._lock!.ActiveSelf);
        Assert.Equal(locked._skillData!.SkillDes, locked._lock_des!.Value);
        Assert.Equal("Unlocks at level 12", locked._lock_level!.Value);
        Assert.False(locked._btn_equipSkill!.Interactable);
        Assert.False(SkillRow(1002)._lock!.ActiveSelf);

        ClickOn(game, locked._btn_equipSkill.GameObject);
        // Calls the row directly, past the button that cannot be pressed: the lock has to hold in
        // EquipSkill too. Slot 1 is empty, so a skill let through would land there.
        locked.EquipSkill();
        Assert.Equal((1001, 0), Slots);
    }

    /// <summary>
    /// Levels 24 and 25 sit on either side of the fourth special's unlock, which shows that
    /// reaching the level is enough. The flags are in the order of AttackDataList.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { false, false, false, false })]
    [InlineData(3, new[] { true, false, false, false })]
    [InlineData(8, new[] { true, true, false, false })]
    [InlineData(24, new[] { true, true, true, false })]
    [InlineData(25, new[] { true, true, true, true })]
    public void Specials_unlock_with_the_hero_level_and_a_locked_one_names_its_level(int level, bool[] unlocked)
    {
        using var game = Fighting(level, slot0: 1001);
        Open(game);
        ClickTab(game, PlayerInfoUIForm.BtnSpecialAtk);
        var rows = SpecialRows;
        // Pins the rows to the order of the data list, without which unlocked[i] below could be
        // compared with the wrong special.
        Assert.Equal(DataManager.Instance.AttackDataList.Select(a => a.id), rows.Select(r => r._attackData!.id));
        for (var i = 0; i < rows.Count; i++)
        {
            Assert.Equal(unlocked[i], rows[i]._des!.GameObject.ActiveSelf);
            Assert.Equal(!unlocked[i], rows[i]._obj_unlock!.ActiveSelf);
            if (!unlocked[i]) Assert.Equal("Unlocks at level " + rows[i]._attackData!.UnlockLevel, rows[i]._text_unlock!.Value);
        }
    }

    [Fact]
    public void The_properties_show_the_heros_values_and_the_records_statistics()
    {
        // The statistics all differ from one another, so two rows with their values swapped cannot
        // pass.
        using var game = Fighting(level: 4, slot0: 1001, more: r =>
        {
            var h = r.heroSave;
            (h.heroHighestWave, h.heroWaveAllNum, h.heroKillEnemy, h.heroKillMonster, h.heroKillBoss) = (12, 34, 1500, 7, 2);
            (h.heroGetAllCoins, h.heroUseSkill, h.heroUseScroll, h.heroMaxContinuityWave) = (2_345_678L, 56, 3, 9);
            (h.heroComboNum, h.heroLevelUp, h.heroDeadNum, h.heroGameTime) = (999, 3, 11, 3700);
        });
        Open(game);
        var h = DataBaseSave.Instance.heroSave;
        ClickTab(game, PlayerInfoUIForm.BtnProperty);

        var hero = BattleGame.Hero!;
        Assert.Equal(GameUtils.GetFormat((long)hero.Attack), Info._property_atk_value!.Value);
        Assert.Equal(GameUtils.GetFormat((long)hero.MaxHealth), Info._property_hp_value!.Value);
        Assert.Equal(GameUtils.GetFormat((long)hero.Defence), Info._property_def_value!.Value);
        Assert.Equal(GameUtils.GetFormat((long)hero.Critial), Info._property_int_value!.Value);

        // the record may have counted on in the frames of the run; the texts are of the record as the tab showed it
        string[] labels =
        [
            "Highest wave", "Waves won", "Thugs defeated", "Monsters defeated", "Bosses defeated", "Gold earned", "Skills used",
            "Scrolls used", "Most waves in a row", "Combo hits", "Level-ups", "Defeats", "Time played",
        ];
        // Twelve values for thirteen rows: the time played has a format of its own and is checked
        // separately at the end.
        long[] values = [h.heroHighestWave, h.heroWaveAllNum, h.heroKillEnemy, h.heroKillMonster, h.heroKillBoss, h.heroGetAllCoins,
            h.heroUseSkill, h.heroUseScroll, h.heroMaxContinuityWave, h.heroComboNum, h.heroLevelUp, h.heroDeadNum];
        var rows = StatRows;
        Assert.Equal(13, rows.Count);
        Assert.Equal(labels, rows.Select(r => r._test!.Value));
        Assert.Equal(values.Select(GameUtils.GetFormat), rows.Take(12).Select(r => r._value!.Value));
        // 2,345,678 is 2.345678 million, rounded to two decimals.
        Assert.Equal("2.35m", rows[5]._value!.Value);
        // 3700 s are one hour, one minute and 40 s, so the run may add up to 19 s before the text
        // changes.
        Assert.Equal("H:1 M:1", rows[12]._value!.Value);
    }

    /// <summary>
    /// Both parts are cut, not rounded: 59 s are still no minute and 3599 s still no hour. Hours do
    /// not wrap into days: 90,061 s are 25 * 3600 + 61, so 25 hours and 1 minute.
    /// </summary>
    [Theory]
    [InlineData(0, "H:0 M:0")]
    [InlineData(59, "H:0 M:0")]
    [InlineData(3599, "H:0 M:59")]
    [InlineData(3700, "H:1 M:1")]
    [InlineData(90_061, "H:25 M:1")]
    public void The_game_time_is_whole_hours_and_the_minutes_within_the_hour(int seconds, string text) =>
        Assert.Equal(text, PlayerInfoUIForm.GameTime(seconds));

    [Fact]
    public void A_running_Speed_scroll_shows_in_the_attack_speed()
    {
        using var game = Fighting(level: 1, slot0: 1001);
        Open(game);
        ClickTab(game, PlayerInfoUIForm.BtnProperty);
        Assert.Equal("100%", Info._property_speed_value!.Value);
        Press(game, Key.Escape);

        // Sets the scroll's effect directly instead of using a scroll. The coefficient is a share
        // added to the normal speed, so 0.2 turns 100% into 120%.
        ItemManager.Instance!.ScrollAtkSpeedCoe = 0.2f;
        Open(game);
        // Needed again, because each showing starts on the skills tab.
        ClickTab(game, PlayerInfoUIForm.BtnProperty);
        Assert.Equal("120%", Info._property_speed_value!.Value);
        // Formatted with the invariant culture, so the decimal point does not depend on the
        // machine running the test.
        Assert.Equal(BattleGame.Hero!.AttackInterval.ToString("0.00 s", System.Globalization.CultureInfo.InvariantCulture), Info._property_speed_note!.Value);
    }
}
