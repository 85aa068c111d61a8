using IdleBrawler.SoundGen.Synth;

namespace IdleBrawler.SoundGen.Music;

/// <summary>
/// The battle groove on paper: 16 bars in A minor at 126 bpm. Four sections of four bars build up (drums and
/// bass; stabs and busier hats; the lead; the lead's answer), and the last bar's E major turns back to the first
/// bar's A minor, so the loop point lands as a resolution.
/// </summary>
internal static class Score
{
    public const int Bpm = 126;
    public const int Bars = 16;
    // 126 bpm at 44.1 kHz is exactly 21000 samples a beat, so every step falls on a whole sample.
    public const int SamplesPerStep = Audio.Rate * 60 / Bpm / 4;
    public const int StepsPerBar = 16;
    public const int SamplesPerBar = SamplesPerStep * StepsPerBar;

    private static readonly Chord Am = new("Am", 33, new[] { 57, 60, 64, 69 });
    private static readonly Chord F = new("F", 29, new[] { 53, 57, 60, 65 });
    private static readonly Chord G = new("G", 31, new[] { 55, 59, 62, 67 });
    private static readonly Chord Em = new("Em", 28, new[] { 52, 55, 59, 64 });
    private static readonly Chord E = new("E", 28, new[] { 52, 56, 59, 64 });

    public static readonly Chord[] Progression =
    {
        Am, Am, F, G,
        Am, Am, F, G,
        Am, F, G, Em,
        Am, F, G, E,
    };

    /// <summary>Bass line per bar: step, interval above the root, length in steps. The sparse one opens the loop.</summary>
    public static readonly (int Step, int Interval, int Steps)[] BassSparse =
        { (0, 0, 3), (3, 0, 1), (6, 12, 2), (8, 0, 2), (11, 7, 1), (14, 10, 2) };

    public static readonly (int Step, int Interval, int Steps)[] BassBusy =
        { (0, 0, 2), (2, 12, 1), (3, 0, 1), (6, 12, 1), (7, 0, 1), (8, 0, 2), (10, 7, 1), (11, 12, 1), (13, 0, 1), (14, 10, 1), (15, 12, 1) };

    public static readonly int[] StabSteps = { 6, 14 };

    private static readonly LeadNote[] RiffAm = { new(0, 76, 3), new(3, 74, 1), new(4, 76, 2), new(6, 79, 2), new(8, 81, 4), new(12, 79, 2), new(14, 76, 2) };
    private static readonly LeadNote[] RiffF = { new(0, 72, 3), new(3, 69, 1), new(4, 72, 2), new(6, 74, 2), new(8, 76, 4), new(12, 74, 2), new(14, 72, 2) };
    private static readonly LeadNote[] RiffG = { new(0, 74, 3), new(3, 71, 1), new(4, 74, 2), new(6, 76, 2), new(8, 79, 6), new(14, 81, 2) };
    private static readonly LeadNote[] RiffEm = { new(0, 79, 4), new(4, 76, 4), new(8, 74, 2), new(10, 76, 6) };
    private static readonly LeadNote[] AnswerG = { new(0, 74, 3), new(3, 76, 1), new(4, 79, 2), new(6, 81, 2), new(8, 84, 4), new(12, 83, 2), new(14, 81, 2) };
    private static readonly LeadNote[] AnswerE = { new(0, 80, 4), new(4, 83, 4), new(8, 76, 8) };

    /// <summary>The lead's notes in a bar (none before the third section).</summary>
    public static LeadNote[] LeadFor(int bar) => bar switch
    {
        8 or 12 => RiffAm,
        9 or 13 => RiffF,
        10 => RiffG,
        11 => RiffEm,
        14 => AnswerG,
        15 => AnswerE,
        _ => Array.Empty<LeadNote>(),
    };

    public static int Section(int bar) => bar / 4;

    /// <summary>The bars that end a half with a snare fill and a riser into the next downbeat.</summary>
    public static bool IsFillBar(int bar) => bar == 7 || bar == 15;
}
