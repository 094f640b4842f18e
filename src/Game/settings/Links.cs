using Engine.Diagnostics;
using Engine.Platform;
using Game.Core;

namespace Game.Settings;

/// <summary>
/// The game's outward addresses, from one settings file shipped with it (name=address lines, '#' comments). A name
/// the file leaves out keeps its placeholder under the reserved .example domain; an address that is not absolute http
/// or https is refused for that link alone, which then has no address (its button is disabled).
/// </summary>
public sealed class Links
{
    public const string FileName = "links.settings";

    public const string PrivacyPolicy = "privacy_policy";
    public const string Patreon = "patreon";
    public const string PatreonComic = "patreon_comic";
    public const string Facebook = "facebook";
    public const string Twitter = "twitter";
    public const string Store = "store";

    public static readonly IReadOnlyList<string> Names = [PrivacyPolicy, Patreon, PatreonComic, Facebook, Twitter, Store];

    private static readonly Dictionary<string, string> s_placeholders = new(StringComparer.Ordinal)
    {
        [PrivacyPolicy] = "https://good-evil-tycoon.example/privacy",
        [Patreon] = "https://patreon.good-evil-tycoon.example/",
        [PatreonComic] = "https://patreon.good-evil-tycoon.example/comic",
        [Facebook] = "https://facebook.good-evil-tycoon.example/",
        [Twitter] = "https://twitter.good-evil-tycoon.example/",
        [Store] = "https://store.good-evil-tycoon.example/",
    };

    private static readonly Lazy<Links> s_game = new(() => Load(DefaultPath));

    private readonly Dictionary<string, string?> _addresses;

    private Links(Dictionary<string, string?> addresses) => _addresses = addresses;

    public static string DefaultPath => Path.Combine(ContentFiles.Root, FileName);

    /// <summary>Every link at its placeholder.</summary>
    public static Links Placeholders => new(s_placeholders.ToDictionary(static p => p.Key, static string? (p) => p.Value, StringComparer.Ordinal));

    public string? privacyPolicy => Address(PrivacyPolicy);

    public string? patreon => Address(Patreon);

    public string? patreonComic => Address(PatreonComic);

    public string? facebook => Address(Facebook);

    public string? twitter => Address(Twitter);

    public string? store => Address(Store);

    /// <summary>The shipped file, read once.</summary>
    public static Links ForGame() => s_game.Value;

    /// <summary>The address of a link, or null when the file's address for it was refused.</summary>
    public string? Address(string name) => _addresses.GetValueOrDefault(name);

    /// <summary>The links of a settings file; a file that cannot be read leaves every link at its placeholder.</summary>
    public static Links Load(string path)
    {
        try
        {
            return Parse(path, File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Links file {path} cannot be read ({e.Message}); every link keeps its placeholder.");
            return Placeholders;
        }
    }

    /// <summary>The links of the text of a settings file; <paramref name="file"/> names it in the log.</summary>
    public static Links Parse(string file, string text)
    {
        var links = Placeholders;
        var lineOf = new Dictionary<string, int>(StringComparer.Ordinal);
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }
            var number = i + 1;
            var equals = line.IndexOf('=');
            var name = equals < 0 ? line : line[..equals].Trim();
            if (equals < 0 || !s_placeholders.ContainsKey(name))
            {
                Log.Warn($"{file}, line {number}: {LogText.Quote(line)} is not a link (the names are {string.Join(", ", Names)}); it is ignored.");
                continue;
            }
            if (lineOf.TryGetValue(name, out var first))
            {
                Log.Warn($"{file}, line {number}: {name} is set a second time (first on line {first}); the first stays.");
                continue;
            }
            lineOf[name] = number;
            var address = line[(equals + 1)..].Trim();
            if (DesktopPlatform.IsWebAddress(address))
            {
                links._addresses[name] = address;
                continue;
            }
            Log.Error($"{file}, line {number}: {name} must be an absolute http or https address, not {LogText.Quote(address)}; that link is disabled.");
            links._addresses[name] = null;
        }
        return links;
    }
}
