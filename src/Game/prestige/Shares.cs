using Game.Core;

namespace Game.Prestige;

/// <summary>The owned shares of the country: a multiplier on every business's base income.</summary>
public static class Shares
{
    public static IdleFloat multi = new(1f);

    public static int memberLvl = 7;
}
