using Game.Career;
using Game.Presentation;

namespace Game.Scenes;

/// <summary>The career's diamond rewards fly to the diamond counter.</summary>
/// <remarks>Wired here so that presentation needs nothing of the career, and features above the career can use presentation.</remarks>
public sealed class CareerDiamondBurst(DiamondIndicator indicator) : IDiamondBurst
{
    public void setExplosion(int a, int v) => indicator.setExplosion(a, v);
}
