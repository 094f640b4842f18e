namespace Game.Settings;

/// <summary>The diamond counter's reward burst, as the settings, the rating and the announcements use it.</summary>
public interface IDiamondIndicator
{
    /// <summary>Flies <paramref name="a"/> pieces to the counter, carrying <paramref name="v"/> diamonds in total.</summary>
    void setExplosion(int a, int v);
}
