namespace Engine.Storage;

/// <summary>One backup of the save: its file, when it was taken (local wall-clock time, to the second) and its size in bytes.</summary>
public sealed record SaveBackup(string Path, DateTime Time, long Size)
{
    public string FileName => System.IO.Path.GetFileName(Path);
}
