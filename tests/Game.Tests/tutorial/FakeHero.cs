using Game.Tutorial;

namespace Game.Tests.Tutorial;

/// <summary>Hero measures a test sets by hand.</summary>
internal sealed class FakeHero : IHeroProgress
{
    public int level { get; set; }

    public int clicks { get; set; }
}
