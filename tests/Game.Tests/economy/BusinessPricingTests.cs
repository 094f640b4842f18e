/*
 * Covers how many levels a row offers, what they cost and when its button can be pressed. Rows
 * take their level, the buy amount and the rounding setting on opening, so these are set in
 * beforeOpen. Gold is given afterwards, often through GoldFor, which adds half of the next price
 * to stay clear of rounding at the limit. Opening the panel and a step of zero seconds then make
 * the row recompute its offer without any income arriving. Price cuts and the placing of the level
 * text are checked at the end.
 */
using Engine.Graphics;
using Game.Core;
using Game.Economy;
using static Game.Tests.Economy.BusinessAssert;

namespace Game.Tests.Economy;

public sealed class BusinessPricingTests
{
    private const BussinesType GOOD = BussinesType.GOOD;
    private const BussinesType BAD = BussinesType.BAD;

    private static BusinessScene Open(Action<BusinessScene>? beforeOpen = null) => new(beforeOpen: beforeOpen);

    /// <summary>Gold for exactly <paramref name="levels"/> levels from the row's level, and half of the next one.</summary>
    private static IdleFloat GoldFor(ForSaleObject row, int levels) =>
        row.getRangeSum(row.level, levels) + row.prizes[row.level + levels] * 0.5f;

    /// <summary>
    /// With rounding, 23 runs up to 30 with 7 levels and 250 to 300 with 50, while 30 is round
    /// already and takes a full ten. The count never passes level 11000, so 10995 leaves 5, and an
    /// unowned row sells one level whatever the amount.
    /// </summary>
    [Theory]
    [InlineData(23, BuyType.TEN, true, 7)]
    [InlineData(30, BuyType.TEN, true, 10)]
    [InlineData(250, BuyType.HUNDRED, true, 50)]
    [InlineData(23, BuyType.TEN, false, 10)]
    [InlineData(250, BuyType.HUNDRED, false, 100)]
    [InlineData(10995, BuyType.TEN, false, 5)]
    [InlineData(10995, BuyType.HUNDRED, true, 5)]
    [InlineData(0, BuyType.HUNDRED, false, 1)]
    [InlineData(7, BuyType.ONE, true, 1)]
    public void The_amount_covers_a_fixed_count_or_runs_up_to_the_next_round_level(int level, BuyType amount, bool rounding, int expected)
    {
        var scene = Open(s =>
        {
            s.Saved("GOODincomeObject0", level);
            BuyAmount.curAmount = amount;
            s.Saved(Settings.Settings.roundingKey, rounding ? 1 : 0);
        });
        var row = scene.Row(GOOD, 0);

        // One price for each level, so the length of the list is also the highest level.
        Assert.Equal(11000, row.prizes.Count);
        Assert.Equal(expected, row.LevelsToBuy);
        Near(row.getRangeSum(level, expected), row.actualPrice);
        // An unowned row shows its price in the layout for unbought rows, an owned one the number
        // of levels.
        Assert.Equal(level == 0 ? row.prizes[0].ToString() : "+" + expected, level == 0 ? row.prizeTextBefore!.Value : row.buyText.Value);
    }

    [Fact]
    public void A_complete_row_offers_nothing_and_cannot_be_bought()
    {
        var scene = Open(s =>
        {
            s.Saved("GOODincomeObject0", 11000);
            BuyAmount.curAmount = BuyType.MAX;
        });
        var row = scene.Row(GOOD, 0);
        scene.OpenPanel(GOOD);
        // Ten to the power of 600, so a lack of gold cannot be what blocks the purchase.
        Wallet.tg = Big(1, 200);
        scene.Step(0f);

        // Bypasses the disabled button: the purchase itself has to do nothing at the last level.
        row.buyObject();

        Assert.Equal(11000, row.level);
        Assert.Equal(0, row.LevelsToBuy);
        Assert.Equal("MAX", row.buyText.Value);
        Assert.Equal("out", row.prizeText.Value);
        Assert.False(row.buyButton.Interactable);
        Assert.Equal(Big(1, 200), Wallet.tg);
    }

