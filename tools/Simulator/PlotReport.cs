/*
 * Turns the samples of a finished run into a PNG. Amounts are converted to log10 before they reach
 * the plot, so the vertical axis is an ordinary linear one whose labels are written as powers of
 * ten. Write needs at least one sample, since it takes a maximum over them; Simulation records one
 * before its loop starts.
 */
using System.Globalization;
using ScottPlot;
using ScottPlot.TickGenerators;

namespace Simulator;

/// <summary>Draws gold and income per second on a log scale over the simulated hours, with reincarnations and time away marked.</summary>
public static class PlotReport
{
    public const int Width = 1200;
    public const int Height = 700;

    private static readonly Color s_gold = Color.FromHex("#D4A017");
    private static readonly Color s_income = Color.FromHex("#2E86C1");
    private static readonly Color s_reincarnation = Color.FromHex("#8E44AD");
    private static readonly Color s_away = Color.FromHex("#7F8C8D").WithAlpha(0.18);

    public static void Write(string path, SimulationResult result, SimulationOptions options)
    {
        var plot = new Plot();
        // Dividing by 60.0 keeps the fraction: minute 90 lands at 1.5 hours, where integer
        // division would give 1.
        var hours = result.Samples.Select(s => s.Minute / 60.0).ToArray();
        AddLine(plot, hours, result.Samples.Select(s => Log(s.Gold)).ToArray(), "gold", s_gold);
        AddLine(plot, hours, result.Samples.Select(s => Log(s.IncomePerSecond)).ToArray(), "income per second", s_income);

        foreach (var (from, to) in result.AwaySpans)
        {
            var span = plot.Add.HorizontalSpan(from.TotalHours, to.TotalHours);
            span.FillStyle.Color = s_away;
            span.LineStyle.Width = 0;
        }
        if (result.AwaySpans.Count > 0)
        {
            // The spans carry no legend text of their own, so this single entry stands for them
            // all, however many days were simulated.
            plot.Legend.ManualItems.Add(new LegendItem { LabelText = "away", FillColor = s_away.WithAlpha(0.5) });
        }
        for (var i = 0; i < result.Reincarnations.Count; i++)
        {
            var line = plot.Add.VerticalLine(result.Reincarnations[i].TotalHours, 1.5f, s_reincarnation.WithAlpha(0.7));
            line.LinePattern = LinePattern.Dashed;
            // Only the first line is labelled, with the total count; the empty text keeps the
            // others from repeating it.
            line.LegendText = i == 0 ? string.Create(CultureInfo.InvariantCulture, $"reincarnation ({result.Reincarnations.Count})") : "";
        }

        plot.Title($"{options.Country}, {options.Strategy.Name}, seed {options.Seed}"
            + (options.Offline > TimeSpan.Zero ? $", away {options.Offline.TotalHours:0.#} h a day" : ""));
        plot.XLabel("simulated hours");
        plot.YLabel("gold, gold per second");
        // The values are exponents already, so a tick at 6 reads 1e6. Ticks stay on integers
        // because F0 would round 6.5 to a misleading label.
        plot.Axes.Left.TickGenerator = new NumericAutomatic
        {
            MinorTickGenerator = new LogMinorTickGenerator(),
            IntegerTicksOnly = true,
            LabelFormatter = y => string.Create(CultureInfo.InvariantCulture, $"1e{y:F0}"),
        };
        plot.Axes.SetLimitsX(0, options.Duration.TotalHours);
        // From one gold up: a reincarnation's first seconds would stretch the scale far below anything of interest.
        var top = result.Samples.Max(s => Math.Max(Finite(Log(s.Gold)), Finite(Log(s.IncomePerSecond))));
        // Leaves room above the highest curve: a peak of 6.3 rounds up to 7 and the axis ends at
        // 8.
        plot.Axes.SetLimitsY(0, Math.Ceiling(top) + 1);
        plot.Legend.Alignment = Alignment.UpperLeft;
        plot.ShowLegend();
        plot.SavePng(path, Width, Height);
    }

    private static void AddLine(Plot plot, double[] xs, double[] ys, string label, Color color)
    {
        var line = plot.Add.ScatterLine(xs, ys, color);
        line.LineWidth = 2;
        line.LegendText = label;
    }

    /// <summary>
    /// Stands in 0 for the NaN of a zero amount, since Math.Max returns NaN if either argument is
    /// NaN.
    /// </summary>
    private static double Finite(double log) => double.IsFinite(log) ? log : 0;

    /// <summary>log10 of an amount; nothing shows for zero (a gap in the line).</summary>
    private static double Log(Game.Core.IdleFloat x) => x.d > 0f ? Player.Log10(x) : double.NaN;
}
