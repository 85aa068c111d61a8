using System.Runtime.InteropServices;

namespace IdleBrawler.Engine.Desktop;

/// <summary>
/// Asks SDL (the window layer under MonoGame DesktopGL) what MonoGame does not tell: whether the window is
/// minimised (on X11 a minimised window keeps its size, so the client bounds alone cannot tell) and which
/// video driver it opened. The library is the one MonoGame already loaded, found the way MonoGame finds it.
/// </summary>
internal static class SdlWindowState
{
    private const uint WindowMinimized = 0x40;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetWindowFlags(IntPtr window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetCurrentVideoDriver();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void AddEventWatch(IntPtr filter, IntPtr userData);

    private const uint MouseButtonDown = 0x401;
    private const int MouseButtonOffset = 16;
    private const byte LeftButton = 1;
    private static int leftPresses;
    private static bool watching;

    private static readonly IntPtr library = LoadLibrary();
    private static readonly GetWindowFlags? getWindowFlags = Export<GetWindowFlags>("SDL_GetWindowFlags");
    private static readonly GetCurrentVideoDriver? getVideoDriver = Export<GetCurrentVideoDriver>("SDL_GetCurrentVideoDriver");

    /// <summary>True or false from SDL; null when SDL cannot be asked (then the caller judges by size).</summary>
    public static bool? IsMinimized(IntPtr window)
    {
        if (getWindowFlags is null || window == IntPtr.Zero) return null;
        return (getWindowFlags(window) & WindowMinimized) != 0;
    }

    /// <summary>
    /// True when SDL found no real display and fell back to a driver that shows nothing (it does so when
    /// DISPLAY names a server that does not answer), unless the player chose that driver.
    /// </summary>
    public static bool OpenedInvisibleDriver(out string driver)
    {
        driver = getVideoDriver is null ? "" : Marshal.PtrToStringAnsi(getVideoDriver()) ?? "";
        var chosen = Environment.GetEnvironmentVariable("SDL_VIDEODRIVER");
        return driver is "offscreen" or "dummy" && string.IsNullOrEmpty(chosen);
    }

    /// <summary>
    /// Starts counting left-button presses as SDL receives them. The per-frame mouse state misses a click
    /// whose press and release both fall between two frames; the count does not. False when SDL cannot be
    /// reached.
    /// </summary>
    public static unsafe bool WatchLeftPresses()
    {
        if (watching) return true;
        var add = Export<AddEventWatch>("SDL_AddEventWatch");
        if (add is null) return false;
        delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter = &OnEvent;
        add((IntPtr)filter, IntPtr.Zero);
        watching = true;
        return true;
    }

    /// <summary>Left-button presses since the last call.</summary>
    public static int TakeLeftPresses() => Interlocked.Exchange(ref leftPresses, 0);

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static unsafe int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        var type = *(uint*)sdlEvent;
        if (type == MouseButtonDown && *((byte*)sdlEvent + MouseButtonOffset) == LeftButton)
            Interlocked.Increment(ref leftPresses);
        return 1;
    }

    private static T? Export<T>(string name) where T : Delegate =>
        library != IntPtr.Zero && NativeLibrary.TryGetExport(library, name, out var fn) ? Marshal.GetDelegateForFunctionPointer<T>(fn) : null;

    private static IntPtr LoadLibrary()
    {
        foreach (var candidate in LibraryCandidates())
            if (NativeLibrary.TryLoad(candidate, out var lib)) return lib;
        EngineLog.Log("SDL cannot be asked for the window state: a minimised window is recognised by its size only.");
        return IntPtr.Zero;
    }

    private static IEnumerable<string> LibraryCandidates()
    {
        string name, rid;
        var arm = RuntimeInformation.ProcessArchitecture == Architecture.Arm64;
        if (OperatingSystem.IsWindows()) { name = "SDL2.dll"; rid = arm ? "win-arm64" : "win-x64"; }
        else if (OperatingSystem.IsMacOS()) { name = "libSDL2-2.0.0.dylib"; rid = "osx"; }
        else { name = "libSDL2-2.0.so.0"; rid = arm ? "linux-arm64" : "linux-x64"; }
        var dir = AppContext.BaseDirectory;
        if (!OperatingSystem.IsMacOS()) yield return Path.Combine(dir, "x64", name);
        yield return Path.Combine(dir, "runtimes", rid, "native", name);
        yield return Path.Combine(dir, name);
        yield return name;
    }
}
