/*
 * Checks how the wallet starts, pays, raises events, saves and loads, and how its amounts reach
 * the counters on screen. Most tests open a country scene directly, change the static Wallet
 * members and look at the result there, in the store or in a label. A save followed by opening
 * another scene on the same store is the way to test persistence. The wallet's amounts are static
 * and shared between tests, so each test must open a scene or call GameStatics.Reset before it
 * relies on a starting value.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Engine.UI;
using Game.Core;
using Game.Presentation;
using Game.Scenes;
using Game.Tests.Support;
using Game.Ui;

namespace Game.Tests.Core;

public class WalletTests
{
    /// <summary>
    /// Skips the loading scene and the comics, then runs one frame so that the first update has
    /// happened before a test reads or changes amounts. Pass an earlier fixture's store to load
    /// what that one saved.
    /// </summary>
    private static GameFixture OpenCountry(string scene, MemoryPreferenceStore? store = null)
    {
        var fixture = new GameFixture(store).Open(scene);
        fixture.Headless.Step();
        return fixture;
    }

    private static IdleFloat Big(float d, short m) => new(d, m);

    [Fact]
    public void FirstStartHasOneGoldAndNothingElse()
    {
        var fixture = new GameFixture();
        // What another scene of the same process left behind must not leak into a fresh country.
        Wallet.tg = Big(5, 3);
        // These values are written after the fixture is built and before the scene opens, so only
        // the opening can clear them.
        Wallet.lifetimeGold = Big(7, 3);
        Wallet.tp = Big(9, 1);
        Wallet.td = 4;
        Wallet.tt = 8;

        fixture.Open(SceneNames.Usa);

        Assert.Equal(Big(1, 0), Wallet.totalGold);
        Assert.Equal(default, Wallet.lifetimeGold);
        Assert.Equal(default, Wallet.totalPrestige);
        Assert.Equal(0, Wallet.totalDiamonds);
        Assert.Equal(0, Wallet.totalTokens);
    }

    /// <summary>
    /// Lifetime gold starts at 10 and grows by the rise alone: 100 to 150 gives 10 + 50 = 60, and
    /// 1,000 to 1,000,000 gives 10 + 999,000 = 999,010. A fall or an unchanged amount leaves it at
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(100f, 150f, 60f)]
    [InlineData(150f, 100f, 10f)]
    [InlineData(100f, 100f, 10f)]
    [InlineData(1_000f, 1_000_000f, 999_010f)]
    public void OnlyARiseInGoldCountsTowardLifetimeGold(float from, float to, float lifetimeAfter)
    {
        GameStatics.Reset();
        // The starting gold is set before lifetime gold is fixed at 10, so the assignment to
        // totalGold below is the one change being measured.
        Wallet.tg = from;
        Wallet.lifetimeGold = 10f;

        Wallet.totalGold = to;

        Assert.Equal(new IdleFloat(to), Wallet.totalGold);
        // The tolerance is one millionth of the expected value, about 1 for 999,010, because a
        // fixed small tolerance would be finer than a float can hold at that size.
        Assert.Equal(lifetimeAfter, (float)Wallet.lifetimeGold, lifetimeAfter * 1e-6f);
    }

    /// <summary>
    /// The wallet holds Big(500, 1) gold and Big(20, 0) prestige, and both prices must be covered.
    /// An exact match is enough, while 501 against 500 or 21 against 20 is refused. Big(1, 2) is
    /// refused as well although 1 is less than 500, so the second part has to be weighed before the
    /// first.
    /// </summary>
    [Theory]
    [InlineData(500f, 1, 20f, 0, true)]
    [InlineData(501f, 1, 20f, 0, false)]
    [InlineData(500f, 1, 21f, 0, false)]
    [InlineData(1f, 2, 0f, 0, false)]
    [InlineData(500f, 0, 1f, 1, false)]
    [InlineData(999f, 0, 0f, 0, true)]
    [InlineData(0f, 0, 0f, 0, true)]
    public void CanBuyComparesBothPrices(float goldD, short goldM, float prestigeD, short prestigeM, bool expected)
    {
        GameStatics.Reset();
        Wallet.tg = Big(500, 1);
        Wallet.tp = Big(20, 0);

        Assert.Equal(expected, Wallet.canBuy(Big(goldD, goldM), Big(prestigeD, prestigeM)));
    }

    [Fact]
    public void BuyingPaysThenRaisesTheEventsOfTheSceneWallet()
    {
        OpenCountry(SceneNames.Usa);
        // The events hang on the instance of the open scene, so the handlers can be attached only
        // after the scene has been opened.
        var wallet = Wallet.Instance!;
        var heard = new List<string>();
        wallet.OnBuy += () => heard.Add($"buy {Wallet.tg} {Wallet.tp}");
        wallet.OnPrestigeChange += () => heard.Add($"prestige {Wallet.tp}");
        // The starting amounts are set with the handlers already attached, and the expected list
        // has no entry for them.
        Wallet.tg = Big(500, 0);
        Wallet.tp = Big(30, 0);
        Wallet.lifetimeGold = Big(500, 0);

        Wallet.buy(Big(100, 0));
        Wallet.buy(Big(50, 0), Big(10, 0));

        // Each handler records the balances at the moment it runs, which proves that payment comes
        // first. The second purchase raises the prestige event before the buy event, and the buy
        // event already sees both payments: 400 - 50 = 350 gold and 30 - 10 = 20 prestige.
        Assert.Equal([$"buy {Big(400, 0)} {Big(30, 0)}", $"prestige {Big(20, 0)}", $"buy {Big(350, 0)} {Big(20, 0)}"], heard);
        // Spending must not lower lifetime gold.
        Assert.Equal(Big(500, 0), Wallet.lifetimeGold);
    }

    [Fact]
    public void DiamondAndTokenChangesAreHeard()
    {
        // A fresh scene starts both counts at 0, so the handlers hear exactly the amounts added
        // below.
        OpenCountry(SceneNames.Usa);
        var heard = new List<string>();
        Wallet.Instance!.OnDiamondChange += () => heard.Add($"diamonds {Wallet.td}");
        Wallet.Instance.OnTokensChange += () => heard.Add($"tokens {Wallet.tt}");

        Wallet.totalDiamonds += 5;
        Wallet.totalTokens += 7;

        Assert.Equal(["diamonds 5", "tokens 7"], heard);
    }

    [Fact]
    public void ClaimRestartsTheRunButKeepsDiamondsTokensAndTheOtherCountry()
    {
        // Russia is saved first so that the shared store holds a second country's run, which the
        // claim in Usa could damage.
        var russia = OpenCountry(SceneNames.Russia);
        Wallet.totalGold = Big(42, 2);
        GameManager.Instance!.triggerOnSave();

        var usa = OpenCountry(SceneNames.Usa, russia.Store);
        Wallet.totalGold = Big(500, 1);
        Wallet.totalPrestige = Big(30, 0);
        Wallet.totalDiamonds = 9;
        Wallet.totalTokens = 12;
        // The claim comes after a save, so the full amounts are already in the store and the
        // reload would bring them back if the claim did not clear them.
        GameManager.Instance!.triggerOnSave();
        GameManager.Instance.triggerOnClaim();
        usa.Host.Scenes.Reload();
        usa.Headless.Step();

        Assert.Equal(Big(1, 0), Wallet.totalGold);
        Assert.Equal(default, Wallet.lifetimeGold);
        Assert.Equal(default, Wallet.totalPrestige);
        Assert.Equal(9, Wallet.totalDiamonds);
        Assert.Equal(12, Wallet.totalTokens);

        OpenCountry(SceneNames.Russia, usa.Store);
        Assert.Equal(Big(42, 2), Wallet.totalGold);
    }

    [Fact]
    public void RunCurrenciesBelongToTheirCountryWhileDiamondsAndTokensAreShared()
    {
        var usa = OpenCountry(SceneNames.Usa);
        Wallet.totalGold = Big(500, 1);
        // Read back rather than written as a number, because it follows from the rise of gold from
        // its starting value to the new amount.
        var lifetime = Wallet.lifetimeGold;
        Wallet.totalPrestige = Big(3, 0);
        Wallet.totalDiamonds = 25;
        Wallet.totalTokens = 40;
        GameManager.Instance!.triggerOnSave();

        var russia = OpenCountry(SceneNames.Russia, usa.Store);
        Assert.Equal(Big(1, 0), Wallet.totalGold);
        Assert.Equal(default, Wallet.totalPrestige);
        Assert.Equal(25, Wallet.totalDiamonds);
        Assert.Equal(40, Wallet.totalTokens);
        // Spending 5 of the shared 25 in Russia must show up as 20 once Usa is opened again.
        Wallet.totalDiamonds -= 5;
        GameManager.Instance!.triggerOnSave();

        OpenCountry(SceneNames.Usa, russia.Store);
        Assert.Equal(Big(500, 1), Wallet.totalGold);
        Assert.Equal(lifetime, Wallet.lifetimeGold);
        Assert.Equal(Big(3, 0), Wallet.totalPrestige);
        Assert.Equal(20, Wallet.totalDiamonds);
    }

    /// <summary>
    /// The smallest case is one above the largest 32-bit integer, and the largest is the limit of a
    /// long. The count is stored as plain decimal digits in invariant culture, so no digit is lost
    /// to rounding.
    /// </summary>
    [Theory]
    [InlineData(2_147_483_648L)]
    [InlineData(987_654_321_012L)]
    [InlineData(long.MaxValue)]
    public void TokenCountsBeyond32BitsSurviveASaveAndALoad(long tokens)
    {
        var first = OpenCountry(SceneNames.Usa);
        Wallet.totalTokens = tokens;
        GameManager.Instance!.triggerOnSave();

        Assert.Equal(tokens.ToString(System.Globalization.CultureInfo.InvariantCulture), first.Store.GetString(Wallet.tokensKey, ""));
        OpenCountry(SceneNames.Usa, first.Store);
        Assert.Equal(tokens, Wallet.totalTokens);
    }

    /// <summary>
    /// Fractions and exponents are not accepted as whole counts, and the twenty-digit number is too
    /// large for a long. Such text loads as 0 with a warning that quotes it, and the scene still
    /// opens.
    /// </summary>
    [Theory]
    [InlineData("lots")]
    [InlineData("")]
    [InlineData("12.5")]
    [InlineData("1e9")]
    [InlineData("99999999999999999999")]
    public void AGarbledTokenTextCountsAsNoTokensAndIsRepairedOnSave(string stored)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(Wallet.tokensKey, stored);
        var log = new StringWriter();
        // The sink is static, so it is put back in a finally block; otherwise later tests would
        // write into this test's buffer if opening the scene threw.
        var sink = Log.Sink;
        Log.Sink = log;
        try
        {
            OpenCountry(SceneNames.Usa, store);
        }
        finally
        {
            Log.Sink = sink;
        }

        Assert.Equal(0, Wallet.totalTokens);
        Assert.Contains("[warn]", log.ToString());
        Assert.Contains($"\"{stored}\"", log.ToString());
        GameManager.Instance!.triggerOnSave();
        // The fallback "unset" tells a missing key apart from a stored 0, so the save must really
        // have replaced the bad text.
        Assert.Equal("0", store.GetString(Wallet.tokensKey, "unset"));
    }

    [Fact]
    public void TheAutosaveWritesTheWallet()
    {
        var fixture = OpenCountry(SceneNames.Usa);
        Wallet.totalGold = Big(77, 0);

        // No save is triggered by hand, so the 19.5 simulated seconds must contain an autosave.
        // Without one, the stored value would fall below the lower bound of 77.
        fixture.Headless.RunSeconds(19.5f);

        // The hero's salary keeps coming in; what was saved is what the wallet held at the autosave.
        Assert.InRange(fixture.Store.GetFloat(Wallet.key + "d", 0f), 77f, Wallet.tg.d);
    }

    [Fact]
    public void CountersFollowTheWalletAndRebuildTextOnlyOnChange()
    {
        var fixture = OpenCountry(SceneNames.Usa);
        var gold = CoinIndicator.Instance!.text!;
        var prestige = Wallet.Instance!.prestigeText!;
        var tokens = Counter(fixture, CurrencyKind.Tokens);
        Assert.Equal("1.00", gold.Value);
        Assert.Equal("0", prestige.Value);

        var shownPrestige = prestige.Value;
        var shownTokens = tokens.Value;
        // Assert.Same compares references, not text, so a label that rebuilt an equal string in
        // any of these frames would fail.
        fixture.Headless.RunFrames(3);
        Assert.Same(shownPrestige, prestige.Value);
        Assert.Same(shownTokens, tokens.Value);

        Wallet.totalGold = Big(150, 0);
        Wallet.totalPrestige = Big(12.99f, 1);
        Wallet.totalDiamonds = 12;
        Wallet.totalTokens = 3_000_000;
        // The labels are read after one more frame, which gives them the chance to pick up the new
        // amounts.
        fixture.Headless.Step();

        Assert.Equal("150.00", gold.Value);
        // The expected text comes from the number's own formatter, so this checks which format the
        // label uses and not the digits themselves.
        Assert.Equal(Big(12.99f, 1).ToString3(), prestige.Value);
        Assert.Equal("12", DiamondIndicator.Instance!.text!.Value);
        Assert.Equal(new IdleFloat(3_000_000f).ToString(0), tokens.Value);
    }

    /// <summary>
    /// The middle case joins the integer limits to a large but not extreme scale; the last also
    /// takes the scale to the limit of a short.
    /// </summary>
    public static TheoryData<float, short, int, long> ExtremeAmounts => new()
    {
        { 999.99f, 0, 999_999, 999_999L },
        { 999.99f, 680, int.MaxValue, long.MaxValue },
        { 999.99f, short.MaxValue, int.MaxValue, long.MaxValue },
    };

    [Theory]
    [MemberData(nameof(ExtremeAmounts))]
    public void CountersFitTheirBoxesAtTheirSmallestSize(float goldD, short goldM, int diamonds, long tokens)
    {
        var fixture = OpenCountry(SceneNames.Usa);
        Wallet.totalGold = Big(goldD, goldM);
        Wallet.totalPrestige = Big(goldD, goldM);
        Wallet.totalDiamonds = diamonds;
        Wallet.totalTokens = tokens;
        fixture.Headless.Step();

        Text[] labels = [Wallet.Instance!.prestigeText!, Counter(fixture, CurrencyKind.Tokens)];
        foreach (var label in labels)
        {
            // Width is taken to shrink in step with font size: a text 200 units wide at size 40
            // needs 100 units at a minimum size of 20.
            var smallest = label.PreferredWidth * label.MinFontSize / label.FontSize;
            Assert.True(smallest <= label.RectTransform!.WorldRect.Width,
                $"\"{label.Value}\" needs {smallest} units in a box of {label.RectTransform.WorldRect.Width}");
        }
        NumberLabel[] numbers = [CoinIndicator.Instance!.text!, DiamondIndicator.Instance!.text!];
        foreach (var number in numbers)
        {
            // The same calculation as for the text labels, but the box width comes from the
            // label's own SizeDelta instead of its world rectangle.
            var smallest = number.PreferredWidth * number.MinFontSize / number.FontSize;
            Assert.True(smallest <= number.RectTransform!.SizeDelta.X,
                $"\"{number.Value}\" needs {smallest} units in a box of {number.RectTransform.SizeDelta.X}");
        }
    }

    /// <summary>
    /// Finds the first counter of the given kind in the open scene. It throws when there is none,
    /// so a missing counter is reported by name instead of as a null reference later in the test.
    /// </summary>
    private static Text Counter(GameFixture fixture, CurrencyKind kind)
    {
        foreach (var counter in fixture.Host.World.FindAll<CurrencyLabel>())
        {
            if (counter.Kind == kind)
            {
                return counter.Label;
            }
        }
        throw new InvalidOperationException($"No {kind} counter in the scene.");
    }
}
