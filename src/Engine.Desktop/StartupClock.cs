using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace IdleBrawler.Engine.Desktop;

/// <summary>
/// Where a window's start-up time goes, from the launch of the process to its first drawn frame; said once in
/// the log, so that a slow start can be told apart from a slow machine.
/// </summary>
internal sealed class StartupClock
{
    private readonly List<(string Step, double At)> marks = new(8);
    private readonly double launchedAgo;
    private readonly long origin = Stopwatch.GetTimestamp();
    private bool reported;

    public StartupClock()
    {
        try
        {
            using var self = Process.GetCurrentProcess();
            launchedAgo = Math.Max(0, (DateTime.Now - self.StartTime).TotalMilliseconds);
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            // no start time to be had: the figures count from the window's creation instead
        }
    }

    /// <summary>Milliseconds since the process was launched.</summary>
    public double Now => launchedAgo + Stopwatch.GetElapsedTime(origin).TotalMilliseconds;

    /// <summary>Notes that a step of the start-up has just ended.</summary>
    public void Mark(string step)
    {
        if (!reported) marks.Add((step, Now));
    }

    /// <summary>Logs the steps, the first time it is called.</summary>
    public void Report()
    {
        if (reported) return;
        reported = true;
        var total = Now;
        var line = new StringBuilder(160);
        line.Append(CultureInfo.InvariantCulture, $"First frame {total:F0} ms after launch (");
        var previous = 0.0;
        foreach (var (step, at) in marks)
        {
            line.Append(CultureInfo.InvariantCulture, $"{step} {at - previous:F0}, ");
            previous = at;
        }
        line.Append(CultureInfo.InvariantCulture, $"first frame {total - previous:F0} ms)");
        EngineLog.Log(line.ToString());
    }
}
