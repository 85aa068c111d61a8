/*
 * Runs particle emitters inside a headless runtime and checks what they emit, how long it lives
 * and what they draw. Each test builds an emitter through Sparks or Trail, moves time on with
 * Step, then reads Particles and AliveCount directly or renders into the shared draw list. The
 * helpers take no runtime, so one has to exist before they are called. Expected ranges come from
 * the numbers set in the two helpers, so a change there moves the limits asserted below.
 */
using System.Numerics;
using IdleBrawler.Engine;

namespace IdleBrawler.Engine.Tests.Particles;

public sealed class ParticleEmitterTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each starts from seed 5 with no
    /// objects left by another.
    /// </summary>
    private readonly Runtime rt = new(seed: 5) { RethrowExceptions = true };
    private readonly DrawList draws = new();

    public void Dispose() => rt.Dispose();

    /// <summary>A hit-spark effect as the pool keeps it: built active, then parked inactive.</summary>
    private static ParticleEmitter Sparks(bool parked = true)
    {
        // Burst stays under MaxParticles so that one burst gives exactly the 30 particles the
        // tests count.
        var emitter = new GameObject("sparks").AddComponent(new ParticleEmitter
        {
            MaxParticles = 50, Burst = 30, Duration = 0.2f, Lifetime = new FloatRange(0.2f, 0.5f),
            Speed = new FloatRange(2f, 6f), Spread = 120f, Gravity = new Vector2(0f, -9.8f),
            StartSize = new FloatRange(0.1f, 0.2f), EndSize = 0f, SortingLayer = 3, SortingOrder = 7,
        });
        // Parking comes after AddComponent, so the emitter has already been active once, and the
        // tests that unpark it exercise a second activation.
        if (parked) emitter.GameObject.SetActive(false);
        return emitter;
    }

    /// <summary>A slide trail: steady emission, looping.</summary>
    private static ParticleEmitter Trail(ParticleSpace space) =>
        new GameObject("trail").AddComponent(new ParticleEmitter
        {
            MaxParticles = 50, Rate = 60f, Looping = true, Lifetime = new FloatRange(0.4f, 0.6f),
            Speed = new FloatRange(0f, 0.5f), Space = space,
        });

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++) rt.Step();
    }

    [Fact]
    public void A_pooled_effect_bursts_where_it_was_placed_after_activation()
    {
        var sparks = Sparks();
        sparks.GameObject.SetActive(true);
        // The move comes after activation on purpose: a burst fired inside SetActive would leave
        // its particles at the old position. None may exist until the next step.
        sparks.Transform.Position = new Vector3(8f, 2f, 0f);
        Assert.Equal(0, sparks.AliveCount);

        Frames(1);

        Assert.Equal(30, sparks.AliveCount);
        foreach (var p in sparks.Particles)
        {
            // Exact equality holds only if particles are not moved in the frame that emits them.
            Assert.Equal(new Vector2(8f, 2f), p.Position);
            var angle = MathF.Atan2(p.Velocity.Y, p.Velocity.X) * 180f / MathF.PI;
            // A spread of 120 degrees is centred on straight up, 90, so angles run from 30 to 150.
            // The small margin absorbs rounding in Atan2 and the conversion to degrees.
            Assert.InRange(angle, 90f - 60f - 1e-3f, 90f + 60f + 1e-3f);
            Assert.InRange(p.Velocity.Length(), 2f, 6f);
        }
    }

    [Fact]
    public void Coming_back_active_restarts_the_effect_from_its_first_burst()
    {
        var sparks = Sparks();
        sparks.GameObject.SetActive(true);
        // Has to outlast both the 0.2 s duration and the longest lifetime of 0.5 s, or the effect
        // would still be playing.
        Frames(40);
        Assert.False(sparks.IsPlaying);

        sparks.GameObject.SetActive(false);
        sparks.GameObject.SetActive(true);
        Assert.True(sparks.IsEmitting);
        Frames(1);
        Assert.Equal(30, sparks.AliveCount);

        Frames(10); // again, half-way through its life
        sparks.GameObject.SetActive(false);
        sparks.GameObject.SetActive(true);
        // Particles left from the interrupted run must be gone on activation itself, before any
        // step.
        Assert.Equal(0, sparks.AliveCount);
        Frames(1);
        Assert.Equal(30, sparks.AliveCount);
        // The count alone could be met by 30 survivors of the old burst; an age of zero shows that
        // they are new.
        Assert.All(sparks.Particles.ToArray(), p => Assert.Equal(0f, p.Age));
    }

    [Fact]
    public void Particles_live_within_their_lifetime_and_the_capacity()
    {
        var trail = Trail(ParticleSpace.World);
        // At 200 a second and at least 0.4 s of life, some 80 particles would be alive without a
        // limit, well over the capacity of 50.
        trail.Rate = 200f;
        var seen = 0;
        for (var frame = 0; frame < 300; frame++)
        {
            rt.Step();
            Assert.InRange(trail.AliveCount, 0, trail.MaxParticles);
            foreach (var p in trail.Particles)
            {
                Assert.InRange(p.Lifetime, 0.4f, 0.6f);
                Assert.True(p.Age >= 0f && p.Age < p.Lifetime, $"age {p.Age} of {p.Lifetime}");
            }
            seen = Math.Max(seen, trail.AliveCount);
        }
        // Shows that the limit was really reached, so the range check in the loop was put to the
        // test.
        Assert.Equal(trail.MaxParticles, seen);

        trail.Stop();
        // With emission stopped, the last particle born can live 0.6 s at most, so that many
        // frames must empty the emitter.
        Frames((int)HeadlessHost.FramesFor(0.6));
        Assert.Equal(0, trail.AliveCount);
    }

    [Fact]
    public void A_paused_game_holds_particles()
    {
        var sparks = Sparks(parked: false);
        Frames(3);
        var before = sparks.Particles.ToArray();
        // Set only after three frames, so there are live particles to hold; a hundred running
        // frames would outlast them.
        Time.TimeScale = 0f;
        Frames(100);
        Assert.Equal(before, sparks.Particles.ToArray());
    }

    [Theory]
    [InlineData(ParticleSpace.World)]
    [InlineData(ParticleSpace.Local)]
    public void World_particles_stay_behind_a_moving_emitter_and_local_ones_move_with_it(ParticleSpace space)
    {
        var trail = Trail(space);
        // Without speed, and with no gravity set in Trail, a particle stays at the x where it was
        // born, so only the emitter's move can change what is drawn.
        trail.Speed = 0f;
        Frames(10);
        trail.Transform.Position += new Vector3(5f, 0f, 0f);
        // Rendering follows the move with no step between, so no particle is born at the new
        // place: world ones are all still at 0, local ones all at 5.
        rt.Render(draws);

        var drawnX = new List<float>();
        foreach (var c in draws.Commands) drawnX.Add(c.Position.X);
        Assert.Equal(trail.AliveCount, drawnX.Count);
        if (space == ParticleSpace.World) Assert.All(drawnX, x => Assert.Equal(0f, x, 3));
        else Assert.All(drawnX, x => Assert.Equal(5f, x, 3));
    }

    [Theory]
    [InlineData(false, DrawKind.Rect)]
    [InlineData(true, DrawKind.Sprite)]
    public void Particles_draw_as_sorted_world_quads_that_shrink_and_fade(bool withSprite, DrawKind kind)
    {
        var sparks = Sparks(parked: false);
        if (withSprite) sparks.Sprite = new Sprite(texture: 4, new RectInt(0, 0, 16, 16), new Vector2(0.5f, 0.5f));
        Frames(1);
        rt.Render(draws);
        // Copied because the next Render reuses the same list.
        var first = draws.Commands.ToArray();
        Frames(8);
        rt.Render(draws);
        var later = draws.Commands.ToArray();

        Assert.Equal(30, first.Length);
        Assert.All(first, c =>
        {
            Assert.Equal(kind, c.Kind);
            Assert.Equal(DrawSpace.World, c.Space);
            Assert.Equal((3, 7), (c.Layer, c.Order));
            Assert.Equal(withSprite ? 4 : -1, c.Texture);
        });
        // Every later particle must be fainter than the faintest early one.
        Assert.True(later.Max(c => c.Color.A) < first.Min(c => c.Color.A));
        // Sizes compare largest with largest, since start sizes are random from 0.1 to 0.2: a big
        // particle that has shrunk a little may still exceed a fresh small one.
        Assert.True(later.Max(c => c.Size.Y) < first.Max(c => c.Size.Y));
    }

    [Fact]
    public void The_effect_scales_with_its_object()
    {
        var small = Sparks(parked: false);
        // Half scale halves both ranges: speeds of 2 to 6 become 1 to 3, and sizes of 0.1 to 0.2
        // become 0.05 to 0.1.
        small.Transform.LocalScale = new Vector3(0.5f);
        Frames(1);
        Assert.All(small.Particles.ToArray(), p => Assert.InRange(p.Velocity.Length(), 1f, 3f));
        rt.Render(draws);
        Assert.All(draws.Commands.ToArray(), c => Assert.InRange(c.Size.Y, 0.05f, 0.1f));
    }

    [Fact]
    public void The_same_seed_gives_the_same_sparks()
    {
        static Particle[] Run(int seed)
        {
            // Hides the field of the same name, so each run has its own seed and its own scene.
            // The particles are copied out before the runtime is disposed.
            using var rt = new Runtime(seed);
            var sparks = Sparks(parked: false);
            for (var i = 0; i < 5; i++) rt.Step();
            return sparks.Particles.ToArray();
        }
        Assert.Equal(Run(21), Run(21));
        Assert.NotEqual(Run(21), Run(22));
    }

    [Fact]
    public void Emitting_and_drawing_allocate_nothing_per_frame()
    {
        var emitters = new List<ParticleEmitter>();
        for (var i = 0; i < 20; i++) emitters.Add(i % 2 == 0 ? Trail(ParticleSpace.World) : Trail(ParticleSpace.Local));
        // collects the commands as Render does, without its camera lookup and sort, which are not the emitter's
        void Frame() { rt.Step(); draws.Clear(); rt.Scene.CollectDraws(draws, null); }
        // Warms up first, so that one-time allocations such as growing buffers fall outside the
        // measured frames.
        for (var i = 0; i < 120; i++) Frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++) Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a pass with idle emitters: 60 a second living at least 0.4 s keeps about
        // 24 alive.
        Assert.All(emitters, e => Assert.True(e.AliveCount > 20));
    }
}
