using Engine.Hosting;
using Engine.Scenes;
using Game.Core;
using Game.Events.Country;
using Game.Ui;

namespace Game.Scenes;

/// <summary>
/// Adds the travel feature to a country scene: the travel button and panel, the first flight's unlock in the first
/// country, the rule that shows the button once earned, and the cover the game loop shows while flying.
/// </summary>
public static class TravelScene
{
    /// <summary>Canvas sort order of the travel popups: over every other popup of the city.</summary>
    public const int PopupsSortOrder = 47;

    /// <summary>
    /// The first flight's price in prestige. A first run holds about 60K prestige at its end (a headless player at
    /// the hero's twelfth job, who cannot yet afford the 160K promotion after it), so 250K waits for a later run, when
    /// shares have sped prestige up; the travel button only shows after the first reincarnation anyway.
    /// </summary>
    public const float UnlockPrestige = 250_000f;

    /// <summary>
    /// The first flight's price in tokens: a hero who is not tapped earns about 100 tokens a minute at the twelfth
    /// job, so this is a couple of hours of his work, and it competes with the genetic skills.
    /// </summary>
    public const long UnlockTokens = 10_000;

    public sealed record Parts(FlyingInfo Info, CountryUnlock? Unlock, FeaturesManager Features, FlightCover Cover);

    public static Parts Build(GameHost host, GameObject canvas, GameManager gameManager, ICountryShares shares, string country)
    {
        var current = Launcher.getIndex(country);
        var root = host.World.CreateRoot("Travel");
        var info = root.AddComponent<FlyingInfo>();
        CountryUnlock? unlock = null;
        if (current == 0)
        {
            unlock = root.AddComponent<CountryUnlock>();
            unlock.countryId = 1;
            unlock.floatPrice = UnlockPrestige;
            unlock.tokenPrice = UnlockTokens;
        }

        var popups = UiFactory.Canvas(host, "TravelPopups", PopupsSortOrder);
        TravelView.BuildPanel(popups, info, unlock, current);

        var features = root.AddComponent<FeaturesManager>();
        features.flying = TravelView.BuildButton(canvas, info);
        features.shares = shares;

        var cover = FlightCoverView.Build(host);
        gameManager.fader = cover;
        return new Parts(info, unlock, features, cover);
    }
}
