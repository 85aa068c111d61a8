namespace IdleBrawler.Engine;

/// <summary>
/// A data file the game cannot run without is missing or broken. The message names the kind of file, the
/// file and what is wrong with it, for the player or artist who has to fix it.
/// </summary>
public sealed class DataFileException : StartupException
{
    public DataFileException(string kind, string file, string problem, Exception? inner = null)
        : base($"{kind} {file}: {problem}", inner!)
    {
        File = file;
        Problem = problem;
    }

    public string File { get; }
    public string Problem { get; }
}
