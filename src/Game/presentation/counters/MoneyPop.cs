using Engine.Animation;
using Engine.Scenes;
using Game.Ui;

namespace Game.Presentation;

/// <summary>One money pop: its float-and-fade animation, the relay that reports its end, and its amount label.</summary>
public sealed class MoneyPop : Component
{
    public const string popState = "MoneyPop";

    public Animator anim = null!;
    public AnimationEventBroker relay = null!;
    public TextWidthMover label = null!;
}
