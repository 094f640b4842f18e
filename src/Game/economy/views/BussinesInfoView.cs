/*
 * Creates the popup's object tree once and hands its texts, images and frames to a BussinesInfo,
 * whose showInfo fills them each time a business is opened. Build works from the outside in:
 * holder, popup, backdrop, card, then BuildHeader and BuildTabs. BuildTabs makes three views in
 * the same place, gives each to its own builder and lets a BusinessView switch between them.
 * NextFrame, Completed and Following hold the layout that the milestone and synergy views share.
 * Nothing is kept here between calls, so a reference not assigned during Build stays null when
 * showInfo reaches for it.
 */
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Economy;

/// <summary>
/// Builds the business information popup: a centred card over a darkened backdrop, the close button in its top
/// right corner, the business's icon, name and level, and three tabs: its milestones, its type's synergies, and
/// its description.
/// </summary>
public static class BussinesInfoView
{
    public const float CardWidth = 520f;
    public const float CardHeight = 600f;

    /// <summary>Tab numbers of <see cref="BusinessView"/>.</summary>
    public const int MilestonesTab = 0;
    public const int SynergiesTab = 1;
    /// <summary>
    /// The prestige case in showInfo opens this tab, and ShowMilestoneTabs hides the button of
    /// every other index.
    /// </summary>
    public const int AboutTab = 2;

    /// <summary>The animator state that scales and fades the card in.</summary>
    public const string ShowState = "show";

    private const float CardTop = (Canvas.ReferenceHeight - CardHeight) / 2f;
    private const float TabsTop = 136f;
    private const float TabWidth = 176f;
    private const float TabHeight = 46f;
    /// <summary>
    /// The views start 2 units above the nominal foot of the tabs, at 136 + 46 - 2 = 180, so no gap
    /// shows between a tab and its view.
    /// </summary>
    private const float ViewsTop = TabsTop + TabHeight - 2f;
    private const float ViewWidth = CardWidth - 32f;
    /// <summary>
    /// 600 - 180 - 16 = 404, which leaves the same 16 units below a view as ViewWidth leaves on
    /// either side.
    /// </summary>
    private const float ViewHeight = CardHeight - ViewsTop - 16f;
    private const float EntryWidth = 104f;

    private static readonly Color s_card = Palette.Panel;
    private static readonly Color s_view = Palette.PanelLight;
    private static readonly Color s_tabOff = Color.FromHex("#1D2138");
    private static readonly Color s_track = Color.FromHex("#12162A");
    private static readonly Color s_entry = Color.FromHex("#262B45");

    /// <summary>
    /// The order must follow the tab constants, since one index picks the name, button, face and
    /// view. BusinessView.onButton also treats 0 and 2 as the outer tabs when it stacks the
    /// buttons.
    /// </summary>
    private static readonly string[] s_tabNames = ["Milestones", "Synergies", "About"];

    /// <summary>Adds the popup, hidden, to a canvas that draws over the panels.</summary>
    public static BussinesInfo Build(GameObject popupCanvas)
    {
        // The component sits on an object that stays active, so it is created with the scene while its popup is hidden.
        var holder = popupCanvas.CreateChild("BussinesInfo");
        holder.RectTransform!.Stretch();
        // Awake only stores the instance, so the component can be added before its fields are set.
        var info = holder.AddComponent<BussinesInfo>();
        var popup = holder.CreateChild("Popup");
        popup.RectTransform!.Stretch();
        popup.AddComponent<CanvasGroup>();
        info.popup = popup;

        // Created before the card so that it draws behind it; a tap on it closes the popup through
        // the same exit as the close button.
        var backdrop = popup.CreateChild("Backdrop");
        backdrop.RectTransform!.Stretch();
        var blocker = backdrop.AddComponent<TouchBlocker>();
        blocker.Color = new Color(0f, 0f, 0f, 0.62f);
        blocker.Tapped += info.exit;

        var card = UiFactory.Panel(popup, "Card", new Rect((Canvas.ReferenceWidth - CardWidth) / 2f, CardTop, CardWidth, CardHeight), s_card, 24f);
        card.OutlineColor = Palette.Gold.WithAlpha(0.8f);
        card.OutlineThickness = 3f;
        // The animation finds the card by its name below the popup, so the card has to stay a
        // direct child of the popup.
        info.popAnim = AddShow(popup, card.GameObject.Name);

        BuildHeader(card.GameObject, info);
        UiFactory.CloseButton(card.GameObject).Clicked += info.exit;
        BuildTabs(card.GameObject, info);
        // Hidden through the popup and not the holder, because BussinesInfo opens, closes and
        // reports IsOpen through this object's active flag.
        popup.SetActive(false);
        return info;
    }

