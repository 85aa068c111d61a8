/*
 * Checks that equal seeds give equal runs, and that random ranges, headless stepping and input
 * keep their rules. For the seed test a Walker waits and moves by random amounts, and the values
 * it records over ten seconds of stepping stand for the run. GameRandom, Time and Input are
 * static, so tests reach them directly while a Runtime drives the frames.
 */
using System.Collections;
using CsCheck;
using IdleBrawler.Engine;

namespace IdleBrawler.Engine.Tests.Hosting;

public sealed class DeterminismTests
{
    /// <summary>Wanders randomly; its path is the fingerprint of a run.</summary>
    private sealed class Walker : Component
    {
        public readonly List<float> Path = new();
        protected override void Start() => StartCoroutine(Turn());
        private IEnumerator Turn()
        {
            while (true)
            {
                yield return new WaitForSeconds(GameRandom.Range(0.05f, 0.3f));
                // Integer arguments pick the integer range, which leaves out its upper end, so the
                // step is -1, 0 or 1. The wait above uses the real range, which includes both
                // ends.
                Transform.LocalPosition += new System.Numerics.Vector3(GameRandom.Range(-1, 2), 0, 0);
                // With the game time added, a difference in timing shows even where the step was
                // 0.
                Path.Add(Transform.LocalPosition.X + Time.GameTime);
            }
        }
    }

    private static List<float> Run(int seed)
    {
        using var rt = new Runtime(seed);
        var w = new GameObject("w").AddComponent<Walker>();
        new HeadlessHost(rt).RunSeconds(10);
        return w.Path;
    }

    [Fact]
    public void The_same_seed_gives_the_same_run_and_another_seed_another()
    {
        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }

    [Fact]
    public void Integer_range_stays_inside_its_bounds_and_reaches_both_ends()
    {
        Gen.Int[-1000, 1000].Select(Gen.Int[1, 50]).Sample((min, span) =>
        {
            var seen = new HashSet<int>();
            // Forty draws per value make a miss all but impossible: with 50 values, one of them
            // stays unseen in 2000 even draws with a chance of about e^-40.
            for (var i = 0; i < span * 40; i++)
            {
                var v = GameRandom.Range(min, min + span);
                if (v < min || v >= min + span) return false;
                seen.Add(v);
            }
            return seen.Count == span;
        });
    }

    [Fact]
    public void Real_range_includes_both_ends()
    {
        GameRandom.Seed(3);
        var lo = float.MaxValue;
        var hi = float.MinValue;
        for (var i = 0; i < 200_000; i++)
        {
            var v = GameRandom.Range(2f, 4f);
            Assert.InRange(v, 2f, 4f);
            lo = Math.Min(lo, v);
            hi = Math.Max(hi, v);
        }
        // Each margin is a 2000th of the range, so about 100 of the 200,000 draws should land in
        // it; the fixed seed makes the outcome the same each time.
        Assert.True(lo < 2.001f && hi > 3.999f);
    }

    [Fact]
    public void Headless_run_of_n_seconds_steps_60_frames_per_second_of_game_time()
    {
        using var rt = new Runtime();
        var host = new HeadlessHost(rt);
        host.RunSeconds(2.5);
        Assert.Equal(150, host.FramesRun);
        Assert.Equal(2.5, Time.GameTimeExact, 6);
        Assert.Equal(2.5, Time.RealTimeExact, 6);
        // At scale 0 the 60 frames still add one second of real time, but no game time.
        Time.TimeScale = 0;
        host.RunFrames(60);
        Assert.Equal(2.5, Time.GameTimeExact, 6);
        Assert.Equal(3.5, Time.RealTimeExact, 6);
    }

    [Fact]
    public void A_tap_is_one_press_then_one_release()
    {
        using var rt = new Runtime();
        // One Tap plays out over three steps: down in the first, up in the second, nothing in the
        // third.
        Input.Tap(new System.Numerics.Vector2(100, 50));
        rt.Step();
        Assert.True(Input.GetMouseButtonDown(0));
        Assert.Equal(new System.Numerics.Vector2(100, 50), Input.MousePosition);
        rt.Step();
        Assert.True(Input.GetMouseButtonUp(0));
        rt.Step();
        Assert.False(Input.GetMouseButton(0) || Input.GetMouseButtonUp(0));
        Input.PressKey(Key.F3);
        rt.Step();
        Assert.True(Input.GetKeyDown(Key.F3));
        rt.Step();
        Assert.False(Input.GetKey(Key.F3));
    }
}
