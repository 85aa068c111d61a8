/*
 * Setup empties the shared listener table and registers one handler eight times under a single
 * event name, and cleanup empties the table again because the registrations live in static state.
 */
using BenchmarkDotNet.Attributes;
using IdleBrawler.Game.Core;

namespace IdleBrawler.Benchmarks;

/// <summary>One broadcast with three arguments to eight listeners, as the wave progress event is heard.</summary>
[MemoryDiagnoser]
public class BroadcastBenchmarks
{
    private const string Name = EventManager.UIMainProgressDeadEvent;
    private int sum;

    [GlobalSetup]
    public void Setup()
    {
        EventCenter.ClearALLMsgListener();
        for (var i = 0; i < 8; i++) EventManager.AddListener<int, int, int>(Name, OnProgress);
    }

    private void OnProgress(int wave, int remaining, int total) => sum += wave + remaining - total;

    [GlobalCleanup]
    public void Cleanup() => EventCenter.ClearALLMsgListener();

    [Benchmark(Description = "broadcast to 8 listeners")]
    public int Broadcast()
    {
        // Each handler call adds 12 + 3 - 10 = 5 to the sum, which carries over from one broadcast
        // to the next.
        EventManager.Broadcast(Name, 12, 3, 10);
        return sum;
    }
}
