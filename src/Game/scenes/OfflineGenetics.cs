using Game.Events;
using Game.Shop;

namespace Game.Scenes;

/// <summary>The hero branch of the genetic improvements, as the offline tokens count it.</summary>
public sealed class OfflineGenetics(GeneticImprovements genetics) : IOfflineGenetics
{
    public int thirdImprovementLevel => genetics.heroBranchLevel;
}
