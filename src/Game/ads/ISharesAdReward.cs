namespace Game.Ads;

/// <summary>Raises the claim of the coming reincarnation; paid when a share ad was watched to the end.</summary>
public interface ISharesAdReward
{
    void adMultiShares();
}
