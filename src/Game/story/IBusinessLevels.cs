namespace Game.Story;

/// <summary>The businesses as the end of a country watches them (types 0 GOOD, 1 BAD, 2 PRESTIGE; numbers 0 to 9).</summary>
public interface IBusinessLevels
{
    int levelOf(int type, int number);

    /// <summary>Raised on every purchase with the type, the number, the level before it and the levels bought.</summary>
    event Action<int, int, int, int>? OnObjectBuy;
}
