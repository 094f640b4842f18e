/*
 * Checks the two hints around a player's first reincarnation: the tip that points at the button
 * before it, and the greeting panel shown in the life after it. Both tables seed a SharesWorld
 * with saved values. The tip is read after a share check, the greeting right after the first
 * frame.
 */
using Game.Core;
using Game.Prestige;

namespace Game.Tests.Prestige;

public class FirstReincarnationTests
{
    /// <summary>
    /// 1980 shares make 1 + 1980 / 20 = 100, while 1979 make 99.95 and fall short. In the last row
    /// the claim is still worth about x144, but an owned share means it is no longer the first.
    /// </summary>
    public static TheoryData<float, float, int, bool> Tips => new()
    {
        // lifetime gold in units of K, owned shares, hero level, tip shown
        { 1980f * 1980f, 0f, 7, true },
        { 1979f * 1979f, 0f, 7, false },
        { 1980f * 1980f, 0f, 6, false },
        { 3000f * 3000f, 1f, 7, false },
    };

    [Theory]
    [MemberData(nameof(Tips))]
    public void TheTipPointsAtTheButtonOnceAFirstClaimIsWorthAHundredfold(float goldInK, float owned, int level, bool shown)
    {
        var world = new SharesWorld(SharesWorld.K * goldInK, new IdleFloat(owned), level).Begin().Checked();
        // One more frame lets the tip react to the share count that the check has just written.
        world.Headless.Step();
        var tip = world.Parts.Prestige.Tip;

        Assert.Equal(shown, tip.isActive);
        Assert.Equal(shown, tip.infoCat!.ActiveSelf);
        Assert.All(tip.pointers, p => Assert.Equal(shown, p.ActiveSelf));
    }

    public static TheoryData<int, float, int, bool> Greetings => new()
    {
        // reincarnations, owned shares, greeting already shown, greeting shows
        { 1, 2f, 0, true },
        { 1, 2f, 1, false },
        { 2, 2f, 0, false },
        { 1, 2e9f, 0, false },
    };

    [Theory]
    [MemberData(nameof(Greetings))]
    public void TheFirstLifeAfterAReincarnationIsGreetedOnceWithItsMultiplier(int count, float owned, int shownBefore, bool shows)
    {
        var world = new SharesWorld(owned: new IdleFloat(owned), heroLevel: 0, saved: store =>
        {
            store.SetInt(Shares.countKey, count);
            store.SetInt(FirstReincarnationInfo.key, shownBefore);
        }).Begin();
        var info = world.Parts.Prestige.Info;

        Assert.Equal(shows, info.panel!.ActiveSelf);
        // The shown flag is written only when the panel opens, so a greeting that was held back
        // leaves it at 0.
        Assert.Equal(shows || shownBefore == 1 ? 1 : 0, world.Store.GetInt(FirstReincarnationInfo.key, 0));
        if (shows)
        {
            Assert.Equal(("x1.10", "2.20"), (info.multi!.Value, info.lemoIncome!.Value));
            info.close();
            Assert.False(info.panel.ActiveSelf);
        }
    }
}
