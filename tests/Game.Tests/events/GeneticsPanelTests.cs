/*
 * Exercises the lab's screens: opening them by taps, the detail panel of a skill, and the drawing
 * of the skill tree. The first test plays through the real buttons and the Escape key, while the
 * others prepare stored levels and read the panel or the tube directly. A skill is numbered by its
 * branch times ten plus its place from 1 to 6, so 12 is the second skill of branch 1.
 */
using Engine.Input;
using Engine.Scenes;
using Game.Core;
using Game.Events;

namespace Game.Tests.Events;

public class GeneticsPanelTests
{
    /// <summary>
    /// Throws with the path when an object is missing, so a renamed scene object shows up by name
    /// and not as a null further on.
    /// </summary>
    private static GameObject Find(EventsWorld world, string root, string path) =>
        world.Fixture.Host.World.Roots.First(r => r.Name == root).Find(path) ?? throw new InvalidOperationException(path);

    [Fact]
    public void A_player_opens_the_lab_from_the_city_picks_the_next_skill_and_buys_it()
    {
        var world = new EventsWorld().Begin();
        var parts = world.Parts.Events!.Genetics;
        // Enough for the first price of 10 but not for the second of 20; 5 must remain after the
        // purchase.
        Wallet.totalTokens = 15;
        world.Headless.Step();

        world.Headless.Tap(Find(world, "CountryCanvas", "GeneticsButton"));
        Assert.True(parts.Panel.isOpen);
        world.Headless.Tap(Find(world, "Genetics", "Lab/Card/Viewport/Content/Improvements/Skills0/Skill1/Hit"));

        var info = parts.Info;
        Assert.True(info.panel!.ActiveSelf);
        Assert.Equal(1, info.skill);
        Assert.Equal(GeneticsContentLoader.Game.Skill(0, 1).Name, info.skillName!.Value);
        Assert.Equal(GeneticsContentLoader.Game.Skill(0, 1).Bonus, info.bonus!.Value);
        // Icons are indexed from 0 in both arguments, so skill 1 of branch 0 has icon (0, 0).
        Assert.Same(parts.Tube.getIcon(0, 0), info.icon!.Sprite);
        Assert.True(info.buyButton!.GameObject.ActiveSelf);
        Assert.True(info.buyButton.Interactable);
        Assert.Equal("10", info.price!.Value);

        world.Headless.Tap(info.buyButton.GameObject);

        Assert.Equal(5, Wallet.tt);
        // Status 2 means bought but waiting for the next reincarnation, hence the pending text and
        // mark below.
        Assert.Equal(2, parts.Genetics.getStatus(1));
        Assert.False(info.buyButton.GameObject.ActiveSelf);
        Assert.True(info.pendingText!.ActiveSelf);
        var skill = Find(world, "Genetics", "Lab/Card/Viewport/Content/Improvements/Skills0/Skill1");
        Assert.True(skill.Children[0].Children[0].ActiveSelf);
        Assert.Same(parts.Tube.pendingSprite, skill.Children[0].Children[0].GetComponent<Engine.UI.Image>()!.Sprite);

        // Escape closes one layer at a time: the detail panel first, and the lab only on the
        // second press.
        world.Headless.PressKey(Key.Escape);
        Assert.False(info.panel.ActiveSelf);
        Assert.True(parts.Panel.isOpen);
        world.Headless.PressKey(Key.Escape);
        Assert.False(parts.Panel.isOpen);
    }

    [Theory]
    [InlineData(11, 1)]
    [InlineData(12, 0)]
    [InlineData(13, 3)]
    public void The_detail_panel_offers_to_buy_only_the_next_skill(int skill, int status)
    {
        var store = new Engine.Storage.MemoryPreferenceStore();
        // With one skill applied in branch 1, skill 11 is active, 12 is next and 13 is locked.
        store.SetInt(GeneticImprovements.appliedKey + "1", 1);
        var world = new EventsWorld(store).Begin();
        var parts = world.Parts.Events!.Genetics;

        parts.Info.showInfo(skill);

        Assert.Equal(status, parts.Genetics.getStatus(skill));
        Assert.Equal(status == 0, parts.Info.buyButton!.GameObject.ActiveSelf);
        // No tokens: the offered purchase cannot be pressed.
        Assert.False(parts.Info.buyButton.Interactable);
        Assert.Equal(status == 1, parts.Info.activeText!.ActiveSelf);
        Assert.Equal(status == 3, parts.Info.fakeButton!.ActiveSelf);
        Assert.False(parts.Info.pendingText!.ActiveSelf);
        // The price follows the number of skills bought so far, not the skill shown: after one
        // purchase all three rows read the second price.
        Assert.Equal("20", parts.Info.price!.Value);
    }

    [Fact]
    public void The_tube_fills_the_cables_and_bulbs_of_bought_skills_and_greys_the_locked_ones()
    {
        var store = new Engine.Storage.MemoryPreferenceStore();
        store.SetInt(GeneticImprovements.appliedKey + "2", 2);
        // The pending value is the level to be reached, not a number of extra skills: applied 2
        // and pending 3 leave just the third skill waiting.
        store.SetInt(GeneticImprovements.pendingKey + "2", 3);
        var world = new EventsWorld(store).Begin();
        var tube = world.Parts.Events!.Genetics.Tube;
        var cables = tube.cablesParents[2].Children;
        var skills = tube.buttonsParents[2].Children;

        Assert.True(cables[0].ActiveSelf);
        // Child 0 is the lead-in cable, and the rest join neighbouring skills, so three bought
        // skills light two of them.
        Assert.Equal([tube.cableON, tube.cableON, tube.cableOFF, tube.cableOFF, tube.cableOFF], cables.Skip(1).Select(Sprite));
        Assert.Equal([tube.buttonON, tube.buttonON, tube.buttonON, tube.buttonOFF, tube.buttonOFF, tube.buttonOFF], skills.Select(Sprite));
        Assert.Equal([tube.activeSprite, tube.activeSprite, tube.pendingSprite, null, null, null], skills.Select(s => Mark(s)));
        Assert.Equal(Engine.Graphics.Color.White, Image(skills[3]).Color);
        // Skill 4 is unbought but next in line and keeps its white tint; only the locked fifth and
        // sixth are greyed.
        Assert.Equal(tube.buttonColorOFF, Image(skills[4]).Color);
        Assert.Equal(tube.iconColorOFF, Image(skills[5].Children[0]).Color);
        Assert.False(tube.cablesParents[0].Children[0].ActiveSelf);
    }

    private static Engine.UI.Image Image(GameObject o) => o.GetComponent<Engine.UI.Image>()!;

    private static Engine.Graphics.VectorSprite? Sprite(GameObject o) => Image(o).Sprite;

    /// <summary>
    /// Gives null for a hidden mark, so that one list comparison covers both visibility and sprite.
    /// </summary>
    private static Engine.Graphics.VectorSprite? Mark(GameObject skill)
    {
        var mark = skill.Children[0].Children[0];
        return mark.ActiveSelf ? Image(mark).Sprite : null;
    }
}
