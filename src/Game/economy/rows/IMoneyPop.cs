namespace Game.Economy;

/// <summary>Floats collected money up over a business row.</summary>
public interface IMoneyPop
{
    /// <param name="bn">The business number within its type's list.</param>
    void setPop(BussinesType type, int bn, string text);
}
