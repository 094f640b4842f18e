using Game.Career;

namespace Game.Tests.Career;

/// <summary>Remembers every diamond burst asked for: (pieces, diamonds).</summary>
internal sealed class RecordingBurst : IDiamondBurst
{
    public List<(int Pieces, int Diamonds)> Bursts { get; } = new();

    public void setExplosion(int a, int v) => Bursts.Add((a, v));
}
