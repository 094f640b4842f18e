using Game.Core;
using Game.Settings;

namespace Game.Tests.Preferences;

/// <summary>Stands in for a sound or music player: remembers every volume it was given.</summary>
internal sealed class VolumeProbe : IVolumeControl
{
    public List<float> Volumes { get; } = new();

    public float? Last => Volumes.Count == 0 ? null : Volumes[^1];

    public void setVolume(float v) => Volumes.Add(v);
}
