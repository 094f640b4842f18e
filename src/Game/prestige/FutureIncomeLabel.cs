using System.Globalization;
using Engine.Graphics;
using Engine.Mathematics;
using Game.Core;

namespace Game.Prestige;

/// <summary>
/// The reincarnation popup's future-multiplier label: the factor a claim would bring, in fewer decimals the larger
/// it is, green from ×2 on and through orange to red below.
/// </summary>
public static class FutureIncomeLabel
{
    public const string Suffix = " INCOME";

    public static readonly Color Green = new(0f, 1f, 0f, 1f);

    private static readonly IdleFloat s_cap = new(999f);
    private static readonly IdleFloat s_hundred = new(100f);
    private static readonly IdleFloat s_ten = new(10f);
    private static readonly IdleFloat s_two = new(2f);
    private static readonly IdleFloat s_halfway = new(1.5f);

    /// <summary>The label's text for a claim multiplier <paramref name="multiplier"/>: "x2.50 INCOME".</summary>
    public static string Text(IdleFloat multiplier)
    {
        if (multiplier > s_cap)
        {
            return "x999" + Suffix;
        }
        var format = multiplier >= s_hundred ? "F0" : multiplier >= s_ten ? "F1" : "F2";
        return "x" + multiplier.d.ToString(format, CultureInfo.CurrentCulture) + Suffix;
    }

    /// <summary>The colour of the label and its description for a claim multiplier <paramref name="multiplier"/>.</summary>
    public static Color Colour(IdleFloat multiplier)
    {
        if (multiplier >= s_two)
        {
            return Green;
        }
        var m = multiplier.d;
        if (multiplier > s_halfway)
        {
            var toGreen = GameMath.Clamp01((m - 1.5f) * 2f);
            return new Color(1f - toGreen, 0.5f + 0.5f * toGreen, 0f, 1f);
        }
        var toOrange = GameMath.Clamp01((m - 1f) * 2f);
        return new Color(1f, 0.5f * toOrange, 0f, 1f);
    }
}
