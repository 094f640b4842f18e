namespace Game.Core;

/// <summary>What a stored number must be for the game to use it; anything else reads as the caller's default.</summary>
public enum NumberRule
{
    /// <summary>Finite and 0 or more: amounts on hand, progress, times.</summary>
    NotNegative,

    /// <summary>Finite and above 0: prices, incomes, cycle times, factors.</summary>
    Positive,
}
