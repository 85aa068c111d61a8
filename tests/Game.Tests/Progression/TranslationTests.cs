/*
 * Asks the LanguageManager for texts and watches the log for complaints. The current language is
 * static state shared by the tests, so Dispose sets it back to the default after each one.
 * LanguageManager.GetTranslation hands back the key itself when it finds no text, which is why a
 * result equal to the key counts as missing.
 */
using IdleBrawler.Game.Platform;
using IdleBrawler.Game.Tests.Fixtures;

namespace IdleBrawler.Game.Tests.Progression;

/// <summary>The screens' texts: every key they ask for has an English text, and a missing one shows as itself.</summary>
public sealed class TranslationTests : IDisposable
{
    public void Dispose() => LanguageManager.SetLanguage(LanguageManager.DefaultLanguage);

    /// <summary>
    /// A screen that asks for a new key needs it added here, or its missing text goes unnoticed by
    /// this test.
    /// </summary>
    public static TheoryData<string> AskedKeys => new()
    {
        "Player_Property_Hp", "Player_Property_Atk", "Player_Property_Int", "Player_Property_Def",
        "Panel_Cloth_Name", "Panel_Pants_Name", "Panel_Hat_Name",
        "Panel_Power_Name", "Panel_SpecialAtk_Name", "Panel_Property_Name", "Unlock_level",
        "PlayerInfoUI_MaxWave", "PlayerInfoUI_WaveAllNum", "PlayerInfoUI_KillEnemy", "PlayerInfoUI_KillMonster", "PlayerInfoUI_KillBoss",
        "PlayerInfoUI_GetMoney", "PlayerInfoUI_UseSkill", "PlayerInfoUI_UseScroll", "PlayerInfoUI_MaxContinuityWave",
        "PlayerInfoUI_DoubleHit", "PlayerInfoUI_LevelUpAllNum", "PlayerInfoUI_DeadNum", "PlayerInfoUI_GameTime",
        "Panel_Scroll_Name", "Panel_Prop_Name",
    };

    [Theory]
    [MemberData(nameof(AskedKeys))]
    public void Every_key_the_screens_ask_for_has_an_english_text(string key)
    {
        using var log = new LogCapture();
        var text = LanguageManager.GetTranslation(key);

        Assert.False(string.IsNullOrWhiteSpace(text));
        Assert.NotEqual(key, text);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_key_without_a_text_shows_as_itself_and_is_logged_once_however_often_it_is_asked()
    {
        // A fresh key per run, because a key already reported in this process would not be logged
        // again.
        var key = "Missing_" + Guid.NewGuid().ToString("N");
        using var log = new LogCapture();

        Assert.Equal(key, LanguageManager.GetTranslation(key));
        Assert.Equal(key, LanguageManager.GetTranslation(key));
        Assert.Equal("", LanguageManager.GetTranslation(""));

        Assert.Single(log.Lines, l => l.Contains(key, StringComparison.Ordinal));
        // The total is one line as well, so the empty key, which comes back empty, was not
        // reported.
        Assert.Single(log.Lines);
    }

    [Fact]
    public void The_game_starts_in_english_and_refuses_a_language_it_has_no_texts_in()
    {
        using var game = new BattleGame(seed: 1);
        game.Frames(2);
        Assert.Equal("English", LanguageManager.CurrentLanguage);

        // Capturing starts after the game is up, so the one error counted is the refusal. The
        // language in use has to survive it.
        using var log = new LogCapture();
        Assert.False(LanguageManager.SetLanguage("Klingon"));
        Assert.Equal("English", LanguageManager.CurrentLanguage);
        Assert.Equal("Cloth", LanguageManager.GetTranslation("Panel_Cloth_Name"));
        Assert.Single(log.Errors);
    }
}
