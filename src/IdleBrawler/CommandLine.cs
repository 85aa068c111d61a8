/*
 * Turns the program's argument list into one immutable options record, or throws with a message
 * meant for the user. Parse declares each option through Flag or Valued, lets System.CommandLine
 * match the arguments, then reads the results into the record and checks the rules that join
 * options. A bad value travels in two steps: Refuse or WindowSize throws inside a value reader,
 * Valued turns that into a parse error, and Parse throws the first such error again after looking
 * for unknown options. Nothing is kept between calls, and none of the options is acted on here.
 */
using System.CommandLine;
using System.Globalization;

namespace IdleBrawler;

/// <summary>The options of the game's command line, parsed; <see cref="Parse"/> throws <see cref="UsageException"/> on bad input.</summary>
internal sealed record CommandLine
{
    /// <summary>
    /// The help text spells this number out by hand, so change both together. Parse does not apply
    /// it: with --screenshot alone, Frames stays null.
    /// </summary>
    public const int DefaultScreenshotFrames = 120;

    public bool Headless { get; init; }
    /// <summary>
    /// Null means no limit was given. A given value is above 0 and at most 1e7, and Parse never
    /// lets Seconds and Frames both be set.
    /// </summary>
    public double? Seconds { get; init; }
    public long? Frames { get; init; }
    public int Seed { get; init; }
    /// <summary>
    /// Seed is 0 both when the option is absent and for "--seed 0"; this flag is what tells the two
    /// apart.
    /// </summary>
    public bool SeedGiven { get; init; }
    public string? DataDir { get; init; }
    public bool Overlay { get; init; }
    public bool Help { get; init; }
    public string? Screenshot { get; init; }
    public bool RealTime { get; init; }
    public string? Scene { get; init; }
    public int? Wave { get; init; }
    public string? Open { get; init; }
    /// <summary>
    /// Null when not given; otherwise within 320x240 to 7680x4320, both ends included.
    /// </summary>
    public (int Width, int Height)? Size { get; init; }
    public bool AutoPlay { get; init; }
    public bool LogButtons { get; init; }
    public bool LogSounds { get; init; }

    // balance runner
    public string? Report { get; init; }
    // ---- replays ----
    public string? Record { get; init; }
    public string? Replay { get; init; }
    // installing: what is installed
    public bool Version { get; init; }

    /// <summary>
    /// Built afresh at each read. The two lists come from the same names that --scene and --open
    /// are checked against, so the help cannot drift from what is accepted.
    /// </summary>
    public static string Usage => UsageText
        .Replace("{SCENES}", string.Join(", ", Game.Scenes.Showcase.ShowcaseScenes.Names))
        .Replace("{SCREENS}", string.Join(", ", Game.Scenes.OpenFormAtStart.Screens));

    /// <summary>
    /// A raw string without interpolation, so the braces in the JSON line stay literal and the two
    /// upper-case markers are filled in by Usage. An option added to Parse has to be described here
    /// by hand.
    /// </summary>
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
          --size WxH          window: open at W x H pixels (default 1280x720)
          --wave N            start the run at wave N; this changes the saved wave, so use it
                              with --data-dir to try later waves without touching your own save
          --open FORM         open that screen as soon as the run starts, as its button would
                              ({SCREENS})
          --autoplay          a player stand-in plays: it clicks the challenge button, a skill
                              when it is ready and the reward's collect button, a fraction of a
                              second after each shows, as a person would (window or headless)
          --log-buttons       write to the log where the challenge, skill and collect buttons are
                              on screen each time one shows, in window pixels (for scripted clicks)
          --log-sounds        write to the log the name of every sound the game starts (for scripted
                              checks of what a fight sounds like)
          --report FILE       headless: write a CSV time series of the run to FILE, one row per
                              game minute (progress, currencies, purchases, where the time went)
          --record FILE       write a replay of this session to FILE: the seed, the choices
                              above, the data files it starts from and every input with its frame
                              (a window run records to <data-dir>/Logs/last-session.replay anyway)
          --replay FILE       play a recorded session again, headless or in a window, and end with
                              its summary; exit 3 when the game goes another way than it did
          --version           show the game's version (and the commit it was built from)
          --help              show this text

