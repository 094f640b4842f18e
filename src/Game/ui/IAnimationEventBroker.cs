namespace Game.Ui;

/// <summary>A component that hears, through an <see cref="AnimationEventBroker"/>, that an animation reached its event.</summary>
public interface IAnimationEventBroker
{
    void onAnimationEvent(AnimationEventBroker aeb);
}
