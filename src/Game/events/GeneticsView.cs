/*
 * Builds the lab's object tree in code and hands the nodes to the components that drive it. Build
 * puts GeneticImprovements, the tube and the panel on one canvas, then fills the popup card
 * downwards: title, header, legend and scrolling viewport. The helpers store labels, fills and
 * nodes in fields of those components, so the components have to exist before the helpers run.
 * BuildOpenButton comes after Build, because it needs the returned Parts to wire its click to the
 * panel and to store its badge in GeneticImprovements.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Events;

/// <summary>
/// Builds the genetics lab: a popup with the tokens, the progress to the next skill, the reset, a legend of the
/// four skill states, and the scrolling tree (or, before the first token, what the lab is for); the detail panel
/// of a skill, the reset dialogs, and the button that opens the lab.
/// </summary>
public static partial class GeneticsView
{
    public const string Title = "GENETICS";
    public const string ResetText = "RESET";
    public const int SortOrder = 20;

    public const float CardWidth = 544f;
    public const float CardHeight = 840f;
    private const float CardTop = 96f;
    private const float ViewTop = 150f;
    /// <summary>
    /// Leaves 12 units on either side of the 544 wide card (12 + 520 + 12), matching the viewport's
    /// x in Build; a change to one needs the other.
    /// </summary>
    private const float ViewWidth = 520f;
    private const float ViewHeight = CardHeight - ViewTop - 14f;

    public static readonly Color ActiveColor = Color.FromHex("#C8FAD6");
    public static readonly Color PendingColor = GeneticsPictures.Pending;

    /// <summary>
    /// The order carries meaning: BuildLegend picks the bulb, mark and colours by index, so moving
    /// a word here would put it beside another state's picture.
    /// </summary>
    private static readonly string[] s_legend = ["Active", "Pending", "Next", "Locked"];

    /// <summary>What was built, for wiring and tests.</summary>
    public sealed record Parts(GeneticImprovements Genetics, GeneticsPanel Panel, SkillInfo Info, VisualGeneticTube Tube);

    public static Parts Build(GameHost host, GeneticsContent content)
    {
        var canvas = UiFactory.Canvas(host, "Genetics", SortOrder);
        var genetics = canvas.AddComponent<GeneticImprovements>();
        // Spreads the prices into a collection of its own, so a change to tokenReq leaves the
        // content's prices as they were.
        genetics.tokenReq = [.. content.Prices];
        var tube = canvas.AddComponent<VisualGeneticTube>();
        genetics.tube = tube;
        var panel = canvas.AddComponent<GeneticsPanel>();
        panel.genetics = genetics;

        var (popup, card) = EventsPopup.Build(canvas, "Lab", new Rect((Canvas.ReferenceWidth - CardWidth) / 2f, CardTop, CardWidth, CardHeight));
        panel.panel = popup;
        EventsPopup.CloseButton(card).Clicked += panel.close;
        var title = UiFactory.Label(card, "Title", new Rect(0, 12, CardWidth, 44), Title, 30, FontWeight.Bold);
        title.Color = Palette.Gold;
        BuildHeader(card, genetics);
        BuildLegend(card, tube);

        var info = BuildSkillInfo(canvas, genetics, content);
        panel.info = info;
        var viewport = UiFactory.Node(card, "Viewport", 12, ViewTop, ViewWidth, ViewHeight);
        viewport.AddComponent<Image>().Color = Color.Transparent;
        viewport.AddComponent<RectMask>();
        var scroll = viewport.AddComponent<ScrollView>();
        // As wide as the viewport, so it can overflow only vertically. Its transform goes both to
        // the scroll view and to GeneticImprovements, and both must keep pointing at the same
        // object.
        var contentObject = UiFactory.Node(viewport, "Content", 0, 0, ViewWidth, genetics.giOff);
        scroll.Content = contentObject.RectTransform;
        genetics.content = contentObject.RectTransform;
        genetics.beforeTokens = BuildBefore(contentObject);
        genetics.improvements = BuildTree(contentObject, tube, content, info);
        BuildReset(canvas, genetics);
        return new Parts(genetics, panel, info, tube);
    }

    /// <summary>The round button that opens the lab, with the sign that a skill is affordable.</summary>
    public static Button BuildOpenButton(GameObject parent, Rect rect, Parts parts)
    {
        var holder = UiFactory.Node(parent, "GeneticsButton", rect.X, rect.Y, rect.Width, rect.Height);
        // A 64 unit square with corner radius 32 is a circle; subtracting 32 from half the width
        // centres it, so a width of 100 gives x = 18.
        var disc = UiFactory.Panel(holder, "Disc", new Rect(rect.Width / 2f - 32, 0, 64, 64), Palette.Panel.WithAlpha(0.9f), 32);
        disc.OutlineColor = Palette.Token;
        disc.OutlineThickness = 3f;
        EventsPopup.Picture(disc.GameObject, "Icon", new Rect(6, 6, 52, 52), GeneticsPictures.Helix());
        var label = UiFactory.Label(holder, "Label", new Rect(0, 66, rect.Width, 22), "Genetics", 16, FontWeight.Bold);
        label.Shadow = true;
        var hit = holder.AddComponent<Image>();
        hit.Color = Color.Transparent;
        var button = holder.AddComponent<Button>();
        button.TargetGraphic = disc;
        button.Clicked += parts.Panel.open;
        // GeneticImprovements has one improveSignal field, so a second button built for the same
        // Parts would take it over from the first.
        parts.Genetics.improveSignal = Signal(holder, new Vector2(rect.Width / 2f + 26, 6));
        return button;
    }

    private static void BuildHeader(GameObject card, GeneticImprovements genetics)
    {
        var tokens = UiFactory.Panel(card, "Tokens", new Rect(20, 62, 150, 40), Color.FromHex("#141833"), 20);
        tokens.OutlineColor = Palette.Token.WithAlpha(0.7f);
        tokens.OutlineThickness = 2f;
        EventsPopup.Picture(tokens.GameObject, "Chip", new Rect(6, 5, 30, 30), CurrencyIcons.Chip());
        genetics.totalTokens = UiFactory.Label(tokens.GameObject, "Value", new Rect(42, 0, 100, 40), "0", 22, FontWeight.Bold, HorizontalAlign.Left);
        genetics.totalTokens.Color = Palette.Token;
        tokens.GameObject.SetActive(false);

        var bar = UiFactory.Panel(card, "Progress", new Rect(182, 66, 228, 32), Color.FromHex("#141833"), 16);
        var fill = UiFactory.Panel(bar.GameObject, "Fill", new Rect(0, 0, 228, 32), Palette.Token, 16);
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        genetics.progressFill = fill;
        genetics.progressText = UiFactory.Label(bar.GameObject, "Text", new Rect(0, 0, 228, 32), "", 18, FontWeight.Bold);
        genetics.progressText.Shadow = true;

        var reset = EventsPopup.TextButton(card, "Reset", new Rect(422, 62, 102, 40), ResetText, Palette.PanelLight, 18);
        reset.Clicked += genetics.requestReset;
    }

    private static void BuildLegend(GameObject card, VisualGeneticTube tube)
    {
        var legend = UiFactory.Node(card, "Legend", 20, 110, CardWidth - 40, 30);
        // (544 - 40) / 4 = 126, so the entries start at 0, 126, 252 and 378.
        var width = (CardWidth - 40) / s_legend.Length;
        for (var i = 0; i < s_legend.Length; i++)
        {
            var chip = UiFactory.Node(legend, s_legend[i], i * width, 0, width, 30);
            var bulb = EventsPopup.Picture(chip, "Bulb", new Rect(0, 1, 28, 28), GeneticsPictures.Bulb(filled: i < 2));
            if (i == 3)
            {
                // Read once while building, so the colour must be set on the tube before this
                // point; a later change doesn't reach the legend.
                bulb.Color = tube.buttonColorOFF;
            }
            if (i < 2)
            {
                // Overlaps the bulb's upper right corner, reaching 4 units above the entry and 2
                // past the bulb's right edge (14 + 16 against 28).
                var mark = EventsPopup.Picture(chip, "Mark", new Rect(14, -4, 16, 16), i == 0 ? GeneticsPictures.Check() : GeneticsPictures.Hourglass());
                mark.Color = i == 0 ? ActiveColor : PendingColor;
            }
            var text = UiFactory.Label(chip, "Text", new Rect(34, 0, width - 36, 30), s_legend[i], 16, FontWeight.Bold, HorizontalAlign.Left);
            text.Color = i == 3 ? Palette.TextDim : Palette.TextMain;
        }
    }

    /// <summary>A green badge with an up arrow that pulses gently.</summary>
    private static GameObject Signal(GameObject parent, Vector2 at)
    {
        const float Size = 26f;
        var holder = parent.CreateChild("ImproveSignal");
        var rect = holder.RectTransform!;
        // With the pivot in the middle, the point given is the badge's centre and scaling grows it
        // evenly to each side.
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = at;
        rect.SizeDelta = new Vector2(Size, Size);
        var pulse = holder.CreateChild("Pulse");
        pulse.RectTransform!.Stretch();
        var badge = UiFactory.Panel(pulse, "Badge", new Rect(0, 0, Size, Size), Palette.Good);
        badge.Shape = ImageShape.Circle;
        badge.RaycastTarget = false;
        UiFactory.Label(badge.GameObject, "Arrow", new Rect(0, 0, Size, Size), "↑", 20, FontWeight.Bold);
        // Two nodes share the pulse: the holder grows to 1.18 in the first 0.6 seconds, then the
        // child shrinks to 1 / 1.18 in the second. Scales multiply down the tree, so the end size
        // is 1.18 × 1 / 1.18 = 1, and the loop restarts without a jump.
        var clip = new AnimationClip("pulse", 1.2f, loop: true)
            .Add(new ScaleTrack(1f, 1.18f) { Duration = 0.6f, Ease = Ease.EaseInOut })
            .Add(new ScaleTrack(1f, 1f / 1.18f) { Path = "Pulse", StartTime = 0.6f, Duration = 0.6f, Ease = Ease.EaseInOut });
        holder.AddComponent<Animator>().AddState(clip);
        holder.SetActive(false);
        return holder;
    }
}
