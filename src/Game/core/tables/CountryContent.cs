namespace Game.Core;

/// <summary>
/// One kind of authored content, read once per process per country from content/(country)/: reloading a country
/// scene (after a claim, a flight) must not reread or reparse its files.
/// </summary>
public sealed class CountryContent<T>(Func<string, T> loadFromFolder) where T : class
{
    private readonly Dictionary<string, T> _byCountry = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The content of a country scene ("Usa", "Russia"); cached.</summary>
    /// <exception cref="ContentError">A file is missing or malformed.</exception>
    public T ForCountry(string country)
    {
        if (!_byCountry.TryGetValue(country, out var content))
        {
            content = loadFromFolder(Path.Combine(ContentFiles.Root, country.ToLowerInvariant()));
            _byCountry[country] = content;
        }
        return content;
    }
}
