/*
 * Records the timed commands given to audio voices and later turns them into samples, so a test
 * can measure what would have been heard. Constructing the backend installs it in Audio.Backend;
 * each voice it creates stays in one list and appends to its own event log as it is played,
 * stopped or changed. Render replays the chosen logs with fresh state and adds their clip samples
 * to one buffer. Replaying leaves the logs untouched, so Render can be called again with another
 * filter. Dispose puts the former backend back.
 */
using IdleBrawler.Engine;

namespace IdleBrawler.Game.Tests.Battle;

/// <summary>
/// An audio backend that mixes what the game plays as a sound card would: every voice's starts, stops and volume
/// changes are kept on the real-time clock, and <see cref="Render"/> sums the clips' samples at their volumes.
/// </summary>
public sealed class MixingAudio : IAudioBackend, IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the backend that was
    /// active before this one took its place.
    /// </summary>
    private readonly IAudioBackend previous = Audio.Backend;
    private readonly List<Voice> voices = new();

    public MixingAudio() => Audio.Backend = this;

    public const int Rate = 44100;

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var v = new Voice(clip);
        voices.Add(v);
        return v;
    }

    /// <summary>
    /// The voice is stopped but stays in the list, so what it played earlier still shows in Starts
    /// and Render.
    /// </summary>
    public void ReleaseVoice(IAudioVoice voice) => voice.Stop();

    public void Dispose() => Audio.Backend = previous;

    /// <summary>Every start of a clip, its name and real time, in order.</summary>
    public IEnumerable<(string Name, double At)> Starts =>
        voices.SelectMany(v => v.Events.Where(e => e.Kind == Kind.Play).Select(e => (v.Clip.Name, e.At))).OrderBy(p => p.At);

    /// <summary>The mix of every voice, mono, from real time 0 to <paramref name="until"/>, where 1 is full scale.</summary>
    public float[] Render(double until, Func<AudioClip, bool>? include = null)
    {
        var mix = new float[(int)(until * Rate)];
        foreach (var v in voices)
            if (include is null || include(v.Clip)) v.MixInto(mix);
        return mix;
    }

    private enum Kind { Play, Stop, Pause, Resume, Volume, Loop, Mute }

    private readonly record struct Event(double At, Kind Kind, float Value);

    private sealed class Voice(AudioClip clip) : IAudioVoice
    {
        public readonly List<Event> Events = new();
        private double startedAt = double.NaN;
        private bool loop;

        public AudioClip Clip { get; } = clip;

        private static double Now => Time.RealTimeExact;

        public void Play()
        {
            startedAt = Now;
            Events.Add(new(Now, Kind.Play, 0));
        }

        public void Pause() => Events.Add(new(Now, Kind.Pause, 0));
        public void Resume() => Events.Add(new(Now, Kind.Resume, 0));

        public void Stop()
        {
            startedAt = double.NaN;
            Events.Add(new(Now, Kind.Stop, 0));
        }

        public float Volume { set => Events.Add(new(Now, Kind.Volume, value)); }

        public bool Loop
        {
            set
            {
                loop = value;
                Events.Add(new(Now, Kind.Loop, value ? 1 : 0));
            }
        }

        public bool Muted { set => Events.Add(new(Now, Kind.Mute, value ? 1 : 0)); }

        public bool IsPlaying => !double.IsNaN(startedAt) && (loop || Now - startedAt < Clip.Length);

        float IAudioVoice.Time => double.IsNaN(startedAt) ? 0f : (float)(Now - startedAt);

        /// <summary>
        /// Treats the log as a row of spans. Each span is mixed with the state left by earlier
        /// events before the event at its end is applied: with Play at 1 s and Volume 0.5 at 2 s,
        /// the second between them sounds at full volume and the rest at half.
        /// </summary>
        public void MixInto(float[] mix)
        {
            float volume = 1f;
            bool muted = false, looping = false, playing = false;
            double position = 0, from = 0;
            for (var i = 0; i <= Events.Count; i++)
            {
                // The extra turn after the last event takes the end of the buffer as its time,
                // which mixes the tail of a voice still playing.
                var at = i < Events.Count ? Events[i].At : mix.Length / (double)Rate;
                if (playing)
                {
                    // Muting only sets the gain to 0; the position still advances, so unmuting
                    // comes in further along the clip.
                    position = Add(mix, from, at, position, muted ? 0f : volume, looping, out var ended);
                    if (ended) playing = false;
                }
                from = at;
                if (i == Events.Count) break;
                var e = Events[i];
                switch (e.Kind)
                {
                    case Kind.Play: playing = true; position = 0; break;
                    case Kind.Stop: playing = false; position = 0; break;
                    case Kind.Pause: playing = false; break;
                    // Pause keeps the position while Stop zeroes it, so Resume continues a paused
                    // clip but cannot restart a stopped one.
                    case Kind.Resume: playing = position > 0; break;
                    case Kind.Volume: volume = e.Value; break;
                    case Kind.Loop: looping = e.Value > 0; break;
                    case Kind.Mute: muted = e.Value > 0; break;
                }
            }
        }

        // Adds the clip from `position` (in clip frames) over real time [from, to); returns where it got to.
        private double Add(float[] mix, double from, double to, double position, float gain, bool looping, out bool ended)
        {
            ended = false;
            var frames = Clip.Frames;
            if (frames == 0) { ended = true; return 0; }
            // Clip frames per output sample: a 22050 Hz clip gives 0.5, so each of its frames is
            // used twice.
            var step = Clip.SampleRate / (double)Rate;
            // Both ends of a span are cut to a sample index in the same way, so neighbouring spans
            // meet without gap or overlap.
            var end = Math.Min(mix.Length, (int)(to * Rate));
            for (var n = (int)(from * Rate); n < end; n++, position += step)
            {
                var f = (long)position;
                if (f >= frames)
                {
                    if (!looping) { ended = true; return position; }
                    // Subtracting the length rather than setting 0 keeps the fraction, so the loop
                    // holds its pitch and timing across the seam.
                    position -= frames;
                    f -= frames;
                }
                // Voices add up without clipping, so the mix can pass 1. A sample of 16384 at gain
                // 0.5 adds 0.25.
                mix[n] += gain * Clip.Sample((int)f) / 32768f;
            }
            return position;
        }
    }
}
