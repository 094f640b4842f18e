using Game.Career;
using Game.Prestige;

namespace Game.Scenes;

/// <summary>The hero's career level and promotions, for the shares.</summary>
public sealed class HeroLevelSource(Character hero) : IHeroLevel
{
    public int heroLevel => hero.level;

    public event Action<int>? OnLevelUp
    {
        add => hero.OnLevelUp += value;
        remove => hero.OnLevelUp -= value;
    }
}
