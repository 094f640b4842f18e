namespace Game.Economy;

/// <summary>How many levels the next purchase of a business covers.</summary>
public enum BuyType
{
    ONE = 0,
    TEN = 1,
    HUNDRED = 2,
    MAX = 3,
}
