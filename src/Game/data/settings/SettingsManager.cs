using System.Globalization;
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Data;

/// <summary>
/// Reads the settings file when the scene is created, before anything sounds, and puts its sound choices into the
/// mix; then watches the mix and the window and writes the file when the player changes one of them. A switch is
/// written at once; a volume being dragged or a window being resized once it has rested for
/// <see cref="SettleSeconds"/>, and whatever is still waiting when the game pauses, loses focus or quits.
/// The window's size and full screen are the host's at start (a size from the command line wins for the run),
/// so only what changes during the run replaces the remembered ones.
/// </summary>
public sealed class SettingsManager : Singleton<SettingsManager>
{
    /// <summary>Real seconds a dragged volume or a resized window rests before it is written.</summary>
    public const double SettleSeconds = 0.5;

    private string path = "";
    private GameSettings written = GameSettings.Defaults;
    private bool soundOn, musicOn, fullScreen;
    private float musicVolume, soundVolume;
    private int windowWidth, windowHeight;
    private bool pending, unsaved, windowTouched, fullScreenTouched;
    private int startWidth, startHeight;
    private bool startFullScreen;
    private double changedAt;
    private string? failure;

    /// <summary>Where the file is; empty before the creation step.</summary>
    public string FilePath => path;

    /// <summary>What the file holds now (or would, had the last write not failed).</summary>
    public GameSettings Current => written;

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this) return;
        path = SettingsFile.PathIn(Application.PersistentDataPath);
        var loaded = SettingsFile.Load(path);
        AudioMix.SetMuted(AudioChannel.Effects, !loaded.SoundOn);
        AudioMix.SetMuted(AudioChannel.Music, !loaded.MusicOn);
        AudioMix.SetVolume(AudioChannel.Effects, loaded.SoundVolume);
        AudioMix.SetVolume(AudioChannel.Music, loaded.MusicVolume);
        written = loaded;
        TakeState();
        (startWidth, startHeight, startFullScreen) = (windowWidth, windowHeight, fullScreen);
        EngineLog.Log($"Settings ({(File.Exists(path) ? path : "defaults, no file yet")}): {Describe(loaded)}");
    }

    // after every update, so a switch flipped in this frame is written in this frame
    protected override void LateUpdate()
    {
        var switched = AudioMix.IsMuted(AudioChannel.Effects) == soundOn || AudioMix.IsMuted(AudioChannel.Music) == musicOn
            || Screen.FullScreen != fullScreen;
        var moved = AudioMix.Volume(AudioChannel.Effects) != soundVolume || AudioMix.Volume(AudioChannel.Music) != musicVolume
            || Screen.WindowWidth != windowWidth || Screen.WindowHeight != windowHeight;
        if (switched)
        {
            Write();
            return;
        }
        if (moved)
        {
            TakeState();
            pending = true;
            changedAt = Time.RealTimeExact;
        }
        else if (pending && Time.RealTimeExact - changedAt >= SettleSeconds)
        {
            Write();
        }
    }

    protected override void OnApplicationQuit() => Flush();

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) Flush();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Flush();
    }

    private void Flush()
    {
        if (pending || unsaved) Write();
    }

    private void Write()
    {
        TakeState();
        pending = false;
        // the window counts once it has changed during this run: a size given for one run is not remembered
        windowTouched |= windowWidth != startWidth || windowHeight != startHeight;
        fullScreenTouched |= fullScreen != startFullScreen;
        var next = (written with
        {
            SoundOn = soundOn,
            MusicOn = musicOn,
            MusicVolume = musicVolume,
            SoundVolume = soundVolume,
            FullScreen = fullScreenTouched ? fullScreen : written.FullScreen,
            WindowWidth = windowTouched ? windowWidth : written.WindowWidth,
            WindowHeight = windowTouched ? windowHeight : written.WindowHeight,
        }).Clamped();
        if (next == written && !unsaved) return;
        written = next;
        var problem = SettingsFile.Save(path, next);
        if (problem is not null && problem != failure) EngineLog.LogError($"Settings file {path} cannot be written: {problem}");
        else if (problem is null && failure is not null) EngineLog.Log($"Settings file {path} written again.");
        failure = problem;
        // tried again when the game pauses or quits, not every frame
        unsaved = problem is not null;
    }

    private void TakeState()
    {
        soundOn = !AudioMix.IsMuted(AudioChannel.Effects);
        musicOn = !AudioMix.IsMuted(AudioChannel.Music);
        soundVolume = AudioMix.Volume(AudioChannel.Effects);
        musicVolume = AudioMix.Volume(AudioChannel.Music);
        fullScreen = Screen.FullScreen;
        windowWidth = Screen.WindowWidth;
        windowHeight = Screen.WindowHeight;
    }

    private static string Describe(GameSettings s) => string.Create(CultureInfo.InvariantCulture,
        $"sound {(s.SoundOn ? "on" : "off")}, music {(s.MusicOn ? "on" : "off")}, music volume {Percent(s.MusicVolume)}, " +
        $"effects volume {Percent(s.SoundVolume)}, {(s.FullScreen ? "full screen" : "windowed")}, window {s.WindowWidth}x{s.WindowHeight}");

    private static string Percent(float v) => ((int)MathF.Round(v * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
}
