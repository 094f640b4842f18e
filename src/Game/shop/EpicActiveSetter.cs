using System.Numerics;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;

namespace Game.Shop;

/// <summary>Gives a one-time perk's button its owned look: no price, no more taps, an owned face and badge.</summary>
public sealed class EpicActiveSetter : Component
{
    /// <summary>How far the button's content moves down once the price is gone.</summary>
    public const float ContentDrop = 15f;

    public Button? button;
    public GameObject? price;
    public GameObject? content;

    /// <summary>The owned face, drawn on the button's picture.</summary>
    public VectorSprite? buttonSprite;

    public GameObject? activeIcon;
    public bool isSet;

    public void setButton()
    {
        if (isSet)
        {
            return;
        }
        isSet = true;
        if (button is not null)
        {
            button.Interactable = false;
            // Owned is not disabled: the owned face shows in full colour.
            button.DisabledTint = Color.White;
            if (button.TargetGraphic is Image face && buttonSprite is not null)
            {
                // A picture is tinted by its image's colour: white shows it as drawn.
                face.Sprite = buttonSprite;
                face.Color = Color.White;
            }
        }
        price?.SetActive(false);
        if (content?.RectTransform is { } rect)
        {
            rect.AnchoredPosition += new Vector2(0f, ContentDrop);
        }
        activeIcon?.SetActive(true);
    }
}
