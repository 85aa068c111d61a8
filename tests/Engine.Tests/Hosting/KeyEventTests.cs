namespace IdleBrawler.Engine.Tests.Hosting;

/// <summary>
/// Keys as the desktop hands them over: every key event since the last frame, in order, then the keyboard state
/// the frame starts with. A game reads presses once a frame with <see cref="Input.GetKeyDown"/>.
/// </summary>
public sealed class KeyEventTests
{
    // each string is what happens before one frame: 'd' key down event, 'u' key up event, 'r' a repeat of a
    // held key; then the state the keyboard reports ('H' held, '.' up)
    public static TheoryData<string[], int, int> Cases => new()
    {
        // tapped and let go between two frames: the state never saw it, the events did
        { ["du."], 1, 1 },
        // held over frames, with the system's repeats: one press, one release
        { ["dH", "rH", "rH", "rH", "u."], 1, 1 },
        // two quick taps in two frames: two presses
        { ["du.", "du."], 2, 2 },
        // let go and pressed again between two frames of a held key: a new press
        { ["dH", "udH", "u."], 2, 2 },
        // the state alone, as from a host without events
        { ["H", "H", "."], 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Short_taps_count_and_a_held_key_is_one_press(string[] frames, int presses, int releases)
    {
        using var rt = new Runtime();
        int down = 0, up = 0;
        foreach (var before in frames)
        {
            foreach (var e in before[..^1])
                Input.SetKey(Key.H, e is 'd' or 'r');
            Input.SetKey(Key.H, before[^1] == 'H');
            rt.Step();
            if (Input.GetKeyDown(Key.H)) down++;
            if (Input.GetKeyUp(Key.H)) up++;
        }
        for (var i = 0; i < 2; i++)
        {
            Input.SetKey(Key.H, false);
            rt.Step();
            if (Input.GetKeyDown(Key.H)) down++;
            if (Input.GetKeyUp(Key.H)) up++;
        }
        Assert.Equal((presses, releases), (down, up));
    }
}
