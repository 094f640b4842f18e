using Engine.Graphics;
using Engine.UI;
using Game.Core;

namespace Game.Economy;

// Prices of a row: how many levels the next purchase covers, their price, the MAX search and affordability.
public abstract partial class ForSaleObject
{
    /// <summary>Chooses how many levels the next purchase covers and prices them.</summary>
    public void setPrizes(BuyType bt)
    {
        var count = prizes.Count;
        if (level >= count)
        {
            LevelsToBuy = 0;
        }
        else if (bt == BuyType.ONE || isBeforeFirstPurchase)
        {
            actualPrice = prizes[level];
            LevelsToBuy = 1;
        }
        else if (bt is BuyType.TEN or BuyType.HUNDRED)
        {
            var size = bt == BuyType.TEN ? 10 : 100;
            var step = ocd ? size - level % size : size;
            LevelsToBuy = Math.Min(step, count - level);
            actualPrice = getRangeSum(level, LevelsToBuy);
        }
        else
        {
            maxActualPrice = prizes[level];
            maxLevelsToBuy = 1;
            maxActualPrestige = pPrice;
            fallowMax();
        }
        actualPrestige = pPrice * LevelsToBuy;
        checkAvailability();
    }

    /// <summary>The sum of the prices of <paramref name="a"/> levels from level <paramref name="s"/>.</summary>
    public IdleFloat getRangeSum(int s, int a)
    {
        var sum = new IdleFloat(0f);
        for (var i = s; i < s + a; i++)
        {
            sum += prizes[i];
        }
        return sum;
    }

    /// <summary>
    /// MAX: extends the count of affordable levels from the count found so far and publishes it; true when
    /// <see cref="LevelsToBuy"/> changed. Runs only for the rows of the open business panel.
    /// </summary>
    public bool fallowMax()
    {
        var count = prizes.Count;
        if (BuyAmount.curAmount != BuyType.MAX || isBeforeFirstPurchase || level >= count
            || ScrollObjectsManager.Instance?.openType != bussinesType)
        {
            return false;
        }
        var gold = Wallet.tg;
        var prestige = Wallet.tp;
        var k = maxLevelsToBuy;
        while (k + level < count)
        {
            var next = prizes[level + k];
            if (!(maxActualPrice < gold) || !(next <= gold - maxActualPrice))
            {
                break;
            }
            if (isPres && (!(maxActualPrestige < prestige) || !(prestige - maxActualPrestige >= pPrice)))
            {
                break;
            }
            maxActualPrice += next;
            maxActualPrestige += pPrice;
            k++;
        }
        maxLevelsToBuy = k;

        if (!ocd)
        {
            if (k == LevelsToBuy)
            {
                return false;
            }
            LevelsToBuy = k;
            actualPrice = maxActualPrice;
            actualPrestige = maxActualPrestige;
            return true;
        }

        var target = level + k;
        var b = k;
        if (target >= 100)
        {
            b = k - target % 100;
            if (b <= 0)
            {
                b = 100 - level % 100;
            }
        }
        else if (target >= 10)
        {
            b = k - target % 10;
            if (b <= 0)
            {
                b = 10 - level % 10;
            }
        }
        if (b == LevelsToBuy)
        {
            return false;
        }
        LevelsToBuy = b;
        actualPrice = b < k
            ? maxActualPrice - getRangeSum(level + b, k - b)
            : maxActualPrice + getRangeSum(target, b - k);
        actualPrestige = pPrice * b;
        return true;
    }

    /// <summary>Enables the buy button and colours the prices by what the wallet holds; run every frame.</summary>
    public void checkAvailability()
    {
        if (level >= prizes.Count)
        {
            buyButton.Interactable = false;
            paint(prizeText, prizePlate, false, false);
            if (bussinesType == BussinesType.BAD)
            {
                paint(prestigeText, prestigePlate, false, false);
            }
            return;
        }
        if (isBeforeFirstPurchase)
        {
            checkAvailabilityBefore();
            return;
        }
        applyAvailability(buyButton, prizeText, prizePlate, prestigeText, prestigePlate);
    }

    /// <summary>The affordability rules applied to the first-purchase layout.</summary>
    public void checkAvailabilityBefore()
    {
        if (buyButtonBefore is not null && prizeTextBefore is not null)
        {
            applyAvailability(buyButtonBefore, prizeTextBefore, prizePlateBefore, prestigeTextBefore, prestigePlateBefore);
        }
    }

    /// <summary>Multiplies every level price by <paramref name="factor"/>; kept until the next claim.</summary>
    public void reduce(float factor)
    {
        for (var i = 0; i < prizes.Count; i++)
        {
            var price = prizes[i];
            prizes[i] = new IdleFloat(price.d * factor, price.m);
        }
        SaveBroker.SetIdleFloat(_priceKey, prizes[0]);
        LevelsToBuy = -1;
        setPrizes(BuyAmount.curAmount);
        refreshInfo();
    }

    /// <summary>Multiplies this row's stored first price in country <paramref name="c"/>, if it has one.</summary>
    public void reduceS(float factor, int c)
    {
        var key = businessKey(keyPrice);
        if (!SaveBroker.HasKey(key + "d", c))
        {
            return;
        }
        var stored = SaveBroker.GetIdleFloatS(key, default, c);
        SaveBroker.SetIdleFloatS(key, new IdleFloat(stored.d * factor, stored.m), c);
    }

    private void applyAvailability(Button button, Text price, PricePlate? plate, Text? prestige, PricePlate? prestigePlateOf)
    {
        var ok = actualPrice <= Wallet.tg;
        if (bussinesType == BussinesType.BAD)
        {
            var prestigeOk = actualPrestige <= Wallet.tp;
            paint(price, plate, ok, ok && prestigeOk);
            paint(prestige, prestigePlateOf, prestigeOk, prestigeOk);
            button.Interactable = ok && prestigeOk;
            return;
        }
        if (ok != button.Interactable)
        {
            button.Interactable = ok;
            paint(price, plate, ok, ok);
        }
    }

    private void paint(Text? text, PricePlate? plate, bool affordable, bool canPress)
    {
        if (text is not null)
        {
            text.Color = affordable ? Color.White : tooMuchColor;
        }
        plate?.show(affordable, canPress);
    }
}
