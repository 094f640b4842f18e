namespace Game.Shop;

/// <summary>The television's multiplier label, which the shop rewrites when its television perk is owned.</summary>
public interface ITelevisionLabel
{
    void setMultiText(string text);
}
