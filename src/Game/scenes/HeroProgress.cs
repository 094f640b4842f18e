using Game.Career;
using Game.Tutorial;

namespace Game.Scenes;

/// <summary>The hero as the tutorial measures him.</summary>
internal sealed class HeroProgress(Character hero) : IHeroProgress
{
    public int level => hero.level;

    public int clicks => hero.clicks;
}
