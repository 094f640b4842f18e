using Engine.Animation;
using Engine.Scenes;
using Engine.Sprites;
using Game.Ui;

namespace Game.Economy;

/// <summary>
/// The tower's fill-in floors: when a business's floor of the tower is owned, every floor under it that nobody
/// owns yet is filled with a bare one, so the tower never floats.
/// </summary>
public sealed class FloorControler : Component
{
    /// <summary>The tier whose buildings are the tower's floors.</summary>
    public int tier = 2;

    /// <summary>The business of each floor, from the ground up.</summary>
    public int[] business = [];

    public bool[] owned = [];

    /// <summary>The fill-in floor of each floor.</summary>
    public GameObject[] empty = [];

    /// <summary>The animated sprites of each fill-in floor.</summary>
    public List<SpriteRenderer>[] renderers = [];

    public const string hashShow = BuildingsManager.hashShow;

    /// <summary>Business <paramref name="b"/> reached tier <paramref name="t"/>; for the tower's tier its floors become owned.</summary>
    /// <param name="a">Whether the fill-in floors that appear play their show animation.</param>
    public void change(int t, int b, bool a)
    {
        if (t != tier)
        {
            return;
        }
        for (var i = 0; i < business.Length; i++)
        {
            if (business[i] == b)
            {
                owned[i] = true;
            }
        }
        setFloors(a);
    }

    public void setFloors(bool a)
    {
        var sprites = Renderers();
        for (var i = 1; i < owned.Length; i++)
        {
            if (!owned[i])
            {
                continue;
            }
            for (var j = 0; j < i; j++)
            {
                if (owned[j] || empty[j].ActiveSelf)
                {
                    continue;
                }
                empty[j].SetActive(true);
                if (a)
                {
                    for (var k = 0; k < sprites[j].Count; k++)
                    {
                        sprites[j][k].GameObject.GetComponent<Animator>()?.SetTrigger(hashShow);
                    }
                }
            }
        }
    }

    /// <summary>Tints every shown fill-in floor.</summary>
    public void setPropertyBlock(MaterialBlock settings)
    {
        var sprites = Renderers();
        for (var i = 0; i < empty.Length; i++)
        {
            if (!empty[i].ActiveSelf)
            {
                continue;
            }
            for (var k = 0; k < sprites[i].Count; k++)
            {
                SpriteMaterial.Apply(sprites[i][k], settings);
            }
        }
    }

    protected override void Start() => Renderers();

    // Collected on first need: the skyline may show floors before this component's own first activation.
    private List<SpriteRenderer>[] Renderers()
    {
        if (renderers.Length != empty.Length)
        {
            renderers = new List<SpriteRenderer>[empty.Length];
            for (var i = 0; i < empty.Length; i++)
            {
                renderers[i] = BuildingsManager.getRenderersTree(empty[i]);
            }
        }
        return renderers;
    }
}
