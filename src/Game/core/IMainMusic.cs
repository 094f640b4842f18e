namespace Game.Core;

/// <summary>Starts the city's main music when a country scene's game loop starts.</summary>
public interface IMainMusic
{
    void showMainMusic();
}
