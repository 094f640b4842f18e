/*
 * Keeps received animation event names in order, so tests can compare the sequence.
 */
using Engine.Animation;
using Engine.Scenes;

namespace Engine.Tests.Animation;

internal sealed class EventListener : Component, IAnimationEventReceiver
{
    public List<string> Heard { get; } = new();

    public void OnAnimationEvent(string name) => Heard.Add(name);
}
