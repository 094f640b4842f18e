/*
 * Builds the popup's nodes once and hands the parts that change later to a StatisticsPanel. Build
 * creates the panel component first, because Tabs reads its tab colour and binds the buttons to
 * it, then stores the tab images and value texts that Tabs and Lines return in tab and label
 * order. The view keeps no state of its own: its sizes are constants, and the card's height
 * follows from the number of labels.
 */
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Settings;
using Game.Ui;

namespace Game.Stats;

/// <summary>Builds the statistics popup, hidden: the settings' popup card with a tab row and one line per figure.</summary>
public static class StatisticsView
{
    public const string Title = "STATISTICS";

    private const float CardWidth = 520f;
    private const float Side = 26f;
    private const float TabsTop = 78f;
    private const float TabHeight = 44f;
    private const float LinesTop = 136f;
    private const float LineHeight = 38f;

    public static StatisticsPanel Build(GameObject parent)
    {
        var holder = UiFactory.Node(parent, "Statistics", 0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        var panel = holder.AddComponent<StatisticsPanel>();
        // Ten labels would give 136 + 10 * 38 + 22 = 538, so each new label makes the card one
        // line taller and 22 units stay free below the last.
        var height = LinesTop + StatisticsPanel.Labels.Count * LineHeight + 22f;
        var (popup, card, _, close) = PopupFrame.Build(holder, "Popup", CardWidth, height, Title);
        panel.popup = popup;
        close.Clicked += panel.close;
        panel.tabFaces = Tabs(card, panel);
        panel.values = Lines(card);
        return panel;
    }

    private static Image[] Tabs(GameObject card, StatisticsPanel panel)
    {
        var count = StatisticsPanel.TabNames.Count;
        var gap = 10f;
        // The side margins and gaps come off first and the rest is shared equally: three tabs
        // would be (520 - 52 - 20) / 3, about 149 wide.
        var width = (CardWidth - 2 * Side - (count - 1) * gap) / count;
        var faces = new Image[count];
        for (var i = 0; i < count; i++)
        {
            var (button, label) = PopupFrame.LabelButton(card, "Tab" + i, new Rect(Side + i * (width + gap), TabsTop, width, TabHeight),
                StatisticsPanel.TabNames[i], panel.tabOff, 19f);
            label.Shadow = false;
            // The loop has one i for all its rounds, so a handler capturing it would later select
            // index count, past the last tab; the copy gives each button its own number.
            var tab = i;
            button.Clicked += () => panel.selectTab(tab);
            faces[i] = button.GameObject.GetComponent<Image>()!;
        }
        return faces;
    }

    private static Text[] Lines(GameObject card)
    {
        var labels = StatisticsPanel.Labels;
        var values = new Text[labels.Count];
        var width = CardWidth - 2 * Side;
        for (var i = 0; i < labels.Count; i++)
        {
            var y = LinesTop + i * LineHeight;
            if (i % 2 == 0)
            {
                UiFactory.Panel(card, "Stripe" + i, new Rect(Side - 8, y, width + 16, LineHeight), Palette.PanelLight.WithAlpha(0.55f), 10).RaycastTarget = false;
            }
            var name = UiFactory.Label(card, "Label" + i, new Rect(Side, y, 250, LineHeight), labels[i], 18, FontWeight.Regular, HorizontalAlign.Left);
            name.Color = Palette.TextDim;
            var value = UiFactory.Label(card, "Value" + i, new Rect(Side + 250, y, width - 250, LineHeight), "", 20, FontWeight.Bold, HorizontalAlign.Right);
            value.MinFontSize = 12f;
            // The row number is cast straight to a figure, so the labels must stay in the order of
            // StatisticsFigure's values, or a row takes another figure's colour.
            value.Color = ValueColor((StatisticsFigure)i);
            values[i] = value;
        }
        return values;
    }

    private static Color ValueColor(StatisticsFigure figure) => figure switch
    {
        StatisticsFigure.LifetimeGold or StatisticsFigure.BestIncome or StatisticsFigure.GoldParcels => Palette.Gold,
        StatisticsFigure.PrestigeEarned => Palette.Prestige,
        StatisticsFigure.DiamondParcels => Palette.Diamond,
        _ => Palette.TextMain,
    };
}
