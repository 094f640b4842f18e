namespace Engine.Storage;

/// <summary>Files the player asks for (save exports), written into the data folder under plain names only.</summary>
public sealed class DataFolderFiles(string folder)
{
    public string Folder { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));

    /// <summary>Writes <paramref name="text"/> (UTF-8) to <paramref name="name"/> in the folder, whole or not at all; returns the file's path.</summary>
    /// <exception cref="ArgumentException">The name is not a plain file name (a folder part, "..", a forbidden character).</exception>
    /// <exception cref="IOException">The file cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The file cannot be written.</exception>
    public string WriteText(string name, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var path = PathOf(name);
        Directory.CreateDirectory(Folder);
        var partial = path + ".partial";
        File.WriteAllText(partial, text);
        File.Move(partial, path, overwrite: true);
        return path;
    }

    private string PathOf(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name is "." or ".." || name != Path.GetFileName(name) ||
            name.Contains('\\') || name.AsSpan().IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
        {
            throw new ArgumentException($"'{name}' is not a plain file name.", nameof(name));
        }
        var path = Path.GetFullPath(Path.Combine(Folder, name));
        if (!string.Equals(Path.GetDirectoryName(path), Folder, StringComparison.Ordinal))
        {
            throw new ArgumentException($"'{name}' leads out of {Folder}.", nameof(name));
        }
        return path;
    }
}
