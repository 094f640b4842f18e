/*
 * Runs short simulations through SimulationJob and checks the CSV, the plot and the returned
 * samples. Options fixes the country and the seed, so runs differ by duration, strategy and time
 * away. ReadCsv turns the report into one dictionary per line, keyed by column name. Each test
 * writes into its own temporary folder.
 */
using System.Globalization;
using Game.Core;

namespace Simulator.Tests;

public sealed class SimulationTests
{
    private static readonly byte[] s_pngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private static SimulationOptions Options(string outDirectory, TimeSpan duration, Strategy strategy, TimeSpan offline = default) =>
        new(SceneNames.Usa, duration, strategy, Seed: 1, offline, outDirectory);

    /// <summary>
    /// Splits on plain commas, so it suits fields without commas or quotes. Zip stops at the
    /// shorter side: a line with missing fields gives a smaller dictionary, which a caller can find
    /// by its Count.
    /// </summary>
    private static List<Dictionary<string, string>> ReadCsv(string path)
    {
        var lines = File.ReadAllLines(path);
        var header = lines[0].Split(',');
        Assert.Equal(CsvReport.Columns, header);
        return lines.Skip(1).Select(l => header.Zip(l.Split(',')).ToDictionary(p => p.First, p => p.Second)).ToList();
    }

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    [Theory]
    [InlineData("greedy", true)]
    // Five minutes of salary do not pay the first manager yet.
    [InlineData("idle", false)]
    public void A_few_simulated_minutes_give_a_csv_line_a_minute_with_every_column_and_a_png(string strategy, bool buys)
    {
        using var folder = new TempFolder();
        var options = Options(folder.Sub("out"), TimeSpan.FromMinutes(5), Strategy.Find(strategy)!);

        SimulationJob.Run(options);

        var rows = ReadCsv(options.CsvPath);
        // Five minutes give six lines, 0 to 5, because the start is sampled as well as the end of
        // each minute.
        Assert.Equal(Enumerable.Range(0, 6).Select(m => m.ToString(CultureInfo.InvariantCulture)), rows.Select(r => r["minute"]));
        Assert.All(rows, r => Assert.Equal(CsvReport.Columns.Length, r.Count));
        Assert.All(rows, r => Assert.Equal("0", r["away"]));
        var last = rows[^1];
        // The comparisons bind tighter than == and &&: gold must be above zero, and whether
        // anything was bought must equal buys.
        Assert.True(Number(last["gold"]) > 0 && Number(last["purchases"]) > 0 == buys, string.Join(", ", last));
        Assert.Equal(s_pngSignature, File.ReadAllBytes(options.PlotPath).Take(8));
    }

    [Fact]
    public void The_greedy_player_out_earns_the_idle_one_and_taps_his_way_up_the_career()
    {
        using var folder = new TempFolder();
        var duration = TimeSpan.FromMinutes(10);

        // Both runs share seed and duration, so the strategy alone separates their last samples.
        var greedy = SimulationJob.Run(Options(folder.Sub("greedy"), duration, Strategy.Greedy)).Samples[^1];
        var idle = SimulationJob.Run(Options(folder.Sub("idle"), duration, Strategy.Idle)).Samples[^1];

        Assert.True(greedy.IncomePerSecond > idle.IncomePerSecond, $"greedy {greedy.IncomePerSecond}/s, idle {idle.IncomePerSecond}/s");
        Assert.True(greedy.HeroLevel > idle.HeroLevel, $"greedy level {greedy.HeroLevel}, idle level {idle.HeroLevel}");
    }

    [Fact]
    public void Time_away_is_flagged_frozen_and_paid_on_return()
    {
        using var folder = new TempFolder();
        // Twenty minutes of a day that is all but ten minutes away: ten played, ten away.
        var options = Options(folder.Sub("out"), TimeSpan.FromMinutes(20), Strategy.Greedy, TimeSpan.FromDays(1) - TimeSpan.FromMinutes(10));

        var result = SimulationJob.Run(options);

        var rows = ReadCsv(options.CsvPath);
        // Of 21 lines, minutes 11 to 19 are away. Minute 10 still counts as played and minute 20
        // as already back.
        Assert.Equal(Enumerable.Range(0, 21).Select(m => m >= 11 && m < 20 ? "1" : "0"), rows.Select(r => r["away"]));
        // The gold text must be the same on all nine away lines: nothing is earned until the
        // return.
        Assert.Single(rows.Where(r => r["away"] == "1").Select(r => r["gold"]).Distinct());
        var left = result.Samples[10].Gold;
        var back = result.Samples[20].Gold;
        // The pay for ten minutes away must more than double the gold held at minute 10.
        Assert.True(back > left * new IdleFloat(2f), $"left with {left}, back with {back}");
        Assert.Equal([(TimeSpan.FromMinutes(10), TimeSpan.FromMinutes(20))], result.AwaySpans);
    }
}
