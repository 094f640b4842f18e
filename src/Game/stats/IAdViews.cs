namespace Game.Stats;

/// <summary>The rewarded ads, which outlive the scene: told of every view that earned its reward, with its placement.</summary>
public interface IAdViews
{
    event Action<string>? OnAdWatched;
}
