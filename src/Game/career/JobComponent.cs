using Engine.Graphics;
using Engine.Scenes;
using Game.Economy;

namespace Game.Career;

/// <summary>
/// One job of the hero's ladder, as authored content. The four bonus arrays are parallel: entry i of each
/// describes bonus i of the job.
/// </summary>
public sealed class JobComponent : Component
{
    public string jobName = "";

    /// <summary>The hero's portrait in this job.</summary>
    public VectorSprite? portrait;

    /// <summary>Salary in gold per job cycle.</summary>
    public float revenue;

    /// <summary>Tokens per job cycle; 0 for jobs that pay none.</summary>
    public int tokenRevenue;

    public string description = "";

    /// <summary>Prestige paid for the promotion into this job.</summary>
    public float prestigePrice;

    public JobBonusType[] bonus = [JobBonusType.NONE];

    /// <summary>For bonus i: the kind of business it targets.</summary>
    public BussinesType[] type = [BussinesType.GOOD];

    /// <summary>For bonus i: the business number within its kind (one-business bonuses only).</summary>
    public int[] bussinesNumber = [0];

    /// <summary>For bonus i: the revenue factor (above 1) or the price factor (below 1).</summary>
    public float[] factor = [1f];
}
