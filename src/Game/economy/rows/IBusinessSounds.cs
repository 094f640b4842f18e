namespace Game.Economy;

/// <summary>The sound effects the business rows play.</summary>
public interface IBusinessSounds
{
    /// <summary>The BUY_BUTTON effect.</summary>
    void playBuyButton();

    /// <summary>The CASH_WITHDRAW effect, for income collected by hand.</summary>
    void playCashWithdraw();
}
