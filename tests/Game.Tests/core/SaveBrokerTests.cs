/*
 * Checks how SaveBroker turns a key and the active scene into entries of the preference store. In
 * opens a scene on a new fixture, and the tests write through SaveBroker and read the fixture's
 * store, or the reverse, which fixes both key names and values. SaveBroker is called statically
 * and is given no store, so a scene is opened before entries are touched. The last two tests cover
 * collecting writes into a SaveState and converting one to and from bytes.
 */
using Game.Core;
using Game.Tests.Support;

namespace Game.Tests.Core;

public class SaveBrokerTests
{
    private static GameFixture In(string scene) => new GameFixture().OpenCustom(scene, _ => { });

    [Fact]
    public void CurrentSceneKeysGetTheCountrySuffixAndExplicitVariantsReachTheOtherCountry()
    {
        var usa = In(SceneNames.Usa);
        SaveBroker.SetInt("k", 5);
        Assert.Equal(5, usa.Store.GetInt("k", 0));
        // Country 1 reads kRussia, which does not exist yet, so the default comes back although k
        // holds 5.
        Assert.Equal(0, SaveBroker.GetIntS("k", 0, 1));

        SaveBroker.SetIntS("k", 7, 1);
        Assert.Equal(7, usa.Store.GetInt("kRussia", 0));
        Assert.Equal(7, SaveBroker.GetIntS("k", 0, 1));
        Assert.True(SaveBroker.HasKey("k", 1));
        // Writing the other country's copy must leave the current one at 5.
        Assert.Equal(5, SaveBroker.GetInt("k", 0));
    }

    /// <summary>
    /// Among these scenes only Russia adds a suffix. ComicsRussia uses bare keys in spite of its
    /// name.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Usa, "")]
    [InlineData(SceneNames.Russia, "Russia")]
    [InlineData(SceneNames.Launching, "")]
    [InlineData(SceneNames.ComicsRussia, "")]
    public void SuffixFollowsTheActiveScene(string scene, string suffix)
    {
        var fixture = In(scene);
        Assert.Equal(suffix, SaveBroker.getCurId());
        SaveBroker.SetString("name", "x");
        Assert.True(fixture.Store.HasKey("name" + suffix));
    }

    [Fact]
    public void BigNumbersAreAMantissaAndAnExponentEntry()
    {
        var fixture = In(SceneNames.Usa);
        // 1500 is stored in normal form as 1.5 and exponent 1, under the key plus d and the key
        // plus m.
        SaveBroker.SetIdleFloat("walletcash", new IdleFloat(1500f));
        Assert.Equal(1.5f, fixture.Store.GetFloat("walletcashd", 0f));
        Assert.Equal(1, fixture.Store.GetInt("walletcashm", 0));

        var russia = In(SceneNames.Russia);
        SaveBroker.SetIdleFloat("walletcash", new IdleFloat(2f, 3));
        // The letter comes before the country suffix: walletcash, then d, then Russia.
        Assert.Equal(2f, russia.Store.GetFloat("walletcashdRussia", 0f));
        Assert.Equal(3, russia.Store.GetInt("walletcashmRussia", 0));
    }

    [Fact]
    public void BigNumberReadTestsOnlyTheMantissaEntry()
    {
        var fixture = In(SceneNames.Usa);
        var fallback = new IdleFloat(42f);
        // An exponent without a mantissa entry counts as no number at all, so the fallback is
        // returned.
        fixture.Store.SetInt("xm", 3);
        Assert.Equal(42f, SaveBroker.GetIdleFloat("x", fallback).d);

        fixture.Store.DeleteKey("xm");
        fixture.Store.SetFloat("xd", 7f);
        var read = SaveBroker.GetIdleFloat("x", fallback);
        // A missing exponent reads as 0 and does not bring in the fallback.
        Assert.Equal((7f, (short)0), (read.d, read.m));

        // Reading normalises too: a stored 2500 without an exponent comes back as (2.5, 1).
        fixture.Store.SetFloat("xd", 2500f);
        read = SaveBroker.GetIdleFloat("x", fallback);
        Assert.Equal((2.5f, (short)1), (read.d, read.m));

        SaveBroker.DeleteIdleFloatKey("x");
        Assert.False(fixture.Store.HasKey("xd"));
    }

    [Fact]
    public void DatesAreSixIntegersWithTheSuffixTwiceAndDefaultTo2016()
    {
        var fixture = In(SceneNames.Russia);
        Assert.Equal(new DateTime(2016, 1, 1, 1, 1, 1), SaveBroker.LoadDate("lastTime"));

        var when = new DateTime(2026, 12, 23, 8, 30, 45, 900);
        SaveBroker.SaveDate(when, "lastTime");
        // Date entries carry the suffix twice, and the name of the part stands before both. With a
        // single suffix, dates stored under these names would read as missing.
        Assert.Equal(2026, fixture.Store.GetInt("lastTimeyearRussiaRussia", 0));
        Assert.Equal(45, fixture.Store.GetInt("lastTimesecRussiaRussia", 0));
        // Only whole seconds are stored, so the 900 milliseconds are lost.
        Assert.Equal(new DateTime(2026, 12, 23, 8, 30, 45), SaveBroker.LoadDate("lastTime"));

        SaveBroker.EraseDate("lastTime");
        // The store held nothing but the date, so a count of 0 proves that all its entries were
        // erased.
        Assert.Equal(0, fixture.Store.Count);
        Assert.Equal(new DateTime(2016, 1, 1, 1, 1, 1), SaveBroker.LoadDate("lastTime"));
    }

