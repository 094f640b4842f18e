namespace Game.Economy;

/// <summary>The three business lines; the value is also the index of the line's panel and lists.</summary>
public enum BussinesType
{
    GOOD = 0,
    BAD = 1,
    PRESTIGE = 2,
}