    private static void BuildHeader(GameObject card, BussinesInfo info)
    {
        var disc = UiFactory.Panel(card, "IconBg", new Rect(22, 22, 96, 96), Palette.PanelLight);
        disc.Shape = ImageShape.Circle;
        info.iconBg = disc;
        info.icon = UiFactory.Node(disc.GameObject, "Icon", 10, 10, 76, 76).AddComponent<Image>();

        var name = UiFactory.Label(card, "Name", new Rect(134, 26, 230, 34), "", 26, FontWeight.Bold, HorizontalAlign.Left);
        name.Shadow = true;
        info.busName = name;
        // Starts at the name's position; PlaceLevel moves it on each opening. A name 150 wide puts
        // it 150 + 8 = 158 to the right, and a name wider than its 230 box puts it 238 to the
        // right.
        var level = UiFactory.Label(card, "Level", new Rect(134, 26, 80, 34), "", 26, FontWeight.Bold, HorizontalAlign.Left);
        level.Color = Palette.Gold;
        level.Shadow = true;
        info.lvl = level;
        var kind = UiFactory.Label(card, "Kind", new Rect(134, 66, 300, 24), "", 17, FontWeight.Regular, HorizontalAlign.Left);
        kind.Color = Palette.TextDim;
        info.kindText = kind;
    }

    private static void BuildTabs(GameObject card, BussinesInfo info)
    {
        var switcher = card.AddComponent<BusinessView>();
        switcher.litColor = s_view;
        switcher.dimColor = s_tabOff;
        // BusinessView sizes its views and buttons itself but starts with an empty faces array, so
        // the loop below would write out of range without this.
        switcher.faces = new Image[3];

        // Each group keeps a first child below the three it reorders, as the switcher expects.
        var tabs = UiFactory.Node(card, "Tabs", 0, 0, CardWidth, CardHeight);
        UiFactory.Node(tabs, "Under", 0, 0, 0, 0);
        var views = UiFactory.Node(card, "Views", 0, 0, CardWidth, CardHeight);
        UiFactory.Node(views, "Under", 0, 0, 0, 0);
        for (var i = 0; i < 3; i++)
        {
            // Steps of (488 - 176) / 2 = 156 put the tabs at 16, 172 and 328, so neighbours
            // overlap by 20 and the last ends level with the view at 504. The extra 12 of height
            // runs the tab's foot under the view, which is drawn later.
            var tab = UiFactory.Panel(tabs, "Tab" + i, new Rect(16 + i * (ViewWidth - TabWidth) / 2f, TabsTop, TabWidth, TabHeight + 12f), s_tabOff, 14f);
            tab.OutlineColor = s_view;
            tab.OutlineThickness = 2f;
            UiFactory.Label(tab.GameObject, "Label", new Rect(0, 4, TabWidth, TabHeight - 8f), s_tabNames[i], 19, FontWeight.Bold);
            var button = tab.GameObject.AddComponent<Button>();
            button.PressedScale = 1f;
            // The handler needs its own copy: a for loop has one shared variable, which would be
            // 3, past the last tab, by the time of a click.
            var index = i;
            button.Clicked += () => switcher.onButton(index);
            switcher.buttons[i] = tab.GameObject;
            switcher.faces[i] = tab;

            var view = UiFactory.Panel(views, "View" + i, new Rect(16, ViewsTop, ViewWidth, ViewHeight), s_view, 16f).GameObject;
            switcher.views[i] = view;
        }
        BuildMilestones(switcher.views[MilestonesTab], info);
        BuildSynergies(switcher.views[SynergiesTab], info);
        BuildAbout(switcher.views[AboutTab], info);
        info.view = switcher;
        // Needs all three views, buttons and faces in place, as it reorders and recolours each of
        // them. It leaves one view active; Open selects a tab again whenever the popup is shown.
        switcher.onButton(MilestonesTab);
    }

