using Engine.Scenes;

namespace Game.Economy;

/// <summary>The milestones of one business, or the synergies of one type, in ascending level order.</summary>
public sealed class UnlockList : Component
{
    public List<UnlockObject> unlocks = new();
}
