/*
 * Checks IdleFloat against ReferenceIdleFloat by feeding both the same generated operands and
 * comparing the results. Generators for the float part and the power-of-1000 exponent are combined
 * into single operands and then into pairs. The tests sample these for construction, binary
 * operators and unary functions. Every comparison goes through one helper that demands identical
 * mantissa bits and an equal exponent.
 */
using CsCheck;
using Game.Core;

namespace Game.Tests.Core;

/// <summary>The fast arithmetic gives exactly the results of the reference copy, bit for bit, on any operands.</summary>
public class IdleFloatReferenceTests
{
    /// <summary>
    /// Samples per test, not comparisons: the binary test makes nine comparisons on each pair, so
    /// 900,000 in all.
    /// </summary>
    private const int Iterations = 100_000;

    /// <summary>
    /// Values random sampling would rarely hit: both zeros, the largest float below 1000
    /// (999.99994), subnormals such as 1e-40, the finite limits, infinities and NaN.
    /// </summary>
    private static readonly float[] EdgeMantissas =
    [
        0f, -0f, 1f, -1f, 999.99994f, -999.99994f, 1000f, -1000f, 0.001f, 0.5f, 1e-20f, 1e-40f, float.Epsilon,
        -float.Epsilon, float.MaxValue, float.MinValue, float.PositiveInfinity, float.NegativeInfinity, float.NaN,
    ];

    /// <summary>
    /// Small gaps between operands, plus values at and near both ends of short, where exponent
    /// arithmetic can leave the range.
    /// </summary>
    private static readonly short[] EdgeExponents =
    [
        0, 1, 2, 3, 4, 5, 6, 12, 13, -1, -2, short.MaxValue, short.MaxValue - 1, short.MaxValue - 4,
        short.MaxValue - 5, short.MinValue, short.MinValue + 1,
    ];

    /// <summary>
    /// Mixes the range 1 to 1000, signed values, fractions, arbitrary floats and the listed edges,
    /// so ordinary and extreme cases both come up often.
    /// </summary>
    private static readonly Gen<float> Mantissa = Gen.OneOf(
        Gen.Float[1f, 1000f],
        Gen.Float[-1000f, 1000f],
        Gen.Float[0f, 1f],
        Gen.Float,
        Gen.Int[0, EdgeMantissas.Length - 1].Select(i => EdgeMantissas[i]));

    private static readonly Gen<short> Exponent = Gen.OneOf(
        Gen.Short[0, 6],
        Gen.Short,
        Gen.Int[0, EdgeExponents.Length - 1].Select(i => EdgeExponents[i]));

    // Raw operands skip normalisation, as code that sets the public fields directly would.
    private static readonly Gen<IdleFloat> Operand = Gen.OneOf(
        Gen.Select(Mantissa, Exponent, (d, m) => new IdleFloat(d, m)),
        Gen.Select(Mantissa, Exponent, ReferenceIdleFloat.Raw));

    // The second operand is the first's neighbour some powers of 1000 away, mostly within the add limit and at times
    // past 1000^13, where a divisor's scale overflows; or an unrelated one.
    private static readonly Gen<(IdleFloat A, IdleFloat B)> Pair = Gen.OneOf(
        Gen.Select(Operand, Operand),
        Gen.Select(Operand, Mantissa, Gen.OneOf(Gen.Int[-6, 6], Gen.Int[-16, 16]), (a, d, k) => (a, new IdleFloat(d, (short)Math.Clamp(a.m + k, short.MinValue, short.MaxValue)))));

    [Fact]
    public void ConstructionMatchesTheReference()
    {
        Gen.Select(Mantissa, Exponent).Sample((d, m) =>
            AssertSame(ReferenceIdleFloat.Make(d, m), new IdleFloat(d, m), $"new ({d}, {m})"), iter: Iterations);
    }

    [Fact]
    public void BinaryOperationsMatchTheReference()
    {
        // In related pairs b's exponent is a's plus an offset, clamped to short: 32765 + 6 gives
        // 32767, where a bare cast would wrap to -32765.
        Pair.Sample(pair =>
        {
            (IdleFloat a, IdleFloat b) = pair;
            string operands = $"({a.d}, {a.m}) and ({b.d}, {b.m})";
            AssertSame(ReferenceIdleFloat.Add(a, b), a + b, "+ " + operands);
            // Both orders are checked because bitwise equality with the reference must hold
            // whichever operand has the larger exponent.
            AssertSame(ReferenceIdleFloat.Add(b, a), b + a, "+ " + operands);
            AssertSame(ReferenceIdleFloat.Subtract(a, b), a - b, "- " + operands);
            AssertSame(ReferenceIdleFloat.Subtract(b, a), b - a, "- " + operands);
            AssertSame(ReferenceIdleFloat.Multiply(a, b), a * b, "* " + operands);
            AssertSame(ReferenceIdleFloat.Divide(a, b), a / b, "/ " + operands);
            AssertSame(ReferenceIdleFloat.Divide(b, a), b / a, "/ " + operands);
            AssertSame(ReferenceIdleFloat.Multiply(a, b.d), a * b.d, "*float " + operands);
            // The exponent doubles as a plain whole-number factor here, which brings in zero,
            // negatives and the limits of short.
            AssertSame(ReferenceIdleFloat.Multiply(a, b.m), a * b.m, "*int " + operands);
        }, iter: Iterations);
    }

    [Fact]
    public void UnaryOperationsMatchTheReference()
    {
        // Operands are not filtered, so negative, infinite and NaN inputs must also match the
        // reference exactly.
        Operand.Sample(x =>
        {
            AssertSame(ReferenceIdleFloat.Sqrt(x), IdleFloat.sqrt(x), $"sqrt ({x.d}, {x.m})");
            AssertSame(ReferenceIdleFloat.Square(x), IdleFloat.pow(x), $"pow ({x.d}, {x.m})");
        }, iter: Iterations);
    }

    private static void AssertSame(IdleFloat expected, IdleFloat actual, string what)
    {
        // Bits, not values: -0 against 0 or one NaN against another would otherwise pass unnoticed.
        Assert.True(
            BitConverter.SingleToInt32Bits(expected.d) == BitConverter.SingleToInt32Bits(actual.d) && expected.m == actual.m,
            $"{what}: expected ({expected.d}, {expected.m}), got ({actual.d}, {actual.m})");
    }
}
