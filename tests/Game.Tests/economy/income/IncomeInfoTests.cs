/*
 * Checks that the income display works out its figures in three separate frames: the good sum,
 * then the evil sum, then the total with the texts. Country opens a scene from saved levels and
 * managers, and the tests move the clock in small steps and read the IncomeInfo fields in between.
 * The expected numbers follow from what Country stores, so the two must change together.
 */
using Engine.Storage;
using Game.Core;
using Game.Economy;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Economy.Income;

public class IncomeInfoTests
{
    /// <summary>A country with ten managed lemonade stands (12.5 gold a second) and the hero's first job (1 a second).</summary>
    private static (GameFixture Fixture, IncomeInfo Info) Country(bool withEvil = false)
    {
        // Levels and managers go into the store before the fixture is made, because the scene
        // loads them on opening.
        var store = new MemoryPreferenceStore();
        store.SetInt("GOODincomeObject0", 10);
        store.SetInt("GOODmanagerKey0", 1);
        if (withEvil)
        {
            store.SetInt("BADincomeObject0", 1);
            store.SetInt("BADmanagerKey0", 1);
        }
        var fixture = new GameFixture(store);
        var parts = fixture.OpenCountry(new CountrySceneOptions(SceneNames.Usa) { Balance = ContentSets.Usa, WithProgression = false, WithEvents = false });
        return (fixture, parts.Income);
    }

    [Fact]
    public void EachSecondTheGoodSumTheEvilSumAndTheTextsComeInThreeFrames()
    {
        var (fixture, info) = Country(withEvil: true);
        // 0.3 seconds is too short for a stage and 0.05 more completes it; the same pair of steps
        // is repeated for the evil sum and the total.
        fixture.Headless.Step(0.3f);
        var evil = ScrollObjectsManager.Instance!.incomeObjects[1][0].getCPS();
        Assert.Equal((0f, false), ((float)info.gf, info.goodInfo!.ActiveSelf));

        fixture.Headless.Step(0.05f);
        Assert.Equal((12.5f, true, true), ((float)info.gf, info.goodDone, info.goodInfo.ActiveSelf));
        Assert.Equal((0f, false, ""), ((float)info.ef, info.evilDone, info.goodText!.Value));

        fixture.Headless.Step(0.3f);
        Assert.False(info.evilDone);
        fixture.Headless.Step(0.05f);
        Assert.Equal(((float)evil, true, true), ((float)info.ef, info.evilDone, info.evilInfo!.ActiveSelf));
        Assert.Equal((0f, ""), ((float)info.income, info.totalText!.Value));

        fixture.Headless.Step(0.3f);
        Assert.Equal("", info.totalText.Value);
        fixture.Headless.Step(0.05f);
        // The last 1 is the hero's job, which is in the total but in neither sum.
        var total = 12.5f + (float)evil + 1f;
        Assert.Equal(total, (float)info.income, 1e-3f);
        Assert.Equal(("12.50", evil.ToString(), new IdleFloat(total).ToString()), (info.goodText.Value, info.evilText!.Value, info.totalText.Value));
        Assert.Equal((0f, false, false), (info.buf, info.goodDone, info.evilDone));
    }

    [Fact]
    public void OneLongFrameStillSpreadsTheWorkOverThreeFrames()
    {
        var (fixture, info) = Country();
        var time = fixture.Host.Time;
        // A third of a second at six times speed is two game seconds, enough time for the whole
        // round, yet only the good sum may be done in this frame.
        time.TimeScale = 6f;
        fixture.Headless.Step(1f / 3f);
        time.TimeScale = 1f;
        Assert.Equal((true, false, ""), (info.goodDone, info.evilDone, info.totalText!.Value));

        // 0.01 seconds could not complete a stage by itself, so time left from the long frame must
        // carry over.
        fixture.Headless.Step(0.01f);
        Assert.Equal((true, true, ""), (info.goodDone, info.evilDone, info.totalText.Value));

        fixture.Headless.Step(0.01f);
        Assert.Equal("13.50", info.totalText.Value);
    }

    [Fact]
    public void WithOnlyGoodBusinessesEarningTheEvilDisplayStaysHidden()
    {
        var (fixture, info) = Country();

        fixture.Headless.RunSeconds(3.1f);

        Assert.False(info.evilInfo!.ActiveSelf);
        Assert.Equal("0.00", info.evilText!.Value);
        Assert.Equal(13.5f, (float)info.income, 1e-3f);
        Assert.Same(info, IncomeInfo.Instance);
    }
}
