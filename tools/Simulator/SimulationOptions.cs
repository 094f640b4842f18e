namespace Simulator;

/// <summary>What one simulation run is asked to do; every value has been checked.</summary>
/// <param name="Country">The country scene's name (Usa or Russia).</param>
/// <param name="Duration">Simulated time in all, the time away included.</param>
/// <param name="Offline">Time away each simulated day (the player's night); zero: never away.</param>
/// <param name="OutDirectory">Where the CSV and the plot go.</param>
/// <param name="DataDirectory">A data folder for a save file of the simulated player; none: an in-memory store.</param>
public sealed record SimulationOptions(
    string Country,
    TimeSpan Duration,
    Strategy Strategy,
    int Seed,
    TimeSpan Offline,
    string OutDirectory,
    bool Progress = false,
    string? DataDirectory = null)
{
    public const string CsvName = "simulation.csv";
    public const string PlotName = "simulation.png";

    public string CsvPath => Path.Combine(OutDirectory, CsvName);

    public string PlotPath => Path.Combine(OutDirectory, PlotName);
}
