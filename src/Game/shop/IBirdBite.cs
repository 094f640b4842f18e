namespace Game.Shop;

/// <summary>The bird's bite, which the shop switches on when its bite perk is bought.</summary>
public interface IBirdBite
{
    /// <summary>Shows the bite; from then on birds come twice as often.</summary>
    void showBite();
}
