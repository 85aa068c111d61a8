/*
 * Drives EngineLog with destinations that fail on purpose and reads what the other one received.
 * Each test calls Configure with a file side and a console side, logs a few lines and looks at
 * what arrived, at the note about the lost side or at the number of writes tried. EngineLog is
 * static, so Dispose closes it after each test.
 */
using IdleBrawler.Engine;

namespace IdleBrawler.Engine.Tests.Logging;

/// <summary>
/// The log is written from error handlers, so it must never throw: a destination that fails is dropped with
/// one line on the other, and every later line still reaches what is left.
/// </summary>
public sealed class EngineLogTests : IDisposable
{
    public void Dispose() => EngineLog.Close();

    /// <summary>A writer that takes <paramref name="goodLines"/> lines and then fails as a full disk does.</summary>
    private sealed class FailingWriter(int goodLines) : StringWriter
    {
        public int Attempts;

        public override void WriteLine(string? value)
        {
            // Counted before the check, so a failed call counts too: with goodLines at 2, the
            // third call throws and leaves Attempts at 3.
            Attempts++;
            if (Attempts > goodLines) throw new IOException("No space left on device");
            base.WriteLine(value);
        }
    }

    public static TheoryData<string> FullFiles()
    {
        // Where /dev/full does not exist, the theory runs with the failing writer alone.
        var data = new TheoryData<string> { "a writer that fails" };
        // the kernel's own full disk: every write gives ENOSPC
        if (File.Exists("/dev/full")) data.Add("/dev/full");
        return data;
    }

    /// <summary>
    /// No buffer and AutoFlush send each line to the device at once, so the error comes up in the
    /// log call itself and not in a later flush. FailingWriter takes one line first, which covers a
    /// failure partway through.
    /// </summary>
    private static TextWriter FullFile(string kind) => kind == "/dev/full"
        ? new StreamWriter(new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0)) { AutoFlush = true }
        : new FailingWriter(goodLines: 1);

    [Theory]
    [MemberData(nameof(FullFiles))]
    public void A_log_file_that_cannot_grow_is_dropped_with_one_line_and_the_console_keeps_every_line(string kind)
    {
        var console = new StringWriter();
        EngineLog.Configure(FullFile(kind), "game.log", console);
        var seen = new List<string>();
        void OnLine(bool _, string line) => seen.Add(line);
        EngineLog.LineWritten += OnLine;
        try
        {
            for (var i = 0; i < 5; i++) EngineLog.LogError("save failed " + i);
            EngineLog.Log("still here");
        }
        finally
        {
            // The event is static; a handler left on it would go on collecting lines from later
            // tests.
            EngineLog.LineWritten -= OnLine;
        }

        var lines = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var drop = Assert.Single(lines, l => l.Contains("log file game.log cannot be written"));
        Assert.StartsWith("[error] ", drop);
        // Without the drop note the console holds all six lines in order. The note is filtered out
        // because its place varies: /dev/full fails on the first line, FailingWriter on the
        // second.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => "[error] save failed " + i).Append("still here"), lines.Where(l => l != drop));
        // Five errors and one plain line: the drop note does not raise LineWritten.
        Assert.Equal(6, seen.Count);
        Assert.Null(EngineLog.LogFilePath);
    }

    [Fact]
    public void Lines_before_the_failure_are_in_the_file_and_none_are_tried_after_it()
    {
        var file = new FailingWriter(goodLines: 2);
        EngineLog.Configure(file, "game.log", new StringWriter());

        for (var i = 0; i < 6; i++) EngineLog.Log("line " + i);

        Assert.Equal("line 0\nline 1\n", file.ToString().ReplaceLineEndings("\n"));
        Assert.Equal(3, file.Attempts);
    }

    [Fact]
    public void A_console_that_fails_leaves_the_file_with_every_line_and_one_note()
    {
        var file = new StringWriter();
        // The console fails on its very first line, and the note about that reaches the file
        // before "first" does, hence lines[0] below.
        EngineLog.Configure(file, "game.log", new FailingWriter(goodLines: 0));

        EngineLog.LogError("first");
        EngineLog.Log("second");

        var lines = file.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToArray();
        Assert.Equal(3, lines.Length);
        Assert.Contains("console cannot be written", lines[0]);
        Assert.Equal(["[error] first", "second"], lines[1..]);
    }

    [Fact]
    public void A_log_file_in_a_folder_that_cannot_be_made_leaves_the_console_only()
    {
        var root = Path.Combine(Path.GetTempPath(), "ib-log-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        try
        {
            // a file where the log's folder must be stops root as well as anyone
            File.WriteAllText(Path.Combine(root, "Logs"), "not a folder");
            var console = new StringWriter();

            // This overload takes a path and opens the file itself. The folder cannot be made, yet
            // Configure must not throw: it leaves LogFilePath null and says so on the console,
            // before "hello".
            EngineLog.Configure(Path.Combine(root, "Logs", "game.log"), console);
            EngineLog.Log("hello");

            Assert.Null(EngineLog.LogFilePath);
            Assert.Contains("cannot be written", console.ToString());
            Assert.EndsWith("hello" + Environment.NewLine, console.ToString());
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