        A headless run prints one JSON line {"summary":{...}} last on standard output.
        """;

    /// <summary>
    /// Reads the arguments with System.CommandLine: the options below, each value checked as it is read, then
    /// the rules that join two options. The help printed is <see cref="Usage"/>, this game's own text.
    /// </summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        // These locals are more than declarations: each option object is also the key by which its
        // value is fetched from the parse result further down.
        var headless = Flag("--headless");
        var overlay = Flag("--overlay");
        var realTime = Flag("--realtime");
        var help = Flag("--help", "-h", "-?");
        var autoPlay = Flag("--autoplay");
        var logButtons = Flag("--log-buttons");
        var logSounds = Flag("--log-sounds");
        // installing
        var version = Flag("--version");
        // NumberStyles.Float lets "0.5" and "1e3" through. NaN fails the test against 0, and the
        // upper bound keeps the run to 600 million frames at 60 a second.
        var seconds = Valued("--seconds", s =>
            double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var secs) && secs > 0 && !double.IsInfinity(secs) && secs <= 1e7
                ? secs : Refuse<double?>($"--seconds needs a positive number of seconds, not '{s}'."));
        // NumberStyles.None takes digits only, so "+5", "1,000" and " 5" are refused by the parse
        // itself and "0" by the test after it.
        var frames = Valued("--frames", f =>
            long.TryParse(f, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
                ? n : Refuse<long?>($"--frames needs a positive whole number, not '{f}'."));
        // A sign is allowed, so -7 is a valid seed. The type is int? rather than int so that an
        // absent option reads as null.
        var seed = Valued("--seed", s =>
            int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
                ? n : Refuse<int?>($"--seed needs a whole number, not '{s}'."));
        var dataDir = Valued("--data-dir", d => string.IsNullOrWhiteSpace(d) ? Refuse<string>("--data-dir needs a folder.") : d);
        var screenshot = Valued("--screenshot", f => string.IsNullOrWhiteSpace(f) ? Refuse<string>("--screenshot needs a file name.") : f);
        // The name is looked up only to check it; the record keeps the string, and the scene found
        // is discarded.
        var scene = Valued("--scene", n => Game.Scenes.Showcase.ShowcaseScenes.TryGet(n, out _)
            ? n : Refuse<string>($"No scene '{n}'; there are: {string.Join(", ", Game.Scenes.Showcase.ShowcaseScenes.Names)}."));
        var size = Valued("--size", WindowSize);
        var open = Valued("--open", f => Game.Scenes.OpenFormAtStart.Screens.Contains(f)
            ? f : Refuse<string>($"No screen '{f}'; there are: {string.Join(", ", Game.Scenes.OpenFormAtStart.Screens)}."));
        var wave = Valued("--wave", w =>
            int.TryParse(w, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1
                ? n : Refuse<int?>($"--wave needs a wave number of 1 or more, not '{w}'."));

        // ---- replays ----
        var record = Valued("--record", f => string.IsNullOrWhiteSpace(f) ? Refuse<string>("--record needs a file name.") : f);
        var replay = Valued("--replay", f => string.IsNullOrWhiteSpace(f) ? Refuse<string>("--replay needs a file name.") : f);

        // A plain Command rather than a RootCommand, which would bring its own help and version
        // options; here those two are ordinary flags, and the caller reads them from the record.
        var command = new Command("IdleBrawler")
        {
            headless, overlay, realTime, help, autoPlay, logButtons, logSounds, seconds, frames, seed, dataDir, screenshot, scene, size, wave, open,
            record, replay,
            version,
        };

        // balance runner
        var report = Valued("--report", f => string.IsNullOrWhiteSpace(f) ? Refuse<string>("--report needs a file name.") : f);
        // Has to come before the parse below, or --report would count as an unknown option.
        command.Options.Add(report);
        // "@file" is an argument like any other, not a file of more arguments to read; "-hx" is no bundle of flags
        var result = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null, EnablePosixBundling = false });
        // Looked at before the errors because an unmatched token also raises a library error; this
        // order gives the user the game's own wording. With several unknown tokens only the first
        // is named.
        if (result.UnmatchedTokens.Count > 0) throw new UsageException($"Unknown option '{result.UnmatchedTokens[0]}'.");
        // Carries the messages that Valued recorded. It must stay ahead of the GetValue calls,
        // which expect values that parsed.
        if (result.Errors.Count > 0) throw new UsageException(result.Errors[0].Message);

        // An option that was not given reads as false or null here; only the seed gets a
        // substitute value.
        var cl = new CommandLine
        {
            Headless = result.GetValue(headless),
            Overlay = result.GetValue(overlay),
            RealTime = result.GetValue(realTime),
            Help = result.GetValue(help),
            AutoPlay = result.GetValue(autoPlay),
            LogButtons = result.GetValue(logButtons),
            LogSounds = result.GetValue(logSounds),
            Seconds = result.GetValue(seconds),
            Frames = result.GetValue(frames),
            Seed = result.GetValue(seed) ?? 0,
            SeedGiven = result.GetResult(seed) is not null,
            DataDir = result.GetValue(dataDir),
            Screenshot = result.GetValue(screenshot),
            Scene = result.GetValue(scene),
            Size = result.GetValue(size),
            Wave = result.GetValue(wave),
            Open = result.GetValue(open),
            Report = result.GetValue(report),
            Record = result.GetValue(record),
            Replay = result.GetValue(replay),
            Version = result.GetValue(version),
        };
        // From here on each value is good by itself and only combinations are refused. --help and
        // --version get no exemption: a bad combination beside them still throws.
        if (cl.Seconds is not null && cl.Frames is not null)
            throw new UsageException("Give either --seconds or --frames, not both.");
        if (cl.Screenshot is not null && cl.Headless)
            throw new UsageException("--screenshot needs the window; leave out --headless.");
        if (cl.Open is not null && cl.Scene is not null)
            throw new UsageException("--open opens a screen of the game; it does not go with --scene.");
        // When both flags are given with --scene, the message names --autoplay.
        if ((cl.AutoPlay || cl.LogButtons) && cl.Scene is not null)
            throw new UsageException($"{(cl.AutoPlay ? "--autoplay" : "--log-buttons")} plays the game; it does not go with --scene.");
        if (cl.Report is not null && (!cl.Headless || cl.Scene is not null))
            throw new UsageException("--report records a headless run of the game; give --headless and no --scene.");
        // Whether the seed was given is passed, not its value, since "--seed 0" looks just like
        // the default.
        CheckReplayOptions(cl, result.GetResult(seed) is not null);
        return cl;
    }

    // ---- replays ----
    private static void CheckReplayOptions(CommandLine cl, bool seedGiven)
    {
        if (cl.Record is not null && cl.Scene is not null)
            throw new UsageException("--record records the game; it does not go with --scene.");
        // The --record rule above holds for any run; everything after this line concerns playing a
        // replay back.
        if (cl.Replay is null) return;
        if (cl.Record is not null) throw new UsageException("Give either --record or --replay, not both.");
        // The order decides which option is named when several are given: "--wave 3 --seed 1"
        // complains about --seed. A new option whose value the replay file supplies belongs in
        // this list.
        var fromFile = new (bool Given, string Name)[]
        {
            (seedGiven, "--seed"), (cl.Wave is not null, "--wave"), (cl.AutoPlay, "--autoplay"), (cl.Size is not null, "--size"),
            (cl.Open is not null, "--open"), (cl.LogButtons, "--log-buttons"), (cl.Scene is not null, "--scene"),
        };
        foreach (var (given, name) in fromFile)
            if (given) throw new UsageException($"{name} comes from the replay file; leave it out with --replay.");
        if (cl.Seconds is not null || cl.Frames is not null || cl.Screenshot is not null)
            throw new UsageException("--replay plays the recorded frames; leave out --seconds, --frames and --screenshot.");
    }

    /// <summary>
    /// With an arity of zero a flag never takes the next word, so in "--headless false" the "false"
    /// is left over and refused as unknown.
    /// </summary>
    private static Option<bool> Flag(string name, params string[] aliases) => new(name, aliases) { Arity = ArgumentArity.Zero };

    /// <summary>
    /// An option with one value, read by <paramref name="read"/>, which refuses a bad one with its message. Given
    /// again, the last value counts. A value may not look like an option: "--seed --headless" lacks the seed.
    /// </summary>
    private static Option<T> Valued<T>(string name, Func<string, T> read) => new(name)
    {
        Arity = ArgumentArity.ZeroOrMore,
        CustomParser = r =>
        {
            // The arity of zero or more lets an option without a value get this far, so the
            // message is the game's own and not the library's.
            if (r.Tokens.Count == 0)
            {
                r.AddError($"{name} needs a value.");
                return default;
            }
            try
            {
                // Only the last value is read: "--wave 0 --wave 3" gives 3, and the 0 is never
                // checked.
                return read(r.Tokens[^1].Value);
            }
            catch (UsageException e)
            {
                // Recorded, not thrown on, so that Parse can report an unknown option ahead of a
                // bad value.
                r.AddError(e.Message);
                return default;
            }
        },
    };

    /// <summary>
    /// Never returns. T only lets the call stand as one branch of a conditional: Refuse&lt;int?&gt;
    /// makes the whole expression int?, so the option's absent value is null and not 0.
    /// </summary>
    private static T Refuse<T>(string message) => throw new UsageException(message);

    private static (int Width, int Height)? WindowSize(string sz)
    {
        // "1280x720" gives two parts; "1280" gives one and "1x2x3" three, both refused. "x720" has
        // two, but its empty first part fails the number parse.
        var parts = sz.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var sw)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var sh)
            || sw < 320 || sh < 240 || sw > 7680 || sh > 4320)
            throw new UsageException($"--size needs a window size such as 1280x720 (320x240 to 7680x4320), not '{sz}'.");
        return (sw, sh);
    }
}

/// <summary>
/// The message is shown-ready text that names the option at fault, so a caller can print it as it
/// stands.
/// </summary>
internal sealed class UsageException(string message) : Exception(message);
