using System.Globalization;
using System.Text;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// Keeps one process at a time in a data folder: an exclusive lock on a file in it, holding the owner's process
/// id. The system drops the lock when the process ends, however it ends, so a file left by a crash blocks nobody.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>Name of the lock file inside the data folder.</summary>
    public const string FileName = "instance.lock";

    // The error a lock held elsewhere gives: EWOULDBLOCK from flock on Unix, a sharing or lock violation on Windows.
    private const int WouldBlock = 11;
    private const int SharingViolation = 32;
    private const int LockViolation = 33;

    private FileStream? _file;

    private DataFolderLock(string folder, FileStream? file, bool inUseElsewhere)
    {
        Folder = folder;
        _file = file;
        InUseElsewhere = inUseElsewhere;
    }

    public string Folder { get; }

    /// <summary>Another process holds the folder; this one must write nothing in it.</summary>
    public bool InUseElsewhere { get; }

    /// <summary>
    /// Takes the lock on <paramref name="folder"/>. Never throws for the file system: a folder that cannot hold the
    /// lock file (missing, read-only) is logged and left unlocked, since no save can be written there either.
    /// </summary>
    public static DataFolderLock Acquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        FileStream file;
        try
        {
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when ((e.HResult & 0xFFFF) is WouldBlock or SharingViolation or LockViolation)
        {
            return new DataFolderLock(folder, null, inUseElsewhere: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"cannot lock data folder {folder}: {e.Message}");
            return new DataFolderLock(folder, null, inUseElsewhere: false);
        }
        try
        {
            // For a person wondering which process holds the folder; the lock itself is what counts.
            file.SetLength(0);
            file.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
            file.Flush();
        }
        catch (IOException e)
        {
            Log.Warn($"cannot write the process id into {path}: {e.Message}");
        }
        return new DataFolderLock(folder, file, inUseElsewhere: false);
    }

    /// <summary>Releases the lock; the file stays, so a waiting process never races its deletion.</summary>
    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
