namespace Game.Economy;

/// <summary>One authored milestone: a level and the bonus it gives when reached.</summary>
public sealed class UnlockObject
{
    public int level;

    /// <summary>True: the factor divides the cycle time; false: it multiplies the revenue.</summary>
    public bool speed;

    public float multi;

    /// <summary>Synergies only: reached by the whole type; recomputed at start, never saved.</summary>
    public bool completed;

    /// <summary>The bonus goes to the business named by <see cref="type"/> and <see cref="business"/>.</summary>
    public bool special;

    public BussinesType type;

    public int business;
}
