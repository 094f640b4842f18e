using Engine.Scenes;

namespace Game.Ads;

/// <summary>The "watch" button on the reincarnation ad plane.</summary>
public sealed class AdButtonShares : Component
{
    /// <summary>Bound to the tap of the button: plays the share ad.</summary>
    public void OnWatchTap() => AddManager.Instance?.showShareAd();
}
