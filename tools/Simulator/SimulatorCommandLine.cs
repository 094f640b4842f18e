/*
 * Defines the simulator's options and turns the arguments into SimulationOptions. Parse builds the
 * command on first use and runs the custom parsers and folder validators, which report problems as
 * errors on the result. Options must be called only on a result without errors, because it relies
 * on those checks and does none itself. The folder checks keep both output folders away from the
 * player's data and from any folder that already holds a save.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Engine.Storage;
using Game.Core;
using Game.Scenes;

namespace Simulator;

/// <summary>The simulator's command line, with every check on its values done before anything is created or written.</summary>
/// <param name="playerDataFolder">The player's data folder as the game finds it, which the simulator keeps off.</param>
public sealed class SimulatorCommandLine(string playerDataFolder)
{
    private static readonly string[] s_countries = [SceneNames.Usa, SceneNames.Russia];

    private readonly Option<string> _country = new("--country")
    {
        Description = "The country to play: usa or russia",
        DefaultValueFactory = _ => SceneNames.Usa,
        CustomParser = ParseCountry,
    };

    private readonly Option<double> _hours = new("--hours")
    {
        Description = "Simulated hours in all, time away included",
        DefaultValueFactory = _ => 48,
        CustomParser = ParseHours,
    };

    /// <summary>
    /// Nullable because the parser returns null for an unknown name; it adds an error as well, so
    /// Options never sees that null after a clean parse.
    /// </summary>
    private readonly Option<Strategy?> _strategy = new("--strategy")
    {
        Description = "How the player plays: " + string.Join("; ", Strategy.All.Select(s => s.Name + " (" + s.Description + ")")),
        DefaultValueFactory = _ => Strategy.Greedy,
        CustomParser = ParseStrategy,
    };

    private readonly Option<int> _seed = new("--seed") { Description = "Seed of the game's random source", DefaultValueFactory = _ => 1 };

    /// <summary>
    /// There is no default factory: left out, the option reads as the default TimeSpan, which is
    /// zero.
    /// </summary>
    private readonly Option<TimeSpan> _offline = new("--offline")
    {
        Description = "Time away each simulated day, such as 8h or 7h30m (default 0: never away)",
        CustomParser = ParseOffline,
    };

    private readonly Option<string> _out = new("--out") { Description = "Folder for simulation.csv and simulation.png", Required = true };

    private readonly Option<string?> _dataDir = new("--data-dir")
    {
        Description = "Keep the simulated player's save in a new data folder (default: in memory only)",
    };

    private readonly Option<bool> _progress = new("--progress") { Description = "Report each simulated hour on the error stream" };

    public SimulatorCommandLine()
        : this(DataDirectory.Locate(GameSetup.Identity, null))
    {
    }

    /// <summary>
    /// Built once and kept. Build adds validators to the option fields, so a second build would add
    /// them again, and Program sets its action on the same instance that was parsed.
    /// </summary>
    public RootCommand Command => field ??= Build();

    public ParseResult Parse(IReadOnlyList<string> args) => Command.Parse(args);

    /// <summary>What a command line without errors asks for.</summary>
    public SimulationOptions Options(ParseResult result) => new(
        result.GetValue(_country)!,
        TimeSpan.FromHours(result.GetValue(_hours)),
        result.GetValue(_strategy)!,
        result.GetValue(_seed),
        result.GetValue(_offline),
        Path.GetFullPath(result.GetValue(_out)!),
        result.GetValue(_progress),
        result.GetValue(_dataDir) is { } data ? Path.GetFullPath(data) : null);

    private RootCommand Build()
    {
        // Attached here and not in the field initialisers, which cannot refer to the instance
        // method that reads playerDataFolder.
        _out.Validators.Add(result => KeepOffPlayerData(result, "--out"));
        _dataDir.Validators.Add(result => KeepOffPlayerData(result, "--data-dir"));
        return new RootCommand("Plays a country of Good & Evil Tycoon headless and writes what happens, minute by minute.")
        {
            _country, _hours, _strategy, _seed, _offline, _out, _dataDir, _progress,
        };
    }

    /// <summary>
    /// Rejects an empty path, the player's data folder itself, and any folder with a save file in
    /// it. A folder that does not exist yet passes. One consequence for --data-dir: a folder
    /// holding the save of an earlier simulation is refused, so each kept run needs a new one.
    /// </summary>
    private void KeepOffPlayerData(OptionResult result, string name)
    {
        var token = result.Tokens.Count > 0 ? result.Tokens[^1].Value : "";
        // Must come before GetFullPath, which throws on an empty path.
        if (string.IsNullOrWhiteSpace(token))
        {
            result.AddError($"{name} needs a folder; it was given an empty path.");
            return;
        }
        // Resolves relative paths the same way Options does, so the folder checked is the folder
        // used later.
        var folder = Path.GetFullPath(token);
        if (SameFolder(folder, playerDataFolder))
        {
            result.AddError($"{name} {folder} is the player's data folder; give the simulator a folder of its own.");
        }
        else if (File.Exists(Path.Combine(folder, DataDirectory.SaveFileName)))
        {
            result.AddError($"{name} {folder} holds a save ({DataDirectory.SaveFileName}); the simulator leaves saves alone. Give it an empty folder.");
        }
    }

    /// <summary>
    /// Expects a to be a full path already; b is made full here. Trailing separators are ignored,
    /// so /data/game/ matches /data/game. Case counts on Linux only.
    /// </summary>
    private static bool SameFolder(string a, string b) =>
        string.Equals(Path.TrimEndingDirectorySeparator(a), Path.TrimEndingDirectorySeparator(Path.GetFullPath(b)),
            OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase);

    private static string Last(ArgumentResult result) => result.Tokens.Count > 0 ? result.Tokens[^1].Value : "";

    private static string ParseCountry(ArgumentResult result)
    {
        var token = Last(result);
        // Matches in any case but yields the scene's own spelling from the list, which later code
        // uses as the scene name.
        var country = s_countries.FirstOrDefault(c => string.Equals(c, token, StringComparison.OrdinalIgnoreCase));
        if (country is null)
        {
            result.AddError($"--country takes usa or russia, not '{token}'.");
            return SceneNames.Usa;
        }
        return country;
    }

    private static double ParseHours(ArgumentResult result)
    {
        var token = Last(result);
        // The invariant culture makes 1.5 mean the same on every machine, and 1,5 is refused. NaN
        // fails the comparisons and infinity the upper bound, so TimeSpan.FromHours later gets a
        // finite number. The limit of 8760 hours is itself accepted.
        if (double.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var hours) && hours > 0 && hours <= 24 * 365)
        {
            return hours;
        }
        result.AddError($"--hours takes a number of hours above 0 and at most a year ({24 * 365}), not '{token}'.");
        // Only fills the return value: the error added above makes Program stop before it reads
        // any option.
        return 0;
    }

    private static Strategy? ParseStrategy(ArgumentResult result)
    {
        var token = Last(result);
        var strategy = Strategy.Find(token);
        if (strategy is null)
        {
            result.AddError($"--strategy takes {string.Join(" or ", Strategy.All.Select(s => s.Name))}, not '{token}'.");
        }
        return strategy;
    }

    private static TimeSpan ParseOffline(ArgumentResult result)
    {
        var token = Last(result);
        // A bare 0 needs its own case because DurationText accepts no number without a unit. Other
        // text goes through it: 7h30m becomes 27000 seconds, while 8 alone gives null and ends in
        // the error below.
        var away = token == "0" ? TimeSpan.Zero : DurationText.Parse(token);
        // A null fails the pattern, so bad text and too long a time share one error. The bound is
        // strict because Simulation plays each day until its end less this time: 23h leaves one
        // hour of play, 24h would leave none.
        if (away is { } time && time < TimeSpan.FromDays(1))
        {
            return time;
        }
        result.AddError($"--offline takes the time away each day, below 24 hours, such as 8h, 90m or 7h30m (or 0), not '{token}'.");
        return TimeSpan.Zero;
    }
}
