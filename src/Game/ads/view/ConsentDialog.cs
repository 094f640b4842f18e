/*
 * Asks the player for a consent choice and passes the one answer to every caller waiting for it.
 * Present queues a callback and opens the panel, a button click leads to Choose, and Choose closes
 * the panel and empties the queue. The fields must be set before Awake subscribes to the buttons
 * and before Present or IsShowing touches the panel.
 */
using Engine.Animation;
using Engine.Scenes;
using Engine.UI;
using Game.Ads.Sdk;

namespace Game.Ads.View;

/// <summary>The consent form: consent or refuse, and a link to the privacy policy.</summary>
public sealed class ConsentDialog : Component, IConsentPresenter
{
    private readonly List<Action<ConsentChoice>> _waiting = new();

    internal GameObject panel = null!;
    internal Animator animator = null!;
    internal Button consentButton = null!;
    internal Button refuseButton = null!;
    internal Button privacyLink = null!;
    internal string privacyPolicyUrl = "";

    public bool IsShowing => panel.ActiveSelf;

    public void Present(Action<ConsentChoice> onAnswered)
    {
        // Queued even while the form is open, so a second caller shares the coming answer without
        // restarting the animation.
        _waiting.Add(onAnswered);
        if (!IsShowing)
        {
            panel.SetActive(true);
            animator.Play(ShowAnimation.State);
        }
    }

    /// <summary>The player's answer: closes the form and tells everyone who opened it.</summary>
    public void Choose(ConsentChoice choice)
    {
        panel.SetActive(false);
        // Copied and cleared before the calls, so a callback may call Present again: its entry
        // then waits for the next answer and does not disturb this loop.
        var waiting = _waiting.ToArray();
        _waiting.Clear();
        foreach (var onAnswered in waiting)
        {
            onAnswered(choice);
        }
    }

    public void OpenPrivacyPolicy() => Host.Platform.OpenUrl(privacyPolicyUrl);

    protected override void Awake()
    {
        consentButton.Clicked += () => Choose(ConsentChoice.Consented);
        refuseButton.Clicked += () => Choose(ConsentChoice.Refused);
        privacyLink.Clicked += OpenPrivacyPolicy;
    }
}
