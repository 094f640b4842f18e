namespace Game.Presentation;

/// <summary>Whether a popup covers the country's screen now, so a tap could not reach the game behind it.</summary>
public interface IScreenCover
{
    bool isCovered { get; }
}
