namespace IdleBrawler.Engine;

/// <summary>
/// The engine log: plain lines and error lines, written to the console (standard error, so standard output
/// stays for the trace channel and the run summary) and to a log file in the data folder.
/// Logging never throws: it is called from error handlers (a failed save, a faulting component), and a log
/// that fails there would turn a reported problem into a crash. A destination that cannot be written is
/// dropped for the rest of the session, with one line saying so on the other one.
/// </summary>
public static class EngineLog
{
    private static readonly object gate = new();
    private static TextWriter? file;
    private static TextWriter? console = Console.Error;

    /// <summary>Raised for every line; tests listen here.</summary>
    public static event Action<bool, string>? LineWritten;

    /// <summary>The log file being written, or null when there is none (never opened, or dropped after a failure).</summary>
    public static string? LogFilePath { get; private set; }

    /// <summary>Where to write from now on. A log file that cannot be opened leaves the console only.</summary>
    public static void Configure(string? logFilePath, TextWriter? consoleWriter)
    {
        lock (gate)
        {
            Reset(consoleWriter);
            if (logFilePath is null) return;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(logFilePath)!);
                if (File.Exists(logFilePath)) File.Copy(logFilePath, logFilePath + ".old", overwrite: true);
                // Unbuffered below the writer: a line is on disk (or has failed) when WriteLine returns.
                var stream = new FileStream(logFilePath, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
                file = new StreamWriter(stream) { AutoFlush = true };
                LogFilePath = logFilePath;
            }
            catch (Exception e) when (IsWriteFailure(e))
            {
                ToConsole($"[error] log file {logFilePath} cannot be written: {e.Message}");
            }
        }
    }

    /// <summary>Writes the log file through <paramref name="fileWriter"/> (named <paramref name="name"/>) instead of a file of its own.</summary>
    public static void Configure(TextWriter fileWriter, string name, TextWriter? consoleWriter)
    {
        lock (gate)
        {
            Reset(consoleWriter);
            file = fileWriter;
            LogFilePath = name;
        }
    }

    public static void Log(string line) => Write(false, line);

    public static void LogError(string line) => Write(true, line);

    private static void Write(bool isError, string line)
    {
        lock (gate)
        {
            var text = isError ? "[error] " + line : line;
            ToConsole(text);
            ToFile(text);
        }
        LineWritten?.Invoke(isError, line);
    }

    private static void ToConsole(string text)
    {
        if (console is null) return;
        try
        {
            console.WriteLine(text);
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            console = null;
            ToFile($"[error] the console cannot be written ({e.Message}); the log goes to the log file only from now on.");
        }
    }

    private static void ToFile(string text)
    {
        if (file is null) return;
        try
        {
            file.WriteLine(text);
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            var name = LogFilePath;
            DropFile();
            // Standard error even when the console channel is off: the one place left to say it.
            var report = $"[error] log file {name} cannot be written ({e.Message}); from now on the log goes to the console only.";
            if (console is null) TryWrite(Console.Error, report);
            else ToConsole(report);
        }
    }

    private static void Reset(TextWriter? consoleWriter)
    {
        DropFile();
        console = consoleWriter;
    }

    private static void DropFile()
    {
        var old = file;
        file = null;
        LogFilePath = null;
        // Closing flushes what the failed write left behind and may fail the same way.
        if (old is not null) TryClose(old);
    }

    private static void TryClose(TextWriter writer)
    {
        try
        {
            writer.Dispose();
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            // Already reported or about to be; the handle is closed either way.
        }
    }

    private static void TryWrite(TextWriter writer, string text)
    {
        try
        {
            writer.WriteLine(text);
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            // Nowhere left to write to.
        }
    }

    private static bool IsWriteFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException or System.Security.SecurityException;

    public static void Close() => Configure(null, Console.Error);
}
