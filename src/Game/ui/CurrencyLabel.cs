using System.Globalization;
using Engine.Scenes;
using Engine.UI;
using Game.Core;

namespace Game.Ui;

/// <summary>Keeps a label on one wallet amount; the text is rebuilt only when the amount changes.</summary>
public sealed class CurrencyLabel : Component
{
    private const long PlainCountLimit = 1_000_000;

    private ShownValue _shownGold;
    private bool _shown;
    private long _shownCount;
    private NumberNotation _shownNotation;

    public CurrencyKind Kind { get; set; }

    public Text Label { get; set; } = null!;

    /// <summary>A count as a whole number, or in the short big-number form from a million on so it stays narrow.</summary>
    public static string FormatCount(long count) => count < PlainCountLimit
        ? count.ToString(CultureInfo.CurrentCulture)
        : new IdleFloat(count).ToString(0);

    protected override void Update()
    {
        if (Kind == CurrencyKind.Gold)
        {
            ShowGold(Wallet.tg);
        }
        else
        {
            ShowCount(Kind == CurrencyKind.Diamonds ? Wallet.td : Wallet.tt);
        }
    }

    private void ShowGold(IdleFloat gold)
    {
        if (_shownGold.Changes(0, gold))
        {
            Label.Value = gold.ToString(0);
        }
    }

    private void ShowCount(long count)
    {
        if (_shown && count == _shownCount && _shownNotation == IdleFloat.notation)
        {
            return;
        }
        Label.Value = FormatCount(count);
        _shownCount = count;
        _shownNotation = IdleFloat.notation;
        _shown = true;
    }
}