    [Fact]
    public void MissingDatePartsDefaultIndependentlyAndAnImpossibleDateReadsAsNone()
    {
        var fixture = In(SceneNames.Usa);
        // Month, hour, minute and second are absent and each defaults to 1, while the stored year
        // and day are kept.
        fixture.Store.SetInt("tyear", 2025);
        fixture.Store.SetInt("tday", 9);
        Assert.Equal(new DateTime(2025, 1, 9, 1, 1, 1), SaveBroker.LoadDate("t"));

        // 31 February cannot be built, so the whole date falls back to the 2016 default, including
        // the year, and nothing is thrown.
        fixture.Store.SetInt("tmon", 2);
        fixture.Store.SetInt("tday", 31);
        Assert.Equal(2016, SaveBroker.LoadDate("t").Year);
    }

    [Fact]
    public void GlobalVariantsUseTheBareKeyInEveryCountry()
    {
        var fixture = In(SceneNames.Russia);
        // The G variants ignore the scene, so the keys stay bare even though Russia is active.
        SaveBroker.SetIntG("walletdiamond", 9);
        SaveBroker.SetStringG("wallettokens", "12");
        SaveBroker.SetIdleFloatG("g", new IdleFloat(3f, 2));
        Assert.Equal(9, fixture.Store.GetInt("walletdiamond", 0));
        Assert.Equal("12", SaveBroker.GetStringG("wallettokens", "0"));
        Assert.Equal(2, fixture.Store.GetInt("gm", 0));
        SaveBroker.DeleteIdleFloatKeyG("g");
        SaveBroker.DeleteKeyG("walletdiamond");
        // Deleting g must remove both gd and gm, which leaves just the token text out of the four
        // candidates.
        Assert.Equal(new[] { "wallettokens" }, new[] { "wallettokens", "walletdiamond", "gd", "gm" }.Where(fixture.Store.HasKey));
    }

    [Fact]
    public void CollectModeRecordsEveryCountryCopyOfAWrittenKey()
    {
        In(SceneNames.Usa);
        // This write comes before prepareForCloud, so lvlRussia can enter the collection only
        // through the later write of lvl.
        SaveBroker.SetIntS("lvl", 4, 1);
        SaveBroker.prepareForCloud();
        SaveBroker.SetInt("lvl", 3);
        SaveBroker.SetIdleFloat("cash", new IdleFloat(2000f));
        // The global write must not be collected, and its key is missing from the expected list.
        SaveBroker.SetIntG("global", 1);

        var state = SaveBroker.collected!;
        // Keys and values are parallel lists: cashm is third and so is its value 1. No cashmRussia
        // appears, because that copy was never stored.
        Assert.Equal(new[] { "lvl", "lvlRussia", "cashm" }, state.intKey);
        Assert.Equal(new[] { 3, 4, 1 }, state.intData);
        Assert.Equal(new[] { "cashd" }, state.floatKey);
        Assert.Equal(new[] { 2f }, state.floatData);
    }

    [Fact]
    public void SnapshotBytesRoundTripAndAnythingElseIsRefusedWhole()
    {
        var state = SaveState.init();
        state.intKey.Add("a");
        state.intData.Add(-3);
        state.floatKey.Add("b");
        // 0.1f has no exact binary form and must still come back equal. The text below adds an
        // accent, a quote and a line break that need correct encoding.
        state.floatData.Add(0.1f);
        state.stringKey.Add("c");
        state.stringData.Add("é\"\n");

        var back = SaveBroker.ByteArrayToObject(SaveBroker.ObjectToByteArray(state));
        Assert.Equal(state.intData, back.intData);
        Assert.Equal(state.floatData, back.floatData);
        Assert.Equal(state.stringData, back.stringData);

        // The inputs are, in order, no JSON, no version, another version, a key without a value, a
        // null key and a type tag. They must raise the same exception type, so a caller can catch
        // one kind.
        foreach (var bad in new[]
        {
            "garbage"u8.ToArray(),
            "{}"u8.ToArray(),
            """{"version":2,"intKey":[],"intData":[],"floatKey":[],"floatData":[],"stringKey":[],"stringData":[]}"""u8.ToArray(),
            """{"version":1,"intKey":["a"],"intData":[],"floatKey":[],"floatData":[],"stringKey":[],"stringData":[]}"""u8.ToArray(),
            """{"version":1,"intKey":[null],"intData":[1],"floatKey":[],"floatData":[],"stringKey":[],"stringData":[]}"""u8.ToArray(),
            """{"$type":"System.IO.FileInfo","version":1}"""u8.ToArray(),
        })
        {
            Assert.Throws<InvalidSaveSnapshotException>(() => SaveBroker.ByteArrayToObject(bad));
        }
    }
}
