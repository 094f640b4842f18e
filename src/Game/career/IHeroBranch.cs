namespace Game.Career;

/// <summary>The genetic improvements as the hero sees them: how many skills of the hero branch are in force.</summary>
public interface IHeroBranch
{
    /// <summary>0 to 6: the skills of the hero branch that are applied.</summary>
    int heroBranchLevel { get; }
}
