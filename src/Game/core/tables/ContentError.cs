namespace Game.Core;

/// <summary>Authored content that cannot be used; names the file, the entry and what is wrong.</summary>
public sealed class ContentError : Exception
{
    public ContentError(string file, string entry, string problem)
        : base($"{file}, {entry}: {problem}")
    {
        File = file;
        Entry = entry;
        Problem = problem;
    }

    public string File { get; }

    /// <summary>Where in the file: a line, or a list and its entry.</summary>
    public string Entry { get; }

    public string Problem { get; }
}
