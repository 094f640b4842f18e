namespace Game.Presentation;

public sealed partial class MusicManager
{
    /// <summary>The musical moods, in the order of the manager's players.</summary>
    public enum ClipsTypes
    {
        /// <summary>The main music: the city, from the game loop's start and after the end comic.</summary>
        XFILES = 0,

        /// <summary>The reincarnation sequence.</summary>
        REINCARNATION = 1,

        /// <summary>The comics.</summary>
        END_COMIC = 2,
    }
}
