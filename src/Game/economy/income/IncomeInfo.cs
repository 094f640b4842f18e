using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Ui;

namespace Game.Economy;

/// <summary>
/// The gold per second of the Good businesses, of the Evil businesses and in total with the hero's salary. Each
/// second's work is spread over three frames: the Good sum, the Evil sum, then the texts and the total.
/// </summary>
public sealed class IncomeInfo : Component
{
    public const float GoodAt = 0.33f;
    public const float EvilAt = 0.66f;
    public const float RefreshAt = 1f;

    public static IncomeInfo? Instance;

    private ShownValue _goodShown;
    private ShownValue _evilShown;
    private ShownValue _totalShown;

    /// <summary>Shown once the Good businesses earn anything.</summary>
    public GameObject? goodInfo;

    /// <summary>Shown once the Evil businesses earn anything.</summary>
    public GameObject? evilInfo;

    public Text? totalText;
    public Text? goodText;
    public Text? evilText;

    /// <summary>Total gold per second, refreshed once a second; other systems read it.</summary>
    public IdleFloat income;

    /// <summary>Gold per second of the Good businesses.</summary>
    public IdleFloat gf;

    /// <summary>Gold per second of the Evil businesses.</summary>
    public IdleFloat ef;

    /// <summary>Seconds since the last refresh.</summary>
    public float buf;

    public bool goodDone;
    public bool evilDone;

    /// <summary>The hero's salary; none adds nothing.</summary>
    public ICareerIncome? career { get; set; }

    protected override void Awake() => Instance = this;

    protected override void Update()
    {
        buf += Time.DeltaTime;
        if (buf > GoodAt && !goodDone)
        {
            gf = Sum(BussinesType.GOOD);
            Reveal(goodInfo, gf);
            goodDone = true;
        }
        else if (buf > EvilAt && !evilDone)
        {
            ef = Sum(BussinesType.BAD);
            Reveal(evilInfo, ef);
            evilDone = true;
        }
        else if (buf > RefreshAt)
        {
            buf = 0f;
            goodDone = false;
            evilDone = false;
            Show(goodText, ref _goodShown, gf);
            Show(evilText, ref _evilShown, ef);
            income = gf + ef + (career?.getCPS() ?? default);
            Show(totalText, ref _totalShown, income);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static IdleFloat Sum(BussinesType type)
    {
        var manager = ScrollObjectsManager.Instance;
        var sum = default(IdleFloat);
        if (manager is null || manager.incomeObjects.Count <= (int)type)
        {
            return sum;
        }
        var rows = manager.incomeObjects[(int)type];
        for (var i = 0; i < rows.Count; i++)
        {
            sum += rows[i].getCPS();
        }
        return sum;
    }

    private static void Reveal(GameObject? info, IdleFloat perSecond)
    {
        if (info is { ActiveSelf: false } && perSecond.d > 0f)
        {
            info.SetActive(true);
        }
    }

    private static void Show(Text? label, ref ShownValue shown, IdleFloat value)
    {
        if (label is not null && shown.Changes(0, value))
        {
            label.Value = value.ToString();
        }
    }
}
