namespace Game.Prestige;

/// <summary>The screen fader the reincarnation uses: it blocks touches at once and darkens the screen later.</summary>
public interface IScreenFader
{
    /// <summary>Covers the screen with a clear plane that swallows every tap.</summary>
    void block();

    /// <summary>Darkens the screen from clear to black.</summary>
    void fadeIn();
}
