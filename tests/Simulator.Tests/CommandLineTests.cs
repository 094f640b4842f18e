/*
 * Runs the simulator's command line inside the test process and checks what it refuses and what it
 * parses. Execute calls Program.Execute with a temporary folder standing as the player's data
 * folder, and returns the exit code with the error text. The refusal tests also check that no
 * output folder appears or that a save is unchanged; the last two tests call the parsers directly.
 */
namespace Simulator.Tests;

public sealed class CommandLineTests
{
    private static (int Code, string Errors) Execute(TempFolder folder, params string[] args)
    {
        // Console.Error belongs to the whole process, so it is swapped for the call and put back
        // in the finally block even when Execute throws.
        var errors = new StringWriter();
        var previous = Console.Error;
        Console.SetError(errors);
        try
        {
            // Tuple items are evaluated left to right, so the errors are read after the run has
            // written them.
            return (Program.Execute(args, new SimulatorCommandLine(folder.Sub("player"))), errors.ToString());
        }
        finally
        {
            Console.SetError(previous);
        }
    }

    [Theory]
    [InlineData("--strategy", "nope", "--strategy takes greedy or idle, not 'nope'")]
    [InlineData("--hours", "0", "--hours takes a number of hours above 0")]
    [InlineData("--hours", "-3", "--hours")]
    [InlineData("--hours", "two", "--hours takes a number of hours above 0")]
    [InlineData("--offline", "8x", "--offline takes the time away each day")]
    [InlineData("--offline", "-2h", "--offline")]
    [InlineData("--offline", "24h", "--offline takes the time away each day, below 24 hours")]
    [InlineData("--offline", "h", "--offline takes the time away each day")]
    [InlineData("--country", "mars", "--country takes usa or russia, not 'mars'")]
    public void A_bad_value_is_named_with_exit_code_2_and_nothing_is_written(string option, string value, string message)
    {
        using var folder = new TempFolder();
        var output = folder.Sub("out");

        // The --out folder is a good one, so the bad value is the sole reason for refusal, and the
        // folder's absence shows that the run never began.
        var (code, errors) = Execute(folder, option, value, "--out", output);

        Assert.Equal(Program.BadInput, code);
        Assert.Contains(message, errors);
        Assert.False(Directory.Exists(output));
    }

    [Fact]
    public void Without_an_out_folder_nothing_runs()
    {
        using var folder = new TempFolder();

        var (code, errors) = Execute(folder, "--hours", "1");

        Assert.Equal(Program.BadInput, code);
        Assert.Contains("--out", errors);
    }

    public enum Folder
    {
        PlayersDataFolderAsOut,
        OutHoldingASave,
        DataFolderHoldingASave,
        PlayersDataFolderAsDataFolder,
    }

    [Theory]
    [InlineData(Folder.PlayersDataFolderAsOut, "is the player's data folder")]
    [InlineData(Folder.OutHoldingASave, "holds a save")]
    [InlineData(Folder.DataFolderHoldingASave, "holds a save")]
    [InlineData(Folder.PlayersDataFolderAsDataFolder, "is the player's data folder")]
    public void A_folder_with_a_players_save_is_refused_and_left_as_it_was(Folder kind, string message)
    {
        using var folder = new TempFolder();
        var player = folder.Sub("player");
        var saved = folder.Sub("saved");
        // Both folders get a save, so every kind starts from the same disk and differs just in the
        // arguments.
        foreach (var holder in new[] { player, saved })
        {
            Directory.CreateDirectory(holder);
            File.WriteAllText(Path.Combine(holder, "save.db"), "a player's progress");
        }
        // The first case adds a trailing separator, so the player's folder must be recognised even
        // when its path is spelled differently. The two --data-dir cases name a fresh --out
        // folder, which must not be created either.
        string[] args = kind switch
        {
            Folder.PlayersDataFolderAsOut => ["--out", player + Path.DirectorySeparatorChar],
            Folder.OutHoldingASave => ["--out", saved],
            Folder.DataFolderHoldingASave => ["--out", folder.Sub("out"), "--data-dir", saved],
            _ => ["--out", folder.Sub("out"), "--data-dir", player],
        };

        var (code, errors) = Execute(folder, args);

        Assert.Equal(Program.BadInput, code);
        Assert.Contains(message, errors);
        Assert.Equal(["save.db"], Directory.GetFiles(saved).Select(Path.GetFileName));
        Assert.Equal("a player's progress", File.ReadAllText(Path.Combine(saved, "save.db")));
        Assert.False(Directory.Exists(folder.Sub("out")));
    }

    /// <summary>
    /// A number needs its unit straight after it, and units run from large to small: 7h30m is 25200
    /// + 1800 = 27000 seconds, while 30m8h is refused. Fractions count, so 1.5h equals 90m. Text
    /// that does not fit gives null, not an exception.
    /// </summary>
    [Theory]
    [InlineData("8h", 8 * 3600)]
    [InlineData("7h30m", 7 * 3600 + 1800)]
    [InlineData("90m", 5400)]
    [InlineData("45s", 45)]
    [InlineData("1.5h", 5400)]
    [InlineData("8", null)]
    [InlineData("8 h", null)]
    [InlineData("", null)]
    [InlineData("30m8h", null)]
    public void Durations_read_as_hours_minutes_and_seconds_in_that_order(string text, int? seconds)
    {
        Assert.Equal(seconds is { } s ? TimeSpan.FromSeconds(s) : null, DurationText.Parse(text));
    }

    [Fact]
    public void A_good_command_line_gives_the_options_it_names()
    {
        using var folder = new TempFolder();
        var commandLine = new SimulatorCommandLine(folder.Sub("player"));

        // russia comes out as "Russia", IDLE is matched without regard to case, and the relative
        // path sim becomes a full one.
        var parsed = commandLine.Parse(["--country", "russia", "--hours", "2.5", "--strategy", "IDLE", "--seed", "7", "--offline", "8h", "--out", "sim", "--progress"]);

        Assert.Empty(parsed.Errors);
        Assert.Equal(
            new SimulationOptions("Russia", TimeSpan.FromHours(2.5), Strategy.Idle, 7, TimeSpan.FromHours(8), Path.GetFullPath("sim"), Progress: true),
            commandLine.Options(parsed));
    }
}
