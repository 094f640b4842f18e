using Engine.Graphics;

namespace Game.Economy;

/// <summary>
/// How one business's three buildings look: the walls and trim they share, the shop's roof and height, and the
/// middle building's height, windows and roof top. The business's icon and colour come from the balance tables.
/// </summary>
internal sealed record BuildingDesign(Color Wall, Color Trim, ShopRoof Roof, float ShopHeight, float MidHeight, int Columns, RoofTop Top);
