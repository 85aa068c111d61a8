/*
 * Subscribes to the engine log on construction and keeps each line until it is disposed, which
 * detaches it from the static event.
 */
using IdleBrawler.Engine;

namespace IdleBrawler.Game.Tests.Data.Fixtures;

/// <summary>Collects the engine log lines written while it lives.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(bool IsError, string Line)> lines = new();

    public LogCapture() => EngineLog.LineWritten += OnLine;

    public IReadOnlyList<string> Errors
    {
        get
        {
            // ToList runs inside the lock, so the caller gets a snapshot that later log lines
            // cannot change while it is being read.
            lock (lines) return lines.Where(l => l.IsError).Select(l => l.Line).ToList();
        }
    }

    public IReadOnlyList<string> All
    {
        get
        {
            lock (lines) return lines.Select(l => l.Line).ToList();
        }
    }

    private void OnLine(bool isError, string line)
    {
        lock (lines) lines.Add((isError, line));
    }

    public void Dispose() => EngineLog.LineWritten -= OnLine;
}
