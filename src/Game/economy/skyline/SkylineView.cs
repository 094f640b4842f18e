using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.Sprites;
using Game.Ui;

namespace Game.Economy;

/// <summary>
/// Builds a country's town: for each Good business a shop, a middle building and a floor of the tower, all
/// hidden until the skyline shows them, and the tower's fill-in floors.
/// </summary>
public static class SkylineView
{
    private const int Businesses = ScrollObjectsManager.RowsPerType;

    /// <param name="city">The world object the town stands in.</param>
    /// <param name="town">The town picture whose material tints the buildings.</param>
    /// <param name="groundY">World height of the street the buildings stand on.</param>
    /// <param name="country">Picks the country's hand ("Russia" its own, any other the first country's).</param>
    /// <param name="content">The Good businesses' icons and colours, for their signs.</param>
    public static BuildingsManager Build(GameObject city, GameObject town, float groundY, string country, BalanceContent content)
    {
        var style = SkylineStyles.ForCountry(country);
        var root = city.CreateChild("Skyline");
        var manager = root.AddComponent<BuildingsManager>();
        manager.town = town;
        var tiers = new GameObject[3];
        for (var t = 0; t < tiers.Length; t++)
        {
            tiers[t] = root.CreateChild("Tier" + t);
        }
        manager.buildingParent = tiers;

        var icons = content.imageList[(int)BussinesType.GOOD].icons;
        var colours = content.backColorList[(int)BussinesType.GOOD].color;
        var floorH = BuildingDrawings.FloorHeight / BuildingPen.UnitsPerWorld;
        for (var b = 0; b < Businesses; b++)
        {
            var design = style.Designs[b % style.Designs.Count];
            var icon = icons[b % icons.Count];
            var accent = colours[b % colours.Count];
            Rising(tiers[0], "Shop" + b, BuildingDrawings.Shop(design, style, icon, accent),
                new Vector2(SkylineLayout.StreetX[b], groundY), SkylineLayout.Order(SkylineLayout.ShopOrder, b), manager);
            Rising(tiers[1], "Mid" + b, BuildingDrawings.Mid(design, style, icon, accent, b + 1),
                new Vector2(SkylineLayout.StreetX[b], groundY), SkylineLayout.Order(SkylineLayout.MidOrder, b), manager);
            var floor = Array.IndexOf(SkylineLayout.FloorBusiness, b);
            var centre = new Vector2(SkylineLayout.TowerX, groundY + (floor + 0.5f) * floorH);
            var top = Popping(tiers[2], "Floor" + b, BuildingDrawings.Floor(design, style, icon, accent, b + 11), centre, SkylineLayout.FloorOrder, manager);
            // The grown business also keeps a glass tower of its own where it stood, so the street stays full.
            var glass = BuildingDrawings.Glass(design, style, icon, accent, b + 21);
            var height = glass.Height / BuildingPen.UnitsPerWorld;
            var rest = new Vector2(SkylineLayout.StreetX[b], groundY + height / 2f) - centre;
            RisingSprite(top, "Glass", glass, rest, height, SkylineLayout.GlassOrder, manager);
        }
        manager.floors = Floors(root, groundY, floorH, style, manager);
        return manager;
    }

    private static FloorControler Floors(GameObject root, float groundY, float floorH, SkylineStyle style, BuildingsManager manager)
    {
        var holder = root.CreateChild("Floors");
        holder.Transform.LocalPosition = new Vector2(SkylineLayout.TowerX, 0f);
        var floors = holder.AddComponent<FloorControler>();
        var count = SkylineLayout.FloorBusiness.Length;
        floors.business = (int[])SkylineLayout.FloorBusiness.Clone();
        floors.owned = new bool[count];
        floors.empty = new GameObject[count];
        var sprite = BuildingDrawings.EmptyFloor(style);
        for (var i = 0; i < count; i++)
        {
            floors.empty[i] = Popping(holder, "Empty" + i, sprite, new Vector2(0f, groundY + (i + 0.5f) * floorH), SkylineLayout.EmptyFloorOrder, manager);
        }
        return floors;
    }

    /// <summary>A street building: its holder on the ground, its picture rising out of the street when shown.</summary>
    private static void Rising(GameObject tier, string name, VectorSprite sprite, Vector2 foot, int order, BuildingsManager manager)
    {
        var holder = tier.CreateChild(name);
        holder.Transform.LocalPosition = new Vector2(foot.X, 0f);
        var height = sprite.Height / BuildingPen.UnitsPerWorld;
        RisingSprite(holder, "Body", sprite, new Vector2(0f, foot.Y + height / 2f), height, order, manager);
        holder.SetActive(false);
    }

    /// <summary>A picture that rises out of the street to <paramref name="rest"/> and sinks back into it.</summary>
    private static void RisingSprite(GameObject holder, string name, VectorSprite sprite, Vector2 rest, float height, int order, BuildingsManager manager)
    {
        var (body, animator) = Sprite(holder, name, sprite, order, manager);
        var sunk = rest - new Vector2(0f, height + 0.05f);
        // Built sunk, so a building that appears during a frame is out of sight until its animation starts.
        body.Transform.LocalPosition = sunk;
        SkylineAnimations.Rising(animator, rest, sunk);
    }

    /// <summary>A tower floor: its holder at its place in the tower, its picture popping in when shown.</summary>
    private static GameObject Popping(GameObject parent, string name, VectorSprite sprite, Vector2 centre, int order, BuildingsManager manager)
    {
        var holder = parent.CreateChild(name);
        holder.Transform.LocalPosition = centre;
        var (body, animator) = Sprite(holder, "Body", sprite, order, manager);
        body.Transform.LocalScale = Vector2.Zero;
        SkylineAnimations.Popping(animator);
        holder.SetActive(false);
        return holder;
    }

    /// <summary>An animated picture of a building, whose hide animation reports to the skyline.</summary>
    private static (GameObject Body, Animator Animator) Sprite(GameObject holder, string name, VectorSprite sprite, int order, BuildingsManager manager)
    {
        var body = holder.CreateChild(name);
        var renderer = body.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.WorldWidth = sprite.Width / BuildingPen.UnitsPerWorld;
        renderer.SortingOrder = order;
        var animator = body.AddComponent<Animator>();
        body.AddComponent<AnimationEventBroker>().receiver = manager;
        return (body, animator);
    }
}
