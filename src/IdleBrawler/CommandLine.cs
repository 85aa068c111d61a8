using System.Globalization;

namespace IdleBrawler;

/// <summary>The options of the game's command line, parsed; <see cref="Parse"/> throws <see cref="UsageException"/> on bad input.</summary>
internal sealed record CommandLine
{
    public const int DefaultScreenshotFrames = 120;

    public bool Headless { get; init; }
    public double? Seconds { get; init; }
    public long? Frames { get; init; }
    public int Seed { get; init; }
    public bool SeedGiven { get; init; }
    public string? DataDir { get; init; }
    public bool Overlay { get; init; }
    public bool Help { get; init; }
    public string? Screenshot { get; init; }
    public bool RealTime { get; init; }
    public string? Scene { get; init; }
    public int? Wave { get; init; }
    public bool AutoPlay { get; init; }
    public bool LogButtons { get; init; }

    public static string Usage => UsageText.Replace("{SCENES}", string.Join(", ", Game.Scenes.Showcase.ShowcaseScenes.Names));

    private const string UsageText = """
        Usage: IdleBrawler [options]

          (no option)         play in a window
          --headless          run without a window
          --seconds N         stop after N seconds of simulation (60 frames each)
          --frames N          stop after N frames
          --realtime          headless: pace frames to real time (the default when no limit is given)
          --seed N            seed of the game's random generator (default 0)
          --data-dir DIR      folder for saves and logs (default: the per-user data folder)
          --overlay           show the developer overlay from the start (F3 toggles it)
          --screenshot FILE   window: write what the window shows after --frames frames
                              (default 120) as a PNG, then quit
          --scene NAME        open a visual test scene instead of the game ({SCENES})
          --wave N            start the run at wave N; this changes the saved wave, so use it
                              with --data-dir to try later waves without touching your own save
          --autoplay          a player stand-in plays: it clicks the challenge button, a skill
                              when it is ready and the reward's collect button, a fraction of a
                              second after each shows, as a person would (window or headless)
          --log-buttons       write to the log where the challenge, skill and collect buttons are
                              on screen each time one shows, in window pixels (for scripted clicks)
          --help              show this text

        A headless run prints one JSON line {"summary":{...}} last on standard output.
        """;

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var cl = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            switch (a)
            {
                case "--headless": cl = cl with { Headless = true }; break;
                case "--overlay": cl = cl with { Overlay = true }; break;
                case "--realtime": cl = cl with { RealTime = true }; break;
                case "--help" or "-h" or "-?": cl = cl with { Help = true }; break;
                case "--autoplay": cl = cl with { AutoPlay = true }; break;
                case "--log-buttons": cl = cl with { LogButtons = true }; break;
                case "--seconds":
                    var s = Value(args, ref i, a);
                    if (!double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var secs) || !(secs > 0) || double.IsInfinity(secs) || secs > 1e7)
                        throw new UsageException($"--seconds needs a positive number of seconds, not '{s}'.");
                    cl = cl with { Seconds = secs };
                    break;
                case "--frames":
                    var f = Value(args, ref i, a);
                    if (!long.TryParse(f, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                        throw new UsageException($"--frames needs a positive whole number, not '{f}'.");
                    cl = cl with { Frames = frames };
                    break;
                case "--seed":
                    var sd = Value(args, ref i, a);
                    if (!int.TryParse(sd, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                        throw new UsageException($"--seed needs a whole number, not '{sd}'.");
                    cl = cl with { Seed = seed, SeedGiven = true };
                    break;
                case "--data-dir":
                    var d = Value(args, ref i, a);
                    if (string.IsNullOrWhiteSpace(d)) throw new UsageException("--data-dir needs a folder.");
                    cl = cl with { DataDir = d };
                    break;
                case "--screenshot":
                    var shot = Value(args, ref i, a);
                    if (string.IsNullOrWhiteSpace(shot)) throw new UsageException("--screenshot needs a file name.");
                    cl = cl with { Screenshot = shot };
                    break;
                case "--scene":
                    var scene = Value(args, ref i, a);
                    if (!Game.Scenes.Showcase.ShowcaseScenes.TryGet(scene, out _))
                        throw new UsageException($"No scene '{scene}'; there are: {string.Join(", ", Game.Scenes.Showcase.ShowcaseScenes.Names)}.");
                    cl = cl with { Scene = scene };
                    break;
                case "--wave":
                    var w = Value(args, ref i, a);
                    if (!int.TryParse(w, NumberStyles.None, CultureInfo.InvariantCulture, out var wave) || wave < 1)
                        throw new UsageException($"--wave needs a wave number of 1 or more, not '{w}'.");
                    cl = cl with { Wave = wave };
                    break;
                default:
                    throw new UsageException($"Unknown option '{a}'.");
            }
        }
        if (cl.Seconds is not null && cl.Frames is not null)
            throw new UsageException("Give either --seconds or --frames, not both.");
        if (cl.Screenshot is not null && cl.Headless)
            throw new UsageException("--screenshot needs the window; leave out --headless.");
        if ((cl.AutoPlay || cl.LogButtons) && cl.Scene is not null)
            throw new UsageException($"{(cl.AutoPlay ? "--autoplay" : "--log-buttons")} plays the game; it does not go with --scene.");
        return cl;
    }

    private static string Value(IReadOnlyList<string> args, ref int i, string option)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new UsageException($"{option} needs a value.");
        return args[++i];
    }
}

internal sealed class UsageException(string message) : Exception(message);
