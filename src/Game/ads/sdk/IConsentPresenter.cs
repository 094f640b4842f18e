namespace Game.Ads.Sdk;

/// <summary>Shows the consent form; called on the main thread.</summary>
public interface IConsentPresenter
{
    /// <summary>Opens the form (or joins the one open); <paramref name="onAnswered"/> runs on the main thread with the choice.</summary>
    void Present(Action<ConsentChoice> onAnswered);
}
