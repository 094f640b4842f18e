namespace Game.Career;

/// <summary>What one bonus of a job does to the businesses when the hero takes that job.</summary>
public enum JobBonusType
{
    NONE = 0,

    /// <summary>Multiplies the revenue of one business.</summary>
    REVENUE = 1,

    /// <summary>Multiplies the revenue of every business of a type.</summary>
    ALLREVENUE = 2,

    /// <summary>Multiplies every price of one business.</summary>
    REDUCE = 3,

    /// <summary>Multiplies every price of every business of a type.</summary>
    ALLREDUCE = 4,
}
