using Engine.Scenes;
using Engine.UI;

namespace Game.Ui;

/// <summary>Presses another button: a second tap target for the same action.</summary>
public sealed class InvokeButton : Component
{
    public Button? button;

    /// <summary>Runs every click handler of <see cref="button"/>, as a tap on it would.</summary>
    public void invoke() => button?.Click();
}
