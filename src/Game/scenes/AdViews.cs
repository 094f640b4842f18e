using Game.Ads;
using Game.Stats;

namespace Game.Scenes;

/// <summary>The ad provider's completed views, for a listener that lives shorter than the provider.</summary>
public sealed class AdViews(AdsBroker broker) : IAdViews
{
    // A delegate wrapping the same handler compares equal to the first one, so removing it works.
    public event Action<string>? OnAdWatched
    {
        add
        {
            if (value is not null)
            {
                broker.OnAdCompleted += new StringContainer(value);
            }
        }
        remove
        {
            if (value is not null)
            {
                broker.OnAdCompleted -= new StringContainer(value);
            }
        }
    }
}
