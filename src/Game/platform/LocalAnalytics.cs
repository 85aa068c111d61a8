using System.Text;
using System.Text.Json;
using IdleBrawler.Engine;

namespace IdleBrawler.Game.Platform;

/// <summary>
/// The analytics service as this desktop game has it: nothing leaves the machine. App activations and game
/// events are appended as JSON lines to <c>Logs/events.jsonl</c> in the data folder, one object per line
/// with the time (UTC), the kind ("activate" or "event") and the name. Writing never throws: a file that
/// cannot be written is dropped for the rest of the session with one error line, as the engine log does.
/// </summary>
public sealed class LocalAnalytics
{
    public const string KindActivate = "activate";
    public const string KindEvent = "event";
    public const string FileName = "events.jsonl";

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    private readonly string path;
    private bool dropped;

    /// <param name="dataFolder">The player's data folder; the events go to its Logs folder.</param>
    public LocalAnalytics(string dataFolder) => path = Path.Combine(dataFolder, "Logs", FileName);

    public string FilePath => path;

    public bool IsInitialized { get; private set; }

    /// <summary>Readies the service once; <paramref name="completed"/> runs when it is ready (at once: there is nothing to wait for locally).</summary>
    public void Initialize(Action completed)
    {
        if (!IsInitialized)
        {
            IsInitialized = true;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            }
            catch (Exception e) when (IsWriteFailure(e))
            {
                Drop(e);
            }
        }
        completed();
    }

    /// <summary>Records that the app was opened or came back from a pause.</summary>
    public void ActivateApp() => Record(KindActivate, "app");

    /// <summary>Records a named game event with no value and no parameters.</summary>
    public void LogAppEvent(string name) => Record(KindEvent, name);

    private void Record(string kind, string name)
    {
        if (!IsInitialized || dropped) return;
        try
        {
            File.AppendAllText(path, Line(kind, name), Utf8NoBom);
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            Drop(e);
        }
    }

    private static string Line(string kind, string name)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("kind", kind);
            json.WriteString("name", name);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length) + "\n";
    }

    private void Drop(Exception e)
    {
        dropped = true;
        EngineLog.LogError($"analytics file {path} cannot be written ({e.Message}); game events are not recorded from now on.");
    }

    private static bool IsWriteFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException;
}
