using Game.Ads;
using Game.Prestige;

namespace Game.Scenes;

/// <summary>Pays a completed reincarnation-bonus ad to this scene's shares.</summary>
public sealed class SharesAdReward(Shares shares) : ISharesAdReward
{
    public void adMultiShares() => shares.adMultiShares();
}
