/*
 * Turns one key and its text into a changed copy of the ads settings, or into a message saying
 * what was expected. AdsSettingsLoader calls Apply for each setting in the file, then for each
 * environment variable that is set, and decides itself what a problem costs. It calls BrokenRange
 * only at the end of each pass, since a minimum and its maximum arrive one at a time:
 * load_delay_min=5 is above the default maximum of 3 until load_delay_max=10 follows. A new key
 * needs an entry in All, a case in Apply and an arm in Describe.
 */
using System.Globalization;
using Engine.Platform;
using Game.Ads.Sdk;

namespace Game.Ads.Settings;

/// <summary>The keys of the ads settings and how each one's text is read and checked.</summary>
public static class AdsSettingKeys
{
    public const string FillRate = "fill_rate";
    public const string LoadDelayMin = "load_delay_min";
    public const string LoadDelayMax = "load_delay_max";
    public const string AnswerDelay = "answer_delay";
    public const string Geography = "geography";
    public const string AdSecondsMin = "ad_seconds_min";
    public const string AdSecondsMax = "ad_seconds_max";
    public const string PrivacyPolicyUrl = "privacy_policy_url";

    /// <summary>
    /// Region names are matched exactly, so "EEA" is refused.
    /// </summary>
    public const string EeaRegion = "eea";
    public const string OtherRegion = "other";

    /// <summary>Longest delay accepted: anything longer is a typo, not a test.</summary>
    public const float MaxDelaySeconds = 3600f;

    public const int MaxAdSeconds = 60;

    /// <summary>
    /// The loader walks this list to look up environment variables, so a key left out could still
    /// be set from the file but not from the environment.
    /// </summary>
    public static readonly IReadOnlyList<string> All =
        [FillRate, LoadDelayMin, LoadDelayMax, AnswerDelay, Geography, AdSecondsMin, AdSecondsMax, PrivacyPolicyUrl];

    /// <summary>The settings with one key set from its text, or, with <paramref name="problem"/> set, unchanged.</summary>
    public static AdsSettings Apply(AdsSettings settings, string key, string value, out string? problem)
    {
        problem = null;
        // The guards parse as well as check, so a known key with bad text matches no case and
        // ends, like an unknown key, at the Describe call.
        switch (key)
        {
            case FillRate when Number(value, 0f, 1f, out var rate):
                return settings with { FillRate = rate };
            case LoadDelayMin when Number(value, 0f, MaxDelaySeconds, out var delay):
                return settings with { LoadDelayMin = delay };
            case LoadDelayMax when Number(value, 0f, MaxDelaySeconds, out var delay):
                return settings with { LoadDelayMax = delay };
            case AnswerDelay when Number(value, 0f, MaxDelaySeconds, out var delay):
                return settings with { AnswerDelay = delay };
            case Geography when value is EeaRegion or OtherRegion:
                return settings with { Geography = value == EeaRegion ? AdsRegion.Eea : AdsRegion.Other };
            case AdSecondsMin when Seconds(value, out var seconds):
                return settings with { AdSecondsMin = seconds };
            case AdSecondsMax when Seconds(value, out var seconds):
                return settings with { AdSecondsMax = seconds };
            case PrivacyPolicyUrl when DesktopPlatform.IsWebAddress(value):
                return settings with { PrivacyPolicyUrl = value };
        }
        problem = Describe(key, value);
        return settings;
    }

    /// <summary>The first pair of keys whose shortest exceeds its longest, or null when every range holds.</summary>
    public static (string Min, string Max)? BrokenRange(AdsSettings settings) =>
        settings.LoadDelayMin > settings.LoadDelayMax ? (LoadDelayMin, LoadDelayMax)
        : settings.AdSecondsMin > settings.AdSecondsMax ? (AdSecondsMin, AdSecondsMax)
        : null;

    private static string Describe(string key, string value)
    {
        var expected = key switch
        {
            FillRate => "a number from 0 to 1",
            LoadDelayMin or LoadDelayMax or AnswerDelay => $"a number of seconds from 0 to {MaxDelaySeconds}",
            Geography => $"\"{EeaRegion}\" or \"{OtherRegion}\"",
            AdSecondsMin or AdSecondsMax => $"a whole number of seconds from 1 to {MaxAdSeconds}",
            PrivacyPolicyUrl => "an absolute http or https address",
            _ => null,
        };
        return expected is null
            ? $"unknown key \"{key}\" (the keys are {string.Join(", ", All)})"
            : $"{key} must be {expected}, not \"{value}\"";
    }

    /// <summary>
    /// The invariant culture keeps the decimal separator a dot on every machine. Both bounds are
    /// accepted; NaN can parse but fails the comparisons, so it is refused.
    /// </summary>
    private static bool Number(string text, float min, float max, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;

    /// <summary>
    /// NumberStyles.None admits digits only, so "+5" and "5.0" are refused, as are 0, 61 and a
    /// number too large for an int.
    /// </summary>
    private static bool Seconds(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= 1 && value <= MaxAdSeconds;
}
