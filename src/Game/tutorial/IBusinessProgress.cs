namespace Game.Tutorial;

/// <summary>What missions measure of the businesses (types 0 GOOD, 1 BAD, 2 PRESTIGE; numbers 0 to 9).</summary>
public interface IBusinessProgress
{
    int levelOf(int type, int number);

    /// <summary>How many times the player collected the first business by hand.</summary>
    int gatheredFirst { get; }

    /// <summary>The first business has its manager.</summary>
    bool firstHasManager { get; }

    /// <summary>Any business of the country is owned.</summary>
    bool anyOwned { get; }
}
