using Game.Ads.Sdk;

namespace Game.Ads.Settings;

/// <summary>How the stand-in advertising SDK behaves, and the addresses the consent form links to.</summary>
public sealed record AdsSettings
{
    public static readonly AdsSettings Default = new();

    /// <summary>Share of ad loads that succeed, from 0 to 1.</summary>
    public float FillRate { get; init; } = 0.9f;

    /// <summary>Shortest time a load takes, in seconds.</summary>
    public float LoadDelayMin { get; init; } = 0.5f;

    /// <summary>Longest time a load takes, in seconds.</summary>
    public float LoadDelayMax { get; init; } = 3f;

    /// <summary>How long the SDK takes to answer everything else (initialization, consent, rewards), in seconds.</summary>
    public float AnswerDelay { get; init; } = 0.3f;

    /// <summary>Where the SDK pretends the device is.</summary>
    public AdsRegion Geography { get; init; } = AdsRegion.Eea;

    /// <summary>Shortest ad, in whole seconds.</summary>
    public int AdSecondsMin { get; init; } = 5;

    /// <summary>Longest ad, in whole seconds.</summary>
    public int AdSecondsMax { get; init; } = 15;

    public string PrivacyPolicyUrl { get; init; } = "https://good-evil-tycoon.example/privacy";
}
