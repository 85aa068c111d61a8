namespace IdleBrawler.SoundGen.Music;

/// <summary>
/// A track that is a circle: a note that rings past the end carries on at the start. Played back to back, the file
/// is then exactly the steady state of an endless repeat, so the loop point has no seam to hear.
/// </summary>
internal sealed class LoopBuffer
{
    public LoopBuffer(int length) => Samples = new float[length];

    public float[] Samples { get; }
    public int Length => Samples.Length;

    public void Add(int start, float[] voice, float gain)
    {
        var n = Samples.Length;
        var at = ((start % n) + n) % n;
        for (var i = 0; i < voice.Length; i++)
        {
            Samples[at] += voice[i] * gain;
            if (++at == n) at = 0;
        }
    }

    public void Mix(LoopBuffer other, float gain)
    {
        for (var i = 0; i < Samples.Length; i++) Samples[i] += other.Samples[i] * gain;
    }
}
