/*
 * Reads one or more report CSV files into columns of numbers, then draws four PNG plots and writes
 * a Markdown table that is also printed. Main parses the arguments and loads every report before
 * any output is made. Plots and Figures then work only on the loaded reports and look up columns
 * by name. Rows stand for game minutes in order, and much of the code relies on this: minute m is
 * read from index m - 1, and 60 rows make an hour.
 */
using System.Globalization;
using System.Text;
using ScottPlot;

namespace IdleBrawler.BalanceReport;

/// <summary>
/// Turns the game's balance reports (the CSV of <c>--report</c>, one per seed) into PNG plots and a table of the
/// curve's figures: highest wave over time per seed, the currencies over time, and where the time went.
///   IdleBrawler.BalanceReport [--out DIR] REPORT.csv...
/// </summary>
internal static class Program
{
    /// <summary>
    /// Returns 0 on success or after the help text, 1 when a report can't be read or parsed, and 2
    /// for wrong arguments.
    /// </summary>
    private static int Main(string[] args)
    {
        var outDir = ".";
        var files = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            // Takes the next argument as the folder. An --out with nothing after it fails this
            // test and ends up reported as an unknown option. If it is given twice, the last one
            // counts.
            if (args[i] == "--out" && i + 1 < args.Length) outDir = args[++i];
            else if (args[i] is "--help" or "-h")
            {
                Console.WriteLine("Usage: IdleBrawler.BalanceReport [--out DIR] REPORT.csv...");
                return 0;
            }
            else if (args[i].StartsWith("--", StringComparison.Ordinal))
            {
                Console.Error.WriteLine($"BalanceReport: unknown option '{args[i]}'.");
                return 2;
            }
            else files.Add(args[i]);
        }
        if (files.Count == 0)
        {
            Console.Error.WriteLine("BalanceReport: give one or more report files (the CSV of the game's --report).");
            return 2;
        }
        List<Report> reports;
        try
        {
            // ToList makes the reading happen here. Select alone would put it off until the
            // reports are first used, outside this try, and the errors would miss the catch.
            reports = files.Select(Report.Read).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            Console.Error.WriteLine("BalanceReport: " + e.Message);
            return 1;
        }
        // Comes after the loading, so an unreadable report leaves no output folder behind. An
        // existing folder is fine.
        Directory.CreateDirectory(outDir);
        Plots.HighestWave(reports, Path.Combine(outDir, "highest_wave.png"));
        Plots.Wave(reports, Path.Combine(outDir, "wave.png"));
        Plots.Currencies(reports, Path.Combine(outDir, "currencies.png"));
        Plots.TimeSpent(reports, Path.Combine(outDir, "time_spent.png"));
        var table = Figures.Table(reports);
        File.WriteAllText(Path.Combine(outDir, "figures.md"), table);
        Console.Write(table);
        return 0;
    }
}

/// <summary>One report: its name (the file's, e.g. seed3) and its columns by name, a value per game minute.</summary>
internal sealed record Report(string Name, IReadOnlyDictionary<string, double[]> Columns)
{
    /// <summary>
    /// The number of data rows, which the rest of the code takes as the length of the run in
    /// minutes.
    /// </summary>
    public int Minutes => Columns["game_minute"].Length;

    /// <summary>
    /// Fails with the report's name and the missing column instead of a bare key error.
    /// </summary>
    public double[] this[string column] => Columns.TryGetValue(column, out var v)
        ? v : throw new FormatException($"{Name}: no column '{column}'");

    /// <summary>
    /// Minute 90 becomes 1.5. Each read of this property builds a new array.
    /// </summary>
    public double[] Hours => Columns["game_minute"].Select(m => m / 60.0).ToArray();

