using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Presentation;

/// <summary>The money pile of the offline board: one of three sizes, small to large, shown at a time.</summary>
public sealed class MoneyPileCamera : Component
{
    public static MoneyPileCamera? Instance;

    /// <summary>The pile pictures, small to large.</summary>
    public GameObject[] piles = [];

    /// <summary>The three piles in <paramref name="rect"/> of <paramref name="parent"/>, the small one shown.</summary>
    public static MoneyPileCamera Build(GameObject parent, Rect rect)
    {
        var holder = UiFactory.Node(parent, "MoneyPile", rect.X, rect.Y, rect.Width, rect.Height);
        var camera = holder.AddComponent<MoneyPileCamera>();
        var pictures = MoneyPiles.All();
        camera.piles = new GameObject[pictures.Length];
        for (var i = 0; i < pictures.Length; i++)
        {
            var pile = UiFactory.Node(holder, "Pile" + i, 0, 0, rect.Width, rect.Height);
            var image = pile.AddComponent<Image>();
            image.Sprite = pictures[i];
            image.RaycastTarget = false;
            camera.piles[i] = pile;
        }
        camera.setPile(0);
        return camera;
    }

    /// <summary>Shows pile <paramref name="p"/> (0 small, 1 medium, 2 large) and hides the others.</summary>
    public void setPile(int p)
    {
        for (var i = 0; i < piles.Length; i++)
        {
            piles[i].SetActive(i == p);
        }
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