    /// <summary>
    /// From 150 rounding asks for 50 levels to reach 200, even if gold covers only 20, and then the
    /// button is off. From 7 it takes 3 levels to reach 10, but gold for only 2 offers those 2.
    /// Gold for none still offers one level, which cannot be bought.
    /// </summary>
    [Theory]
    [InlineData(5, 0, false, 1, false)]
    [InlineData(150, 20, false, 20, true)]
    [InlineData(150, 20, true, 50, false)]
    [InlineData(150, 55, true, 50, true)]
    [InlineData(7, 2, true, 2, true)]
    [InlineData(7, 12, true, 3, true)]
    public void Max_offers_what_the_gold_covers_snapped_to_a_round_level_with_rounding(
        int level, int affordable, bool rounding, int expected, bool expectAffordable)
    {
        var scene = Open(s =>
        {
            s.Saved("GOODincomeObject0", level);
            BuyAmount.curAmount = BuyType.MAX;
            s.Saved(Settings.Settings.roundingKey, rounding ? 1 : 0);
        });
        var row = scene.Row(GOOD, 0);
        // Half of the price of the next level covers nothing.
        Wallet.tg = affordable == 0 ? row.prizes[level] * 0.5f : GoldFor(row, affordable);

        scene.OpenPanel(GOOD);
        scene.Step(0f);

        // The maximum never drops below one here, even when the gold does not reach.
        Assert.Equal(affordable == 0 ? 1 : affordable, row.maxLevelsToBuy);
        Assert.Equal(expected, row.LevelsToBuy);
        Near(row.getRangeSum(level, expected), row.actualPrice);
        Assert.Equal(expectAffordable, row.buyButton.Interactable);
        Assert.Equal(expectAffordable ? Color.White : row.tooMuchColor, row.prizeText.Color);
    }

    [Fact]
    public void Max_grows_with_the_gold_only_for_the_open_panel()
    {
        var scene = Open(s =>
        {
            s.Saved("GOODincomeObject0", 10);
            s.Saved("BADincomeObject0", 10);
            BuyAmount.curAmount = BuyType.MAX;
        });
        var good = scene.Row(GOOD, 0);
        var bad = scene.Row(BAD, 0);
        // Enough prestige for the BAD row, so its count below stays at zero because its panel is
        // closed.
        Wallet.tp = Big(1, 3);
        Wallet.tg = GoldFor(good, 3);
        scene.OpenPanel(GOOD);
        scene.Step(0f);
        Assert.Equal(3, good.LevelsToBuy);

        // Only the wallet changes; the row has to notice it in the following update.
        Wallet.tg = GoldFor(good, 8);
        scene.Step(0f);

        Assert.Equal(8, good.LevelsToBuy);
        Assert.Equal("+8", good.buyText.Value);
        Assert.Equal(0, bad.LevelsToBuy);
    }

    [Fact]
    public void A_first_purchase_is_one_level_even_with_max()
    {
        var scene = Open(s => BuyAmount.curAmount = BuyType.MAX);
        var row = scene.Row(GOOD, 3);
        // Gold for far more than one level, so the single level comes from the row being unowned.
        Wallet.tg = Big(1, 30);
        scene.OpenPanel(GOOD);
        scene.Step(0f);

        Assert.Equal(1, row.LevelsToBuy);
        Assert.Equal(row.prizes[0], row.actualPrice);
        Assert.True(row.buyButtonBefore!.Interactable);
        Assert.True(row.beforePack!.ActiveSelf);

        row.buyButtonBefore.Click();

        Assert.Equal(1, row.level);
        // The first level swaps the layout for unbought rows for the normal one.
        Assert.False(row.beforePack.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 0.5f, false)]
    [InlineData(5, 0.5f, false)]
    [InlineData(0, 1f, true)]
    [InlineData(5, 1f, true)]
    public void An_evil_business_needs_gold_and_prestige(int level, float prestige, bool expectBuyable)
    {
        // Level 0 tests the layout for unbought rows and level 5 the normal one, each with its own
        // button and texts.
        var scene = Open(s => s.Saved("BADincomeObject0", level));
        var row = scene.Row(BAD, 0);
        Wallet.tg = Big(1, 10);
        Wallet.tp = Big(prestige);
        scene.Step(0f);

        var button = level == 0 ? row.buyButtonBefore! : row.buyButton;
        var prestigeText = level == 0 ? row.prestigeTextBefore! : row.prestigeText!;
        var prizeText = level == 0 ? row.prizeTextBefore! : row.prizeText;
        Assert.Equal(Big(1), row.actualPrestige);
        Assert.Equal("1", prestigeText.Value);
        Assert.Equal(expectBuyable, button.Interactable);
        Assert.Equal(expectBuyable ? Color.White : row.tooMuchColor, prestigeText.Color);
        // Gold is plentiful, so only the prestige text may turn to the warning colour.
        Assert.Equal(Color.White, prizeText.Color);
    }

