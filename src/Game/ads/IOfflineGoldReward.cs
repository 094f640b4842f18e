namespace Game.Ads;

/// <summary>Doubles the offline earnings shown on the welcome-back board; paid when a gold ad was watched to the end.</summary>
public interface IOfflineGoldReward
{
    void applyReward();
}
