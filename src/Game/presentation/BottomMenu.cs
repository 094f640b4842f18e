/*
 * Assembles the bottom menu under a canvas: Build adds the controller, makes one panel per tab
 * number, then the bar of toggles, and gives the results to both the controller and the caller.
 * The arrays are indexed by tab number, except the list contents, which are indexed by business
 * type; screen order only decides where a tab sits on the bar. BuildPanel gives the business tabs
 * a scrolling list and the others a header alone. BuildTab joins each toggle to its highlight, its
 * group and the animator from TabAnimator.
 */
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Presentation;

/// <summary>
/// Builds the tab bar and the tab panels that slide up over the city. Tab numbers: 0 hero, 1 upgrades,
/// 2 to 4 the business types, 5 shop.
/// </summary>
public static class BottomMenu
{
    /// <summary>
    /// Sizes the arrays and divides the bar's width, so s_screenOrder must hold each number from 0
    /// to TabCount - 1 once.
    /// </summary>
    public const int TabCount = 6;

    /// <summary>Order of the tabs on screen, left to right.</summary>
    private static readonly int[] s_screenOrder = [2, 3, 4, 1, 0, 5];

    /// <summary>Tab numbers in their order on screen, left to right.</summary>
    public static IReadOnlyList<int> ScreenOrder => s_screenOrder;

    /// <summary>The built menu: the panels by tab number and the business lists' content areas by type.</summary>
    public sealed record Parts(DownPanelControler Controller, PanelMover[] Panels, RectTransform[] Contents, GameObject[] Headers);

    /// <summary>
    /// The tab list is read by tab number, not by screen position, and needs at least TabCount
    /// entries; a shorter one fails at tabs[nr] after some panels are already on the canvas.
    /// </summary>
    public static Parts Build(GameObject canvas, IReadOnlyList<TabInfo> tabs)
    {
        var controller = canvas.AddComponent<DownPanelControler>();
        var panels = new PanelMover[TabCount];
        var headers = new GameObject[TabCount];
        var contents = new RectTransform[3];
        for (var nr = 0; nr < TabCount; nr++)
        {
            panels[nr] = BuildPanel(canvas, nr, tabs[nr], out headers[nr], out var content);
            if (content is not null)
            {
                // Content comes only from the tabs togD to togD + 2, so the index stays within 0
                // to 2: the tab at togD + 1 fills contents[1].
                contents[nr - DownPanelControler.togD] = content;
            }
        }
        controller.pm = panels;
        controller.contents = contents;
        // The first row's card plus a margin: with no extra rows revealed the list does not scroll.
        controller.startContentH = MenuLayout.FirstRowContentHeight;
        controller.tabs = BuildTabBar(canvas, tabs);
        return new Parts(controller, panels, contents, headers);
    }

    private static PanelMover BuildPanel(GameObject canvas, int nr, TabInfo tab, out GameObject header, out RectTransform? content)
    {
        var panel = canvas.CreateChild("Panel" + nr);
        // The viewport formula further down puts an open panel's top at CanvasTopAtZero - showPos,
        // with y growing downward; by the same rule the panel starts at position -740.
        panel.RectTransform!.SetRect(0, PanelMover.CanvasTopAtZero + 740f, Canvas.ReferenceWidth, MenuLayout.PanelHeight);
        var card = panel.AddComponent<Image>();
        card.Shape = ImageShape.RoundedRect;
        card.CornerRadius = 22f;
        card.Color = Palette.Panel;
        card.OutlineColor = tab.Accent.WithAlpha(0.9f);
        card.OutlineThickness = 3f;
        var mover = panel.AddComponent<PanelMover>();

        header = panel.CreateChild("Header");
        header.RectTransform!.SetRect(0, 0, Canvas.ReferenceWidth, MenuLayout.HeaderHeight);
        var title = UiFactory.Label(header, "Title", new Rect(20, 6, 300, 42), tab.Title, 26, FontWeight.Bold, HorizontalAlign.Left);
        title.Color = tab.Accent;
        mover.hideObjects.Add(header);

        content = null;
        if (nr >= DownPanelControler.togD && nr < DownPanelControler.togD + 3)
        {
            var viewport = panel.CreateChild("Viewport");
            // The list fills the open panel from under its header down to the tab bar: with an
            // open top at 500, a header of 50 and a bar at 1100, the height would be 550. showPos
            // is read once, from the mover just added, so a later change to it does not resize the
            // viewport.
            viewport.RectTransform!.SetRect(8, MenuLayout.HeaderHeight, MenuLayout.ContentWidth, MenuLayout.TabBarTop - (PanelMover.CanvasTopAtZero - mover.showPos) - MenuLayout.HeaderHeight);
            viewport.AddComponent<Image>().Color = Color.Transparent;
            viewport.AddComponent<RectMask>();
            var scroll = viewport.AddComponent<ScrollView>();
            var contentObject = viewport.CreateChild("Content");
            // Equals the startContentH that Build gives the controller; keep the two the same.
            contentObject.RectTransform!.SetRect(0, 0, MenuLayout.ContentWidth, MenuLayout.FirstRowContentHeight);
            content = contentObject.RectTransform;
            scroll.Content = content;
        }
        return mover;
    }

