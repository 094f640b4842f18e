using Engine.Hosting;
using Engine.Storage;
using Game.Core;
using Game.Economy;
using Game.Scenes;
using Game.Shop;
using Game.Tests.Support;

namespace Game.Tests.Shop;

/// <summary>
/// A headless country with the rows, offline progress and the shop (no milestones, no hero unless asked for), over a
/// store that survives "restarts". Saved state is written before the scene is built; the first frame has not run.
/// </summary>
internal sealed class ShopWorld
{
    /// <summary>When the scene starts, by the fake wall clock.</summary>
    public static readonly DateTime Now = new(2026, 3, 1, 12, 0, 0);

    public ShopWorld(MemoryPreferenceStore? store = null, string country = SceneNames.Usa, bool withHero = false, Action<ShopWorld>? before = null)
    {
        Fixture = new GameFixture(store, start: Now);
        Country = country;
        before?.Invoke(this);
        Parts = Fixture.OpenCountry(new CountrySceneOptions(country) { WithProgression = false, WithHero = withHero, WithEvents = false, WithAds = false });
        Offline.goldIndicator = Coins;
        Shop.goldIndicator = Coins;
        Shop.television = Perks;
        Shop.birdBite = Perks;
        Tip.diamondIndicator = Coins;
    }

    public GameFixture Fixture { get; }

    public string Country { get; }

    public CountryParts Parts { get; }

    public MemoryPreferenceStore Store => Fixture.Store;

    public HeadlessHost Headless => Fixture.Headless;

    public OfflineProgress Offline => Parts.Shop!.Offline;

    public ShopManager Shop => Parts.Shop!.Shop;

    public IncomeSpeedIncrease Boost => Parts.Shop!.Boost;

    public FirstDiamondTip Tip => Parts.Shop!.Tip;

    public RecordingCounters Coins { get; } = new();

    public RecordingPerks Perks { get; } = new();

    public IncomeObject Income(BussinesType type, int nr) => ScrollObjectsManager.Instance!.incomeObjects[(int)type][nr];

    /// <summary>The key suffix of this world's country, as the saved keys carry it.</summary>
    public string Suffix => Country == SceneNames.Usa ? "" : Country;

    /// <summary>A business saved at <paramref name="level"/>, with or without its manager.</summary>
    public void Owned(BussinesType type, int nr, int level, bool manager)
    {
        Store.SetInt(type + "incomeObject" + nr + Suffix, level);
        if (manager)
        {
            Store.SetInt(type + "managerKey" + nr + Suffix, 1);
        }
    }

    /// <summary>The country's last save, as the game loop stores it (the suffix stands twice in date keys).</summary>
    public void LastSaved(DateTime when)
    {
        var suffix = Suffix + Suffix;
        Store.SetInt("lastTimeyear" + suffix, when.Year);
        Store.SetInt("lastTimemon" + suffix, when.Month);
        Store.SetInt("lastTimeday" + suffix, when.Day);
        Store.SetInt("lastTimehour" + suffix, when.Hour);
        Store.SetInt("lastTimemin" + suffix, when.Minute);
        Store.SetInt("lastTimesec" + suffix, when.Second);
    }

    public void Away(double seconds) => LastSaved(Now - TimeSpan.FromSeconds(seconds));

    /// <summary>Runs the first frame: every first activation, then the game loop's start work (the offline interval).</summary>
    public ShopWorld Begin()
    {
        Headless.Step();
        return this;
    }

    /// <summary>Raises the save event, then builds the same country again over the same store.</summary>
    public ShopWorld Restart(Action<ShopWorld>? before = null)
    {
        GameManager.Instance!.triggerOnSave();
        return new ShopWorld(Store, Country, before: before);
    }

    /// <summary>The interval the first frame hands to offline progress after <see cref="Away"/>: the frame moves the clock too.</summary>
    public static float Interval(double away) => (float)(away + HeadlessHost.DefaultFrameTime);

    /// <summary>
    /// What the managed businesses of both income lists produce in <paramref name="seconds"/> from an empty cycle:
    /// whole cycles only.
    /// </summary>
    public IdleFloat ManagedProduction(float seconds)
    {
        var sum = default(IdleFloat);
        for (var t = 0; t < 2; t++)
        {
            for (var nr = 0; nr < ScrollObjectsManager.RowsPerType; nr++)
            {
                var row = Income((BussinesType)t, nr);
                if (row.haveManager && row.level > 0)
                {
                    sum += row.income * (int)(seconds / row.speed);
                }
            }
        }
        return sum;
    }
}
