namespace Game.Core;

/// <summary>The playback volumes the player chose, each 0 to 1.</summary>
public interface IVolumeSettings
{
    float musicVolume { get; }

    float soundVolume { get; }
}
