using Game.Story;

namespace Game.Tests.Story;

/// <summary>Remembers the diamond bursts asked for.</summary>
internal sealed class RecordingRewardBurst : IRewardBurst
{
    public List<(int Pieces, int Total)> Bursts { get; } = new();

    public void setExplosion(int a, int v) => Bursts.Add((a, v));
}
