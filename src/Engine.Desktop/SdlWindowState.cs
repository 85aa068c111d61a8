using System.Runtime.InteropServices;

namespace IdleBrawler.Engine.Desktop;

/// <summary>
/// Asks SDL (the window layer under MonoGame DesktopGL) what MonoGame does not tell: whether the window is
/// minimised (on X11 a minimised window keeps its size, so the client bounds alone cannot tell) and which
/// video driver it opened, and sets the window's icon. <see cref="Load"/> loads the library before MonoGame does,
/// from the places MonoGame looks and from beside the executable, so that MonoGame, asking by name, gets the same one.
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

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr CreateSurfaceFrom(IntPtr pixels, int width, int height, int depth, int pitch, uint format);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetWindowIcon(IntPtr window, IntPtr surface);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FreeSurface(IntPtr surface);

    // SDL_PIXELFORMAT_ABGR8888: bytes R, G, B, A in memory on a little-endian machine
    private const uint PixelFormatRgba32 = 0x16762004;

    private const uint MouseButtonDown = 0x401;
    private const int MouseButtonOffset = 16;
    private const byte LeftButton = 1;
    private static int leftPresses;
    private static bool watching;

    private static readonly IntPtr library = LoadLibrary();
    private static readonly GetWindowFlags? getWindowFlags = Export<GetWindowFlags>("SDL_GetWindowFlags");
    private static readonly GetCurrentVideoDriver? getVideoDriver = Export<GetCurrentVideoDriver>("SDL_GetCurrentVideoDriver");

    /// <summary>
    /// Loads SDL, once, and says whether it was found. A single-file build gives MonoGame no assembly folder to look
    /// in, and a library name alone is not looked for beside the executable (on Linux); loaded here by its path
    /// first, it is the one MonoGame's load by name then finds.
    /// </summary>
    public static bool Load() => library != IntPtr.Zero;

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

    /// <summary>
    /// Gives the window the picture <paramref name="rgba"/> (straight alpha, rows top down) as its icon, for the title
    /// bar and the task bar. SDL keeps its own copy. False when SDL cannot be reached.
    /// </summary>
    public static unsafe bool SetIcon(IntPtr window, byte[] rgba, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (rgba.Length != width * height * 4) throw new ArgumentException($"{width}x{height} RGBA needs {width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        var create = Export<CreateSurfaceFrom>("SDL_CreateRGBSurfaceWithFormatFrom");
        var set = Export<SetWindowIcon>("SDL_SetWindowIcon");
        var free = Export<FreeSurface>("SDL_FreeSurface");
        if (create is null || set is null || free is null || window == IntPtr.Zero) return false;
        fixed (byte* pixels = rgba)
        {
            var surface = create((IntPtr)pixels, width, height, 32, width * 4, PixelFormatRgba32);
            if (surface == IntPtr.Zero) return false;
            set(window, surface);
            free(surface);
        }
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
        var (name, rid) = LibraryName();
        foreach (var candidate in LibraryCandidates(name, rid))
            if (NativeLibrary.TryLoad(candidate, out var lib)) return lib;
        // where the runtime looks for the game's own native libraries (a single-file build that unpacks them too),
        // then the system's
        if (NativeLibrary.TryLoad(name, typeof(SdlWindowState).Assembly, null, out var probed)) return probed;
        if (NativeLibrary.TryLoad(name, out var system)) return system;
        EngineLog.Log("SDL cannot be asked for the window state: a minimised window is recognised by its size only.");
        return IntPtr.Zero;
    }

    private static (string Name, string Rid) LibraryName()
    {
        var arm = RuntimeInformation.ProcessArchitecture == Architecture.Arm64;
        if (OperatingSystem.IsWindows()) return ("SDL2.dll", arm ? "win-arm64" : "win-x64");
        if (OperatingSystem.IsMacOS()) return ("libSDL2-2.0.0.dylib", "osx");
        return ("libSDL2-2.0.so.0", arm ? "linux-arm64" : "linux-x64");
    }

    private static IEnumerable<string> LibraryCandidates(string name, string rid)
    {
        var dir = AppContext.BaseDirectory;
        if (!OperatingSystem.IsMacOS()) yield return Path.Combine(dir, "x64", name);
        yield return Path.Combine(dir, "runtimes", rid, "native", name);
        yield return Path.Combine(dir, name);
    }
}
