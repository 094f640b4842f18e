using Engine.Scenes;
using Game.Core;

namespace Game.Story;

/// <summary>
/// The privacy notice before the first comic: accepting it is remembered and starts the comic; a player who accepted
/// before goes straight on. "Read more" opens the privacy policy in the browser.
/// </summary>
public sealed class PrivacyPolicyPopup : Component
{
    public GameObject? panel;

    /// <summary>The privacy policy's web address, from the link settings.</summary>
    public string address = "";

    public static bool isAccepted => GameServices.Store.GetInt(Launcher.pKey, 0) == 1;

    public void onAccept()
    {
        GameServices.Store.SetInt(Launcher.pKey, 1);
        onExit();
    }

    public void onExit()
    {
        panel?.SetActive(false);
        ComicsManager.Instance?.setScreen();
    }

    public void onReadMore() => Host.Platform.OpenUrl(address);

    protected override void Start()
    {
        if (isAccepted)
        {
            onAccept();
        }
    }
}
