using System.Numerics;

namespace IdleBrawler.Engine;

/// <summary>
/// A small particle system for sparks and trails. Each cycle of <see cref="Duration"/> seconds emits a
/// <see cref="Burst"/> at its start and <see cref="Rate"/> particles per second through it; a looping emitter
/// starts the next cycle, another stops emitting and lets its particles die out. Particles fly from the
/// emitter in a cone, fall with <see cref="Gravity"/>, and go from start to end size and colour over their life.
/// <list type="bullet">
/// <item>Simulated in Update on game time, so a paused game holds them; drawn as world-space quads (or
///   sprites) with the renderer's sorting layer and order.</item>
/// <item>Plays from the start each time its object becomes active (<see cref="PlayOnEnable"/>). Emission
///   happens in the first Update after <see cref="Play"/>, so code that places a pooled effect right after
///   activating it gets the burst at the new place.</item>
/// <item>The emitter's scale (x, taken as uniform) scales the whole effect: sizes, speeds and gravity.</item>
/// <item>At most <see cref="MaxParticles"/> live at once, in a fixed array; nothing is allocated per frame.</item>
/// </list>
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private Particle[] particles = [];
    private int maxParticles = 32;
    private int alive;
    private ParticleRandom random;
    private bool emitting;
    private bool cycleStartPending;
    private float cycleTime;
    private float rateDebt;
    private Vector2 lastEmitPoint;
    private bool hasLastEmitPoint;

    /// <summary>How many particles can live at once; changing it drops the live ones.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            var n = Math.Max(1, value);
            if (n == maxParticles) return;
            maxParticles = n;
            if (particles.Length > 0) Allocate();
        }
    }

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;
    public bool Looping { get; set; }
    /// <summary>Particles emitted at once at the start of every cycle.</summary>
    public int Burst { get; set; }
    /// <summary>Particles per second during a cycle.</summary>
    public float Rate { get; set; }
    /// <summary>Seconds each particle lives.</summary>
    public FloatRange Lifetime { get; set; } = new(0.5f, 1f);
    /// <summary>World units per second at emission.</summary>
    public FloatRange Speed { get; set; } = new(1f, 2f);
    /// <summary>Centre of the emission cone in degrees (0 = +x, 90 = up), turned with the emitter and mirrored by a negative x scale.</summary>
    public float Direction { get; set; } = 90f;
    /// <summary>Full width of the emission cone in degrees; 360 emits all round.</summary>
    public float Spread { get; set; } = 360f;
    /// <summary>Particles start at a random point of a disc of this radius around the emitter.</summary>
    public float EmitRadius { get; set; }
    /// <summary>Acceleration in world units per second squared (negative y falls).</summary>
    public Vector2 Gravity { get; set; }
    public FloatRange StartSize { get; set; } = 0.2f;
    public FloatRange EndSize { get; set; } = 0f;
    public Rgba StartColor { get; set; } = Rgba.White;
    /// <summary>The colour at the end of a particle's life; transparent by default, so particles fade out.</summary>
    public Rgba EndColor { get; set; } = Rgba.White.WithAlpha(0f);
    /// <summary>Drawn for each particle; null draws plain quads.</summary>
    public Sprite? Sprite { get; set; }
    public ParticleSpace Space { get; set; } = ParticleSpace.World;
    /// <summary>Turns each particle along its travel, for streaks.</summary>
    public bool AlignToVelocity { get; set; }
    /// <summary>Length over width of a particle (along its travel when aligned).</summary>
    public float Stretch { get; set; } = 1f;
    public bool PlayOnEnable { get; set; } = true;
    /// <summary>
    /// Seeds each play from <see cref="GameRandom"/> (one draw of the game's stream) when true, from
    /// <see cref="EffectRandom"/> when false: an effect added only for the look leaves the game's draws alone.
    /// </summary>
    public bool SeedFromGame { get; set; } = true;

    public bool IsEmitting => emitting;
    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsPlaying => emitting || alive > 0;
    public int AliveCount => alive;
    /// <summary>The live particles, in the simulation space.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, alive);

    protected override void Awake()
    {
        if (particles.Length == 0) Allocate();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    /// <summary>Drops every live particle and starts emitting from the beginning of a cycle.</summary>
    public void Play()
    {
        if (particles.Length == 0) Allocate();
        alive = 0;
        random.Seed(SeedFromGame ? GameRandom.NextUInt() : EffectRandom.NextUInt());
        emitting = true;
        cycleStartPending = true;
        cycleTime = 0f;
        rateDebt = 0f;
        hasLastEmitPoint = false;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear) alive = 0;
    }

    protected override void Update()
    {
        // an emitter at rest (most effects kept ready in a scene) costs nothing a frame
        if (alive == 0 && !emitting) return;
        var dt = Time.DeltaTime;
        if (dt > 0f) Simulate(dt);
    }

    private void Allocate()
    {
        particles = new Particle[maxParticles];
        alive = 0;
    }

    private void Simulate(float dt)
    {
        var scale = EffectScale();
        var gravity = Space == ParticleSpace.World ? Gravity * scale : Gravity;
        for (var i = 0; i < alive;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--alive];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            i++;
        }
        if (!emitting) return;

        var origin = Space == ParticleSpace.World ? WorldPoint() : Vector2.Zero;
        var from = hasLastEmitPoint ? lastEmitPoint : origin;
        if (cycleStartPending)
        {
            cycleStartPending = false;
            for (var k = 0; k < Burst; k++) Emit(origin, scale);
        }
        rateDebt += Rate * dt;
        var due = (int)rateDebt;
        rateDebt -= due;
        // A moving emitter spreads the frame's particles along the way it came, so a trail has no gaps.
        for (var k = 1; k <= due; k++) Emit(Vector2.Lerp(from, origin, (float)k / due), scale);
        lastEmitPoint = origin;
        hasLastEmitPoint = true;

        cycleTime += dt;
        if (cycleTime + 1e-6f < Duration) return;
        if (Looping)
        {
            cycleTime = Duration > 0f ? cycleTime % Duration : 0f;
            cycleStartPending = true;
        }
        else emitting = false;
    }

    private void Emit(Vector2 at, float scale)
    {
        if (alive == particles.Length) return;
        var world = Space == ParticleSpace.World;
        var degrees = Direction + (random.Next() - 0.5f) * Spread;
        if (world)
        {
            if (Transform.LossyScale.X < 0f) degrees = 180f - degrees;
            degrees += Transform.Rotation;
        }
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        var speed = Speed.Lerp(random.Next()) * (world ? scale : 1f);
        var offset = Vector2.Zero;
        if (EmitRadius > 0f)
        {
            var (s, c) = MathF.SinCos(random.Next() * 2f * MathF.PI);
            offset = new Vector2(c, s) * (EmitRadius * MathF.Sqrt(random.Next()) * (world ? scale : 1f));
        }
        var size = random.Next();
        particles[alive++] = new Particle
        {
            Position = at + offset,
            Velocity = new Vector2(cos, sin) * speed,
            Age = 0f,
            Lifetime = Math.Max(1e-3f, Lifetime.Lerp(random.Next())),
            StartSize = StartSize.Lerp(size),
            EndSize = EndSize.Lerp(size),
        };
    }

    protected override void Draw(DrawList list, Camera? camera)
    {
        if (alive == 0) return;
        var scale = EffectScale();
        var sprite = Sprite;
        var aspect = sprite is { WorldSize.Y: > 0f } ? sprite.WorldSize.X / sprite.WorldSize.Y : 1f;
        var world = Space == ParticleSpace.World;
        var turn = world ? 0f : Transform.Rotation;
        for (var i = 0; i < alive; i++)
        {
            ref readonly var p = ref particles[i];
            var t = p.Age / p.Lifetime;
            var color = Rgba.Lerp(StartColor, EndColor, t);
            if (color.A == 0) continue;
            var size = (p.StartSize + (p.EndSize - p.StartSize) * t) * scale;
            if (size <= 0f) continue;
            Vector2 position;
            if (world) position = p.Position;
            else
            {
                var w = Transform.TransformPoint(new Vector3(p.Position, 0f));
                position = new Vector2(w.X, w.Y);
            }
            var rotation = AlignToVelocity && p.Velocity != Vector2.Zero
                ? MathF.Atan2(p.Velocity.Y, p.Velocity.X) * (180f / MathF.PI) + turn
                : 0f;
            list.Add(new DrawCommand
            {
                Kind = sprite is null ? DrawKind.Rect : DrawKind.Sprite,
                Space = DrawSpace.World,
                Layer = SortingLayer,
                Order = SortingOrder,
                Position = position,
                Size = new Vector2(size * Stretch * aspect, size),
                Pivot = Centre,
                Rotation = rotation,
                Color = color,
                Texture = sprite?.Texture ?? -1,
                Source = sprite?.Source ?? default,
            });
        }
    }

    private float EffectScale() => MathF.Abs(Transform.LossyScale.X);

    private Vector2 WorldPoint()
    {
        var p = Transform.Position;
        return new Vector2(p.X, p.Y);
    }
}
