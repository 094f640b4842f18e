/*
 * Checks the career views as drawn: that bonus texts keep their size and clear each other, and
 * that the salary coin stands out from its bar. AtLevel starts a world at a chosen job, Show opens
 * one bonus list and lays it out, and RecordingPainter.Frame then captures what is painted.
 * Assertions compare the painted lines with the layout rectangles, so a view must be shown and
 * laid out before its frame is recorded.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Storage;
using Engine.UI;
using Game.Career;
using Game.Presentation;
using Game.Tests.Presentation;
using Game.Ui;

namespace Game.Tests.Career;

public class CareerViewLayoutTests
{
    /// <summary>
    /// The four places that list bonuses. JobInfoNow and JobInfoNext are two lists on the same
    /// panel.
    /// </summary>
    public enum Bonuses
    {
        HeroPanel,
        JobInfoNow,
        JobInfoNext,
        NewCareer,
    }

    private static CareerWorld AtLevel(int level)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(Character.key, level);
        // With the peak equal to the level, the first frame pays no compensation for earlier
        // promotions.
        store.SetInt(Character.peakKey, level);
        return new CareerWorld(store).Begin();
    }

    /// <summary>Puts the list on screen; returns its images and the card (or panel) it must stay inside.</summary>
    private static (Image[] Images, Rect Frame) Show(CareerWorld world, Bonuses list)
    {
        var info = JobInfo.Instance!;
        var hero = world.Hero;
        switch (list)
        {
            case Bonuses.HeroPanel:
                DownPanelControler.Instance!.tabs[0]!.toggle!.IsOn = true;
                break;
            case Bonuses.NewCareer:
                // This shows the step into the current job, so the world must be at level 1 or
                // higher; level 0 would index before the first job.
                world.Popup.show(hero.jobs[hero.level - 1], hero.jobs[hero.level]);
                break;
            default:
                info.show();
                break;
        }
        world.Run(1f);
        // The rectangles returned below are read from the layout, so it is brought up to date
        // after the view has run for a second.
        world.Fixture.Host.Renderer.Layout();
        return list switch
        {
            Bonuses.HeroPanel => (hero.bonuses, DownPanelControler.Instance!.pm[0].RectTransform!.WorldRect),
            Bonuses.NewCareer => (world.Popup.curBonuses, world.Popup.panel!.Find("Card")!.RectTransform!.WorldRect),
            Bonuses.JobInfoNow => (info.curBonuses, info.panel!.Find("Card")!.RectTransform!.WorldRect),
            _ => (info.nextBonuses, info.panel!.Find("Card")!.RectTransform!.WorldRect),
        };
    }

    /// <summary>
    /// Relies on the text being the first child of the bonus image.
    /// </summary>
    private static Text Label(Image image) => image.GameObject.Children[0].GetComponent<Text>()!;

    /// <summary>The line drawn for a label, told apart from the same text elsewhere by where it starts.</summary>
    private static RecordingPainter.Line DrawnLine(RecordingPainter frame, Text label)
    {
        var box = label.RectTransform!.WorldRect;
        // A line matches when its left edge is within 1 unit of the label's and it fits the
        // label's height with 1 unit to spare. Without a match First throws, so a label that is
        // not drawn fails the test.
        return frame.Drawn(label.Value).First(l => MathF.Abs(l.Bounds.X - box.X) < 1f && l.Bounds.Y >= box.Y - 1f && l.Bounds.Bottom <= box.Bottom + 1f);
    }

    [Theory]
    [InlineData(Bonuses.HeroPanel)]
    [InlineData(Bonuses.JobInfoNow)]
    [InlineData(Bonuses.JobInfoNext)]
    [InlineData(Bonuses.NewCareer)]
    public void EveryBonusTextKeepsItsSizeAndClearsTheOtherBonuses(Bonuses list)
    {
        // Middle Manager: "- 10% business cost" and "+ 100% income"; the next job: "+ 50% income" and "- 25% business cost".
        var world = AtLevel(6);
        var (images, frameRect) = Show(world, list);
        var frame = RecordingPainter.Frame(world.Fixture.Host);

        // Unused bonus slots are inactive and are left out; both jobs compared here have two
        // bonuses.
        var shown = images.Where(i => i.GameObject.ActiveInHierarchy).ToList();
        Assert.Equal(2, shown.Count);
        foreach (var image in shown)
        {
            var label = Label(image);
            var line = DrawnLine(frame, label);
            // A smaller drawn size would mean the text had been shrunk to fit.
            Assert.Equal(label.FontSize, line.Size, 2);
            Assert.True(line.Bounds.Right <= frameRect.Right, $"\"{label.Value}\" runs out of its card");
            foreach (var other in shown.Where(o => o != image))
            {
                // Clearing the other text is not enough, since the other bonus's icon has its own
                // rectangle. The outer loop visits both bonuses, so each is tested against the
                // other.
                var icon = other.RectTransform!.WorldRect;
                Assert.False(Overlap(line.Bounds, icon), $"\"{label.Value}\" runs into the next bonus's icon");
                Assert.False(Overlap(line.Bounds, DrawnLine(frame, Label(other)).Bounds), $"\"{label.Value}\" runs into the next bonus");
            }
        }
    }

    [Fact]
    public void AJobWithoutBonusesReadsNoneUnderTheBonusesCaption()
    {
        var world = AtLevel(0);
        Show(world, Bonuses.HeroPanel);
        var frame = RecordingPainter.Frame(world.Fixture.Host);

        var none = DrawnLine(frame, Label(world.Hero.bonuses[0]));
        var caption = frame.Drawn(HeroPanelView.BonusesCaption).First();
        // The lower bound of 0 keeps the text from overlapping the caption, and the upper bound of
        // 20 keeps it close beneath.
        Assert.InRange(none.Bounds.Y - caption.Bounds.Bottom, 0f, 20f);
        Assert.True(none.Bounds.X >= caption.Bounds.X);
    }

    [Fact]
    public void TheSalaryCoinStandsOutFromTheGoldFillBehindIt()
    {
        var world = AtLevel(0);
        // A full bar puts the gold fill behind the coin, the case where the two are hardest to
        // tell apart.
        world.Bar.setBar(1f);
        world.Fixture.Host.Renderer.Layout();
        var coin = world.Bar.GameObject.Find("Salary/Coin")!.RectTransform!.WorldRect;
        var frame = RecordingPainter.Frame(world.Fixture.Host);

        // Just outside the coin, above and to the left of it: what the coin is seen against.
        foreach (var around in new[] { new Vector2(coin.Center.X, coin.Y - 1f), new Vector2(coin.X - 1f, coin.Center.Y) })
        {
            var behind = frame.ColorAt(around);
            // The difference is signed: gold must be brighter than the background by more than
            // 0.4, so a lighter background fails too.
            Assert.True(Luminance(Palette.Gold) - Luminance(behind) > 0.4f, $"the coin is seen against {behind}");
        }
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one ending
    /// at x = 10 clears one starting at 10.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    /// <summary>
    /// The weights add up to 1, with green counting most and blue least.
    /// </summary>
    private static float Luminance(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
}
