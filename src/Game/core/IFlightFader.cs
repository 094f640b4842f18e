namespace Game.Core;

/// <summary>Covers the screen with the flight picture as the game loop leaves for another country.</summary>
public interface IFlightFader
{
    /// <summary>Shows the cover at once; <paramref name="r"/> mirrors the aeroplane (the flight to the second country).</summary>
    void fly(bool r);
}
