/*
 * Runs the simulator from the console: parse, check, simulate, then print a summary. Execute stops
 * with BadInput on parse errors; otherwise it attaches Run as the command's action and lets the
 * parse result invoke it. Run returns 0 once both output files are written.
 */
using Engine.Diagnostics;

namespace Simulator;

public static class Program
{
    /// <summary>Bad input: nothing has run and nothing was written.</summary>
    public const int BadInput = 2;

    public static int Main(string[] args) => Execute(args, new SimulatorCommandLine());

    /// <summary>Runs the command line against a given idea of where the player's data lives.</summary>
    public static int Execute(string[] args, SimulatorCommandLine commandLine)
    {
        var parsed = commandLine.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            foreach (var error in parsed.Errors)
            {
                Console.Error.WriteLine(error.Message);
            }
            Console.Error.WriteLine("Run with --help to see the options.");
            return BadInput;
        }
        // Options reads values that are only valid after an error-free parse, so it is called
        // inside the action, not earlier.
        commandLine.Command.SetAction(result => Run(commandLine.Options(result)));
        return parsed.Invoke();
    }

    private static int Run(SimulationOptions options)
    {
        // Set before the job starts, so that information lines logged while the store opens are
        // dropped too.
        Log.Sink = new QuietLog(Console.Error);
        var result = SimulationJob.Run(options, options.Progress ? Console.Error.WriteLine : null);
        var last = result.Samples[^1];
        Console.WriteLine($"{options.Duration.TotalHours:0.##} simulated hours in {result.RunTime.TotalSeconds:F1} s: gold {CsvReport.Number(last.Gold)}, "
            + $"{CsvReport.Number(last.IncomePerSecond)} per second, hero level {last.HeroLevel}, {last.Reincarnations} reincarnations, {last.Purchases} purchases.");
        Console.WriteLine($"Wrote {options.CsvPath} and {options.PlotPath}.");
        return 0;
    }
}
