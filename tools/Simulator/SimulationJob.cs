using Engine.Diagnostics;
using Engine.Storage;

namespace Simulator;

/// <summary>A whole simulation as the command runs it: the store, the run, then the CSV and the plot in the out folder.</summary>
public static class SimulationJob
{
    /// <param name="report">Where the hourly progress lines go; none: no progress.</param>
    public static SimulationResult Run(SimulationOptions options, Action<string>? report = null)
    {
        Directory.CreateDirectory(options.OutDirectory);
        var store = OpenStore(options);
        try
        {
            var result = new Simulation(options, report).Run(store);
            CsvReport.Write(options.CsvPath, result.Samples);
            PlotReport.Write(options.PlotPath, result, options);
            return result;
        }
        finally
        {
            (store as IDisposable)?.Dispose();
        }
    }

    private static MemoryPreferenceStore OpenStore(SimulationOptions options)
    {
        if (options.DataDirectory is not { } folder)
        {
            return new MemoryPreferenceStore();
        }
        Directory.CreateDirectory(folder);
        var store = SqlitePreferenceStore.Open(Path.Combine(folder, DataDirectory.SaveFileName));
        Log.Info($"the simulated player's save is {Path.Combine(folder, DataDirectory.SaveFileName)}");
        return store;
    }
}
