using IdleBrawler.Engine;

namespace IdleBrawler.Game.Data;

/// <summary>
/// The config workbook cannot be used: missing, unreadable, or breaking a rule the game relies on.
/// The game must not start with it; the message lists every problem found, one per line, and the host
/// reports it like any other reason the game cannot start.
/// </summary>
public sealed class ConfigException : StartupException
{
    /// <summary>Enough lines to fix a batch of mistakes at once without flooding the log.</summary>
    internal const int MaxListedProblems = 50;

    public IReadOnlyList<ConfigProblem> Problems { get; }

    public ConfigException(IReadOnlyList<ConfigProblem> problems, Exception? inner = null)
        : base(BuildMessage(problems), inner!)
    {
        Problems = problems;
    }

    public ConfigException(ConfigProblem problem, Exception? inner = null)
        : this(new[] { problem }, inner)
    {
    }

    private static string BuildMessage(IReadOnlyList<ConfigProblem> problems)
    {
        var lines = new List<string> { "Config workbook error" + (problems.Count == 1 ? ":" : $"s ({problems.Count}):") };
        lines.AddRange(problems.Take(MaxListedProblems).Select(p => "  " + p));
        if (problems.Count > MaxListedProblems) lines.Add($"  ... and {problems.Count - MaxListedProblems} more");
        return string.Join(Environment.NewLine, lines);
    }
}
