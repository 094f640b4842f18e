using Engine.Scenes;

namespace Game.Shop;

/// <summary>The money pile on the welcome-back board: one of three pictures, small to large.</summary>
public sealed class MoneyPileCamera : Component
{
    public GameObject[] piles = [];

    /// <summary>Shows pile <paramref name="p"/> and hides the others.</summary>
    public void setPile(int p)
    {
        for (var i = 0; i < piles.Length; i++)
        {
            piles[i].SetActive(i == p);
        }
    }
}
