using System.Collections;

namespace IdleBrawler.Engine;

/// <summary>
/// Handle of a running routine. A routine is an iterator that yields what it waits for:
/// <c>null</c> (one frame), <see cref="WaitForSeconds"/> (scaled game time), <see cref="WaitForSecondsRealtime"/>,
/// <see cref="WaitUntil"/>, another <see cref="IEnumerator"/> (run nested to its end) or another
/// <see cref="Routine"/> (wait for it to finish).
/// </summary>
public sealed class Routine
{
    internal readonly Component Owner;
    internal IEnumerator[] Stack = new IEnumerator[4];
    internal int Depth;
    internal WaitKind Wait;
    internal double ResumeAt;
    internal Func<bool>? Condition;
    internal Routine? Awaited;
    // still in the scheduler's list (a finished routine leaves it at the end of the frame's step)
    internal bool Listed;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack[0] = body;
        Depth = 1;
    }

    /// <summary>Makes a finished routine new again with another body.</summary>
    internal void Rewind(IEnumerator body)
    {
        Array.Clear(Stack);
        Stack[0] = body;
        Depth = 1;
        Wait = WaitKind.Frame;
        ResumeAt = 0;
        Condition = null;
        Awaited = null;
        IsDone = false;
    }

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal void Push(IEnumerator e)
    {
        if (Depth == Stack.Length) Array.Resize(ref Stack, Depth * 2);
        Stack[Depth++] = e;
    }

    internal enum WaitKind : byte { Frame, GameTime, RealTime, Condition, Routine }
}