    [Fact]
    public void A_purchase_announces_the_level_before_it_and_the_levels_bought()
    {
        var scene = Open(s =>
        {
            s.Saved("GOODincomeObject1", 25);
            BuyAmount.curAmount = BuyType.TEN;
        });
        var row = scene.Row(GOOD, 1);
        var heard = new List<(ForSaleObject Row, int Level, int Added, int LevelDuring)>();
        // The level is read inside the handler to record what a listener sees during the event.
        scene.Manager.OnObjectBuy += (fso, level, added) => heard.Add((fso, level, added, fso.level));
        var price = row.getRangeSum(25, 10);
        Wallet.tg = price * 2;
        scene.OpenPanel(GOOD);

        row.buyButton.Click();

        // Listeners are told before the level rises: the row still says 25 while 10 levels are
        // announced, and 35 follows afterwards.
        Assert.Equal((row, 25, 10, 25), Assert.Single(heard));
        Assert.Equal(35, row.level);
        Near(price, Wallet.tg);
        Assert.Equal("35", row.levelText.Value);
    }

    [Fact]
    public void A_price_cut_scales_every_level_and_is_rebuilt_from_after_a_restart()
    {
        var scene = Open(s => s.Saved("GOODincomeObject2", 40));
        var row = scene.Row(GOOD, 2);
        // A copy, because the cut changes the row's own prices.
        var before = row.prizes.ToArray();

        row.reduce(0.9f);

        Assert.Equal(before.Length, row.prizes.Count);
        // Samples the first, the current, a middle and the last price, so a cut that reached only
        // part of the list would show.
        foreach (var k in new[] { 0, 40, 5000, before.Length - 1 })
        {
            Near(before[k] * 0.9f, row.prizes[k]);
        }
        Assert.Equal(row.prizes[40].ToString(), row.prizeText.Value);
        var saved = SaveBroker.GetIdleFloat("GOODbussines_price_key2", default);
        // Only the first price is stored: 650 × 0.9 = 585.
        Near(Big(650 * 0.9f), saved);

        var after = scene.Restart().Row(GOOD, 2);

        Assert.Equal(saved, after.prizes[0]);
        // After a restart the list grows again from the stored first price, each of the first two
        // steps apart by 14 percent, so the cut is not applied a second time.
        Assert.Equal(new IdleFloat(saved.d * 1.14f, saved.m), after.prizes[1]);
        Assert.Equal(0, after.prizes.Count % 1000);
    }

    [Fact]
    public void A_price_cut_republishes_max()
    {
        var scene = Open(s =>
        {
            s.Saved("GOODincomeObject0", 10);
            BuyAmount.curAmount = BuyType.MAX;
        });
        var row = scene.Row(GOOD, 0);
        Wallet.tg = GoldFor(row, 4);
        scene.OpenPanel(GOOD);
        scene.Step(0f);
        Assert.Equal(4, row.LevelsToBuy);

        // No step follows, so the cut itself has to recompute the offer and its text. At half
        // price the gold for 4 levels covers more.
        row.reduce(0.5f);

        Assert.True(row.LevelsToBuy > 4);
        Assert.Equal("+" + row.LevelsToBuy, row.buyText.Value);
    }

    [Theory]
    [InlineData(GOOD, 0)]
    [InlineData(BAD, 0)]
    public void The_level_follows_the_name_and_stops_at_the_name_box(BussinesType type, int number)
    {
        var scene = Open(s => s.Saved(type + "incomeObject" + number, 4));
        var row = scene.Row(type, number);
        var name = row.bussinesName!;

        Assert.Equal(ConstantReceiver.Instance!.getBussinesName(type, number) + " lv.", name.Value);
        Assert.Equal(ConstantReceiver.Instance.getBussinesName(type, number), row.bussinesNameBefore!.Value);
        var box = name.RectTransform!.SizeDelta.X;
        // The level starts 10 units after the name. A name wider than its box counts only as wide
        // as the box, so the level cannot be pushed further out.
        Assert.Equal(MathF.Min(name.PreferredWidth, box) + 10f, row.levelText.RectTransform!.AnchoredPosition.X, 3);
        Assert.Equal("4", row.levelText.Value);
    }
}
