/*
 * Creates the statistics component, feeds it from the country's income, ads, rows, hero and birds,
 * then builds the popup over a book that reads the same statistics. Optional parts are tested
 * once, here, so the country must be fully assembled before Build runs; a part added later would
 * not be counted.
 */
using Engine.Hosting;
using Game.Stats;
using Game.Ui;

namespace Game.Scenes;

/// <summary>Builds a country's statistics and their popup, and plugs in what they count.</summary>
public static class StatisticsScene
{
    /// <summary>Over the settings' popups, from which it opens.</summary>
    public const int PopupsSortOrder = SettingsScene.PopupsSortOrder + 1;

    public sealed record Parts(Statistics Statistics, StatisticsPanel Panel);

    public static Parts Build(GameHost host, CountryParts country)
    {
        var statistics = host.World.CreateRoot("Statistics").AddComponent<Statistics>();
        statistics.income = new TotalIncome(country.Income);
        if (country.Ads is { } ads)
        {
            statistics.ads = new AdViews(ads.Broker);
        }
        // Counts the levels a purchase added, not the level reached.
        country.Rows.OnObjectBuy += (_, _, added) => statistics.countLevels(added);
        if (country.Career is { } career)
        {
            career.Hero.OnTap += statistics.countHeroTap;
        }
        if (country.Events is { } events)
        {
            events.Birds.OnBirdCaught += statistics.countBirdCatch;
            events.Birds.OnParcelOpened += statistics.countParcel;
        }

        var panel = StatisticsView.Build(UiFactory.Canvas(host, "StatisticsPopups", PopupsSortOrder));
        panel.book = new StatisticsBook(statistics, new CountryRecords(country.Rows));
        // Settings receive just the delegate that opens the popup, so they need no reference to
        // the panel.
        if (country.Settings is { } settings)
        {
            settings.Settings.statistics = panel.show;
        }
        return new Parts(statistics, panel);
    }
}
