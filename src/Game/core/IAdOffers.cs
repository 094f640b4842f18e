namespace Game.Core;

/// <summary>
/// The rewarded ads as the rest of the game sees them: whether a placement's ad is ready, and showing one. The
/// reward comes later, through the receiver the scene wires to the ad system.
/// </summary>
public interface IAdOffers
{
    bool isBirdReady();

    bool isGoldReady();

    bool isShareReady();

    void showGoldAd();

    void showShareAd();
}
