using Game.Settings;

namespace Game.Tests.Preferences;

/// <summary>Stands in for the diamond counter: remembers every burst as (pieces, diamonds).</summary>
internal sealed class BurstProbe : IDiamondIndicator
{
    public List<(int Pieces, int Diamonds)> Bursts { get; } = new();

    public void setExplosion(int a, int v) => Bursts.Add((a, v));
}
