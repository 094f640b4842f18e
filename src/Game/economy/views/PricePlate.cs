using Engine.Graphics;
using Engine.UI;

namespace Game.Economy;

/// <summary>
/// The face behind a price label, coloured so its text always reads: saturated while the price is affordable
/// (white text), light while it is not (the row's dark red). An affordable price on a button that still cannot be
/// pressed (an Evil business short of prestige) sits on a flat slate face. A raised lip shows only on a face that
/// can be pressed.
/// </summary>
public sealed class PricePlate(Image face, Color affordable, Color unaffordable, Image? lip = null, Text? caption = null)
{
    private static readonly Color s_captionOff = Color.FromHex("#4A4560");
    private static readonly Color s_blocked = Color.FromHex("#4E5570");

    private int _shown = -1;

    /// <summary>A face whose price alone decides whether it can be pressed.</summary>
    public void show(bool isAffordable) => show(isAffordable, isAffordable);

    /// <param name="isAffordable">The price on this face is covered by the wallet.</param>
    /// <param name="canPress">The whole purchase is possible (for a button face).</param>
    public void show(bool isAffordable, bool canPress)
    {
        var state = (isAffordable ? 1 : 0) | (canPress ? 2 : 0);
        if (_shown == state)
        {
            return;
        }
        _shown = state;
        face.Color = !isAffordable ? unaffordable : canPress ? affordable : s_blocked;
        if (lip is not null)
        {
            lip.Color = isAffordable && canPress ? Darker(affordable) : Color.Transparent;
        }
        if (caption is not null)
        {
            caption.Color = isAffordable ? Color.White : s_captionOff;
        }
    }

    private static Color Darker(Color c) => new(c.R * 0.62f, c.G * 0.62f, c.B * 0.62f, c.A);
}
