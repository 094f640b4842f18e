using Game.Career;
using Game.Core;
using Game.Economy;

namespace Game.Scenes;

/// <summary>
/// What a country scene is built from. The defaults are the real game; a test or a tool replaces content or leaves
/// out whole systems so it sees only what it checks.
/// </summary>
public sealed record CountrySceneOptions(string Country)
{
    /// <summary>The country's name on its title plate.</summary>
    public string Title { get; init; } = Country == Core.SceneNames.Usa ? "USA" : Country;

    public BalanceContent? Balance { get; init; }

    public MilestoneContent? Milestones { get; init; }

    public UpgradeContent? Upgrades { get; init; }

    public CareerContent? Career { get; init; }

    /// <summary>Milestones, upgrades and the business information popup.</summary>
    public bool WithProgression { get; init; } = true;

    /// <summary>The hero, his job ladder and his panels.</summary>
    public bool WithHero { get; init; } = true;

    /// <summary>The rewarded ads; their service answers on its own threads, in real time.</summary>
    public bool WithAds { get; init; } = true;

    /// <summary>The outward addresses; none: the file shipped with the game.</summary>
    public Settings.Links? Links { get; init; }

    /// <summary>Whether progress can be saved; a notice shows while it cannot. None: no notice.</summary>
    public ISaveHealth? SaveHealth { get; init; }

    /// <summary>What puts an imported save or a backup in place of the player's; none: the settings cannot.</summary>
    public Settings.ISaveReplacer? SaveReplacer { get; init; }

    /// <summary>Offline progress and the diamond shop.</summary>
    public bool WithShop { get; init; } = true;

    /// <summary>The tutorial's missions, board, guide cats, pointers and hidden tabs (needs the hero and the progression).</summary>
    public bool WithTutorial { get; init; } = true;

    /// <summary>The end comic, the end screen and the fader.</summary>
    public bool WithStory { get; init; } = true;

    /// <summary>The birds with their parcels, the genetic improvements and the television.</summary>
    public bool WithEvents { get; init; } = true;

    /// <summary>The old guy who shoots the birds down (with the side events).</summary>
    public bool WithOldGuy { get; init; } = true;
}
