namespace Game.Career;

/// <summary>A country's job ladder, from the first job to the last.</summary>
public sealed class CareerContent(string source, IReadOnlyList<JobEntry> jobs)
{
    /// <summary>Jobs on every ladder: the hero's levels 0 to 14.</summary>
    public const int JobCount = 15;

    /// <summary>Where the ladder was read from, for messages.</summary>
    public string Source { get; } = source;

    public IReadOnlyList<JobEntry> Jobs { get; } = jobs;
}
