namespace Game.Prestige;

/// <summary>The hero's career level as the shares see it: claims open from <see cref="Shares.memberLvl"/> on.</summary>
public interface IHeroLevel
{
    int heroLevel { get; }

    /// <summary>Raised after each promotion with the new level.</summary>
    event Action<int>? OnLevelUp;
}
