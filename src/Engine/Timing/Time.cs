namespace IdleBrawler.Engine;

/// <summary>
/// The engine's clocks. The simulation steps at a fixed 60 frames per second: frame time = 1/60 x time scale,
/// so a time scale of 0 freezes game time, while real time since start keeps running.
/// </summary>
public static class Time
{
    public const int FramesPerSecond = 60;
    public const float FixedStep = 1f / FramesPerSecond;
    /// <summary>Tolerance for comparing clock readings, well below one frame.</summary>
    internal const double Epsilon = 1e-7;

    private static float timeScale = 1f;

    /// <summary>Multiplier of game time; 0 pauses everything that runs on game time.</summary>
    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Game time of the current frame in seconds (1/60 x time scale).</summary>
    public static float DeltaTime { get; private set; }
    /// <summary>Real time of the current frame in seconds.</summary>
    public static float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled game time since start, in seconds.</summary>
    public static float GameTime => (float)GameTimeExact;
    public static double GameTimeExact { get; private set; }
    /// <summary>Real time since start, in seconds; runs on during a pause.</summary>
    public static float RealTime => (float)RealTimeExact;
    public static double RealTimeExact { get; private set; }
    /// <summary>Frames stepped since start.</summary>
    public static long FrameCount { get; private set; }

    internal static void Reset()
    {
        timeScale = 1f;
        DeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        GameTimeExact = 0;
        RealTimeExact = 0;
        FrameCount = 0;
    }

    internal static void Advance(double realNow)
    {
        DeltaTime = FixedStep * timeScale;
        GameTimeExact += (double)FixedStep * timeScale;
        UnscaledDeltaTime = (float)Math.Max(0, realNow - RealTimeExact);
        RealTimeExact = realNow;
        FrameCount++;
    }
}
