namespace Game.Economy;

/// <summary>Information-popup texts of one line's businesses, by business number.</summary>
public sealed class BussinesDescription(BussinesType type, IReadOnlyList<string> description)
{
    public readonly BussinesType type = type;
    public readonly IReadOnlyList<string> description = description;
}
