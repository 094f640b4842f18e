/*
 * Takes and releases folder locks within one process and checks who is refused. Acquire returns an
 * object in each of these cases, and InUseElsewhere tells whether another holder has the folder.
 * The lock file remains after release, holding the process id of its last holder.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

[Collection("Environment")]
public sealed class DataFolderLockTests
{
    [Fact]
    public void A_held_folder_is_refused_until_released_and_the_file_names_the_holder()
    {
        using var folder = new TempFolder();

        // Has no using, because it must be released midway, before the third attempt.
        var first = DataFolderLock.Acquire(folder.Root);
        // The refused lock is disposed while the first is still held.
        using (var second = DataFolderLock.Acquire(folder.Root))
        {
            Assert.False(first.InUseElsewhere);
            Assert.True(second.InUseElsewhere);
        }
        first.Dispose();
        using (var third = DataFolderLock.Acquire(folder.Root))
        {
            Assert.False(third.InUseElsewhere);
        }

        // Read once released: the lock keeps out readers that take file locks too.
        Assert.Equal($"{Environment.ProcessId}\n", File.ReadAllText(folder.PathOf(DataFolderLock.FileName)));
    }

    [Fact]
    public void A_lock_file_left_behind_blocks_nobody()
    {
        using var folder = new TempFolder();
        // The old text is longer than a process id, so the final comparison also shows that it was
        // cut off and not just partly overwritten.
        File.WriteAllText(folder.PathOf(DataFolderLock.FileName), "999999999\nleft by a crash, longer than a process id");

        using (var folderLock = DataFolderLock.Acquire(folder.Root))
        {
            Assert.False(folderLock.InUseElsewhere);
        }

        Assert.Equal($"{Environment.ProcessId}\n", File.ReadAllText(folder.PathOf(DataFolderLock.FileName)));
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_file_is_logged_and_left_unlocked()
    {
        using var log = new LogCapture();
        using var folder = new TempFolder();
        // Never created, so there is nowhere to put the lock file.
        var missing = folder.PathOf("not there");

        using var folderLock = DataFolderLock.Acquire(missing);

        // False here means only that no other holder was found, not that a lock is held.
        Assert.False(folderLock.InUseElsewhere);
        Assert.Contains($"[warn] cannot lock data folder {missing}", log.Text);
    }
}
