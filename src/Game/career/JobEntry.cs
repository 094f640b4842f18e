namespace Game.Career;

/// <summary>One authored job of a country's ladder.</summary>
/// <param name="Salary">Gold per job cycle.</param>
/// <param name="Tokens">Tokens per job cycle.</param>
/// <param name="PrestigePrice">Prestige paid for the promotion into this job; 0 for the first job.</param>
/// <param name="Portrait">The hero's outfit in this job, by name (<see cref="HeroOutfits"/>).</param>
/// <param name="Scene">The work scene, by name (<see cref="WorkScenes"/>).</param>
public sealed record JobEntry(
    string Title,
    float Salary,
    int Tokens,
    float PrestigePrice,
    IReadOnlyList<JobBonus> Bonuses,
    string Description,
    string Portrait,
    string Scene);
