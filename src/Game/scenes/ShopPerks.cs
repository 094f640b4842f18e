using Game.Events;
using Game.Shop;

namespace Game.Scenes;

/// <summary>The shop's one-time perks as the birds and the television read them.</summary>
public sealed class ShopPerks(ShopManager shop) : IShopPerks
{
    public bool isTvBonus => shop.isTvBonus;

    public bool isBirdBite => shop.isBirdBite;
}
