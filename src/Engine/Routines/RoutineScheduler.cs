using System.Collections;
using System.Runtime.InteropServices;

namespace IdleBrawler.Engine;

/// <summary>Steps every running routine once per frame, in the order they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> running = new();
    private bool compactNeeded;

    public int Count => running.Count;

    /// <summary>
    /// Starts <paramref name="body"/>; in <paramref name="reuse"/> when that is a finished routine of the same
    /// owner that has left the list, so it still runs after every routine started before it.
    /// </summary>
    public Routine Start(Component owner, IEnumerator body, Routine? reuse = null)
    {
        Routine r;
        if (reuse is { IsDone: true, Listed: false } && reuse.Owner == owner)
        {
            r = reuse;
            r.Rewind(body);
        }
        else r = new Routine(owner, body);
        (owner.routines ??= new List<Routine>()).Add(r);
        running.Add(r);
        r.Listed = true;
        Advance(r);
        return r;
    }

    public void Stop(Routine r)
    {
        if (r.IsDone) return;
        Finish(r);
    }

    public void StopAll(Component owner)
    {
        var list = owner.routines;
        if (list is null || list.Count == 0) return;
        for (var i = 0; i < list.Count; i++) MarkDone(list[i]);
        list.Clear();
    }

    public void Clear()
    {
        foreach (var r in running)
        {
            r.IsDone = true;
            r.Listed = false;
        }
        running.Clear();
    }

    /// <summary>One frame: every routine that was running at the start of the step and whose wait is over goes on.</summary>
    public void Step()
    {
        // routines started by a step are appended (a larger array replaces the old one, which keeps what it
        // held) and first step next frame; none leaves before the compaction below
        var each = CollectionsMarshal.AsSpan(running);
        var now = Time.GameTimeExact;
        var real = Time.RealTimeExact;
        for (var i = 0; i < each.Length; i++)
        {
            var r = each[i];
            // null only once the scene unloaded during the step
            if (r is null || r.IsDone) continue;
            var ready = r.Wait switch
            {
                Routine.WaitKind.Frame => true,
                Routine.WaitKind.GameTime => now + Time.Epsilon >= r.ResumeAt,
                Routine.WaitKind.RealTime => real + Time.Epsilon >= r.ResumeAt,
                Routine.WaitKind.Condition => r.Condition!(),
                Routine.WaitKind.Routine => r.Awaited!.IsDone,
                _ => true,
            };
            if (ready) Advance(r);
        }
        if (compactNeeded)
        {
            running.RemoveAll(static r =>
            {
                if (!r.IsDone) return false;
                r.Listed = false;
                return true;
            });
            compactNeeded = false;
        }
    }

    private void Advance(Routine r)
    {
        while (!r.IsDone)
        {
            var top = r.Stack[r.Depth - 1];
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Finish(r);
                Scene.Report(e, r.Owner);
                return;
            }
            if (!more)
            {
                r.Stack[--r.Depth] = null!;
                if (r.Depth == 0) { Finish(r); return; }
                continue; // the enclosing routine goes on in the same frame
            }
            switch (top.Current)
            {
                case null:
                    r.Wait = Routine.WaitKind.Frame;
                    return;
                case WaitForSeconds w:
                    r.Wait = Routine.WaitKind.GameTime;
                    r.ResumeAt = Time.GameTimeExact + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    r.Wait = Routine.WaitKind.RealTime;
                    r.ResumeAt = Time.RealTimeExact + w.Seconds;
                    return;
                case WaitUntil w:
                    if (w.Condition()) continue;
                    r.Wait = Routine.WaitKind.Condition;
                    r.Condition = w.Condition;
                    return;
                case Routine other:
                    if (other.IsDone) continue;
                    r.Wait = Routine.WaitKind.Routine;
                    r.Awaited = other;
                    return;
                case IEnumerator nested:
                    r.Push(nested);
                    continue;
                default:
                    r.Wait = Routine.WaitKind.Frame;
                    return;
            }
        }
    }

    private void Finish(Routine r)
    {
        MarkDone(r);
        r.Owner.routines?.Remove(r);
    }

    private void MarkDone(Routine r)
    {
        if (r.IsDone) return;
        r.IsDone = true;
        r.Condition = null;
        r.Awaited = null;
        compactNeeded = true;
    }
}
