using System.Runtime.InteropServices;

namespace IdleBrawler.Engine;

/// <summary>
/// Turns SIGINT and SIGTERM into a quit request for the whole process, so the quit callbacks (which save) run
/// on the main thread as for a closed window. Installed first thing, before anything is loaded: a signal that
/// comes while the game is still starting waits for the first frame and then quits, instead of ending the
/// process with nothing saved. A second signal is let through and ends the process at once, for a game that
/// no longer answers.
/// </summary>
public static class QuitSignals
{
    private static readonly object gate = new();
    private static readonly List<PosixSignalRegistration> registrations = new();
    private static int received;

    /// <summary>True once a signal asked the process to quit; a new runtime does not clear it.</summary>
    public static bool Requested => Volatile.Read(ref received) > 0;

    /// <summary>Registers the handlers; later calls do nothing.</summary>
    public static void Install()
    {
        lock (gate)
        {
            if (registrations.Count > 0) return;
            foreach (var signal in (ReadOnlySpan<PosixSignal>)[PosixSignal.SIGINT, PosixSignal.SIGTERM])
            {
                try { registrations.Add(PosixSignalRegistration.Create(signal, OnSignal)); }
                catch (PlatformNotSupportedException) { }
            }
        }
    }

    private static void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref received) == 1) context.Cancel = true;
    }
}
