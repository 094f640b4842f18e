using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Ui;

namespace Game.Economy;

/// <summary>One entry of the upgrades panel: what an upgrade does, its story, its price and its buy button.</summary>
public sealed class UpgradeButton : Component
{
    public static readonly Color specialColor = new(1f, 0.6f, 0.16f, 1f);
    public static readonly Color managerColor = new(0.38f, 0.87f, 1f, 1f);
    public static readonly Color revenueColor = new(1f, 0.99f, 0.56f, 1f);

    /// <summary>Colour of a price the gold on hand does not cover, as on the business rows.</summary>
    public static readonly Color tooMuchColor = new(0.35f, 0f, 0f, 1f);

    private bool _stateShown;

    public Text storyText = null!;
    public Text infoText = null!;
    public Text prizeText = null!;

    /// <summary>Business or type icon.</summary>
    public Image icon = null!;

    /// <summary>The disc behind <see cref="icon"/>: the business's colour, or the type's.</summary>
    public Image? iconBg;

    /// <summary>Bonus-kind icon.</summary>
    public Image upgradeIcon = null!;

    public Button button = null!;

    /// <summary>The name of the business the upgrade is for, or of its type.</summary>
    public Text? targetText;

    /// <summary>The face behind the price, lit while the price is affordable.</summary>
    public PricePlate? prizePlate;

    public UpgradeObject data = null!;

    public void Init()
    {
        var receiver = ConstantReceiver.Instance;
        infoText.Color = Color.White;
        storyText.Value = data.story;
        var type = (BussinesType)data.bussinesType;
        var upgradeKind = 0;
        if (!data.special)
        {
            infoText.Value = "Revenue x " + data.multi;
            infoText.Color = revenueColor;
        }
        else if (data.type == UpgradeType.REDUCTION)
        {
            infoText.Value = "Cost Reduction " + data.multi;
            upgradeKind = 2;
        }
        else if (data.type == UpgradeType.MANAGER)
        {
            infoText.Value = "Manager";
            infoText.Color = managerColor;
            upgradeKind = 2;
        }
        else
        {
            infoText.Value = "";
        }
        if (data.isAll)
        {
            infoText.Color = specialColor;
            infoText.Value = (type == BussinesType.GOOD ? "Good" : "Evil") + " Revenue x " + data.multi;
        }
        if (receiver is not null)
        {
            icon.Sprite = data.isAll ? receiver.getBussinesIconType(type) : receiver.getIconImage(type, data.bussinesNumber);
            upgradeIcon.Sprite = receiver.getUpgradeIcon(upgradeKind);
            if (iconBg is not null)
            {
                iconBg.Color = data.isAll
                    ? (type == BussinesType.GOOD ? Palette.Good : Palette.Evil)
                    : receiver.getIconBackgroundColor(type, data.bussinesNumber);
            }
            if (targetText is not null)
            {
                targetText.Value = data.isAll
                    ? "All " + (type == BussinesType.GOOD ? "Good" : "Evil") + " investments"
                    : receiver.getBussinesName(type, data.bussinesNumber);
            }
        }
        prizeText.Value = data.price;
    }

    /// <summary>Enables the buy button and shows at a glance whether the price is affordable.</summary>
    public void setInteractable(bool interactable)
    {
        if (button.Interactable == interactable && _stateShown)
        {
            return;
        }
        _stateShown = true;
        button.Interactable = interactable;
        prizeText.Color = interactable ? Color.White : tooMuchColor;
        prizePlate?.show(interactable, interactable);
    }

    /// <summary>The buy action: buys the upgrade if the gold on hand covers its price now.</summary>
    /// <remarks>
    /// The entries' interactable states are refreshed one per frame, so a purchase elsewhere may have spent the gold
    /// since this one was last enabled: the price is checked again at the moment of purchase.
    /// </remarks>
    public void onBuy()
    {
        if (!(data.floatPrice <= Wallet.tg))
        {
            setInteractable(false);
            return;
        }
        Wallet.buy(data.floatPrice);
        UpgradeManager.Instance?.onBuy(data);
        UpgradeSegregater.Instance?.createToBuyList();
        ScrollObjectsManager.Instance?.sounds?.playBuyButton();
    }
}
