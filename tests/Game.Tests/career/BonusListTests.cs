/*
 * Covers how job bonuses are presented: the wording from BonusList.Describe, the images filled by
 * JobInfo.setBonuses, and the info panel. Each display test begins a CareerWorld first and only
 * then reads the JobInfo and ConstantReceiver instances. The bonus images are a fixed set that is
 * filled again for each job, so what an earlier job left behind has to be switched off.
 */
using Engine.UI;
using Game.Career;
using Game.Economy;

namespace Game.Tests.Career;

public class BonusListTests
{
    /// <summary>
    /// The factor 1.125 is a gain of 12.5 percent and 0.875 a cut of 12.5, both exact in binary, so
    /// they are true ties and go to the even 12. Rounding away from zero would give 13.
    /// </summary>
    [Theory]
    [InlineData(JobBonusType.REVENUE, 1.5f, "+ 50% income")]
    [InlineData(JobBonusType.ALLREVENUE, 1.25f, "+ 25% income")]
    [InlineData(JobBonusType.REVENUE, 3f, "+ 200% income")]
    [InlineData(JobBonusType.REVENUE, 1.125f, "+ 12% income")]
    [InlineData(JobBonusType.REDUCE, 0.8f, "- 20% business cost")]
    [InlineData(JobBonusType.ALLREDUCE, 0.9f, "- 10% business cost")]
    [InlineData(JobBonusType.ALLREDUCE, 0.875f, "- 12% business cost")]
    public void ABonusReadsAsItsPercentRoundedHalfToEven(JobBonusType kind, float factor, string expected) =>
        Assert.Equal(expected, BonusList.Describe(kind, factor));

    [Fact]
    public void AJobWithoutBonusesShowsOneUndrawnImageSayingNone()
    {
        var world = new CareerWorld().Begin();
        var images = world.Hero.bonuses;

        // Only the image component is off. Its GameObject stays active because the label is a
        // child and would vanish with it.
        Assert.False(images[0].Enabled);
        Assert.True(images[0].GameObject.ActiveSelf);
        Assert.Equal(BonusList.NoneText, Label(images[0]).Value);
        Assert.False(images[1].GameObject.ActiveSelf);
        Assert.False(images[2].GameObject.ActiveSelf);
    }

    [Fact]
    public void EachBonusShowsItsBusinessIconOrItsTypeIcon()
    {
        var world = new CareerWorld(ladder: Ladders.Four).Begin();
        var info = JobInfo.Instance!;
        var receiver = ConstantReceiver.Instance!;
        var job = world.Hero.jobs[2];
        var images = world.Hero.bonuses;

        // The bonuses of job 1 each belong to a single business and show its icon; those of job 2
        // cover a whole type and show the type's icon.
        info.setBonuses(world.Hero.jobs[1], images);
        Assert.Same(receiver.getIconImage(BussinesType.GOOD, 0), images[0].Sprite);
        Assert.Same(receiver.getIconImage(BussinesType.GOOD, 1), images[1].Sprite);

        info.setBonuses(job, images);
        Assert.True(images[0].Enabled);
        Assert.Same(receiver.getBussinesIconType(BussinesType.BAD), images[0].Sprite);
        Assert.Equal("+ 100% income", Label(images[0]).Value);
        Assert.Same(receiver.getBussinesIconType(BussinesType.PRESTIGE), images[1].Sprite);
        Assert.Equal("- 50% business cost", Label(images[1]).Value);
        Assert.Equal(info.bonusColor, Label(images[1]).Color);

        // Job 3 has one bonus, so the second image, filled for job 2 just before, must be hidden
        // again.
        info.setBonuses(world.Hero.jobs[3], images);
        Assert.True(images[0].GameObject.ActiveSelf);
        Assert.False(images[1].GameObject.ActiveSelf);
    }

    [Fact]
    public void TheInfoPanelComparesTheJobWithTheNextOneAndShowsTheRewardAtTheTop()
    {
        var world = new CareerWorld(ladder: Ladders.Four).Begin();
        var info = JobInfo.Instance!;

        info.show();
        Assert.True(info.panel!.ActiveSelf);
        Assert.Equal("First", info.curJob!.Value);
        Assert.Equal("NEXT: Second", info.nextJob!.Value);
        Assert.Equal("100", info.nextSalary!.Value);
        Assert.False(info.curTokens!.GameObject.Parent!.ActiveSelf);
        Assert.True(info.nextTokens!.GameObject.Parent!.ActiveSelf);
        Assert.True(info.nextLabel!.ActiveSelf);
        Assert.False(info.rewardImage!.ActiveSelf);
        info.hide();
        Assert.False(info.panel.ActiveSelf);

        // Index 3 is the last of the four jobs. With no job after it, the reward image takes the
        // place of the next label.
        world.Hero.level = 3;
        info.show();
        Assert.Equal("Top", info.curJob.Value);
        Assert.False(info.nextLabel.ActiveSelf);
        Assert.True(info.rewardImage.ActiveSelf);
    }

    /// <summary>
    /// Relies on the text being the first child of the image's GameObject.
    /// </summary>
    private static Text Label(Image image) => image.GameObject.Children[0].GetComponent<Text>()!;
}
