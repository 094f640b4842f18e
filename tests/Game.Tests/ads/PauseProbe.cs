using Engine.Scenes;

namespace Game.Tests.Ads;

/// <summary>A scene component that hears the app's pause and resume, writing them into a shared list of events.</summary>
internal sealed class PauseProbe : Component
{
    public List<string> Events { get; set; } = new();

    protected override void OnApplicationPause(bool paused) => Events.Add(paused ? "pause" : "resume");
}
