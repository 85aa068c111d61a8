using System.Globalization;
using System.Resources;
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Platform;

/// <summary>
/// The screens' translated texts, looked up by key. The texts live in the game assembly (Texts.resx); the
/// game ships English only and sets it at start. A key without a text shows as itself, so a missing text is
/// visible on screen and named once in the log instead of leaving a blank label.
/// </summary>
public sealed class LanguageManager : Singleton<LanguageManager>
{
    public const string DefaultLanguage = "English";

    private static readonly ResourceManager texts = new("IdleBrawler.Game.platform.Texts", typeof(LanguageManager).Assembly);

    // Language names as the settings would offer them, to the culture whose texts they read.
    private static readonly Dictionary<string, CultureInfo> languages = new(StringComparer.OrdinalIgnoreCase)
    {
        [DefaultLanguage] = CultureInfo.GetCultureInfo("en"),
    };

    private static CultureInfo culture = languages[DefaultLanguage];
    private static readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    /// <summary>The language the texts are read in.</summary>
    public static string CurrentLanguage { get; private set; } = DefaultLanguage;

    protected override void Start() => SetLanguage(DefaultLanguage);

    /// <summary>Makes <paramref name="language"/> the language of every text from now on; false (and no change) for a language the game has no texts in.</summary>
    public static bool SetLanguage(string language)
    {
        if (!languages.TryGetValue(language, out var found))
        {
            EngineLog.LogError($"LanguageManager: no texts in the language \"{language}\"; keeping {CurrentLanguage}");
            return false;
        }
        culture = found;
        CurrentLanguage = DefaultLanguage.Equals(language, StringComparison.OrdinalIgnoreCase) ? DefaultLanguage : language;
        // Keys missing in the old language may exist in the new one, and the other way round.
        reportedMissing.Clear();
        return true;
    }

    /// <summary>The text of <paramref name="key"/> in the current language; the key itself when it has none (logged once per key).</summary>
    public static string GetTranslation(string key)
    {
        // The screens ask for the empty term on purpose for a value they have no name for.
        if (string.IsNullOrEmpty(key)) return "";
        var text = texts.GetString(key, culture);
        if (text is not null) return text;
        if (reportedMissing.Add(key)) EngineLog.Log($"LanguageManager: no {CurrentLanguage} text for the key \"{key}\"; showing the key");
        return key;
    }
}