    /// <summary>
    /// Drops empty lines, checks the header, then fills one array per column. A report needs a
    /// header with game_minute and at least one row; anything else throws a FormatException that
    /// names the file.
    /// </summary>
    public static Report Read(string path)
    {
        var lines = File.ReadAllLines(path).Where(l => l.Length > 0).ToArray();
        if (lines.Length < 2) throw new FormatException($"{path}: no rows (a report has a header and a row per game minute)");
        var header = lines[0].Split(',');
        if (!header.Contains("game_minute")) throw new FormatException($"{path}: no game_minute column; is it a balance report?");
        // Turns the layout around: values[c] is a whole column, with one slot for each line under
        // the header.
        var values = header.Select(_ => new double[lines.Length - 1]).ToArray();
        for (var r = 1; r < lines.Length; r++)
        {
            var cells = lines[r].Split(',');
            if (cells.Length != header.Length) throw new FormatException($"{path}, line {r + 1}: {cells.Length} cells under {header.Length} columns");
            for (var c = 0; c < cells.Length; c++)
                values[c][r - 1] = double.TryParse(cells[c], NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
                    ? v : throw new FormatException($"{path}, line {r + 1}: '{cells[c]}' under {header[c]} is no number");
        }
        // The file name without folder and extension becomes the run's label in legends and in the
        // table.
        return new Report(Path.GetFileNameWithoutExtension(path), header.Zip(values).ToDictionary(p => p.First, p => p.Second));
    }
}

/// <summary>
/// Each public method draws one picture and saves it. Titled and Line give the plots their common
/// look, and the time axis ends at the longest run, so shorter runs simply stop earlier.
/// </summary>
internal static class Plots
{
    private const int Width = 1400, Height = 800;

    public static void HighestWave(IReadOnlyList<Report> reports, string path)
    {
        var plot = Titled("Highest wave over time", "game hours", "highest wave");
        foreach (var r in reports) Line(plot, r.Hours, r["highest_wave"], r.Name);
        MarkReincarnations(plot, reports);
        // The top limit leaves 5 % of room above the highest point: a best wave of 200 gives an
        // axis up to 210.
        plot.Axes.SetLimits(0, reports.Max(r => r.Minutes) / 60.0, 0, reports.Max(r => r["highest_wave"].Max()) * 1.05);
        plot.SavePng(path, Width, Height);
    }

    public static void Wave(IReadOnlyList<Report> reports, string path)
    {
        var plot = Titled("Wave being fought over time (drops: falls and reincarnations)", "game hours", "wave");
        // Line returns the curve it added, so its default width of 2 can be thinned here for a
        // plot that jumps up and down.
        foreach (var r in reports) Line(plot, r.Hours, r["wave"], r.Name).LineWidth = 1;
        plot.Axes.SetLimits(0, reports.Max(r => r.Minutes) / 60.0, 0, reports.Max(r => r["wave"].Max()) * 1.05);
        plot.SavePng(path, Width, Height);
    }

    // Each seed's reincarnations, as dots on its highest-wave line.
    private static void MarkReincarnations(Plot plot, IReadOnlyList<Report> reports)
    {
        var xs = new List<double>();
        var ys = new List<double>();
        foreach (var r in reports)
        {
            var n = r["reincarnations"];
            for (var i = 0; i < r.Minutes; i++)
            {
                // Keeps only the minutes in which the count rose; the first row is compared with
                // 0. Counts of 0, 0, 1, 1, 3 give dots at indexes 2 and 4, so a rise by two in one
                // minute is still one dot.
                if (n[i] <= (i == 0 ? 0 : n[i - 1])) continue;
                xs.Add(r.Hours[i]);
                ys.Add(r["highest_wave"][i]);
            }
        }
        // With no reincarnation there are no dots, and the legend gets no entry for them.
        if (xs.Count == 0) return;
        var dots = plot.Add.ScatterPoints(xs.ToArray(), ys.ToArray());
        dots.MarkerSize = 7;
        dots.Color = Colors.Black;
        dots.LegendText = "reincarnation";
    }

