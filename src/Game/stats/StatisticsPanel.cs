using System.Globalization;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Ui;

namespace Game.Stats;

/// <summary>
/// The statistics popup: a tab per country and one for both, each figure labelled and written in the game's number
/// forms. While open it reads the figures twice a second; a text is rebuilt only when what it shows changes.
/// </summary>
public sealed class StatisticsPanel : Component, IBackLayer
{
    public const float RefreshInterval = 0.5f;

    /// <summary>The tab of both countries together, after one tab per country.</summary>
    public const int AllTab = 2;

    public const string NoDate = "—";

    public static readonly IReadOnlyList<string> TabNames = ["USA", "RUSSIA", "ALL"];

    /// <summary>The label of each line, by <see cref="StatisticsFigure"/>.</summary>
    public static readonly IReadOnlyList<string> Labels =
    [
        "Time played", "Time active", "Lifetime gold", "Prestige earned", "Best income", "Reincarnations",
        "Levels bought", "Hand collections", "Taps on the hero", "Birds caught", "Gold parcels", "Diamond parcels",
        "Ads watched", "First started",
    ];

    public GameObject? popup;

    /// <summary>The value of each line, by <see cref="StatisticsFigure"/>.</summary>
    public Text[] values = [];

    public Image[] tabFaces = [];
    public Color tabOn = Palette.Gold;
    public Color tabOff = Palette.PanelLight;

    /// <summary>The tab shown: a country's index or <see cref="AllTab"/>.</summary>
    public int tab;

    private ShownValue[] _shown = [];
    private float _buf;

    public StatisticsBook? book { get; set; }

    public bool isOpen => popup is { ActiveSelf: true };

    bool IBackLayer.IsOpen => popup?.ActiveInHierarchy == true;

    /// <summary>Opens on the tab of the country being played.</summary>
    public void show()
    {
        popup?.SetActive(true);
        book?.begin();
        selectTab(book?.liveCountry ?? 0);
    }

    public void close() => popup?.SetActive(false);

    void IBackLayer.Close() => close();

    public void selectTab(int i)
    {
        tab = Math.Clamp(i, 0, AllTab);
        for (var t = 0; t < tabFaces.Length; t++)
        {
            tabFaces[t].Color = t == tab ? tabOn : tabOff;
        }
        refresh();
    }

    /// <summary>Reads both countries and shows the figures of the chosen tab.</summary>
    public void refresh()
    {
        _buf = 0f;
        if (book is null)
        {
            return;
        }
        book.refresh();
        var sheet = book.sheets[tab];
        Duration(StatisticsFigure.OnlineTime, sheet.onlineTime);
        Duration(StatisticsFigure.ActiveTime, sheet.activeTime);
        Amount(StatisticsFigure.LifetimeGold, sheet.lifetimeGold, "");
        Amount(StatisticsFigure.PrestigeEarned, sheet.prestigeEarned, "");
        Amount(StatisticsFigure.BestIncome, sheet.bestIncome, " / s");
        Count(StatisticsFigure.Reincarnations, sheet.reincarnations);
        Count(StatisticsFigure.LevelsBought, sheet.levelsBought);
        Count(StatisticsFigure.HandCollections, sheet.handCollections);
        Count(StatisticsFigure.HeroTaps, sheet.heroTaps);
        Count(StatisticsFigure.BirdsCaught, sheet.birdsCaught);
        Count(StatisticsFigure.GoldParcels, sheet.goldParcels);
        Count(StatisticsFigure.DiamondParcels, sheet.diamondParcels);
        Count(StatisticsFigure.AdsWatched, sheet.adsWatched);
        Date(StatisticsFigure.FirstStarted, sheet.firstStart);
    }

    protected override void Awake() => _shown = new ShownValue[values.Length];

    protected override void Update()
    {
        if (!isOpen)
        {
            return;
        }
        _buf += Time.UnscaledDeltaTime;
        if (_buf >= RefreshInterval)
        {
            refresh();
        }
    }

    private void Duration(StatisticsFigure figure, float seconds)
    {
        var snapped = DurationText.Snap(seconds);
        if (Shows(figure, out var label) && _shown[(int)figure].Changes(0, snapped))
        {
            label.Value = DurationText.Format(snapped);
        }
    }

    private void Amount(StatisticsFigure figure, IdleFloat value, string unit)
    {
        if (Shows(figure, out var label) && _shown[(int)figure].Changes(0, value))
        {
            label.Value = value.ToString(0) + unit;
        }
    }

    private void Count(StatisticsFigure figure, long count)
    {
        if (Shows(figure, out var label) && _shown[(int)figure].Changes(0, count))
        {
            label.Value = CurrencyLabel.FormatCount(count);
        }
    }

    private void Date(StatisticsFigure figure, DateTime? date)
    {
        var day = date is { } d ? d.Ticks / TimeSpan.TicksPerDay : -1L;
        if (Shows(figure, out var label) && _shown[(int)figure].Changes(0, day))
        {
            label.Value = date is { } shown ? shown.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) : NoDate;
        }
    }

    private bool Shows(StatisticsFigure figure, out Text label)
    {
        var i = (int)figure;
        label = i < values.Length ? values[i] : null!;
        return i < values.Length && i < _shown.Length;
    }
}
