namespace Game.Career;

/// <summary>The diamond counter's reward burst, as the career uses it.</summary>
public interface IDiamondBurst
{
    /// <summary>Flies <paramref name="a"/> pieces to the counter, carrying <paramref name="v"/> diamonds in total.</summary>
    void setExplosion(int a, int v);
}
