namespace Game.Tutorial;

/// <summary>What a mission measures; each kind is one mission class.</summary>
public enum MissionKind
{
    /// <summary><see cref="MissionBusiness"/>: a business's level.</summary>
    Business,

    /// <summary><see cref="MissionGather"/>: hand collections of the first business.</summary>
    Gather,

    /// <summary><see cref="MissionSpeedUp"/>: taps on the hero.</summary>
    SpeedUp,

    /// <summary><see cref="MissionAdvance"/>: the hero's job level.</summary>
    Advance,

    /// <summary><see cref="MissionUpgrade"/>: the first business's manager.</summary>
    Upgrade,

    /// <summary><see cref="MissionPrestige"/>: prestige on hand.</summary>
    Prestige,

    /// <summary><see cref="MissionPopup"/>: a popup opened and closed.</summary>
    Popup,
}
