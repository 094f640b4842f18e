namespace Game.Economy;

/// <summary>Seconds of one production cycle, by business number.</summary>
public sealed class BussinesSpeed(BussinesType type, IReadOnlyList<float> speeds)
{
    public readonly BussinesType type = type;
    public readonly IReadOnlyList<float> speeds = speeds;
}
