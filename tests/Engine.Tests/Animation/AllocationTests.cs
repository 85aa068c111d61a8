/*
 * Checks that playing an armature and changing its event listeners allocate no managed memory once
 * warm. Both tests run the work first, so one-time allocations fall outside the measurement, then
 * read the current thread's allocated byte count, repeat the work and require a difference of
 * exactly zero.
 */
using IdleBrawler.Engine.Animation;

namespace IdleBrawler.Engine.Tests.Animation;

public sealed class AllocationTests : IDisposable
{
    private readonly ArmatureFixture fx = new();
    public void Dispose() => fx.Dispose();

    [Fact]
    public void Steady_playback_with_events_bone_queries_and_drawing_allocates_nothing()
    {
        var armature = fx.Make();
        var heard = 0;
        ArmatureEventHandler count = (_, e) => heard += e.Name.Length > 0 ? 1 : 0;
        armature.AddEventListener(ArmatureEventType.FrameEvent, count);
        armature.AddEventListener(ArmatureEventType.SoundEvent, count);
        armature.AddEventListener(ArmatureEventType.LoopComplete, count);
        armature.Play("Swing", 0, 2f);
        var list = new DrawList();
        var blood = armature.GetBone("Blood")!;

        void Frame()
        {
            armature.Advance(Time.FixedStep);
            list.Clear();
            armature.InvokeDraw(list, null);
            _ = blood.WorldPosition;
        }

        for (var i = 0; i < 120; i++) Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++) Frame();
        // Taken before the asserts, because building the interpolated message below allocates too.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Zero bytes would prove little if no events fired. The count covers all 420 frames,
        // warm-up included.
        Assert.True(heard > 40, $"only {heard} events heard");
    }

    [Fact]
    public void A_pooled_character_subscribing_on_every_spawn_and_leaving_on_every_return_allocates_nothing()
    {
        var armature = fx.Make();
        string[] types = [ArmatureEventType.Start, ArmatureEventType.Complete, ArmatureEventType.FrameEvent, ArmatureEventType.SoundEvent];
        // Two handlers per type, so removing a leaves b subscribed and removing b then takes the
        // last one added here; each cycle ends as it began.
        ArmatureEventHandler a = (_, _) => { }, b = (_, _) => { };
        void Cycle()
        {
            foreach (var t in types) armature.AddEventListener(t, a);
            foreach (var t in types) armature.AddEventListener(t, b);
            foreach (var t in types) armature.RemoveEventListener(t, a);
            foreach (var t in types) armature.RemoveEventListener(t, b);
        }

        Cycle();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++) Cycle();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(armature.HasEventListener(ArmatureEventType.Complete));
    }
}
