/*
 * Pins down the arithmetic of IdleFloat, a number held as a mantissa d and an exponent m that
 * counts powers of a thousand, so its value is d * 1000^m. Tables of cases drive construction, the
 * operators, comparison and conversion to float and int. Results go through AssertValue, which
 * compares both fields exactly and uses IsNormalised to check the normal form of values that are
 * not negative. The parsing tests use these two helpers as well.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Game.Core;

namespace Game.Tests.Core;

public class IdleFloatArithmeticTests
{
    /// <summary>
    /// The largest float below 1000, and so the largest mantissa in normal form; together with an
    /// exponent of short.MaxValue it is the value that overflow saturates to.
    /// </summary>
    private const float Max = 999.99994f;

    [Fact]
    public void IsAnEightByteValueWithMantissaFirst()
    {
        // A four-byte float and a two-byte short are padded to eight bytes, so a change of field
        // type or order shows up here.
        Assert.Equal(8, Unsafe.SizeOf<IdleFloat>());
        Assert.Equal(0, Marshal.OffsetOf<IdleFloat>(nameof(IdleFloat.d)).ToInt32());
        Assert.Equal(4, Marshal.OffsetOf<IdleFloat>(nameof(IdleFloat.m)).ToInt32());
        Assert.Equal(1000f, MathF.BitIncrement(Max));
    }

    /// <summary>
    /// A positive mantissa is moved into the range from 1 up to 1000 by whole steps of a thousand,
    /// but the exponent stops at 0: (0.0005, 2) becomes (0.5, 1) and then (500, 0). Negative
    /// mantissas are not scaled up this way, so (-5000, 0) stays as it is, and only a negative
    /// exponent is brought to 0. NaN and negative zero become plain zero, and infinity saturates.
    /// </summary>
    [Theory]
    [InlineData(1000f, 0, 1f, 1)]
    [InlineData(999.9f, 0, 999.9f, 0)]
    [InlineData(0.5f, 0, 0.5f, 0)]
    [InlineData(0.0005f, 2, 500f, 0)]
    [InlineData(2.5e6f, 0, 2.5f, 2)]
    [InlineData(float.MaxValue, 0, 340.282347f, 12)]
    [InlineData(0.25f, 3, 250f, 2)]
    [InlineData(0f, 7, 0f, 0)]
    [InlineData(-0f, 3, 0f, 0)]
    [InlineData(-5f, 3, -5f, 3)]
    [InlineData(-5000f, 0, -5000f, 0)]
    [InlineData(float.NaN, 4, 0f, 0)]
    [InlineData(float.PositiveInfinity, 0, Max, short.MaxValue)]
    [InlineData(float.NegativeInfinity, 2, -Max, short.MaxValue)]
    [InlineData(5f, -1, 0.005f, 0)]
    [InlineData(5e6f, -2, 5f, 0)]
    [InlineData(-5e6f, -2, -5f, 0)]
    [InlineData(5f, short.MinValue, 0f, 0)]
    [InlineData(2000f, short.MaxValue, Max, short.MaxValue)]
    [InlineData(1e-20f, 10, 10f, 3)]
    public void ConstructionNormalises(float d, int m, float expectedD, int expectedM)
    {
        AssertValue(expectedD, expectedM, new IdleFloat(d, (short)m));
        // The conversion from a plain float has no exponent to pass, so only rows with exponent 0
        // can be compared with it.
        if (m == 0)
        {
            IdleFloat converted = d;
            AssertValue(expectedD, expectedM, converted);
        }
    }

    /// <summary>
    /// Results are brought back to normal form: 600K + 500K is 1100K, stored as (1.1, 2). Dividing
    /// by zero and taking the root of a negative give zero. An odd exponent under the root leaves a
    /// factor of 1000 inside, so sqrt of (4, 1) is sqrt(4000), about 63.25. The "pow" rows square:
    /// (500, 1) gives 250000 at exponent 2, which is (250, 3). Products whose exponents add up past
    /// short.MaxValue saturate, as 20000 + 20000 does.
    /// </summary>
    [Theory]
    // Addition ignores an operand five or more exponent steps smaller.
    [InlineData(1f, 5, "+", 5f, 0, 1f, 5)]
    [InlineData(5f, 0, "+", 1f, 5, 1f, 5)]
    [InlineData(1f, 4, "+", 5f, 0, 1f, 4)]
    // An unnormalised mantissa shows where the limit lies: at gap 4 it still counts (0.001f⁴ is a little above
    // 1e-12), at gap 5 it does not.
    [InlineData(-1e30f, 0, "+", 1f, 4, -1.00000026e18f, 4)]
    [InlineData(-1e30f, 0, "+", 1f, 5, 1f, 5)]
    [InlineData(1f, 4, "+", -1e30f, 0, -1.00000026e18f, 4)]
    [InlineData(1f, 5, "+", -1e30f, 0, 1f, 5)]
    [InlineData(600f, 1, "+", 500f, 1, 1.1f, 2)]
    [InlineData(1.5f, 1, "+", 500f, 0, 2f, 1)]
    [InlineData(500f, 0, "+", 1.5f, 1, 2f, 1)]
    [InlineData(1f, 1, "+", -1000f, 0, 0f, 0)]
    // Subtraction returns a whenever the gap is five or more, in either direction.
    [InlineData(5f, 0, "-", 1f, 5, 5f, 0)]
    [InlineData(1f, 5, "-", 5f, 0, 1f, 5)]
    [InlineData(1f, 4, "-", -5e6f, 0, 1.000005f, 4)]
    [InlineData(5f, 0, "-", 1f, 4, -1e12f, 0)]
    [InlineData(5f, 0, "-", 2f, 1, -1995f, 0)]
    [InlineData(7.25f, 3, "-", 7.25f, 3, 0f, 0)]
    [InlineData(2f, 2, "-", 1f, 2, 1f, 2)]
    [InlineData(1f, 2, "-", 1f, 1, 999f, 1)]
    [InlineData(3f, 1, "-", 500f, 0, 2.5f, 1)]
    [InlineData(2f, 1, "*", 3f, 1, 6f, 2)]
    [InlineData(500f, 1, "*", 4f, 0, 2f, 2)]
    [InlineData(0f, 0, "*", 5f, 3, 0f, 0)]
    [InlineData(2f, 20000, "*", 2f, 20000, Max, short.MaxValue)]
    [InlineData(-2f, 20000, "*", 2f, 20000, -Max, short.MaxValue)]
    [InlineData(400f, 1, "*int", 3f, 0, 1.2f, 2)]
    [InlineData(400f, 1, "int*", 3f, 0, 1.2f, 2)]
    [InlineData(5f, 1, "*int", -2f, 0, -10f, 1)]
    [InlineData(0f, 0, "*int", -3f, 0, 0f, 0)]
    [InlineData(400f, 1, "*float", 2.5f, 0, 1f, 2)]
    // A result past the float range keeps its value by a higher exponent; only infinity itself saturates.
    [InlineData(5f, 1, "*float", 1e38f, 0, 500.00003f, 13)]
    [InlineData(5f, 1, "*float", float.PositiveInfinity, 0, Max, short.MaxValue)]
    [InlineData(5f, 1, "*float", float.NegativeInfinity, 0, -Max, short.MaxValue)]
    [InlineData(5f, 1, "*float", float.NaN, 0, 0f, 0)]
    [InlineData(5f, 3, "/", 0f, 0, 0f, 0)]
    [InlineData(1f, 0, "/", 1f, 1, 0.001f, 0)]
    [InlineData(6f, 2, "/", 3f, 2, 2f, 0)]
    [InlineData(3f, 2, "/", 6f, 2, 0.5f, 0)]
    [InlineData(1f, 3, "/", 2f, 1, 500f, 1)]
    [InlineData(5f, 0, "/", 2f, 1, 0.0025f, 0)]
    [InlineData(1f, 1, "/", 4f, 2, 0.00025f, 0)]
    [InlineData(0f, 0, "/", 5f, 1, 0f, 0)]
    [InlineData(1f, 0, "/", 1f, 20, 0f, 0)]
    [InlineData(1f, 0, "/", 1e-40f, 0, 10.000053f, 13)]
    [InlineData(4f, 1, "sqrt", 0f, 0, 63.2455532f, 0)]
    [InlineData(4f, 2, "sqrt", 0f, 0, 2f, 1)]
    [InlineData(1f, 3, "sqrt", 0f, 0, 31.6227766f, 1)]
    [InlineData(9f, 0, "sqrt", 0f, 0, 3f, 0)]
    [InlineData(-4f, 0, "sqrt", 0f, 0, 0f, 0)]
    [InlineData(2f, 1, "pow", 0f, 0, 4f, 2)]
    [InlineData(500f, 1, "pow", 0f, 0, 250f, 3)]
    [InlineData(2f, 20000, "pow", 0f, 0, Max, short.MaxValue)]
    public void ArithmeticFollowsTheExponentRules(float ad, int am, string op, float bd, int bm, float expectedD, int expectedM)
    {
        // Both operands pass through the normalising constructor, yet a negative mantissa such as
        // -1e30 comes out unscaled, and the rows on the exponent gap depend on that.
        var a = new IdleFloat(ad, (short)am);
        var b = new IdleFloat(bd, (short)bm);

        // The tag picks the operator and the operand type. "sqrt" and "pow" ignore b, and the int
        // and float forms use the raw bd instead of b. An unknown tag throws, so a misspelt row
        // cannot pass.
        IdleFloat result = op switch
        {
            "+" => a + b,
            "-" => a - b,
            "*" => a * b,
            "*int" => a * (int)bd,
            "int*" => (int)bd * a,
            "*float" => a * bd,
            "/" => a / b,
            "sqrt" => IdleFloat.sqrt(a),
            "pow" => IdleFloat.pow(a),
            _ => throw new ArgumentOutOfRangeException(nameof(op)),
        };

        AssertValue(expectedD, expectedM, result);
    }

    /// <summary>
    /// The order column is the sign of a compared with b. (2, 2) ranks above (999, 1) on the
    /// exponent alone, and mantissas matter only when the exponents are equal.
    /// </summary>
    [Theory]
    [InlineData(2f, 2, 999f, 1, 1)]
    [InlineData(1f, 1, 999.9f, 0, 1)]
    [InlineData(5f, 1, 5f, 1, 0)]
    [InlineData(4f, 1, 5f, 1, -1)]
    [InlineData(0f, 0, 0.5f, 0, -1)]
    [InlineData(-1995f, 0, 1f, 1, -1)]
    // The exponent decides first, so an unnormalised negative can rank above a positive.
    [InlineData(-5f, 3, 1f, 1, 1)]
    public void ComparisonIsLexicographicOnExponentThenMantissa(float ad, int am, float bd, int bm, int order)
    {
        var a = new IdleFloat(ad, (short)am);
        var b = new IdleFloat(bd, (short)bm);

        // All four operators are checked against the one order value, so they cannot disagree with
        // each other, least of all on equal values.
        Assert.Equal(order < 0, a < b);
        Assert.Equal(order <= 0, a <= b);
        Assert.Equal(order > 0, a > b);
        Assert.Equal(order >= 0, a >= b);
    }

    /// <summary>
    /// The int conversion cuts toward zero, so -2.5 gives -2, and clamps at the ends of int, so
    /// 2.5e9 gives int.MaxValue. (1, 13) is 1e39, past the float range, so the float is infinity
    /// while the int still clamps. NaN stays NaN as a float but becomes 0 as an int.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1, 1500f, 1500)]
    [InlineData(4.1f, 1, 4100f, 4100)]
    [InlineData(123.456f, 2, 123456000f, 123456000)]
    [InlineData(-2.5f, 0, -2.5f, -2)]
    [InlineData(0.999f, 0, 0.999f, 0)]
    [InlineData(2.5f, 3, 2.5e9f, int.MaxValue)]
    [InlineData(-2.5f, 3, -2.5e9f, int.MinValue)]
    [InlineData(1f, 12, 1e36f, int.MaxValue)]
    [InlineData(1f, 13, float.PositiveInfinity, int.MaxValue)]
    [InlineData(float.NaN, 0, float.NaN, 0)]
    public void ConvertsToFloatAndSaturatedInt(float d, int m, float expectedFloat, int expectedInt)
    {
        // Built field by field so that a NaN mantissa survives to the conversion.
        var x = new IdleFloat { d = d, m = (short)m };

        Assert.Equal(expectedFloat, (float)x);
        Assert.Equal(expectedInt, x.ToInt());
    }

    /// <summary>
    /// Allows three shapes: exact positive zero, a mantissa from 1 up to 1000 with a non-negative
    /// exponent, and a fraction at exponent 0. So (0.5, 0) passes and (0.5, 2) does not. A negative
    /// value fits none of them, so callers must set those aside first.
    /// </summary>
    internal static bool IsNormalised(IdleFloat x) =>
        (x.d == 0f && x.m == 0 && !float.IsNegative(x.d))
        || (x.d >= 1f && x.d < 1000f && x.m >= 0)
        || (x.d > 0f && x.d < 1f && x.m == 0);

    internal static void AssertValue(float expectedD, int expectedM, IdleFloat actual)
    {
        Assert.Equal((expectedD, expectedM), (actual.d, (int)actual.m));
        // Zero and negative zero compare as equal, so the sign needs a check of its own.
        Assert.Equal(float.IsNegative(expectedD), float.IsNegative(actual.d));

        // Negative results may lie outside the normal form, such as (-1995, 0), so only the others
        // are held to it.
        if (actual.d >= 0f)
        {
            Assert.True(IsNormalised(actual), $"({actual.d}, {actual.m}) is not in normal form");
        }
    }
}
