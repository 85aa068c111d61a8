/*
 * Times whole runtime frames over a fixed scene. Setup builds the scene in one seeded Runtime and
 * steps it past its start; each benchmark call then advances that runtime by one frame, so state
 * carries over from call to call. The tweens and emitters all loop, which keeps the load from
 * draining however many iterations run.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using IdleBrawler.Engine;

namespace IdleBrawler.Benchmarks;

/// <summary>
/// One frame of a busy fight: 500 running tweens (moves, jumps, scale sequences with callbacks, shakes, value
/// fades) and 20 particle emitters holding 50 particles each. Steady state should allocate nothing in the step.
/// </summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private Runtime runtime = null!;
    private readonly DrawList drawList = new();
    private float fade;
    private int ticks;

    [GlobalSetup]
    public void Setup()
    {
        ConsoleTrace.Enabled = false;
        runtime = new Runtime(seed: 1);
        Action tick = () => ticks++;
        for (var i = 0; i < 500; i++)
        {
            var t = new GameObject("tweened" + i).Transform;
            // The remainder deals the 500 objects out evenly, 100 to each kind of tween.
            switch (i % 5)
            {
                // Durations spread from 0.4 to 1 s (i = 5 gives 0.4 + 5 * 0.1 = 0.9), so the moves
                // do not all turn round on the same frame.
                case 0: t.TweenMove(new Vector3(i % 17, 2f, 0f), 0.4f + i % 7 * 0.1f).SetLoops(-1, LoopMode.Yoyo); break;
                case 1: t.TweenJump(new Vector3(1f, 0f, 0f), 1f, 2, 0.5f).SetLoops(-1, LoopMode.Restart); break;
                case 2:
                    Tween.Sequence()
                        .Append(t.TweenScale(1.2f, 0.2f)).Join(t.TweenLocalMove(Vector3.UnitY, 0.2f))
                        .Append(t.TweenScale(1f, 0.2f)).AppendInterval(0.1f).AppendCallback(tick)
                        .SetLoops(-1);
                    break;
                case 3: t.TweenShakePosition(1f, 0.3f, 30f, 180f).SetLoops(-1); break;
                default: Tween.To(() => fade, v => fade = v, 1f, 0.7f).SetTarget(t).SetLoops(-1, LoopMode.Yoyo); break;
            }
        }
        for (var i = 0; i < 20; i++)
        {
            var go = new GameObject("emitter" + i);
            go.Transform.Position = new Vector3(i, 0f, 0f);
            // At 120 a second, 50 particles are out after about 0.42 s, before the shortest life
            // of 0.5 s ends, so the emitter reaches its cap.
            go.AddComponent(new ParticleEmitter
            {
                MaxParticles = 50, Rate = 120f, Looping = true, Lifetime = new FloatRange(0.5f, 1f),
                Speed = new FloatRange(1f, 3f), Gravity = new Vector2(0f, -5f),
                Space = i % 2 == 0 ? ParticleSpace.World : ParticleSpace.Local,
            });
        }
        // Runs outside the timing, so start-up work and the filling of the emitters stay out of
        // the measured frames.
        for (var i = 0; i < 120; i++) runtime.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    [Benchmark(Description = "frame step: 500 tweens, 20 emitters x 50 particles")]
    public void Step() => runtime.Step();

    [Benchmark(Description = "frame step and draw: 500 tweens, 20 emitters x 50 particles")]
    public int StepAndDraw()
    {
        runtime.Step();
        runtime.Render(drawList);
        return drawList.Count;
    }
}
