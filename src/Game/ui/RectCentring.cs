using System.Numerics;
using Engine.UI;

namespace Game.Ui;

/// <summary>Places interface objects by their centre, so they scale and pop about it.</summary>
public static class RectCentring
{
    /// <summary>A fixed rectangle of the parent, measured from the parent's top-left corner to its centre.</summary>
    public static RectTransform SetCentred(this RectTransform rect, Vector2 centre, Vector2 size)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = centre;
        rect.SizeDelta = size;
        return rect;
    }
}
