namespace IdleBrawler.Engine;

/// <summary>
/// The engine log: plain lines and error lines, written to the console (standard error, so standard output
/// stays for the trace channel and the run summary) and to a log file in the data folder.
/// </summary>
public static class EngineLog
{
    private static readonly object gate = new();
    private static StreamWriter? file;
    private static TextWriter? console = Console.Error;

    /// <summary>Raised for every line; tests listen here.</summary>
    public static event Action<bool, string>? LineWritten;

    public static string? LogFilePath { get; private set; }

    /// <summary>Where to write from now on. A log file that cannot be opened leaves the console only.</summary>
    public static void Configure(string? logFilePath, TextWriter? consoleWriter)
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            LogFilePath = null;
            console = consoleWriter;
            if (logFilePath is null) return;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(logFilePath)!);
                if (File.Exists(logFilePath)) File.Copy(logFilePath, logFilePath + ".old", overwrite: true);
                file = new StreamWriter(new FileStream(logFilePath, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
                LogFilePath = logFilePath;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                console?.WriteLine($"[error] log file {logFilePath} cannot be written: {e.Message}");
            }
        }
    }

    public static void Log(string line) => Write(false, line);

    public static void LogError(string line) => Write(true, line);

    private static void Write(bool isError, string line)
    {
        lock (gate)
        {
            var text = isError ? "[error] " + line : line;
            console?.WriteLine(text);
            file?.WriteLine(text);
        }
        LineWritten?.Invoke(isError, line);
    }

    public static void Close() => Configure(null, Console.Error);
}
