using Game.Core;

namespace Game.Shop;

/// <summary>The gold counter's reward burst, as the shop and offline progress use it.</summary>
public interface ICoinCounter
{
    /// <summary>Flies <paramref name="a"/> coins to the counter, carrying <paramref name="v"/> gold in total.</summary>
    void setExplosion(int a, IdleFloat v);
}
