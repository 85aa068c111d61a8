using IdleBrawler.Engine;

namespace IdleBrawler.Game.Tests.Fixtures;

/// <summary>Collects the engine log lines written while it lives (a save written on another thread included).</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(bool IsError, string Line)> lines = new();

    public LogCapture() => EngineLog.LineWritten += OnLine;

    /// <summary>Every line so far, errors included, in the order written.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines) return lines.Select(l => l.Line).ToList();
        }
    }

    /// <summary>The error lines so far.</summary>
    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (lines) return lines.Where(l => l.IsError).Select(l => l.Line).ToList();
        }
    }

    private void OnLine(bool isError, string line)
    {
        lock (lines) lines.Add((isError, line));
    }

    public void Dispose() => EngineLog.LineWritten -= OnLine;
}
