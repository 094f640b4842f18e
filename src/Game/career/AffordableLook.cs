using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;

namespace Game.Career;

/// <summary>
/// Gives a price button the look of its state at a glance: a saturated face while it can be pressed, a light
/// face with the price in the unaffordable colour while it cannot.
/// </summary>
public sealed class AffordableLook : Component
{
    private bool _shown;
    private bool _shownOnce;

    public Button? button;
    public Image? face;
    public Color activeFace = Color.White;
    public Color disabledFace = Color.White;

    /// <summary>Texts that turn <see cref="disabledText"/> while the button cannot be pressed.</summary>
    public Text[] prices = [];

    public Color activeText = Color.White;
    public Color disabledText = Color.Black;

    protected override void Update()
    {
        if (button is null)
        {
            return;
        }
        var active = button.Interactable;
        if (_shownOnce && active == _shown)
        {
            return;
        }
        _shown = active;
        _shownOnce = true;
        if (face is not null)
        {
            face.Color = active ? activeFace : disabledFace;
        }
        for (var i = 0; i < prices.Length; i++)
        {
            prices[i].Color = active ? activeText : disabledText;
        }
    }
}
