using Game.Economy;

namespace Game.Career;

/// <summary>One authored bonus of a job; <see cref="Number"/> is -1 for bonuses on a whole type.</summary>
public sealed record JobBonus(JobBonusType Kind, BussinesType Type, int Number, float Factor);
