using System.Runtime.InteropServices;

namespace IdleBrawler.Engine.Desktop;

/// <summary>
/// Tells a player who started the game from a desktop, where nobody reads standard error, why it cannot
/// start: SDL's own message box (SDL ships inside MonoGame DesktopGL and shows one before any window or
/// SDL_Init). The box waits for the player's OK; callers show it only for a run a person started.
/// </summary>
public static class StartupMessageBox
{
    private const uint ErrorIcon = 0x10;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ShowSimpleMessageBox(uint flags, IntPtr title, IntPtr message, IntPtr window);

    /// <summary>Shows the message and returns once it is closed; false when no box could be shown (no display, no SDL).</summary>
    public static bool ShowError(string message, string title = DesktopHost.DefaultTitle)
    {
        if (NoDisplayException.CheckEnvironment() is not null) return false;
        var show = SdlWindowState.Export<ShowSimpleMessageBox>("SDL_ShowSimpleMessageBox");
        if (show is null) return false;
        var t = Marshal.StringToCoTaskMemUTF8(title);
        var m = Marshal.StringToCoTaskMemUTF8(message);
        try
        {
            return show(ErrorIcon, t, m, IntPtr.Zero) == 0;
        }
        finally
        {
            Marshal.FreeCoTaskMem(t);
            Marshal.FreeCoTaskMem(m);
        }
    }
}
