/*
 * Checks that Log.Excerpt keeps a logged value on one line and bounded in length, and that an
 * address refused by DesktopPlatform.OpenUrl reaches the log in that bounded form.
 */
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Tests.Storage;

namespace Engine.Tests.Diagnostics;

/// <summary>
/// xUnit runs the classes of one collection one after another, so this class does not overlap with
/// others in "Environment".
/// </summary>
[Collection("Environment")]
public sealed class LogExcerptTests
{
    [Theory]
    [InlineData("", "")]
    [InlineData("short value", "short value")]
    [InlineData("two\nlines\tand a tab", "two lines and a tab")]
    public void Short_values_are_quoted_whole_with_control_characters_as_spaces(string value, string expected) =>
        Assert.Equal(expected, Log.Excerpt(value));

    [Theory]
    [InlineData(Log.ExcerptLength + 1)]
    [InlineData(10_000_000)]
    public void Long_values_are_cut_to_a_prefix_that_says_how_long_they_were(int length)
    {
        var value = new string('7', length);

        var excerpt = Log.Excerpt(value);

        Assert.Equal($"{new string('7', Log.ExcerptLength)}… ({length} characters)", excerpt);
    }

    [Fact]
    public void A_refused_address_of_ten_megabytes_makes_a_short_log_line()
    {
        using var log = new LogCapture();

        var opened = new DesktopPlatform().OpenUrl("file:" + new string('a', 10_000_000));

        Assert.False(opened);
        Assert.InRange(log.Text.Length, 1, 300);
        // The count covers the whole address: five characters of "file:" plus ten million.
        Assert.Contains("(10000005 characters)", log.Text);
    }
}
