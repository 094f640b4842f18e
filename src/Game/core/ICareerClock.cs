namespace Game.Core;

/// <summary>What the game loop asks of the hero's career at start-up and after a pause.</summary>
public interface ICareerClock
{
    /// <summary>Pays the career's peak reward on the scene's first frame.</summary>
    void jobRecompensation();

    /// <summary>Drops the tap speed to the minimum when the app comes back from a pause.</summary>
    void resetBoost();
}
