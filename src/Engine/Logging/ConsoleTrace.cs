namespace IdleBrawler.Engine;

/// <summary>
/// The console trace channel: lines to standard output through one buffer, so a busy trace costs no system
/// call per line. It is flushed before the run summary and at exit.
/// </summary>
public static class ConsoleTrace
{
    private static TextWriter writer = CreateStdout();

    private static TextWriter CreateStdout() =>
        new StreamWriter(Console.OpenStandardOutput(), new System.Text.UTF8Encoding(false), 1 << 16) { AutoFlush = false, NewLine = "\n" };

    /// <summary>Replaces the destination (tests capture the trace with a StringWriter).</summary>
    public static TextWriter Writer
    {
        get => writer;
        set { writer.Flush(); writer = value; }
    }

    /// <summary>When false nothing is written (benchmarks measure the game, not the console).</summary>
    public static bool Enabled { get; set; } = true;

    public static void WriteLine(string line)
    {
        if (Enabled) writer.WriteLine(line);
    }

    public static void Flush() => writer.Flush();

    /// <summary>Back to standard output.</summary>
    public static void ResetToStdout() => Writer = CreateStdout();
}
