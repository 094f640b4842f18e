using Engine.Scenes;

namespace Game.Economy;

/// <summary>The upgrades authored for one business, or for a whole type.</summary>
public sealed class UpgradeList : Component
{
    public List<UpgradeObject> upgrades = new();
}
