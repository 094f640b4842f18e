using Engine.Graphics;

namespace Game.Shop;

/// <summary>One item of the diamond shop as the player sees it: its name, what it does, a longer description and its picture.</summary>
/// <param name="Effect">A few words on the item's tile, such as "Income +2".</param>
/// <param name="Disc">The colour of the disc behind the picture, one per kind of item.</param>
public sealed record ShopItem(string Name, string Effect, string Description, VectorSprite Icon, Color Disc);
