using Game.Ads;
using Game.Shop;

namespace Game.Scenes;

/// <summary>Pays a completed offline-gold ad to this scene's offline progress.</summary>
public sealed class OfflineGoldReward(OfflineProgress offline) : IOfflineGoldReward
{
    public void applyReward() => offline.applyReward();
}
