/*
 * Plays each country's real scene headless for two simulated hours and checks when the player
 * reaches its milestones. Run drives a PlaythroughBot and keeps its event list per country, so
 * both tests share one simulation of Usa. One test turns the lists into Markdown and compares it
 * with the checked-in PLAYTHROUGH.md, which it first rewrites when asked; the other puts limits on
 * two early goals.
 */
using System.Globalization;
using System.Text;
using Game.Core;

namespace Game.Tests.Economy;

public sealed class PlaythroughTests
{
    private const string UpdateVariable = "UPDATE_PACING";
    /// <summary>
    /// The bot decides once per simulated second, so this makes 7200 decisions per country.
    /// </summary>
    private const double PlaySeconds = 2 * 3600;

    [Fact]
    public void The_content_folder_playthrough_matches_a_headless_run()
    {
        var runs = new[] { (SceneNames.Usa, Run(SceneNames.Usa)), (SceneNames.Russia, Run(SceneNames.Russia)) };
        var expected = Markdown(runs);
        var path = Path.Combine(RepositoryRoot(), "src", "Game", "content", "PLAYTHROUGH.md");
        if (Environment.GetEnvironmentVariable(UpdateVariable) == "1")
        {
            File.WriteAllText(path, expected);
        }
        Assert.True(File.Exists(path) && File.ReadAllText(path) == expected,
            $"{path} is out of date with the content; run the economy tests with {UpdateVariable}=1 to rewrite it.");
    }

    [Fact]
    public void The_first_manager_comes_within_minutes_and_the_hero_reaches_level_seven_within_the_run()
    {
        var events = Run(SceneNames.Usa);
        // The bot observes after advancing a full second, so 1 is the earliest time an event can
        // carry. Seconds throws if no manager was ever noted.
        Assert.InRange(Seconds(events, "first manager"), 1, 10 * 60);
        // The event name goes on with the job title in brackets, hence the prefix match. The bot
        // notes each level from 1 up to the current one, so a hero beyond seven still has this
        // entry.
        Assert.Contains(events, e => e.Event.StartsWith("hero level 7", StringComparison.Ordinal));
    }

    private static double Seconds(IReadOnlyList<(string Event, double Seconds)> events, string name) =>
        events.Single(e => e.Event == name).Seconds;

    /// <summary>
    /// Static because xUnit creates a new class instance for each test. Tests of one class run one
    /// after another by default, so a plain dictionary is enough.
    /// </summary>
    private static readonly Dictionary<string, IReadOnlyList<(string, double)>> s_runs = new();

    private static IReadOnlyList<(string Event, double Seconds)> Run(string country)
    {
        if (!s_runs.TryGetValue(country, out var events))
        {
            // Taps are given per decision, and a decision spans four frames of 0.25 s, so this is
            // two taps per simulated second.
            var bot = new PlaythroughBot(country, tapsPerSecond: 2);
            bot.Play(PlaySeconds);
            events = bot.Events.ToList();
            s_runs[country] = events;
        }
        return events;
    }

    /// <summary>
    /// The introduction repeats the bot's settings in prose (two hours, two taps, a quarter of the
    /// gold). Change it together with them, then rewrite the document, as the comparison covers the
    /// whole text.
    /// </summary>
    private static string Markdown(IEnumerable<(string Country, IReadOnlyList<(string Event, double Seconds)> Events)> runs)
    {
        var text = new StringBuilder();
        text.AppendLine("# A headless playthrough");
        text.AppendLine();
        text.AppendLine("When a simple player reaches each step, measured by running the real country scene headless for two");
        text.AppendLine("hours of game time (`tests/Game.Tests/economy/PlaythroughTests.cs`; run the economy tests with");
        text.AppendLine("`UPDATE_PACING=1` to rewrite this file). The player taps the hero twice a second, collects every full");
        text.AppendLine("bar, takes every promotion and every affordable upgrade at once, and buys the Good or Evil level with");
        text.AppendLine("the lowest price per added gold per second, buying prestige levels first when a promotion or an Evil");
        text.AppendLine("level needs prestige (never more than a quarter of its gold on one). No offline time, shop, birds,");
        text.AppendLine("television or reincarnation: those come on top.");
        foreach (var (country, events) in runs)
        {
            text.AppendLine();
            text.AppendLine($"## {country}");
            text.AppendLine();
            text.AppendLine("| step | reached after |");
            text.AppendLine("|---|---|");
            foreach (var (name, seconds) in events)
            {
                text.AppendLine($"| {name} | {Duration(seconds)} |");
            }
        }
        return text.ToString();
    }

    /// <summary>
    /// Switches unit at two minutes: 119 gives "119 s", 120 gives "2.0 min" and 450 gives "7.5
    /// min". The invariant culture keeps the decimal point on every machine.
    /// </summary>
    private static string Duration(double seconds) => seconds < 120
        ? string.Create(CultureInfo.InvariantCulture, $"{seconds:F0} s")
        : string.Create(CultureInfo.InvariantCulture, $"{seconds / 60:F1} min");

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "GoodEvilTycoon.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("repository root not found");
    }
}
