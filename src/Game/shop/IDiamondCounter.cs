namespace Game.Shop;

/// <summary>The diamond counter's reward burst, as the first-diamond tip uses it.</summary>
public interface IDiamondCounter
{
    /// <summary>Flies <paramref name="a"/> diamonds to the counter, carrying <paramref name="v"/> in total.</summary>
    void setExplosion(int a, int v);
}
