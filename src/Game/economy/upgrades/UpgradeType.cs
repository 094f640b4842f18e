namespace Game.Economy;

/// <summary>The kind of a special upgrade; plain upgrades are revenue factors without it.</summary>
public enum UpgradeType
{
    REVENUE = 0,
    SPEED = 1,
    MANAGER = 2,
    REDUCTION = 3,
}
