using System.Numerics;
using Engine.Animation;
using Engine.Scenes;
using Engine.UI;

namespace Game.Events;

/// <summary>The board over an opened parcel: the reward's amount, popped in, then faded with the parcel.</summary>
public sealed class ParcelBoard : Component
{
    public const string showHash = "show";

    public Text? text;
    public Animator? anim;

    /// <summary>Pictures faded with the board.</summary>
    public Graphic[] images = [];

    /// <summary>Where the amount starts, the room after it and the narrowest board, in canvas units.</summary>
    public float textLeft = 70f;
    public float padding = 18f;
    public float minWidth = 120f;

    public void beginAnim(string t)
    {
        if (text is not null)
        {
            text.Value = t;
            fitWidth(text);
        }
        anim?.Play(showHash);
        setAlpha(1f);
    }

    public void setAlpha(float a)
    {
        for (var i = 0; i < images.Length; i++)
        {
            images[i].Color = images[i].Color.WithAlpha(a);
        }
        if (text is not null)
        {
            text.Color = text.Color.WithAlpha(a);
        }
    }

    /// <summary>Makes the board as wide as its amount needs, so a short amount sits in a short board.</summary>
    private void fitWidth(Text amount)
    {
        var width = amount.PreferredWidth;
        if (amount.RectTransform is { } label)
        {
            label.SizeDelta = label.SizeDelta with { X = width + 4f };
        }
        if (RectTransform is { } rect)
        {
            rect.SizeDelta = rect.SizeDelta with { X = MathF.Max(minWidth, textLeft + width + padding) };
        }
    }

    /// <summary>Centres the board's foot on a canvas point.</summary>
    public void placeAt(Vector2 canvasPoint)
    {
        if (RectTransform is { } rect)
        {
            rect.AnchoredPosition = canvasPoint;
        }
    }
}
