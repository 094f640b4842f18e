/*
 * Lays out the two faces of the genetics popup: an introduction for players without tokens and the
 * skill tree. BuildTree draws the tube and the fixed pipes, gives VisualGeneticTube its sprites
 * and colours, then calls BuildBranch for each branch, which places the cables and has Skill make
 * the buttons. The tube component receives each branch's cable and button parents, whose children
 * stand in skill order, so that order must be kept. A tap on a skill passes its code to SkillInfo.
 */
using System.Globalization;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Events;

public static partial class GeneticsView
{
    public static readonly IReadOnlyList<string> BranchTitles = ["BIRD GENES", "BUSINESS GENES", "HERO GENES"];

    public const string BeforeTitle = "The genetics lab";
    public const string BeforeText =
        "From the Burger Flipper job on, every job cycle pays tokens. Spend them here on genetic skills for your birds, " +
        "your businesses and your hero.\nA skill works from your next reincarnation on, in both countries.";
    public const string BeforeHint = "Your first token opens the lab.";

    /// <summary>
    /// The tube is 120 wide, so its centre lies at x 256, while the pipe below it is centred on
    /// ViewWidth / 2; the two must agree.
    /// </summary>
    private const float TubeX = 196f;
    private const float TubeY = 16f;
    private const float PipeX = 36f;
    private const float PipeWidth = 16f;
    private const float PipeTop = 300f;
    private const float SectionTop = 330f;
    /// <summary>
    /// Holds a whole branch: six rows end at 72 + 5 * 105 + 84 = 681, which leaves 24 before the
    /// next title.
    /// </summary>
    private const float SectionHeight = 705f;
    private const float RowsTop = 72f;
    /// <summary>
    /// One bulb of 84 plus the cable of 21 that joins it to its neighbour, the height of the cable
    /// sprites.
    /// </summary>
    private const float RowStep = 105f;
    private const float BulbX = 84f;
    private const float BulbSize = 84f;
    private const float CableWidth = 20f;

    private static readonly Color s_glassEdge = GeneticsPictures.Glass.WithAlpha(0.5f);
    private static readonly Color s_bonus = Color.FromHex("#9BE8B0");

    /// <summary>
    /// Shows the empty tube, the explanation and one disc per branch, so the player sees what the
    /// tokens are for.
    /// </summary>
    private static GameObject BuildBefore(GameObject content)
    {
        var before = UiFactory.Node(content, "BeforeTokens", 0, 0, ViewWidth, 850);
        EventsPopup.Picture(before, "Tube", new Rect(TubeX, 12, 120, 240), GeneticsPictures.TubeBack(full: false));
        EventsPopup.Picture(before, "Shine", new Rect(TubeX, 12, 120, 240), GeneticsPictures.TubeFront());
        var title = UiFactory.Label(before, "Title", new Rect(0, 262, ViewWidth, 40), BeforeTitle, 28, FontWeight.Bold);
        title.Color = Palette.Token;
        EventsPopup.Paragraph(before, "Text", new Rect(36, 306, ViewWidth - 72, 130), BeforeText, 19);
        var hint = UiFactory.Label(before, "Hint", new Rect(0, 446, ViewWidth, 34), BeforeHint, 22, FontWeight.Bold);
        hint.Color = Palette.Gold;
        var step = ViewWidth / 3f;
        for (var b = 0; b < GeneticImprovements.branches; b++)
        {
            // Each branch gets a third of the width; subtracting half of the 88 wide disc centres
            // it in its column.
            var disc = UiFactory.Panel(before, "Branch" + b, new Rect(b * step + step / 2f - 44, 508, 88, 88), Palette.PanelLight, 44);
            disc.RaycastTarget = false;
            EventsPopup.Picture(disc.GameObject, "Icon", new Rect(14, 14, 60, 60), GeneticsPictures.BranchIcon(b));
            var name = UiFactory.Label(before, "BranchName" + b, new Rect(b * step, 602, step, 28), BranchTitles[b], 16, FontWeight.Bold);
            name.Color = Palette.TextDim;
        }
        return before;
    }

