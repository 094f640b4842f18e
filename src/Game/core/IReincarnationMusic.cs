namespace Game.Core;

/// <summary>The music of the reincarnation sequence.</summary>
public interface IReincarnationMusic
{
    /// <summary>Cross-fades from the music playing to the reincarnation's.</summary>
    void swapReincarnationMusic();

    /// <summary>Fades the music playing out.</summary>
    void hideMusic();
}
