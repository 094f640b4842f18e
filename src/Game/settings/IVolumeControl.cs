namespace Game.Settings;

/// <summary>A player of one kind of sound (the effects, the music) whose loudness the settings set.</summary>
public interface IVolumeControl
{
    /// <summary>Playback volume from 0 (silent) to 1.</summary>
    void setVolume(float v);
}
