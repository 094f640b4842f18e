using Game.Shop;

namespace Game.Tests.Shop;

/// <summary>Stands in for the television's label and the bird's bite.</summary>
internal sealed class RecordingPerks : ITelevisionLabel, IBirdBite
{
    public string? TvText { get; private set; }

    public int Bites { get; private set; }

    public void setMultiText(string text) => TvText = text;

    public void showBite() => Bites++;
}
