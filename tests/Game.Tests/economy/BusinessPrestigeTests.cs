/*
 * Covers buying from the prestige rows and the refusal of purchases that cost too much. A purchase
 * through the button must move gold, prestige, level and income together, while a refused one must
 * leave all of them alone, raise no event and write a log line. The wallet is filled only after
 * the scene is open, because prices are read from the row.
 */
using Engine.Diagnostics;
using Game.Core;
using Game.Economy;
using static Game.Tests.Economy.BusinessAssert;

namespace Game.Tests.Economy;

public sealed class BusinessPrestigeTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Ten_levels_of_a_prestige_business_cost_their_gold_and_add_their_prestige_at_once(int level)
    {
        var scene = new BusinessScene(beforeOpen: s =>
        {
            s.Saved("PRESTIGEincomeObject2", level);
            BuyAmount.curAmount = BuyType.TEN;
        });
        var row = scene.Prestige(2);
        // Taken before buying, since the purchase moves the row on to its next price.
        var price = row.getRangeSum(level, 10);
        Wallet.tg = price * 3;
        Wallet.tp = Big(7);
        var prestigeEvents = 0;
        Wallet.Instance!.OnPrestigeChange += () => prestigeEvents++;
        scene.Step(0f);
        Assert.Equal("x       5", row.prestigeText!.Value);
        Assert.Null(row.beforePack);

        scene.OpenPanel(BussinesType.PRESTIGE);
        row.buyButton.Click();

        Assert.Equal(level + 10, row.level);
        // Seven plus ten levels at 5 prestige each is 57; the prestige is handed out once and not
        // spent.
        Assert.Equal(Big(57), Wallet.tp);
        Near(price * 2, Wallet.tg);
        Assert.Equal(Big(5 * (level + 10)), row.income);
        // Ten levels bought together raise a single change event.
        Assert.Equal(1, prestigeEvents);
    }

    [Theory]
    [InlineData(BussinesType.PRESTIGE, 2)]
    [InlineData(BussinesType.GOOD, 4)]
    [InlineData(BussinesType.BAD, 1)]
    public void A_purchase_the_wallet_cannot_pay_changes_nothing_and_is_logged(BussinesType type, int number)
    {
        var scene = new BusinessScene(beforeOpen: s => s.Saved(type + "incomeObject" + number, 3));
        var row = scene.Row(type, number);
        // One percent short on gold, with 1000 prestige at hand, so gold is the only thing
        // missing.
        Wallet.tg = row.actualPrice * 0.99f;
        Wallet.tp = Big(1, 3);
        var gold = Wallet.tg;
        var heard = 0;
        scene.Manager.OnObjectBuy += (_, _, _) => heard++;
        var log = new StringWriter();
        // The log sink is shared by the whole process, so it is put back even if the purchase
        // throws.
        var sink = Log.Sink;
        Log.Sink = log;
        try
        {
            // Called directly, past the button, because the purchase itself must refuse.
            row.buyObject();
        }
        finally
        {
            Log.Sink = sink;
        }

        Assert.Contains("TO MUCH COST ALERT", log.ToString());
        Assert.Equal(3, row.level);
        Assert.Equal(gold, Wallet.tg);
        Assert.Equal(Big(1, 3), Wallet.tp);
        Assert.Equal(0, heard);
    }
}
