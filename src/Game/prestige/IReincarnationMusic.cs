namespace Game.Prestige;

/// <summary>The music of the reincarnation sequence.</summary>
public interface IReincarnationMusic
{
    /// <summary>Switches to the reincarnation track.</summary>
    void showReincarnationMusic();

    /// <summary>Fades the current track out.</summary>
    void hideMusic();
}
