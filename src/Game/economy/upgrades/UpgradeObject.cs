using Game.Core;

namespace Game.Economy;

/// <summary>One authored upgrade: its price, what it does and to which business or type.</summary>
public sealed class UpgradeObject
{
    /// <summary>Gold price as amount text; also what the panel shows as the price.</summary>
    public string price = "0";

    /// <summary>False: a revenue factor; true: the kind is <see cref="type"/>.</summary>
    public bool special;

    public float multi = 1f;

    public string story = "";

    public UpgradeType type;

    public int bussinesType;

    /// <summary>Not used when <see cref="isAll"/>.</summary>
    public int bussinesNumber;

    /// <summary>The upgrade concerns every business of <see cref="bussinesType"/>.</summary>
    public bool isAll;

    public IdleFloat floatPrice;

    public bool isBought;
}
