using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.Sprites;
using Game.Ui;

namespace Game.Economy;

/// <summary>
/// The town behind the panels: a building per Good business that grows with its level in three tiers (from
/// levels 1, 100 and 1000), each replacing the smaller one with a show and a hide animation, and the tint of
/// each tier taken every frame from the town's own material.
/// </summary>
/// <remarks>Its first activation runs after the rows have loaded their levels (execution order).</remarks>
public sealed class BuildingsManager : Component, IAnimationEventBroker
{
    public const string hashShow = "show";
    public const string hashHide = "hide";

    /// <summary>World width of the reference screen; wider screens spread the buildings.</summary>
    public const float baseWidth2D = 11.25f;

    public static BuildingsManager? Instance;

    /// <summary>The town picture whose material is the reference of every tier's tint.</summary>
    public GameObject? town;

    /// <summary>Tier t's buildings are the children of <c>buildingParent[t]</c>, one per Good business in number order.</summary>
    public GameObject[] buildingParent = [];

    public FloorControler? floors;

    /// <summary>How far each tier's colours move toward white.</summary>
    public float[] satur = [0.8f, 0.6f, 0.4f];

    /// <summary>Added to the town's "_Near".</summary>
    public float[] yDN = [2.4f, 2.0f, 1.6f];

    /// <summary>Added to the town's "_Far".</summary>
    public float[] yDF = [0.8f, 0.5f, 0.2f];

    /// <summary>The level from which each tier's building is shown.</summary>
    public int[] borders = [1, 100, 1000];

    /// <summary><c>buildings[t][b]</c>.</summary>
    public GameObject[][] buildings = [];

    /// <summary>The animated sprites of each building: <c>renderers[t][b]</c>.</summary>
    public List<SpriteRenderer>[][] renderers = [];

    public SpriteRenderer? townRenderer;

    /// <summary>Each tier's tint.</summary>
    public MaterialBlock[] blocks = [];

    public int tiers = 3;

    /// <summary>Half the extra world width of a screen wider than the reference one.</summary>
    public float dw2D;

    private ScrollObjectsManager? _rows;
    private SpriteMaterial? _townMaterial;

    /// <summary>Every sprite in the subtree that also has an animator, parent before children, depth first.</summary>
    public static List<SpriteRenderer> getRenderersTree(GameObject root)
    {
        var found = new List<SpriteRenderer>();
        Collect(root, found);
        return found;
    }

    /// <summary>Whether business <paramref name="b"/>'s building of tier <paramref name="t"/> is shown.</summary>
    public bool isShown(int t, int b) => buildings[t][b].ActiveSelf;

    /// <summary>The purchase handler: a Good business that crosses a tier's level grows its building (only the highest tier crossed).</summary>
    public void onLevelChange(ForSaleObject fso, int l, int d)
    {
        if (fso.bussinesType != BussinesType.GOOD)
        {
            return;
        }
        for (var t = tiers - 1; t >= 0; t--)
        {
            if (l < borders[t] && borders[t] <= l + d)
            {
                animate(t, fso.bussinesNumber);
                return;
            }
        }
    }

    /// <summary>Grows business <paramref name="b"/> to tier <paramref name="t"/>: shows the new building and sends the old one away.</summary>
    public void animate(int t, int b)
    {
        floors?.change(t, b, true);
        buildings[t][b].SetActive(true);
        Fire(renderers[t][b], hashShow);
        if (t > 0 && isShown(t - 1, b))
        {
            Fire(renderers[t - 1][b], hashHide);
        }
        else if (t >= 2 && isShown(t - 2, b))
        {
            Fire(renderers[t - 2][b], hashHide);
        }
    }

    /// <summary>Tints tier <paramref name="t"/> from the town's material: lighter, and its heights shifted.</summary>
    public void setBlock(int t, MaterialBlock settings)
    {
        var block = blocks[t];
        var s = Math.Clamp(satur[t], 0f, 1f);
        block.NearColor = TowardWhite(settings.NearColor, s);
        block.FarColor = TowardWhite(settings.FarColor, s);
        block.Near = settings.Near + yDN[t];
        block.Far = settings.Far + yDF[t];
        for (var b = 0; b < buildings[t].Length; b++)
        {
            if (!isShown(t, b))
            {
                continue;
            }
            var sprites = renderers[t][b];
            for (var i = 0; i < sprites.Count; i++)
            {
                SpriteMaterial.Apply(sprites[i], block);
            }
        }
        if (floors is not null && t == floors.tier)
        {
            floors.setPropertyBlock(block);
        }
    }

