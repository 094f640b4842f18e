namespace Game.Career;

/// <summary>The sound effects of the hero's career.</summary>
public interface ICareerSounds
{
    /// <summary>A tap on the hero.</summary>
    void playTap();

    /// <summary>A promotion to the next job.</summary>
    void playPromotion();
}
