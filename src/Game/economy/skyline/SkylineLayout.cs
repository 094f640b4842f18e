namespace Game.Economy;

/// <summary>
/// Where the town's buildings stand, in world units: shops and middle buildings in two groups either side of the
/// hero, and the tower in the middle behind him.
/// </summary>
internal static class SkylineLayout
{
    /// <summary>
    /// Each business's place in the street by number, the same for its shop and its middle building so a shop
    /// grows where it stands: the first ones next to the hero, the later ones out to the edges.
    /// </summary>
    public static readonly float[] StreetX = [-2.2f, 2.2f, -3f, 3f, -3.8f, 3.8f, -4.6f, 4.6f, -5.4f, 5.4f];

    /// <summary>The tower's floors from the ground up, by the business each belongs to.</summary>
    public static readonly int[] FloorBusiness = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9];

    public const float TowerX = 0f;

    /// <summary>Behind everything of the town but the backdrop: the grown businesses' glass towers.</summary>
    public const int GlassOrder = -87;

    public const int EmptyFloorOrder = -86;
    public const int FloorOrder = -85;

    /// <summary>Sorting orders of the street rows: neighbours overlap, the ones nearer the hero in front.</summary>
    public const int MidOrder = -80;
    public const int ShopOrder = -74;

    /// <summary>The sorting order of business <paramref name="b"/>'s building in a street row.</summary>
    public static int Order(int row, int b) => row + (StreetX.Length / 2 - 1 - b / 2) - 4;
}
