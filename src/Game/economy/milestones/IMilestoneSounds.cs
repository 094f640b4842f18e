namespace Game.Economy;

/// <summary>The sound effect of a milestone reached.</summary>
public interface IMilestoneSounds
{
    /// <summary>The BONUS effect.</summary>
    void playBonus();
}
