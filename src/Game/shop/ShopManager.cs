using Engine.Scenes;
using Game.Core;
using Game.Economy;

namespace Game.Shop;

/// <summary>The diamond shop of a country scene: boosts applied to every income business.</summary>
public sealed class ShopManager : Component
{
    /// <summary>
    /// Divides the cycle time of every income business by <paramref name="ms"/> and multiplies its revenue by
    /// <paramref name="mr"/>, without the multiplier popup.
    /// </summary>
    public static void applyBuffs(float ms, float mr)
    {
        var manager = ScrollObjectsManager.Instance;
        if (manager is null)
        {
            return;
        }
        var revenue = new IdleFloat(mr);
        var lists = manager.incomeObjects;
        for (var t = 0; t < lists.Count; t++)
        {
            var rows = lists[t];
            for (var i = 0; i < rows.Count; i++)
            {
                rows[i].setMultis(ms, revenue, false);
            }
        }
    }
}
