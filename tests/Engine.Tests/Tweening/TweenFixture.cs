using System.Numerics;
using IdleBrawler.Engine;

namespace IdleBrawler.Engine.Tests.Tweening;

/// <summary>A fresh runtime with one object to tween, stepped a frame at a time.</summary>
public abstract class TweenFixture : IDisposable
{
    protected readonly Runtime Rt = new(seed: 3) { RethrowExceptions = true };
    protected readonly GameObject Go = new("tweened");
    protected readonly List<string> Log = new();

    protected Transform Tf => Go.Transform;

    protected void Frames(int n)
    {
        for (var i = 0; i < n; i++) Rt.Step();
    }

    /// <summary>An action that notes its name with the frame it ran in.</summary>
    protected Action Mark(string name) => () => Log.Add($"{name}@{Time.FrameCount}");

    protected static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public void Dispose() => Rt.Dispose();
}
