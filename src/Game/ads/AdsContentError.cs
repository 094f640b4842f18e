namespace Game.Ads;

/// <summary>Authored ads content that cannot be used; names the file, the entry and what is wrong.</summary>
public sealed class AdsContentError : Exception
{
    public AdsContentError(string file, string entry, string problem)
        : base($"{file}, {entry}: {problem}")
    {
        File = file;
        Entry = entry;
        Problem = problem;
    }

    public string File { get; }

    /// <summary>Where in the file: a line, or the whole file.</summary>
    public string Entry { get; }

    public string Problem { get; }
}
