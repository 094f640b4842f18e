namespace Game.Story;

/// <summary>The diamond counter's reward burst, as the end screen uses it.</summary>
public interface IRewardBurst
{
    /// <summary>Flies <paramref name="a"/> pieces to the counter, carrying <paramref name="v"/> diamonds in total.</summary>
    void setExplosion(int a, int v);
}
