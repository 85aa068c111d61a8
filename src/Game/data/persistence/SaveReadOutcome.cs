/*
 * Carries what SaveStore.Read found to Load, which then picks the file, its backup or a new
 * player; the private constructor leaves only the three factories to build one.
 */
using System.Text.Json;

namespace IdleBrawler.Game.Data;

/// <summary>What reading one save file gave: nothing there, something unusable (and why), or a document.</summary>
internal sealed class SaveReadOutcome : IDisposable
{
    private SaveReadOutcome(bool exists, JsonDocument? document, string problem)
    {
        Exists = exists;
        Document = document;
        Problem = problem;
    }

    public bool Exists { get; }

    public JsonDocument? Document { get; }

    public string Problem { get; }

    public bool IsReadable => Document != null;

    public static SaveReadOutcome Missing() => new(false, null, "");

    /// <summary>
    /// Exists is true here, unlike after Missing, which tells Load there is something to move
    /// aside.
    /// </summary>
    public static SaveReadOutcome Unreadable(string problem) => new(true, null, problem);

    public static SaveReadOutcome Readable(JsonDocument document) => new(true, document, "");

    public void Dispose() => Document?.Dispose();
}