    /// <summary>Gold, diamonds and reincarnation coins of every seed, one panel each, on a log scale (held amounts span decades).</summary>
    public static void Currencies(IReadOnlyList<Report> reports, string path)
    {
        var multiplot = new Multiplot();
        (string Column, string Label)[] currencies = [("gold", "gold held"), ("diamonds", "diamonds held"), ("reincarnation_coins", "reincarnation coins held")];
        multiplot.AddPlots(currencies.Length);
        multiplot.Layout = new ScottPlot.MultiplotLayouts.Rows();
        for (var c = 0; c < currencies.Length; c++)
        {
            var plot = multiplot.GetPlot(c);
            // The panels share one picture, so the title and the legend go only on the top one and
            // the hour label only on the bottom one.
            plot.Title(c == 0 ? "Currencies held over time (log scale)" : "");
            plot.YLabel(currencies[c].Label);
            if (c == currencies.Length - 1) plot.XLabel("game hours");
            foreach (var r in reports)
            {
                // Plots the logarithm itself on a linear axis: 1000 is drawn at 3. Amounts below 1
                // are raised to 1 and so drawn at 0, because zero has no logarithm.
                var line = Line(plot, r.Hours, r[currencies[c].Column].Select(v => Math.Log10(Math.Max(1, v))).ToArray(), c == 0 ? r.Name : null);
                line.LineWidth = 1;
            }
            if (c == 0) plot.ShowLegend(Alignment.UpperLeft);
            // The axis holds exponents, so ticks are kept to whole numbers and the labels turn
            // them back into amounts: the tick at 3 reads "1,000".
            plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
            {
                MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
                IntegerTicksOnly = true,
                LabelFormatter = y => Math.Pow(10, y).ToString("#,0", CultureInfo.InvariantCulture),
            };
            plot.Axes.SetLimitsX(0, reports.Max(r => r.Minutes) / 60.0);
        }
        multiplot.SavePng(path, Width, Height + 400);
    }

    /// <summary>Where each game hour went, summed over the seeds, as stacked shares.</summary>
    public static void TimeSpent(IReadOnlyList<Report> reports, string path)
    {
        (string Column, string Label, Color Colour)[] kinds =
        [
            ("fighting_s", "fighting", Colors.SeaGreen), ("challenge_wait_s", "waiting at a challenge", Colors.Orange),
            ("dead_s", "dead / game over", Colors.Crimson), ("menus_s", "in menus", Colors.SteelBlue), ("loading_s", "loading", Colors.Gray),
        ];
        // Rounds up to whole hours: 150 minutes give 2 + 1 = 3 bars, 120 give 2.
        var hours = reports.Max(r => r.Minutes) / 60 + (reports.Max(r => r.Minutes) % 60 > 0 ? 1 : 0);
        var plot = Titled($"Where the time went, per game hour, over {reports.Count} run(s)", "game hour", "share of the hour (%)");
        var bars = new List<Bar>();
        for (var h = 0; h < hours; h++)
        {
            // Sums the rows h * 60 to h * 60 + 59 of every run for each kind. A run that ended
            // earlier has no rows left there and adds 0.
            var sums = kinds.Select(k => reports.Sum(r => r[k.Column].Skip(h * 60).Take(60).Sum())).ToArray();
            var total = sums.Sum();
            // Nothing recorded in this hour: the bar is left out, which also avoids dividing by
            // zero.
            if (total <= 0) continue;
            var below = 0.0;
            for (var k = 0; k < kinds.Length; k++)
            {
                // The share is of the time recorded, not of 3600 s, so a part hour still fills the
                // bar to 100. With 1800 s fighting and 600 s in menus, the shares are 75 and 25.
                var share = 100 * sums[k] / total;
                // Value is the top edge of the segment, not its height, so each one starts where
                // the last ended. The 0.5 centres the bar between its hour marks.
                bars.Add(new Bar { Position = h + 0.5, ValueBase = below, Value = below + share, FillColor = kinds[k].Colour, LineWidth = 0, Size = 0.9 });
                below += share;
            }
        }
        plot.Add.Bars(bars);
        foreach (var k in kinds) plot.Legend.ManualItems.Add(new LegendItem { LabelText = k.Label, FillColor = k.Colour });
        plot.Axes.SetLimits(0, hours, 0, 100);
        plot.ShowLegend(Edge.Right);
        plot.SavePng(path, Width, Height);
    }

    private static Plot Titled(string title, string x, string y)
    {
        var plot = new Plot();
        plot.Title(title);
        plot.XLabel(x);
        plot.YLabel(y);
        plot.ShowLegend(Alignment.UpperLeft);
        return plot;
    }

    /// <summary>
    /// Returns the curve so that callers can restyle it. A null label leaves the legend text unset,
    /// as the lower currency panels need.
    /// </summary>
    private static ScottPlot.Plottables.Scatter Line(Plot plot, double[] xs, double[] ys, string? label)
    {
        var line = plot.Add.ScatterLine(xs, ys);
        line.LineWidth = 2;
        if (label is not null) line.LegendText = label;
        return line;
    }
}

/// <summary>The figures the curve is judged by, per seed and over the seeds.</summary>
internal static class Figures
{
    /// <summary>Minutes at which the highest wave is read.</summary>
    public static readonly int[] Marks = [60, 480, 1440];

