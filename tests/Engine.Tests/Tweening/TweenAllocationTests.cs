/*
 * Checks that running tweens, and tweens made and killed over and over, allocate no managed memory
 * once warmed up. Both tests build their objects, step some frames unmeasured, then measure 300
 * more. A final check on live tweens or finished pops shows that the zero came from tweens at
 * work.
 */
using System.Numerics;
using IdleBrawler.Engine;

namespace IdleBrawler.Engine.Tests.Tweening;

public sealed class TweenAllocationTests : TweenFixture
{
    /// <summary>Pops its object every few frames, as a widget does on each hit, with delegates made once.</summary>
    private sealed class Popper : Component
    {
        private readonly Action onPopped;
        private int frame;
        public int Pops;

        /// <summary>
        /// Made once, because a capturing lambda written in Update would allocate a delegate on
        /// each pop and spoil the count.
        /// </summary>
        public Popper() => onPopped = () => Pops++;

        protected override void Update()
        {
            // The sequence lasts 0.13 s, just under 8 frames at 60 a second, so it can reach its
            // callback before the next pop kills what is left.
            if (++frame % 9 != 0) return;
            Tween.KillTweensOf(Transform);
            Tween.Sequence()
                .Append(Transform.TweenScale(1.1f, 0.04f)).Append(Transform.TweenScale(1f, 0.04f))
                .Append(Transform.TweenShakePosition(0.05f, 0.2f, 30f))
                .AppendCallback(onPopped);
        }
    }

    /// <summary>
    /// Counts this thread's allocations only, so tests running on other threads do not disturb the
    /// result.
    /// </summary>
    private static long AllocatedOver(Runtime rt, int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) rt.Step();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        for (var i = 0; i < 200; i++)
        {
            var t = new GameObject("t" + i).Transform;
            // Durations from 0.5 s to 2.48 s make the moves turn round on different frames, all of
            // them within the measured 5 seconds.
            if (i % 2 == 0) t.TweenMove(new Vector3(i, 1f, 0f), 0.5f + i * 0.01f).SetLoops(-1, LoopMode.Yoyo);
            else Tween.Sequence().Append(t.TweenScale(2f, 0.3f)).AppendInterval(0.1f).Join(t.TweenJump(Vector3.One, 1f, 2, 0.4f)).SetLoops(-1);
        }
        // First-use costs fall in these frames, outside the measurement.
        Frames(60);
        Assert.Equal(0, AllocatedOver(Rt, 300));
        // The loops are endless, so none of the 200 may have ended.
        Assert.Equal(200, Tween.ActiveCount);
    }

    [Fact]
    public void Making_and_ending_tweens_every_few_frames_reuses_pooled_ones()
    {
        var poppers = new List<Popper>();
        for (var i = 0; i < 20; i++) poppers.Add(new GameObject("p" + i).AddComponent(new Popper()));
        Frames(120);
        Assert.Equal(0, AllocatedOver(Rt, 300));
        // In 420 frames a popper starts 46 sequences; more than 30 must have run to their
        // callback.
        Assert.All(poppers, p => Assert.True(p.Pops > 30));
    }
}
