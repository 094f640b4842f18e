using Engine.Scenes;
using Game.Core;
using Game.Settings;

namespace Game.Economy;

/// <summary>
/// While the best-buy setting is on, shows on every GOOD and BAD row how long its next purchase takes to pay for
/// itself, and marks the quickest of each panel. Works it out four times a second, and at once after a purchase or
/// a change of the buy amount or the rounding.
/// </summary>
/// <remarks>Starts after the rows, whose first activation fills the income rows.</remarks>
public sealed class BestBuyAdvisor : Component
{
    public const float RefreshInterval = 0.25f;

    private readonly Action<ForSaleObject, int, int> _onObjectBuy;
    private readonly Action<BuyType, string> _onBuyAmountChange;
    private PaybackBadge?[] _badges = [];
    private ScrollObjectsManager? _rows;
    private BuyAmount? _buyAmount;
    private float _buf;
    private bool _dirty = true;
    private bool _shown;

    public BestBuyAdvisor()
    {
        _onObjectBuy = (_, _, _) => _dirty = true;
        _onBuyAmountChange = (_, _) => _dirty = true;
    }

    /// <summary>The figures of the last refresh; none before the rows exist.</summary>
    public PaybackCalculator? calculator { get; private set; }

    /// <summary>The badge of a GOOD or BAD row.</summary>
    public PaybackBadge? badgeOf(BussinesType type, int number) => _badges[PaybackCalculator.indexOf(type, number)];

    protected override void Start()
    {
        _rows = ScrollObjectsManager.Instance;
        if (_rows is null)
        {
            return;
        }
        calculator = new PaybackCalculator(_rows, UnlockManager.Instance);
        _badges = new PaybackBadge?[PaybackCalculator.RowCount];
        var lists = _rows.incomeObjects;
        for (var t = 0; t < lists.Count; t++)
        {
            for (var n = 0; n < lists[t].Count; n++)
            {
                _badges[PaybackCalculator.indexOf((BussinesType)t, n)] = lists[t][n].GetComponent<PaybackBadge>();
            }
        }
        _rows.OnObjectBuy += _onObjectBuy;
        _buyAmount = BuyAmount.Instance;
        if (_buyAmount is not null)
        {
            _buyAmount.OnBuyAmountChange += _onBuyAmountChange;
        }
    }

    protected override void Update()
    {
        if (calculator is null)
        {
            return;
        }
        if (!AdvisorSetting.isAdvisor)
        {
            if (_shown)
            {
                hideAll();
            }
            return;
        }
        _buf += Time.DeltaTime;
        if (!_dirty && _shown && _buf < RefreshInterval)
        {
            return;
        }
        _buf = 0f;
        _dirty = false;
        _shown = true;
        calculator.computeAll();
        var lists = _rows!.incomeObjects;
        for (var t = 0; t < lists.Count; t++)
        {
            for (var n = 0; n < lists[t].Count; n++)
            {
                var badge = _badges[PaybackCalculator.indexOf((BussinesType)t, n)];
                var row = lists[t][n];
                if (row.level >= row.prizes.Count)
                {
                    // A complete row has nothing left to buy.
                    badge?.hide();
                }
                else
                {
                    badge?.show(calculator.payback[PaybackCalculator.indexOf((BussinesType)t, n)], calculator.best[t] == n);
                }
            }
        }
    }

    protected override void OnDestroy()
    {
        if (_rows is not null)
        {
            _rows.OnObjectBuy -= _onObjectBuy;
        }
        if (_buyAmount is not null)
        {
            _buyAmount.OnBuyAmountChange -= _onBuyAmountChange;
        }
    }

    private void hideAll()
    {
        _shown = false;
        for (var i = 0; i < _badges.Length; i++)
        {
            _badges[i]?.hide();
        }
    }
}
