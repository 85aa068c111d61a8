/*
 * Listens to the engine's log event from construction until Dispose; a test has to dispose it, or
 * lines written later keep landing in its lists.
 */
using IdleBrawler.Engine;

namespace IdleBrawler.Game.Tests;

/// <summary>Collects engine log lines while alive.</summary>
internal sealed class LogCapture : IDisposable
{
    public readonly List<string> Lines = new();
    public readonly List<string> Errors = new();

    public LogCapture() => EngineLog.LineWritten += OnLine;

    private void OnLine(bool isError, string line)
    {
        // Error lines go into both lists, so Lines keeps the full order.
        Lines.Add(line);
        if (isError) Errors.Add(line);
    }

    public void Dispose() => EngineLog.LineWritten -= OnLine;
}
