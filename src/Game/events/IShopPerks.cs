namespace Game.Events;

/// <summary>The diamond shop's two one-time perks, as the birds and the television see them.</summary>
public interface IShopPerks
{
    /// <summary>The television perk: its bonus is ×4 instead of ×2.</summary>
    bool isTvBonus { get; }

    /// <summary>The bird's bite: the waits between birds are halved.</summary>
    bool isBirdBite { get; }
}
