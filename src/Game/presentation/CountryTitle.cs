using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Presentation;

/// <summary>The country's name over the city: plain shadowed text with no plate, so it reads as a title and not as a button.</summary>
public static class CountryTitle
{
    public const float Height = 32f;

    public static Text Build(GameObject canvas, string title, float top)
    {
        var label = UiFactory.Label(canvas, "CountryTitle", new Rect(0, top, Canvas.ReferenceWidth, Height), title, 22, FontWeight.Bold);
        label.Color = Palette.TextDim;
        label.Shadow = true;
        return label;
    }
}
