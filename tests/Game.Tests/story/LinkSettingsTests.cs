/*
 * Checks that LinkSettings finds addresses by name and refuses bad lines while parsing, but an
 * unknown name at lookup.
 */
using Game.Core;
using Game.Story;

namespace Game.Tests.Story;

public sealed class LinkSettingsTests
{
    /// <summary>
    /// Puts the header in front, so a test writes data lines alone, each ended by a newline.
    /// </summary>
    private static LinkSettings Parse(string lines) => LinkSettings.Parse("links.tsv", "name\taddress\n" + lines);

    [Fact]
    public void Addresses_are_found_by_name_and_an_unknown_name_is_an_error()
    {
        var links = Parse("privacy_policy\thttps://a.example/p\nshop\thttp://b.example/\n");

        Assert.Equal("https://a.example/p", links.Address("privacy_policy"));
        Assert.Throws<ContentError>(() => links.Address("patreon"));
    }

    /// <summary>
    /// The repeated name carries two valid addresses, so the repeat itself is the error. The file
    /// and javascript rows have a scheme, but not a web one; the last has none.
    /// </summary>
    [Theory]
    [InlineData("\thttps://a.example/\n", "has no name")]
    [InlineData("p\thttps://a.example/\np\thttps://b.example/\n", "a second time")]
    [InlineData("p\tfile:///etc/passwd\n", "not an absolute http or https address")]
    [InlineData("p\tjavascript:alert(1)\n", "not an absolute http or https address")]
    [InlineData("p\tprivacy.example\n", "not an absolute http or https address")]
    public void A_line_without_a_name_twice_or_without_a_web_address_is_refused(string lines, string problem)
    {
        var error = Assert.Throws<ContentError>(() => Parse(lines));

        Assert.Contains(problem, error.Problem);
    }
}
