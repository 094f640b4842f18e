using Game.Tutorial;

namespace Game.Tests.Tutorial;

/// <summary>A bottom menu whose open tab a test sets by hand.</summary>
internal sealed class FakeTabs : ITabState
{
    public int? Open { get; set; }

    public bool isOpen(int nr) => Open == nr;
}
