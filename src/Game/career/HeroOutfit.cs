using Engine.Graphics;

namespace Game.Career;

/// <summary>How the hero is dressed in a job: used for his portrait and in his work scene.</summary>
/// <param name="Jacket">Worn over the shirt; transparent for none.</param>
/// <param name="Tie">Transparent for none.</param>
/// <param name="Sash">A ribbon across the chest; transparent for none.</param>
/// <param name="Backdrop">The disc behind the portrait.</param>
public sealed record HeroOutfit(
    string Name,
    Color Shirt,
    Color Jacket,
    Color Pants,
    Color Tie,
    Headwear Hat,
    Color HatColor,
    Color Backdrop,
    bool Shades = false,
    bool Monocle = false,
    Color Sash = default)
{
    /// <summary>The colour of the sleeves: the jacket's when there is one.</summary>
    public Color Sleeve => Jacket.A > 0f ? Jacket : Shirt;
}
