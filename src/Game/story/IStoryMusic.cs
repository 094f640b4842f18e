namespace Game.Story;

/// <summary>The music as the end comic changes it.</summary>
public interface IStoryMusic
{
    /// <summary>Fades the playing music out.</summary>
    void hideMusic();

    /// <summary>Starts the end comic's music.</summary>
    void showEndComicMusic();

    /// <summary>Goes back to the city's main music.</summary>
    void showMainMusic();
}