    /// <summary>The tube at the top, a pipe down the left, and per branch a title and six skills joined by cables.</summary>
    private static GameObject BuildTree(GameObject content, VisualGeneticTube tube, GeneticsContent texts, SkillInfo info)
    {
        // The last row of the third branch ends at 330 + 2 * 705 + 681 = 2421, so this height must
        // grow with the rows.
        var tree = UiFactory.Node(content, "Improvements", 0, 0, ViewWidth, 2450);
        BuildTube(tree);
        // Starts at y 252, 4 units above the tube's lower end, and runs to the bottom edge of the
        // pipe across, so neither joint shows a gap.
        Pipe(tree, "PipeDown", new Rect(ViewWidth / 2f - PipeWidth / 2f, TubeY + 236, PipeWidth, PipeTop - TubeY - 236 + PipeWidth));
        Pipe(tree, "PipeAcross", new Rect(PipeX, PipeTop, ViewWidth / 2f - PipeX + PipeWidth / 2f, PipeWidth));
        // Ends half a pipe width below the centre of the third branch's first bulb: 1854 + 8 =
        // 1862, where the last stub turns off.
        Pipe(tree, "PipeMain", new Rect(PipeX, PipeTop, PipeWidth, SectionTop + 2 * SectionHeight + RowsTop + BulbSize / 2f - PipeTop + PipeWidth / 2f));

        tube.cableON = GeneticsPictures.Pipe(filled: true);
        tube.cableOFF = GeneticsPictures.Pipe(filled: false);
        tube.buttonON = GeneticsPictures.Bulb(filled: true);
        tube.buttonOFF = GeneticsPictures.Bulb(filled: false);
        tube.activeSprite = GeneticsPictures.Check();
        tube.pendingSprite = GeneticsPictures.Hourglass();
        tube.activeColor = ActiveColor;
        tube.pendingColor = PendingColor;
        tube.buttonColorOFF = GeneticsPictures.Locked;
        tube.iconColorOFF = new Color(0.55f, 0.58f, 0.7f, 0.55f);
        // Both arrays must exist before the loop, since BuildBranch writes its parents into them
        // by branch index.
        tube.cablesParents = new GameObject[GeneticImprovements.branches];
        tube.buttonsParents = new GameObject[GeneticImprovements.branches];
        for (var b = 0; b < GeneticImprovements.branches; b++)
        {
            BuildBranch(tree, tube, texts, info, b);
        }
        // The tree starts hidden; the caller gets it back to show it when it is due.
        tree.SetActive(false);
        return tree;
    }

    private static void BuildTube(GameObject tree)
    {
        UiFactory.Panel(tree, "Stand", new Rect(TubeX - 30, TubeY + 226, 180, 18), Palette.PanelLight, 9).RaycastTarget = false;
        var tubeNode = UiFactory.Node(tree, "Tube", TubeX, TubeY, 120, 240);
        EventsPopup.Picture(tubeNode, "Back", new Rect(0, 0, 120, 240), GeneticsPictures.TubeBack(full: true));
        // Siblings are added from back to front: glass and fluid, rear bubbles, veil, front
        // bubbles, shine. The veil tints only the rear bubbles, which gives the tube its depth.
        // Both bubble nodes are points at the middle, 20 units above the floor of the fluid.
        var back = UiFactory.Node(tubeNode, "BubblesBack", 60, 206, 0, 0);
        EventsPopup.Picture(tubeNode, "Veil", new Rect(22, 52, 76, 168), new VectorSprite(76, 168).RoundedRect(0, 0, 76, 168, 38, GeneticsPictures.Fluid.WithAlpha(0.25f)));
        var front = UiFactory.Node(tubeNode, "BubblesFront", 60, 206, 0, 0);
        EventsPopup.Picture(tubeNode, "Shine", new Rect(0, 0, 120, 240), GeneticsPictures.TubeFront());
        var bubbles = tubeNode.AddComponent<TubeBubbleManager>();
        bubbles.bubblesBack = back;
        bubbles.bubblesFront = front;
        bubbles.bubble = GeneticsPictures.Bubble();
    }

