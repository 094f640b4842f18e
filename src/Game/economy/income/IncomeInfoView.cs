using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Economy;

/// <summary>
/// Builds the income plate under the gold counter: the total gold per second, and below it the Good and the Evil
/// businesses' shares of it, each chip appearing once its side earns.
/// </summary>
public static class IncomeInfoView
{
    public const string PerSecond = "per second";

    public static readonly Rect PlateRect = new(8, 98, 176, 46);

    private const float ChipHeight = 24f;

    private static readonly Color s_pill = Color.FromHex("#141833");
    private static readonly Color s_evil = Color.FromHex("#D04A7A");

    /// <summary>Adds the plate to <paramref name="canvas"/>, over the city, with the Good and Evil type icons on its chips.</summary>
    public static IncomeInfo Build(GameObject canvas, VectorSprite goodIcon, VectorSprite evilIcon)
    {
        var plate = UiFactory.Panel(canvas, "IncomeInfo", PlateRect, s_pill.WithAlpha(0.88f), 14f);
        plate.OutlineColor = Palette.Gold.WithAlpha(0.6f);
        plate.OutlineThickness = 2f;
        plate.RaycastTarget = false;
        var info = plate.GameObject.AddComponent<IncomeInfo>();

        UiFactory.Node(plate.GameObject, "Coin", 8, 6, 24, 24).AddComponent<Image>().Sprite = CurrencyIcons.Coin();
        var total = UiFactory.Label(plate.GameObject, "Total", new Rect(38, 2, PlateRect.Width - 46, 30), "", 22, FontWeight.Bold, HorizontalAlign.Left);
        total.Color = Palette.Gold;
        total.Shadow = true;
        info.totalText = total;
        var caption = UiFactory.Label(plate.GameObject, "Caption", new Rect(38, 28, PlateRect.Width - 46, 16), PerSecond, 12, FontWeight.Regular, HorizontalAlign.Left);
        caption.Color = Palette.TextDim;

        var width = (PlateRect.Width - 4f) / 2f;
        (info.goodInfo, info.goodText) = Chip(canvas, "GoodIncome", PlateRect.X, goodIcon, Palette.Good, width);
        (info.evilInfo, info.evilText) = Chip(canvas, "EvilIncome", PlateRect.X + width + 4f, evilIcon, s_evil, width);
        return info;
    }

    private static (GameObject Chip, Text Value) Chip(GameObject canvas, string name, float x, VectorSprite icon, Color accent, float width)
    {
        var chip = UiFactory.Panel(canvas, name, new Rect(x, PlateRect.Bottom + 4f, width, ChipHeight), s_pill.WithAlpha(0.8f), ChipHeight / 2f);
        chip.OutlineColor = accent.WithAlpha(0.8f);
        chip.OutlineThickness = 1.5f;
        chip.RaycastTarget = false;
        UiFactory.Node(chip.GameObject, "Icon", 4, 2, ChipHeight - 4f, ChipHeight - 4f).AddComponent<Image>().Sprite = icon;
        var value = UiFactory.Label(chip.GameObject, "Value", new Rect(ChipHeight + 2f, 0, width - ChipHeight - 8f, ChipHeight), "", 14, FontWeight.Bold, HorizontalAlign.Left);
        value.Color = Palette.TextMain;
        chip.GameObject.SetActive(false);
        return (chip.GameObject, value);
    }
}
