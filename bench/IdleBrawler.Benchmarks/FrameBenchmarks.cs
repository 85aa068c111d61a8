/*
 * Populates a runtime once, steps it ten times so that start-up work stays out of the figures, and
 * then times single steps. Movers supply the per-frame work, and waiters keep suspended routines
 * in the scheduler.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using IdleBrawler.Engine;

namespace IdleBrawler.Benchmarks;

/// <summary>
/// One frame of the runtime with 1,000 live objects that each run a per-frame behaviour and 100 routines
/// waiting on game time. Steady state should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private Runtime runtime = null!;

    private sealed class Mover : Component
    {
        public float Speed = 1f;
        protected override void Update()
        {
            var p = Transform.LocalPosition;
            p.X += Speed * Time.DeltaTime;
            // Wrapping keeps positions bounded however many frames the benchmark runs.
            if (p.X > 10f) p.X = -10f;
            Transform.LocalPosition = p;
        }
    }

    private sealed class Waiter : Component
    {
        /// <summary>
        /// One shared wait object means that resuming the loop allocates no new one, and an hour of
        /// game time keeps the routines suspended.
        /// </summary>
        private static readonly WaitForSeconds Long = new(3600f);
        protected override void Start() => StartCoroutine(Wait());
        private static IEnumerator Wait() { while (true) yield return Long; }
    }

    [GlobalSetup]
    public void Setup()
    {
        ConsoleTrace.Enabled = false;
        runtime = new Runtime(seed: 1);
        for (var i = 0; i < 1000; i++)
        {
            var go = new GameObject("mover" + i);
            // Speeds cycle from 1 to 7, so the movers do not wrap in step.
            go.AddComponent(new Mover { Speed = 1f + i % 7 });
            if (i < 100) go.AddComponent<Waiter>();
        }
        for (var i = 0; i < 10; i++) runtime.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    [Benchmark(Description = "frame: 1000 objects, 100 waiting routines")]
    public void Frame() => runtime.Step();
}
