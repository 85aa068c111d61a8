namespace IdleBrawler.Engine;

/// <summary>
/// The game cannot start (bad data files, say). Its message is meant for the player: the host prints it as
/// one error line, without a stack trace, and leaves with exit code 1.
/// </summary>
public class StartupException : Exception
{
    public StartupException(string message) : base(message) { }
    public StartupException(string message, Exception inner) : base(message, inner) { }
}