    /// <summary>Spreads the buildings over a screen <paramref name="dw"/> world units wider on each side.</summary>
    public void relocateBuildings(float dw)
    {
        for (var t = 0; t < buildings.Length; t++)
        {
            for (var b = 0; b < buildings[t].Length; b++)
            {
                Spread(buildings[t][b].Transform, dw);
            }
        }
        if (floors is not null)
        {
            Spread(floors.Transform, dw);
        }
    }

    /// <summary>A hide animation ended: the building that reported goes out of sight.</summary>
    public void onAnimationEvent(AnimationEventBroker aeb) => aeb.GameObject.SetActive(false);

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        _rows = ScrollObjectsManager.Instance;
        if (_rows is not null)
        {
            _rows.OnObjectBuy += onLevelChange;
        }
        townRenderer = town?.GetComponent<SpriteRenderer>();
        _townMaterial = town?.GetComponent<SpriteMaterial>();

        buildings = new GameObject[tiers][];
        renderers = new List<SpriteRenderer>[tiers][];
        for (var t = 0; t < tiers; t++)
        {
            var children = buildingParent[t].Children;
            buildings[t] = new GameObject[children.Count];
            renderers[t] = new List<SpriteRenderer>[children.Count];
            for (var b = 0; b < children.Count; b++)
            {
                buildings[t][b] = children[b];
                renderers[t][b] = getRenderersTree(children[b]);
            }
        }

        if (_rows is not null && _rows.objects.Count > 0)
        {
            ShowLoaded(_rows.objects[(int)BussinesType.GOOD]);
        }

        blocks = new MaterialBlock[tiers];
        for (var t = 0; t < tiers; t++)
        {
            blocks[t] = new MaterialBlock();
        }
        relocateBuildings(dw2D);
        Update();
    }

    protected override void Update()
    {
        if (_townMaterial is null)
        {
            return;
        }
        for (var t = 0; t < tiers; t++)
        {
            setBlock(t, _townMaterial.block);
        }
    }

    protected override void OnDestroy()
    {
        if (_rows is not null)
        {
            _rows.OnObjectBuy -= onLevelChange;
        }
        if (Instance == this)
        {
            Instance = null;
        }
    }

    // Rebuilt from the levels at every load, without animation: each business shows its highest tier reached.
    private void ShowLoaded(List<ForSaleObject> good)
    {
        for (var b = 0; b < good.Count && b < buildings[0].Length; b++)
        {
            for (var t = tiers - 1; t >= 0; t--)
            {
                if (good[b].level >= borders[t])
                {
                    buildings[t][b].SetActive(true);
                    floors?.change(t, b, false);
                    break;
                }
            }
        }
    }

    private void Spread(Transform transform, float dw)
    {
        var p = transform.LocalPosition;
        transform.LocalPosition = new Vector2(p.X + p.X / (baseWidth2D * 0.5f) * 0.6f * dw, p.Y);
    }

    private static void Fire(List<SpriteRenderer> sprites, string trigger)
    {
        for (var i = 0; i < sprites.Count; i++)
        {
            sprites[i].GameObject.GetComponent<Animator>()?.SetTrigger(trigger);
        }
    }

    private static Color TowardWhite(Color c, float s) => new(c.R + (1f - c.R) * s, c.G + (1f - c.G) * s, c.B + (1f - c.B) * s, c.A);

    private static void Collect(GameObject node, List<SpriteRenderer> found)
    {
        var sprite = node.GetComponent<SpriteRenderer>();
        if (sprite is not null && node.GetComponent<Animator>() is not null)
        {
            found.Add(sprite);
        }
        for (var i = 0; i < node.Children.Count; i++)
        {
            Collect(node.Children[i], found);
        }
    }
}
