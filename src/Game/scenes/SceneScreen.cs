using Engine.Graphics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Sprites;
using Engine.UI;
using Game.Presentation;
using Game.Ui;

namespace Game.Scenes;

/// <summary>
/// Fits each scene to its screen: the manager, and which elements carry which adjuster. On a wide screen the bars
/// reach the sides, the counters go to their edges, the tabs spread and the city continues; on a narrow one the
/// canvas grows upward and the top of the screen goes up with it.
/// </summary>
public static class SceneScreen
{
    /// <summary>Canvas sort order of the frame that edges a letterboxed canvas: over everything.</summary>
    public const int FrameSortOrder = 1000;

    private const float FrameWidth = 3f;

    private static readonly string[] s_leftCounters = ["TopBar/Gold"];
    private static readonly string[] s_rightCounters = ["TopBar/Prestige", "TopBar/Diamonds", "TopBar/Tokens"];
    private static readonly string[] s_topOfScreen = ["TopBar", "CountryTitle", "SaveProblem"];
    private static readonly string[] s_bars = ["TopBar", "TopBar/Edge", "SaveProblem/Strip", "TabBar", "TabBar/Edge"];
    // Not the stars: a repeat would bring a second moon into view. The sky beside them is simply starless.
    private static readonly string[] s_backdrop = ["Sky", "City/FarSkyline", "City/Town", "City/TownWindows", "City/Street"];

    /// <exception cref="InvalidOperationException">An element the fitting names is not in the scene.</exception>
    public static ScreenAdjusterManager BuildCountry(GameHost host, GameObject canvas, Camera2D camera)
    {
        var manager = BuildManager(host, canvas);
        manager.hiders = Frame(host, manager);

        canvas.AddComponent<ScreenAdjusterCanvas>();
        foreach (var path in s_topOfScreen)
        {
            // The canvas grows only upward, so the top of the screen rises by the whole extra height: twice the half.
            Required(canvas, path).AddComponent<ScreenAdjusterSHui>().dirFactor = 2f;
        }
        foreach (var path in s_leftCounters)
        {
            Required(canvas, path).AddComponent<ScreenAdjuster2D>().dirFactor = -1f;
        }
        foreach (var path in s_rightCounters)
        {
            Required(canvas, path).AddComponent<ScreenAdjuster2D>().dirFactor = 1f;
        }
        foreach (var path in s_bars)
        {
            SideFill.Bar(Required(canvas, path).GetComponent<Image>()!);
        }
        var tabBar = Required(canvas, "TabBar");
        var tabs = new RectTransform[tabBar.Children.Count];
        var count = 0;
        foreach (var child in tabBar.Children)
        {
            if (child.Name.StartsWith("Tab", StringComparison.Ordinal))
            {
                tabs[count++] = child.RectTransform!;
            }
        }
        tabBar.AddComponent<PanelXAdjuster>().pos = tabs[..count];

        foreach (var path in s_backdrop)
        {
            SideFill.World(RequiredRoot(host, path).GetComponent<SpriteRenderer>()!);
        }
        var orientation = manager.GameObject;
        orientation.AddComponent<PhoneOrientation>();
        orientation.AddComponent<OrientationManager>().cameras = [camera.Transform];
        return manager;
    }

    /// <summary>A comic: its whole width shows on narrow screens.</summary>
    public static void BuildComic(GameHost host, GameObject canvas)
    {
        BuildManager(host, canvas);
        canvas.AddComponent<ComicAdjuster>();
    }

    public static void BuildLaunching(GameHost host, GameObject canvas) => BuildManager(host, canvas);

    private static ScreenAdjusterManager BuildManager(GameHost host, GameObject canvas)
    {
        var holder = host.World.CreateRoot("ScreenAdjusterManager");
        var manager = holder.AddComponent<ScreenAdjusterManager>();
        manager.canvas = canvas;
        // Beside the canvas, not on it: a hidden canvas would no longer hear the key that shows it.
        holder.AddComponent<CanvasHider>().canvas = canvas;
        return manager;
    }

    /// <summary>Thin edges at the sides of the widest canvas, shown when the screen is wider still and bars flank it.</summary>
    private static GameObject[] Frame(GameHost host, ScreenAdjusterManager manager)
    {
        var frame = UiFactory.Canvas(host, "ScreenFrame", FrameSortOrder);
        var reach = (ScreenAdjusterManager.baseHeightUI * manager.maxRatio - ScreenAdjusterManager.baseWidthUI) * 0.5f;
        var left = Edge(frame, "Left", -reach);
        var right = Edge(frame, "Right", ScreenAdjusterManager.baseWidthUI + reach - FrameWidth);
        return [left, right];
    }

    private static GameObject Edge(GameObject frame, string name, float x)
    {
        var edge = UiFactory.Panel(frame, name, new Rect(x, 0f, FrameWidth, ScreenAdjusterManager.baseHeightUI), Palette.PanelLight);
        edge.RaycastTarget = false;
        edge.GameObject.SetActive(false);
        return edge.GameObject;
    }

    private static GameObject Required(GameObject canvas, string path) =>
        canvas.Find(path) ?? throw new InvalidOperationException($"The screen fitting names '{path}', which the canvas lacks.");

    private static GameObject RequiredRoot(GameHost host, string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in host.World.Roots)
        {
            if (root.Name == rootName)
            {
                return slash < 0 ? root : root.Find(path[(slash + 1)..]) ?? throw Missing(path);
            }
        }
        throw Missing(path);
    }

    private static InvalidOperationException Missing(string path) => new($"The screen fitting names '{path}', which the world lacks.");
}
