/*
 * Swaps the static ConsoleTrace writer for a string buffer and back to stdout on Dispose, so only
 * the newest capture receives lines.
 */
using IdleBrawler.Engine;

namespace IdleBrawler.Game.Tests.Fsm.Fixtures;

/// <summary>Captures the console trace channel while alive.</summary>
public sealed class TraceCapture : IDisposable
{
    /// <summary>
    /// The fixed newline lets Lines split on the same character on every platform.
    /// </summary>
    private readonly StringWriter writer = new() { NewLine = "\n" };

    public TraceCapture() => ConsoleTrace.Writer = writer;

    public string[] Lines => writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    public void Clear() => writer.GetStringBuilder().Clear();

    public void Dispose() => ConsoleTrace.ResetToStdout();
}
