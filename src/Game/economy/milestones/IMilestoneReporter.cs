namespace Game.Economy;

/// <summary>The milestone bonuses, told the level every business starts the scene with.</summary>
public interface IMilestoneReporter
{
    void reportLevelChange(ForSaleObject fso, int level, int added);
}
