/*
 * Writes text through DataFolderFiles into temporary folders and checks the returned path, the
 * content and which entries exist afterwards. Listing the folders catches stray files as well as
 * missing ones.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>Files the player asks for land in the data folder under their plain name, and nowhere else.</summary>
public sealed class DataFolderFilesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_plain_name_is_written_whole_into_the_folder_and_replaced_by_a_later_write()
    {
        // The trailing separator must not show up doubled in the returned path.
        var files = new DataFolderFiles(_folder.Root + Path.DirectorySeparatorChar);

        var first = files.WriteText("export-1.txt", "one");
        var second = files.WriteText("export-1.txt", "two");

        Assert.Equal(_folder.PathOf("export-1.txt"), first);
        Assert.Equal(first, second);
        Assert.Equal("two", File.ReadAllText(first));
        // Two writes leave exactly one file, so no temporary or numbered copy stays behind.
        Assert.Equal([first], Directory.GetFiles(_folder.Root));
    }

    /// <summary>
    /// The backslash row is expected to fail on every platform, including those where a backslash
    /// is legal in a file name.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("../escape.txt")]
    [InlineData("sub/escape.txt")]
    [InlineData("sub\\escape.txt")]
    [InlineData("/tmp/escape.txt")]
    [InlineData("nul\0.txt")]
    public void A_name_that_is_not_plain_is_refused_and_nothing_is_written(string name)
    {
        // The data folder sits one level below the temporary root, so a write to "../escape.txt"
        // would land in the root, where the last check would see it.
        var inner = Directory.CreateDirectory(_folder.PathOf("data")).FullName;
        var files = new DataFolderFiles(inner);

        Assert.Throws<ArgumentException>(() => files.WriteText(name, "x"));

        Assert.Empty(Directory.GetFileSystemEntries(inner));
        Assert.Equal([inner], Directory.GetFileSystemEntries(_folder.Root));
    }
}
