namespace Game.Ads.Sdk;

/// <summary>A loaded consent form, ready to be shown.</summary>
public sealed class ConsentForm
{
    internal ConsentForm()
    {
    }
}
