/*
 * Checks when a tutorial pointer is on show, which turns on its kind, on whether it was activated
 * and on which tab is open. Bench makes a MissionBench with a single pointer tied to tab 2. A test
 * then sets bench.Tabs.Open, calls the pointer and runs frames on the headless host before it
 * reads isShow or the glove's alpha.
 */
using Game.Tutorial;

namespace Game.Tests.Tutorial;

public sealed class TutorialPointerTests
{
    private const int Tab = 2;

    private static (MissionBench Bench, TutorialPointer Pointer) Bench(PointerType type)
    {
        // The callback given to MissionBench fills this in while the bench is built, so pointer!
        // below relies on the constructor having run it.
        TutorialPointer? pointer = null;
        var bench = new MissionBench((b, canvas) => pointer = b.Pointer(canvas, type, Tab));
        return (bench, pointer!);
    }

    /// <summary>
    /// MENU shows unless its own tab is open, CONTENT just when it is, and INDEPENDENT whatever is
    /// open. POPUP stays hidden in both rows, so activation alone does not bring it up.
    /// </summary>
    [Theory]
    [InlineData(PointerType.MENU, Tab, false)]
    [InlineData(PointerType.MENU, null, true)]
    [InlineData(PointerType.MENU, 3, true)]
    [InlineData(PointerType.CONTENT, Tab, true)]
    [InlineData(PointerType.CONTENT, null, false)]
    [InlineData(PointerType.CONTENT, 3, false)]
    [InlineData(PointerType.INDEPENDENT, null, true)]
    [InlineData(PointerType.INDEPENDENT, Tab, true)]
    [InlineData(PointerType.POPUP, Tab, false)]
    [InlineData(PointerType.POPUP, null, false)]
    public void An_activated_pointer_shows_as_its_kind_and_the_open_tab_say(PointerType type, int? open, bool shown)
    {
        var (bench, pointer) = Bench(type);
        bench.Tabs.Open = open;

        pointer.active();
        bench.Fixture.Headless.Step();

        Assert.Equal(shown, pointer.isShow);
    }

    [Fact]
    public void A_menu_pointer_follows_its_tab_closing_and_opening()
    {
        var (bench, pointer) = Bench(PointerType.MENU);
        bench.Tabs.Open = Tab;
        pointer.active();
        bench.Fixture.Headless.Step();
        Assert.False(pointer.isShow);

        // From here the pointer itself is not called again: one frame after the tab changes,
        // isShow must have followed.
        bench.Tabs.Open = null;
        bench.Fixture.Headless.Step();
        Assert.True(pointer.isShow);

        bench.Tabs.Open = Tab;
        bench.Fixture.Headless.Step();
        Assert.False(pointer.isShow);
    }

    [Fact]
    public void A_pointer_that_is_not_activated_never_shows()
    {
        var (bench, pointer) = Bench(PointerType.CONTENT);
        bench.Tabs.Open = Tab;

        // Tab 2 is open, which would show an activated CONTENT pointer, so the missing active() is
        // what keeps this one hidden.
        pointer.show();
        bench.Fixture.Headless.RunFrames(3);

        Assert.False(pointer.isShow);
    }

    [Fact]
    public void Shown_the_glove_fades_in_above_its_targets_parts_and_unactive_hides_it()
    {
        var (bench, pointer) = Bench(PointerType.INDEPENDENT);
        var holder = pointer.GameObject.Parent!;
        Assert.Same(bench.Target, holder.Parent);
        // Sent to the back first, so that finding it last among the target's children below proves
        // that showing the pointer raised it.
        holder.SetAsFirstSibling();
        var hand = pointer.GameObject.Find("Hand")!.GetComponent<Engine.UI.CanvasGroup>()!;
        Assert.Equal(0f, hand.Alpha);

        pointer.active();
        bench.Fixture.Headless.RunSeconds(0.3f);
        Assert.Equal(bench.Target.Children.Count - 1, holder.SiblingIndex);
        Assert.Equal(1f, hand.Alpha);

        pointer.unActive();
        bench.Fixture.Headless.RunSeconds(0.3f);
        Assert.False(pointer.activated);
        Assert.Equal(0f, hand.Alpha);
    }
}
