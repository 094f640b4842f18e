namespace Game.Tests.Pacing;

/// <summary>
/// A bird that came: when and of what kind, and what its parcel paid once opened (gold as a power of ten and as
/// seconds of the income at the opening, or diamonds); not opened when the session ended first.
/// </summary>
internal sealed record PlaythroughBird(double Play, string Kind)
{
    public bool Caught { get; set; }

    public bool Opened { get; set; }

    public double GoldLog { get; set; } = double.NegativeInfinity;

    public double GoldSecondsOfIncome { get; set; }

    public int Diamonds { get; set; }
}
