using Game.Core;
using Game.Shop;

namespace Game.Tests.Shop;

/// <summary>Remembers every burst asked of the gold and diamond counters.</summary>
internal sealed class RecordingCounters : ICoinCounter, IDiamondCounter
{
    public List<(int Pieces, IdleFloat Gold)> Coins { get; } = new();

    public List<(int Pieces, int Diamonds)> Diamonds { get; } = new();

    public void setExplosion(int a, IdleFloat v) => Coins.Add((a, v));

    public void setExplosion(int a, int v) => Diamonds.Add((a, v));
}