    /// <summary>
    /// The result is indexed by tab number; an entry would stay null only if s_screenOrder left
    /// that number out.
    /// </summary>
    private static MyToggleAnim?[] BuildTabBar(GameObject canvas, IReadOnlyList<TabInfo> tabs)
    {
        var built = new MyToggleAnim?[TabCount];
        var bar = UiFactory.Panel(canvas, "TabBar", new Rect(0, MenuLayout.TabBarTop, Canvas.ReferenceWidth, MenuLayout.TabBarHeight), Palette.Panel).GameObject;
        UiFactory.Panel(bar, "Edge", new Rect(0, 0, Canvas.ReferenceWidth, 2), Palette.PanelLight);
        var group = bar.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = true;
        var width = Canvas.ReferenceWidth / TabCount;
        for (var slot = 0; slot < s_screenOrder.Length; slot++)
        {
            // The slot gives the place, nr the identity: tab 0 sits in slot 4, at 4 * width, yet
            // is stored in built[0].
            var nr = s_screenOrder[slot];
            built[nr] = BuildTab(bar, group, nr, tabs[nr], slot * width, width);
        }
        return built;
    }

    /// <summary>The open tab's icon pops up a little; closing settles it back.</summary>
    private static Animator TabAnimator(GameObject tab)
    {
        var animator = tab.AddComponent<Animator>();
        // Show ends at the 1.18 from which hide starts, so the icon does not jump between them;
        // change both numbers together. The path must match the child that BuildTab names Icon.
        var show = new AnimationClip(MyToggleAnim.showHash, 0.18f)
            .Add(new ScaleTrack(1f, 1.18f) { Path = "Icon", Ease = Ease.BackOut });
        var hide = new AnimationClip(MyToggleAnim.hideHash, 0.12f)
            .Add(new ScaleTrack(1.18f, 1f) { Path = "Icon", Ease = Ease.EaseOut });
        animator.AddState(show).AddState(hide);
        animator.AddTrigger(MyToggleAnim.showHash, MyToggleAnim.showHash);
        animator.AddTrigger(MyToggleAnim.hideHash, MyToggleAnim.hideHash);
        return animator;
    }

    private static MyToggleAnim BuildTab(GameObject bar, ToggleGroup group, int nr, TabInfo info, float x, float width)
    {
        var tab = bar.CreateChild("Tab" + nr);
        tab.RectTransform!.SetRect(x, 0, width, MenuLayout.TabBarHeight);
        tab.AddComponent<Image>().Color = Color.Transparent;

        var lit = UiFactory.Panel(tab, "Lit", new Rect(4, 6, width - 8, MenuLayout.TabBarHeight - 12), info.Accent.WithAlpha(0.28f), 14);
        lit.OutlineColor = info.Accent;
        lit.OutlineThickness = 2f;

        var icon = tab.CreateChild("Icon");
        icon.RectTransform!.SetRect(width / 2 - 20, 8, 40, 40);
        var iconImage = icon.AddComponent<Image>();
        iconImage.Sprite = info.Icon;

        var label = UiFactory.Label(tab, "Label", new Rect(0, 50, width, 24), info.Label, 15, FontWeight.Bold);
        var toggle = tab.AddComponent<Toggle>();
        toggle.OnGraphic = lit.GameObject;
        toggle.Group = group;
        // A disabled tab keeps its slot and is only dimmed, so the other tabs stay where they are.
        toggle.Interactable = info.Enabled;
        if (!info.Enabled)
        {
            iconImage.Color = new Color(1f, 1f, 1f, 0.3f);
            label.Color = Palette.TextDim.WithAlpha(0.4f);
        }
        var tabAnim = tab.AddComponent<MyToggleAnim>();
        tabAnim.nr = nr;
        tabAnim.toggle = toggle;
        tabAnim.anim = TabAnimator(tab);
        return tabAnim;
    }
}
