namespace Game.Career;

/// <summary>What the hero wears on his head in a job.</summary>
public enum Headwear
{
    None,
    Cap,
    PaperHat,
    Headset,
    Visor,
    TopHat,
    Crown,
    Hood,
    Ushanka,
    HardHat,
}
