namespace Game.Core;

/// <summary>The music around the end comic: the city's music fades out, the comic's plays, then the city's returns.</summary>
public interface IStoryMusic
{
    void hideMusic();

    /// <summary>Starts the comic's music from silence.</summary>
    void showEndComicMusic();

    /// <summary>Cross-fades from the comic's music back to the city's.</summary>
    void returnToMainMusic();
}
