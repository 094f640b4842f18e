using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;

namespace Game.Economy;

/// <summary>
/// The selected purchase amount (1, 10, 100 or MAX) and its selectors. The amount lives for the whole process,
/// across scene loads, and is never saved.
/// </summary>
public sealed class BuyAmount : Component
{
    /// <summary>Labels of the amounts, indexed by <see cref="BuyType"/>.</summary>
    public static readonly IReadOnlyList<string> texts = ["1", "10", "100", "MAX"];

    public static BuyAmount? Instance;

    public static BuyType curAmount = BuyType.ONE;

    /// <summary>Labels that show the amount.</summary>
    public readonly List<Text> text = new();

    public readonly List<Button> less = new();
    public readonly List<Button> more = new();

    /// <summary>Raised with the new amount and its label; also when the rounding setting changes.</summary>
    public event Action<BuyType, string>? OnBuyAmountChange;

    /// <summary>Adds the scene's amount holder as a root object.</summary>
    public static BuyAmount Create(GameHost host) => host.World.CreateRoot("BuyAmount").AddComponent<BuyAmount>();

    public void onLess()
    {
        if (curAmount > BuyType.ONE)
        {
            curAmount--;
        }
        TriggerOnBuyAmountChange();
    }

    public void onMore()
    {
        if (curAmount < BuyType.MAX)
        {
            curAmount++;
        }
        TriggerOnBuyAmountChange();
    }

    /// <summary>One step up, and from MAX round to 1 again, for a single control that walks every amount.</summary>
    public void onCycle()
    {
        if (curAmount == BuyType.MAX)
        {
            curAmount = BuyType.ONE;
            TriggerOnBuyAmountChange();
            return;
        }
        onMore();
    }

    public void TriggerOnBuyAmountChange() => OnBuyAmountChange?.Invoke(curAmount, getText());

    public string getText() => texts[(int)curAmount];

    /// <summary>Enables the steps that lead somewhere and labels every selector "BUY " + <paramref name="t"/>.</summary>
    public void setButtons(BuyType bt, string t)
    {
        for (var i = 0; i < less.Count; i++)
        {
            less[i].Interactable = bt != BuyType.ONE;
        }
        for (var i = 0; i < more.Count; i++)
        {
            more[i].Interactable = bt != BuyType.MAX;
        }
        var label = "BUY " + t;
        for (var i = 0; i < text.Count; i++)
        {
            text[i].Value = label;
        }
    }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        OnBuyAmountChange += setButtons;
        // The amount outlives the scene, so the new selectors start from it rather than from 1.
        setButtons(curAmount, getText());
    }

    protected override void OnDestroy()
    {
        OnBuyAmountChange -= setButtons;
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
