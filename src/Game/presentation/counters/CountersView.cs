using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Presentation;

/// <summary>
/// Builds what brings rewards to the counters: a burst of coins for the gold counter and one of diamonds for the
/// diamond panel, flying over every layer, and the money pops of collected businesses.
/// </summary>
public static class CountersView
{
    /// <summary>Canvas sort order of the bursts: over the panels and the popups, which many rewards come from.</summary>
    public const int BurstsSortOrder = 70;

    public static readonly Vector2 CoinPieceSize = new(34f, 34f);
    public static readonly Vector2 DiamondPieceSize = new(32f, 32f);

    /// <summary>What was built, for wiring and for tests.</summary>
    public sealed record Parts(ExploderItem CoinBurst, ExploderItem DiamondBurst, MoneyPopPuller Pops);

    /// <param name="goldIcon">Where coins land.</param>
    /// <param name="diamondIcon">Where diamonds land.</param>
    public static Parts Build(GameHost host, CoinIndicator gold, RectTransform goldIcon, DiamondIndicator diamonds, RectTransform diamondIcon)
    {
        var canvas = UiFactory.Canvas(host, "Bursts", BurstsSortOrder);
        BurstPiece[] pieces = [new(CurrencyIcons.Coin(), CoinPieceSize), new(CurrencyIcons.Diamond(), DiamondPieceSize)];
        RectTransform[] destinations = [goldIcon, diamondIcon];
        gold.exploder = Burst(canvas, "CoinBurst", pieces, destinations);
        diamonds.exploder = Burst(canvas, "DiamondBurst", pieces, destinations);

        var puller = host.World.CreateRoot("MoneyPopPuller").AddComponent<MoneyPopPuller>();
        puller.template = MoneyPopView.Create;
        return new Parts(gold.exploder, diamonds.exploder, puller);
    }

    private static ExploderItem Burst(GameObject canvas, string name, BurstPiece[] pieces, RectTransform[] destinations)
    {
        var go = canvas.CreateChild(name);
        go.RectTransform!.Stretch();
        var burst = go.AddComponent<ExploderItem>();
        burst.sprites = pieces;
        burst.finalDests = destinations;
        return burst;
    }
}
