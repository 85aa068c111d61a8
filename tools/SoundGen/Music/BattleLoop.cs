using IdleBrawler.SoundGen.Synth;

namespace IdleBrawler.SoundGen.Music;

/// <summary>
/// Renders <see cref="Score"/> into a seamless loop: every part is written into a circular track, the echo runs
/// around the loop, and the master stage is memoryless (gain and soft clip), so the last sample leads into the
/// first exactly as any sample leads into the next.
/// </summary>
internal static class BattleLoop
{
    /// <summary>
    /// The music sits under the effects: at full volume it peaks here, which leaves the hero's blows, the enemies'
    /// hits and the coins room on top without the mix reaching full scale.
    /// </summary>
    private const float MusicPeak = 0.5f;

    public static float[] Render()
    {
        var length = Score.SamplesPerBar * Score.Bars;
        var drums = new LoopBuffer(length);
        var bass = new LoopBuffer(length);
        var stabs = new LoopBuffer(length);
        var lead = new LoopBuffer(length);
        var feel = new Rng(126);

        WriteDrums(drums, feel);
        WriteBass(bass);
        WriteStabs(stabs);
        WriteLead(lead);
        // the echo sits on the melodic parts only; drums stay dry and tight
        var dottedEighth = Score.SamplesPerStep * 3;
        LoopDelay.Apply(lead, dottedEighth, 0.35f, 0.32f, 2800f);
        LoopDelay.Apply(stabs, dottedEighth, 0.25f, 0.2f, 2200f);

        var mix = new LoopBuffer(length);
        mix.Mix(drums, 1f);
        mix.Mix(bass, 0.55f);
        mix.Mix(stabs, 0.4f);
        mix.Mix(lead, 0.3f);
        var s = mix.Samples;
        // removing the mean (a constant) keeps the seam intact, where a running DC filter would not
        var mean = 0.0;
        foreach (var v in s) mean += v;
        mean /= s.Length;
        for (var i = 0; i < s.Length; i++) s[i] -= (float)mean;
        Audio.Normalise(s, 1f);
        for (var i = 0; i < s.Length; i++) s[i] = MusicPeak * Audio.Drive(s[i] * 1.1f, 1.4f);
        return s;
    }

    private static int At(int bar, int step) => bar * Score.SamplesPerBar + step * Score.SamplesPerStep;

    private static void WriteDrums(LoopBuffer d, Rng feel)
    {
        var kick = DrumKit.Kick();
        var snare = DrumKit.Snare(5);
        var ghost = DrumKit.Snare(6);
        var closed = DrumKit.Hat(17, 0.016f, 0.08f);
        var open = DrumKit.Hat(23, 0.11f, 0.35f);
        var crash = DrumKit.Crash();
        var riser = DrumKit.Riser(Score.SamplesPerBar);
        // off-beat sixteenths come a little late: the swing that makes it groove rather than march
        var swing = Score.SamplesPerStep / 9;

        for (var bar = 0; bar < Score.Bars; bar++)
        {
            var section = Score.Section(bar);
            var fill = Score.IsFillBar(bar);
            if (bar % 8 == 0) d.Add(At(bar, 0), crash, 0.35f);
            if (fill) d.Add(At(bar, 0), riser, 0.22f);

            for (var step = 0; step < Score.StepsPerBar; step += 4)
            {
                if (fill && step == 12) continue;
                d.Add(At(bar, step), kick, 0.95f);
            }
            if (!fill && bar % 4 == 3) d.Add(At(bar, 14), kick, 0.45f);

            d.Add(At(bar, 4), snare, 0.75f);
            if (fill)
            {
                for (var step = 8; step < 16; step++)
                    d.Add(At(bar, step), step == 12 ? snare : ghost, 0.3f + 0.06f * (step - 8));
            }
            else
            {
                d.Add(At(bar, 12), snare, 0.75f);
                if (section >= 1) { d.Add(At(bar, 7), ghost, 0.16f); d.Add(At(bar, 15), ghost, 0.2f); }
            }

            for (var step = 0; step < Score.StepsPerBar; step++)
            {
                var offbeat = step % 4 == 2;
                var sixteenth = step % 2 == 1;
                if (sixteenth && section == 0) continue;
                var at = At(bar, step) + (sixteenth ? swing : 0);
                var velocity = (offbeat ? 0.26f : sixteenth ? 0.13f : 0.18f) * (0.85f + 0.3f * feel.Unit());
                if (offbeat && section >= 2) d.Add(at, open, velocity * 0.9f);
                else d.Add(at, closed, velocity);
            }
        }
    }

    private static void WriteBass(LoopBuffer b)
    {
        for (var bar = 0; bar < Score.Bars; bar++)
        {
            var chord = Score.Progression[bar];
            var line = Score.Section(bar) == 0 ? Score.BassSparse : Score.BassBusy;
            foreach (var (step, interval, steps) in line)
            {
                var gate = steps * Score.SamplesPerStep * 0.8f / Audio.Rate;
                b.Add(At(bar, step), Synths.Bass(chord.BassRoot + interval, gate), step == 0 ? 1f : 0.85f);
            }
        }
    }

    private static void WriteStabs(LoopBuffer s)
    {
        for (var bar = 4; bar < Score.Bars; bar++)
        {
            var chord = Score.Progression[bar];
            var stab = Synths.Stab(chord.Voicing, Score.SamplesPerStep * 1.2f / Audio.Rate);
            foreach (var step in Score.StabSteps) s.Add(At(bar, step), stab, 1f);
            if (Score.Section(bar) >= 2 && bar % 2 == 1) s.Add(At(bar, 3), stab, 0.7f);
        }
    }

    private static void WriteLead(LoopBuffer l)
    {
        for (var bar = 0; bar < Score.Bars; bar++)
        {
            foreach (var n in Score.LeadFor(bar))
            {
                var gate = n.Steps * Score.SamplesPerStep * 0.85f / Audio.Rate;
                l.Add(At(bar, n.Step), Synths.Lead(n.Note, gate), 1f);
            }
        }
    }
}
