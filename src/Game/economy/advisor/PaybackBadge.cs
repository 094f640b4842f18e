using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Ui;

namespace Game.Economy;

/// <summary>
/// A row's small payback pill on its top edge: how long its next purchase takes to pay for itself. The best row of
/// its panel gets a gold pill and a gold edge on its card.
/// </summary>
public sealed class PaybackBadge : Component
{
    public const string Prefix = "payback ";
    public const string BestPrefix = "★ best ";
    public const string NoPayback = "no payback";

    private const int FormPlain = 0;
    private const int FormBest = 1;
    private const int FormNone = 2;

    public GameObject? pill;
    public Image? face;
    public Text? text;

    /// <summary>The row's card, whose edge turns gold on the best row.</summary>
    public Image? card;

    public Color faceColor = Palette.Panel;
    public Color bestFace = Palette.Gold;
    public Color textColor = Palette.TextDim;
    public Color bestText = Pigments.Ink;
    public Color cardEdge = Color.White;
    public Color bestEdge = Palette.Gold;

    private ShownValue _shown;

    /// <summary>Whether the row is marked as its panel's best buy.</summary>
    public bool isBest { get; private set; }

    /// <summary>Shows <paramref name="seconds"/> of payback (zero: the purchase adds no gold).</summary>
    public void show(IdleFloat seconds, bool best)
    {
        if (pill is { ActiveSelf: false })
        {
            pill.SetActive(true);
        }
        var snapped = DurationText.Snap(seconds);
        var form = !(snapped.d > 0f) ? FormNone : best ? FormBest : FormPlain;
        if (text is not null && _shown.Changes(form, snapped))
        {
            text.Value = form switch
            {
                FormNone => NoPayback,
                FormBest => BestPrefix + DurationText.Format(snapped),
                _ => Prefix + DurationText.Format(snapped),
            };
        }
        mark(form == FormBest);
    }

    public void hide()
    {
        pill?.SetActive(false);
        mark(false);
    }

    private void mark(bool best)
    {
        if (best == isBest)
        {
            return;
        }
        isBest = best;
        if (face is not null)
        {
            face.Color = best ? bestFace : faceColor;
        }
        if (text is not null)
        {
            text.Color = best ? bestText : textColor;
        }
        if (card is not null)
        {
            card.OutlineColor = best ? bestEdge : cardEdge;
            card.OutlineThickness = best ? 3f : 2f;
        }
    }
}
