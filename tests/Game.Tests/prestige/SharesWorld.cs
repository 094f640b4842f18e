using Engine.Hosting;
using Engine.Storage;
using Game.Career;
using Game.Core;
using Game.Economy;
using Game.Prestige;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Prestige;

/// <summary>
/// A headless country over a store that an earlier session filled: its lifetime gold, owned shares, hero level and
/// whatever else <c>saved</c> writes.
/// The scene is wired as the game will wire it (ads, music) every time it is built, so a reincarnation's reload
/// is seen through <see cref="Parts"/> too. Built, with its first frame not yet run.
/// </summary>
internal sealed class SharesWorld
{
    /// <summary>Gold scale of the shares: "50b".</summary>
    public static readonly IdleFloat K = new(50f, 6);

    public SharesWorld(IdleFloat lifetimeGold = default, IdleFloat owned = default, int heroLevel = 7, string country = SceneNames.Usa,
        MemoryPreferenceStore? store = null, Action<MemoryPreferenceStore>? saved = null)
    {
        Fixture = new GameFixture(store);
        var suffix = SaveBroker.indexes[Launcher.getIndex(country)];
        Saved(Wallet.lifetimeKey, lifetimeGold, suffix);
        Saved(Wallet.key, lifetimeGold, suffix);
        if (owned.d > 0f)
        {
            Saved(Shares.key, owned, suffix);
        }
        Store.SetInt(Character.key + suffix, heroLevel);
        // The peak is paid already, so no new-career popup or diamonds get in the way.
        Store.SetInt(Character.peakKey + suffix, heroLevel);
        Music.Now = () => Host.Time.Time;
        saved?.Invoke(Store);
        GameSetup.RegisterCountry(Host, new CountrySceneOptions(country) { WithProgression = false, WithEvents = false }, Wire);
        Fixture.Open(country);
    }

    public GameFixture Fixture { get; }

    public MemoryPreferenceStore Store => Fixture.Store;

    public HeadlessHost Headless => Fixture.Headless;

    public GameHost Host => Fixture.Host;

    /// <summary>The last country scene built: the first, or the one a reincarnation loaded.</summary>
    public CountryParts Parts { get; private set; } = null!;

    public int Builds { get; private set; }

    public Shares Shares => Parts.Prestige.Shares;

    public RecordingAds Ads { get; } = new();

    public RecordingMusic Music { get; } = new();

    /// <summary>Runs the first frame.</summary>
    public SharesWorld Begin()
    {
        Headless.Step();
        return this;
    }

    /// <summary>Runs past the first once-a-second check of the claimable shares.</summary>
    public SharesWorld Checked()
    {
        Headless.RunSeconds(Shares.CheckInterval + 0.05f);
        return this;
    }

    public IncomeObject Income(BussinesType type, int number) => Parts.Rows.incomeObjects[(int)type][number];

    private void Wire(CountryParts parts)
    {
        Parts = parts;
        Builds++;
        parts.Prestige.Shares.ads = Ads;
        parts.Prestige.Shares.music = Music;
    }

    private void Saved(string key, IdleFloat value, string suffix)
    {
        Store.SetFloat(key + "d" + suffix, value.d);
        Store.SetInt(key + "m" + suffix, value.m);
    }
}
