using Engine.Platform;
using Game.Core;

namespace Game.Story;

/// <summary>
/// The game's outward addresses (links.tsv in the content folder): a name and an absolute http or https address per
/// line, checked once so a bad address stops start-up with the file and line.
/// </summary>
public sealed class LinkSettings
{
    public const string LinksFile = "links.tsv";
    public const string NameColumn = "name";
    public const string AddressColumn = "address";
    public const string PrivacyPolicy = "privacy_policy";

    private static readonly string[] s_columns = [NameColumn, AddressColumn];
    private static readonly Lazy<LinkSettings> s_game = new(() => Load(Path.Combine(ContentFiles.Root, LinksFile)));

    private readonly Dictionary<string, string> _addresses;

    private LinkSettings(string file, Dictionary<string, string> addresses)
    {
        File = file;
        _addresses = addresses;
    }

    public string File { get; }

    /// <summary>The game's links; read once.</summary>
    /// <exception cref="ContentError">The file is missing or malformed.</exception>
    public static LinkSettings ForGame() => s_game.Value;

    /// <exception cref="ContentError">The link is not in the file.</exception>
    public string Address(string name) => _addresses.TryGetValue(name, out var address)
        ? address
        : throw new ContentError(File, "whole file", $"has no link \"{name}\"");

    /// <exception cref="ContentError">A line has no name, a name twice, or an address that is not absolute http or https.</exception>
    public static LinkSettings Parse(string file, string text)
    {
        var table = TsvTable.Parse(file, text, s_columns);
        var addresses = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var row in table.Rows)
        {
            var name = table.Cell(row, NameColumn);
            var address = table.Cell(row, AddressColumn);
            if (name.Length == 0 || !addresses.TryAdd(name, address))
            {
                throw new ContentError(file, $"line {row.Line}", name.Length == 0 ? "has no name" : $"names \"{name}\" a second time");
            }
            if (!DesktopPlatform.IsWebAddress(address))
            {
                throw new ContentError(file, $"line {row.Line}", $"\"{address}\" is not an absolute http or https address");
            }
        }
        return new LinkSettings(file, addresses);
    }

    private static LinkSettings Load(string path) => Parse(path, ContentFiles.Read(path));
}
