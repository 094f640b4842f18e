namespace Game.Core;

/// <summary>The sound effect of a reincarnation claimed.</summary>
public interface IReincarnationSounds
{
    void playReincarnation();
}
