using System.Reflection;

namespace IdleBrawler;

/// <summary>
/// The version the build stamped on the game: the csproj's version, and after a '+' the commit the SDK read from
/// the repository at build time (absent when the source came without its git folder).
/// </summary>
internal static class GameVersion
{
    private const int ShortCommit = 12;

    public static string Informational =>
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameVersion).Assembly.GetName().Version?.ToString(3)
        ?? "0.0.0";

    /// <summary>The line --version prints: "Idle Brawler 0.9.0 (commit 60c14d4e4f8e)", or without the commit.</summary>
    public static string Line(string informational)
    {
        var plus = informational.IndexOf('+', StringComparison.Ordinal);
        if (plus < 0) return $"Idle Brawler {informational}";
        var version = informational[..plus];
        var commit = informational[(plus + 1)..];
        if (commit.Length == 0) return $"Idle Brawler {version}";
        return $"Idle Brawler {version} (commit {commit[..Math.Min(ShortCommit, commit.Length)]})";
    }
}
