/*
 * Gives one test a uniquely named folder under the temp directory, points the global content root
 * at it, makes a runtime that rethrows exceptions and collects the error lines the engine logs.
 * Dispose unsubscribes, ends the runtime, restores the content root and audio backend, and deletes
 * the folder.
 */
using IdleBrawler.Engine;

namespace IdleBrawler.Engine.Tests.Audio;

/// <summary>A content folder of its own for one test, with a runtime and the engine log captured.</summary>
internal sealed class TempContent : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this is the root from before the
    /// constructor replaces it.
    /// </summary>
    private readonly string savedRoot = Resources.ContentRoot;
    private readonly IAudioBackend savedBackend = IdleBrawler.Engine.Audio.Backend;

    public TempContent()
    {
        Root = Path.Combine(Path.GetTempPath(), "ib-audio-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Resources.ContentRoot = Root;
        Runtime = new Runtime { RethrowExceptions = true };
        EngineLog.LineWritten += Note;
    }

    public string Root { get; }
    public Runtime Runtime { get; }
    public List<string> Errors { get; } = new();

    private void Note(bool isError, string line)
    {
        if (isError) Errors.Add(line);
    }

    public void Write(string path, byte[] bytes)
    {
        var file = Path.Combine(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++) Runtime.Step();
    }

    public void Dispose()
    {
        EngineLog.LineWritten -= Note;
        Runtime.Dispose();
        IdleBrawler.Engine.Audio.Backend = savedBackend;
        Resources.ContentRoot = savedRoot;
        Directory.Delete(Root, true);
    }
}