    private static void BuildMilestones(GameObject view, BussinesInfo info)
    {
        var next = NextFrame(view, "BonusFrame", "Next bonus");
        info.bonusFrame = next.Frame;
        info.bonusIcon = next.Icon;
        info.bonusMulti = next.Multi;
        info.levelReq = next.Level;
        info.percentage = next.Percentage;
        info.buffor = next.Bar;

        // Label and icon share this group because showInfo toggles the icon's parent: for a
        // milestone that isn't special, the word "for" disappears with the icon.
        var forGroup = UiFactory.Node(next.Frame, "For", 300, 10, 140, 40);
        UiFactory.Label(forGroup, "Label", new Rect(0, 0, 90, 40), "for", 18, FontWeight.Regular, HorizontalAlign.Right).Color = Palette.TextDim;
        info.forSpecial = UiFactory.Node(forGroup, "Target", 98, 0, 40, 40).AddComponent<Image>();

        info.bonusCompleted = Completed(view, "BonusCompleted", "Every bonus of this business is unlocked!");
        info.busUnlocks = Following(view, "Then", withTarget: true);
    }

    private static void BuildSynergies(GameObject view, BussinesInfo info)
    {
        var next = NextFrame(view, "SynergyFrame", "Next synergy");
        info.synergyFrame = next.Frame;
        info.bonusIconSyn = next.Icon;
        info.bonusMultiSyn = next.Multi;
        info.levelReqSyn = next.Level;
        info.percentageSyn = next.Percentage;
        info.bufforSyn = next.Bar;
        // Sits inside the frame, below the bar that ends at 126, so it is hidden along with the
        // frame when no synergy is left.
        var scope = UiFactory.Label(next.Frame, "SynergyInfo", new Rect(16, 132, ViewWidth - 64, 22), "", 16, FontWeight.Regular, HorizontalAlign.Left);
        scope.Color = Palette.TextDim;
        info.synergyInfo = scope;

        info.synergyCompleted = Completed(view, "SynergyCompleted", "Every synergy of this line is unlocked!");
        info.synUnlocks = Following(view, "Then", withTarget: false);
    }

    /// <summary>
    /// This is the one view a prestige business offers, so showInfo sets its text before the
    /// prestige branch returns.
    /// </summary>
    private static void BuildAbout(GameObject view, BussinesInfo info)
    {
        var text = UiFactory.Label(view, "Description", new Rect(24, 24, ViewWidth - 48, ViewHeight - 48), "", 22, FontWeight.Regular, HorizontalAlign.Left);
        text.Wrap = true;
        text.VerticalAlign = VerticalAlign.Top;
        info.description = text;
    }

    /// <summary>
    /// Returns the parts instead of storing them, so that each caller can assign them to its own
    /// set of BussinesInfo fields. The texts are empty until showInfo fills them.
    /// </summary>
    private static (GameObject Frame, Image Icon, Text Multi, Text Level, Text Percentage, Image Bar) NextFrame(GameObject view, string name, string title)
    {
        var frame = UiFactory.Panel(view, name, new Rect(16, 16, ViewWidth - 32, 166), s_entry, 14f).GameObject;
        UiFactory.Label(frame, "Title", new Rect(16, 10, 200, 24), title, 17, FontWeight.Bold, HorizontalAlign.Left).Color = Palette.TextDim;
        var icon = UiFactory.Node(frame, "Kind", 16, 42, 56, 56).AddComponent<Image>();
        var multi = UiFactory.Label(frame, "Multi", new Rect(84, 40, 150, 42), "", 34, FontWeight.Bold, HorizontalAlign.Left);
        multi.Color = Palette.Gold;
        multi.Shadow = true;
        UiFactory.Label(frame, "At", new Rect(240, 48, 90, 30), "at level", 18, FontWeight.Regular, HorizontalAlign.Right).Color = Palette.TextDim;
        var level = UiFactory.Label(frame, "LevelReq", new Rect(338, 42, 100, 40), "", 30, FontWeight.Bold, HorizontalAlign.Left);

        var track = UiFactory.Panel(frame, "Track", new Rect(16, 104, ViewWidth - 64 - 76, 22), s_track, 11f);
        // Inset by 3 on each side of the track: 342 wide in 348, and 16 high in 22. This is the
        // full width; setBar shows progress through the fill amount, not by resizing.
        var bar = UiFactory.Panel(track.GameObject, "Fill", new Rect(3, 3, ViewWidth - 70 - 76, 16), Palette.Good, 8f);
        var percentage = UiFactory.Label(frame, "Percentage", new Rect(ViewWidth - 64 - 68, 100, 80, 30), "", 20, FontWeight.Bold, HorizontalAlign.Right);
        return (frame, icon, multi, level, percentage, bar);
    }

