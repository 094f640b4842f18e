namespace Game.Tutorial;

/// <summary>What missions measure of the hero.</summary>
public interface IHeroProgress
{
    /// <summary>The job level; 0 is the first job.</summary>
    int level { get; }

    /// <summary>Speed-up taps counted.</summary>
    int clicks { get; }
}
