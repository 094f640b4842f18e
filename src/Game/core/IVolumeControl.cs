namespace Game.Core;

/// <summary>Where the settings send a new playback volume, 0 to 1: the music or the sound effects.</summary>
public interface IVolumeControl
{
    void setVolume(float v);
}
