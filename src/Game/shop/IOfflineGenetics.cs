namespace Game.Shop;

/// <summary>The genetic improvements as offline progress sees them; the scene plugs them in once they exist.</summary>
public interface IOfflineGenetics
{
    /// <summary>The level of the third genetic improvement, 0 to 6: it multiplies and divides the offline tokens.</summary>
    int thirdImprovementLevel { get; }
}