    /// <summary>
    /// Takes the same rectangle as the frame from NextFrame, so the two must not be shown together.
    /// showInfo activates one of them, or neither for a prestige business.
    /// </summary>
    private static GameObject Completed(GameObject view, string name, string message)
    {
        var frame = UiFactory.Panel(view, name, new Rect(16, 16, ViewWidth - 32, 166), s_entry, 14f).GameObject;
        var text = UiFactory.Label(frame, "Message", new Rect(16, 0, ViewWidth - 64, 166), message, 22, FontWeight.Bold);
        text.Wrap = true;
        text.Color = Palette.Gold;
        frame.SetActive(false);
        return frame;
    }

    /// <summary>
    /// Makes exactly FollowingCount entries, the number showInfo asks UnlockManager for; when fewer
    /// milestones come back, Fill empties the remaining entries.
    /// </summary>
    private static List<BusinessUnlock> Following(GameObject view, string title, bool withTarget)
    {
        UiFactory.Label(view, "Title", new Rect(32, 196, 200, 24), title, 17, FontWeight.Bold, HorizontalAlign.Left).Color = Palette.TextDim;
        var entries = new List<BusinessUnlock>(BussinesInfo.FollowingCount);
        // Spreads the leftover width between the entries: (488 - 32 - 4 * 104) / 3 is about 13.3,
        // so the last one ends 16 from the view's edge. FollowingCount must be at least 2 for the
        // division, and 5 would already make the gap negative and the entries overlap.
        var gap = (ViewWidth - 32 - BussinesInfo.FollowingCount * EntryWidth) / (BussinesInfo.FollowingCount - 1);
        for (var i = 0; i < BussinesInfo.FollowingCount; i++)
        {
            var square = UiFactory.Panel(view, "Unlock" + i, new Rect(16 + i * (EntryWidth + gap), 226, EntryWidth, 150), s_entry, 14f).GameObject;
            var entry = square.AddComponent<BusinessUnlock>();
            entry.square = square;
            entry.bonusIcon = UiFactory.Node(square, "Kind", 30, 12, 44, 44).AddComponent<Image>();
            var multi = UiFactory.Label(square, "Multi", new Rect(4, 60, EntryWidth - 8, 30), "", 24, FontWeight.Bold);
            multi.Color = Palette.Gold;
            entry.bonusText = multi;
            UiFactory.Label(square, "Lv", new Rect(4, 94, EntryWidth - 8, 20), "level", 14, FontWeight.Regular).Color = Palette.TextDim;
            entry.lvlText = UiFactory.Label(square, "Level", new Rect(4, 114, EntryWidth - 8, 28), "", 22, FontWeight.Bold);
            // Synergy entries get no target badge, so their forIcon is left unassigned here.
            if (withTarget)
            {
                var target = UiFactory.Panel(square, "For", new Rect(EntryWidth - 34, 4, 30, 30), s_track);
                target.Shape = ImageShape.Circle;
                entry.forIcon = UiFactory.Node(target.GameObject, "Target", 3, 3, 24, 24).AddComponent<Image>();
                target.GameObject.SetActive(false);
            }
            entries.Add(entry);
        }
        return entries;
    }

    // The backdrop and the card fade in together (the popup's canvas group) while the card grows to its size.
    private static Animator AddShow(GameObject popup, string cardPath)
    {
        var animator = popup.AddComponent<Animator>();
        animator.UseUnscaledTime = true;
        animator.AddState(new AnimationClip("idle", 0f));
        // The alpha track has no path and acts on the popup itself, so the backdrop fades too;
        // only the scale track is aimed at the card. Open plays this state by the same ShowState
        // constant, after activating the popup.
        animator.AddState(new AnimationClip(ShowState, 0.15f)
            .Add(new AlphaTrack(0f, 1f))
            .Add(new ScaleTrack(0.92f, 1f) { Path = cardPath, Ease = Ease.BackOut }));
        return animator;
    }

}