    private static void BuildBranch(GameObject tree, VisualGeneticTube tube, GeneticsContent texts, SkillInfo info, int b)
    {
        var top = SectionTop + b * SectionHeight;
        var plate = UiFactory.Panel(tree, "Title" + b, new Rect(PipeX + 40, top + 8, ViewWidth - PipeX - 56, 50), Palette.PanelLight, 25);
        plate.RaycastTarget = false;
        EventsPopup.Picture(plate.GameObject, "Icon", new Rect(8, 5, 40, 40), GeneticsPictures.BranchIcon(b));
        UiFactory.Label(plate.GameObject, "Text", new Rect(58, 0, 300, 50), BranchTitles[b], 22, FontWeight.Bold, HorizontalAlign.Left).Color = Palette.Gold;

        // Stub, first cable and main pipe all take their height from the centre of the first bulb,
        // so they stay aligned.
        var firstCentre = top + RowsTop + BulbSize / 2f;
        // Under the first cable an empty pipe, so the lab reads as joined before the fluid flows.
        Pipe(tree, "Stub" + b, new Rect(PipeX, firstCentre - CableWidth / 2f, BulbX - PipeX, CableWidth), filled: false);
        var cables = UiFactory.Node(tree, "Cables" + b, 0, 0, ViewWidth, 1);
        var buttons = UiFactory.Node(tree, "Skills" + b, 0, 0, ViewWidth, 1);
        // Child i of either parent belongs to skill i + 1, so other nodes must not be added in
        // between.
        tube.cablesParents[b] = cables;
        tube.buttonsParents[b] = buttons;
        var icons = GeneticsPictures.Icons(b);
        for (var i = 0; i < GeneticImprovements.skillInBranch; i++)
        {
            var rowTop = top + RowsTop + i * RowStep;
            if (i == 0)
            {
                // Has exactly the rectangle of the stub, so hiding this cable uncovers the empty
                // pipe beneath it.
                Pipe(cables, "Cable0", new Rect(PipeX, firstCentre - CableWidth / 2f, BulbX - PipeX, CableWidth));
            }
            else
            {
                // Spans the gap from the bulb above to this one, centred on both. For i = 1 in the
                // first branch it runs from y 486 to 507. The image is created without a sprite,
                // to take cableON or cableOFF.
                var cable = UiFactory.Node(cables, "Cable" + i, BulbX + BulbSize / 2f - CableWidth / 2f, rowTop - (RowStep - BulbSize), CableWidth, RowStep - BulbSize)
                    .AddComponent<Image>();
                cable.RaycastTarget = false;
            }
            // The code holds the branch index in the tens and the skill number in the units: b = 1
            // and i = 2 give 13.
            Skill(buttons, info, texts.Skill(b, i + 1), icons[i], new Rect(BulbX, rowTop, BulbSize, BulbSize), 10 * b + i + 1);
        }
    }

    /// <summary>
    /// One skill: its bulb (the button), the icon as its first child with the status mark as the icon's first child,
    /// and its name and bonus beside it, where a tap also opens its panel.
    /// </summary>
    private static void Skill(GameObject parent, SkillInfo info, SkillText text, VectorSprite icon, Rect rect, int code)
    {
        var bulb = UiFactory.Node(parent, "Skill" + code.ToString(CultureInfo.InvariantCulture), rect.X, rect.Y, rect.Width, rect.Height)
            .AddComponent<Image>();
        var iconImage = EventsPopup.Picture(bulb.GameObject, "Icon", new Rect(16, 16, rect.Width - 32, rect.Height - 32), icon);
        // Coordinates are relative to the icon, which starts at 16, 16: with a bulb of 84 the mark
        // lands at 50, 0 in the bulb, its top right corner.
        var mark = EventsPopup.Picture(iconImage.GameObject, "Mark", new Rect(rect.Width - 50, -16, 32, 32), GeneticsPictures.Check());
        mark.GameObject.SetActive(false);
        // An invisible strip from the bulb's right edge to 8 units short of the view's edge. It
        // has no button of its own; its taps count for the one on the bulb, its parent.
        var hit = UiFactory.Node(bulb.GameObject, "Hit", rect.Width, 0, ViewWidth - rect.X - rect.Width - 8, rect.Height).AddComponent<Image>();
        hit.Color = Color.Transparent;
        var name = UiFactory.Label(bulb.GameObject, "Name", new Rect(rect.Width + 16, 10, 300, 32), text.Name, 22, FontWeight.Bold, HorizontalAlign.Left);
        name.Shadow = true;
        UiFactory.Label(bulb.GameObject, "Bonus", new Rect(rect.Width + 16, 44, 300, 28), text.Bonus, 17, FontWeight.Regular, HorizontalAlign.Left).Color = s_bonus;
        var button = bulb.GameObject.AddComponent<Button>();
        button.TargetGraphic = bulb;
        button.Clicked += () => info.showInfo(code);
    }

    /// <summary>A straight pipe of glass, full of the fluid unless <paramref name="filled"/> is false.</summary>
    private static void Pipe(GameObject parent, string name, Rect rect, bool filled = true)
    {
        var edge = UiFactory.Panel(parent, name, rect, s_glassEdge, 4);
        edge.RaycastTarget = false;
        // The longer side decides the direction: walls of 4 run along it and the ends stay open,
        // so pipes join without a seam. A pipe 20 thick keeps a channel of 12, the same as in the
        // cable sprites, and the thickness must exceed 8 to leave a channel.
        var inner = rect.Width > rect.Height ? new Rect(0, 4, rect.Width, rect.Height - 8) : new Rect(4, 0, rect.Width - 8, rect.Height);
        UiFactory.Panel(edge.GameObject, "Inside", inner, filled ? GeneticsPictures.Fluid : GeneticsPictures.GlassDark).RaycastTarget = false;
    }
}
