namespace IdleBrawler.Engine;

/// <summary>
/// The player's volume and mute of each <see cref="AudioChannel"/>, over every source of that channel: a source
/// sounds at its own volume times its channel's, and is silent while either is muted. A change reaches the
/// sources already playing at once. Creating a runtime puts both channels back to full and unmuted.
/// </summary>
public static class AudioMix
{
    private static readonly float[] volumes = [1f, 1f];
    private static readonly bool[] muted = [false, false];
    // the sources holding a voice, so a change reaches what is sounding now
    private static readonly List<AudioSource> live = new();

    public static float Volume(AudioChannel channel) => volumes[(int)channel];

    public static bool IsMuted(AudioChannel channel) => muted[(int)channel];

    /// <summary>0..1; values outside are clamped, NaN is 0.</summary>
    public static void SetVolume(AudioChannel channel, float volume)
    {
        var v = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
        if (volumes[(int)channel] == v) return;
        volumes[(int)channel] = v;
        Reapply(channel);
    }

    public static void SetMuted(AudioChannel channel, bool isMuted)
    {
        if (muted[(int)channel] == isMuted) return;
        muted[(int)channel] = isMuted;
        Reapply(channel);
    }

    internal static void Track(AudioSource source)
    {
        if (!live.Contains(source)) live.Add(source);
    }

    internal static void Untrack(AudioSource source) => live.Remove(source);

    internal static void Reset()
    {
        Array.Fill(volumes, 1f);
        Array.Fill(muted, false);
        live.Clear();
    }

    private static void Reapply(AudioChannel channel)
    {
        foreach (var source in live)
            if (source.Channel == channel) source.ApplyMix();
    }
}
