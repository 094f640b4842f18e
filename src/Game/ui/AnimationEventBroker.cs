using Engine.Animation;
using Engine.Scenes;

namespace Game.Ui;

/// <summary>
/// Sits next to an animator and forwards its animation events to a game component on another object, so that
/// component can act on the object that played (hide a pop, hide a building).
/// </summary>
public sealed class AnimationEventBroker : Component, IAnimationEventReceiver
{
    /// <summary>A component on the object whose <see cref="IAnimationEventBroker"/> hears the events.</summary>
    public Component? receiver;

    /// <summary>A number the receiver may read, to tell relays apart.</summary>
    public int numeration;

    public void onEvent() => receiver?.GameObject.GetComponent<IAnimationEventBroker>()?.onAnimationEvent(this);

    void IAnimationEventReceiver.OnAnimationEvent(string name) => onEvent();
}
