using Engine.Diagnostics;

namespace Game.Ads.Settings;

/// <summary>
/// Reads the ads settings: key=value lines (blank lines and lines starting with '#' are skipped), then one
/// environment variable per key on top. A file with an unknown key or an impossible value is refused as a whole, with
/// its name and line in the log, and the defaults are used; a bad variable is ignored, with its name in the log.
/// </summary>
public static class AdsSettingsLoader
{
    /// <summary>Prefix of the variables that override single keys: GOOD_EVIL_TYCOON_ADS_FILL_RATE=0 and so on.</summary>
    public const string EnvironmentPrefix = "GOOD_EVIL_TYCOON_ADS_";

    /// <summary>Variable naming another settings file.</summary>
    public const string FileVariable = EnvironmentPrefix + "SETTINGS";

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "ads", "ads.settings");

    /// <summary>The variable that overrides <paramref name="key"/>.</summary>
    public static string VariableFor(string key) => EnvironmentPrefix + key.ToUpperInvariant();

    /// <summary>The settings file (the default one, or the one the environment names) with the environment on top.</summary>
    public static AdsSettings Load(Func<string, string?> environment) =>
        Load(environment(FileVariable) ?? DefaultPath, environment);

    public static AdsSettings Load(string path, Func<string, string?> environment) =>
        ApplyEnvironment(ReadFile(path), environment);

    /// <summary>Settings from the text of a settings file; <paramref name="file"/> names it in the log.</summary>
    public static AdsSettings Parse(string file, string text)
    {
        var settings = AdsSettings.Default;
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
            if (equals < 0)
            {
                return Refuse(file, number, $"\"{line}\" is not a key=value line");
            }
            var key = line[..equals].Trim();
            var value = line[(equals + 1)..].Trim();
            if (lineOf.TryGetValue(key, out var first))
            {
                return Refuse(file, number, $"{key} is set twice (first on line {first})");
            }
            settings = AdsSettingKeys.Apply(settings, key, value, out var problem);
            if (problem is not null)
            {
                return Refuse(file, number, problem);
            }
            lineOf[key] = number;
        }
        if (AdsSettingKeys.BrokenRange(settings) is { } range)
        {
            // A range can only break through a key the file sets; the later of its two lines is the one to fix.
            var line = Math.Max(lineOf.GetValueOrDefault(range.Min), lineOf.GetValueOrDefault(range.Max));
            return Refuse(file, line, $"{range.Min} is above {range.Max}");
        }
        return settings;
    }

    private static AdsSettings ReadFile(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            Log.Warn($"Ads settings file {path} not found; the defaults are used.");
            return AdsSettings.Default;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Ads settings file {path} cannot be read ({e.Message}); the defaults are used.");
            return AdsSettings.Default;
        }
        return Parse(path, text);
    }

    private static AdsSettings ApplyEnvironment(AdsSettings fromFile, Func<string, string?> environment)
    {
        var settings = fromFile;
        foreach (var key in AdsSettingKeys.All)
        {
            var variable = VariableFor(key);
            var value = environment(variable);
            if (value is null)
            {
                continue;
            }
            settings = AdsSettingKeys.Apply(settings, key, value.Trim(), out var problem);
            if (problem is not null)
            {
                Log.Error($"Environment variable {variable}: {problem}; it is ignored.");
            }
        }
        if (AdsSettingKeys.BrokenRange(settings) is { } range)
        {
            Log.Error($"Environment variables: {range.Min} is above {range.Max}; the environment overrides are ignored.");
            return fromFile;
        }
        return settings;
    }

    private static AdsSettings Refuse(string file, int line, string problem)
    {
        Log.Error($"{file}, line {line}: {problem}. The ads settings file is refused; the defaults are used.");
        return AdsSettings.Default;
    }
}
