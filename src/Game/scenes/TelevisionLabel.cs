using Game.Events;
using Game.Shop;

namespace Game.Scenes;

/// <summary>The television's multiplier text, as the shop rewrites it when the perk is bought.</summary>
public sealed class TelevisionLabel(DogTvControler television) : ITelevisionLabel
{
    public void setMultiText(string text)
    {
        if (television.tvMultiShine is { } label)
        {
            label.Value = text;
        }
    }
}