    /// <summary>
    /// Writes one table row per run, then a summary line for each mark. The three wave headings are
    /// fixed text that must agree with Marks, because the row loop adds one cell per mark.
    /// </summary>
    public static string Table(IReadOnlyList<Report> reports)
    {
        var s = new StringBuilder();
        s.AppendLine("| run | highest wave 1 h | 8 h | 24 h | first reincarnation | reincarnations | longest stretch without progress |");
        s.AppendLine("|---|---|---|---|---|---|---|");
        foreach (var r in reports)
        {
            var first = FirstReincarnation(r);
            // Looks at no more than the first 24 hours, so longer runs are compared over the same
            // span.
            var (stretch, endsAt) = LongestStretch(r, Math.Min(r.Minutes, 1440));
            s.Append(CultureInfo.InvariantCulture, $"| {r.Name} | ");
            foreach (var m in Marks) s.Append(At(r, "highest_wave", m)).Append(" | ");
            s.Append(first is { } f ? $"{f} min" : "none").Append(" | ");
            s.Append(r["reincarnations"][^1].ToString(CultureInfo.InvariantCulture)).Append(" | ");
            s.AppendLine(CultureInfo.InvariantCulture, $"{stretch} min (to minute {endsAt}) |");
        }
        s.AppendLine();
        foreach (var m in Marks)
        {
            // Runs shorter than the mark are left out rather than counted with their last value.
            // Sorting is needed for Median and makes the first and last entries the range.
            var values = reports.Where(r => r.Minutes >= m).Select(r => r["highest_wave"][m - 1]).Order().ToArray();
            if (values.Length == 0) continue;
            s.AppendLine(CultureInfo.InvariantCulture,
                $"- highest wave after {m / 60} h: median {Median(values)}, {values[0]} to {values[^1]} over {values.Length} run(s)");
        }
        return s.ToString();
    }

    /// <summary>
    /// Reads the value at the end of the given minute, or "-" when the run was shorter.
    /// </summary>
    private static string At(Report r, string column, int minute) =>
        r.Minutes >= minute ? r[column][minute - 1].ToString(CultureInfo.InvariantCulture) : "-";

    /// <summary>
    /// Needs a sorted array with at least one entry. An even count averages the middle two: 10, 20,
    /// 40, 50 gives 30.
    /// </summary>
    private static double Median(double[] sorted) =>
        sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;

    /// <summary>
    /// The minute comes from the game_minute column, not from the row index. Null means the run
    /// never reincarnated.
    /// </summary>
    public static int? FirstReincarnation(Report r)
    {
        var n = r["reincarnations"];
        for (var i = 0; i < n.Length; i++) if (n[i] > 0) return (int)r["game_minute"][i];
        return null;
    }

    /// <summary>
    /// The longest run of minutes in which nothing moved the hero on: no new highest wave, no level bought for gear or
    /// upgrades (a purchase means one was affordable), no reincarnation. The stretch and the minute it ended.
    /// </summary>
    public static (int Minutes, int EndsAt) LongestStretch(Report r, int minutes)
    {
        string[] progress =
        [
            "highest_wave", "equip_hp_level", "equip_atk_level", "equip_int_level", "upgrade_hp_level", "upgrade_atk_level",
            "upgrade_int_level", "upgrade_gold_level", "upgrade_offline_gold_level", "upgrade_reborn_coin_level", "reincarnations",
        ];
        var best = (0, 0);
        var run = 0;
        // Starts at 1 because each row is compared with the one before it. The caller must keep
        // minutes within the number of rows.
        for (var i = 1; i < minutes; i++)
        {
            // Only a rise counts as progress; a value that falls or stays the same leaves the
            // stretch running.
            var moved = progress.Any(c => r[c][i] > r[c][i - 1]);
            run = moved ? 0 : run + 1;
            // The strict comparison keeps the earliest of equally long stretches. If nothing rises
            // in rows 1 to 3 and something does in row 4, the result is 3 and the minute of row 3.
            if (run > best.Item1) best = (run, (int)r["game_minute"][i]);
        }
        return best;
    }
}
