using CsCheck;
using Game.Core;

namespace Game.Tests.Core;

public class IdleFloatPropertyTests
{
    private const int Iterations = 20_000;

    [Fact]
    public void NormalisationEndsInNormalFormForAnyMantissa()
    {
        // Exponents start at 0 because a negative one is folded into the mantissa, so (-5, -1)
        // would not come back unchanged.
        Gen.Select(Gen.Float, Gen.Short[0, short.MaxValue]).Sample((d, m) =>
        {
            var x = new IdleFloat(d, m);
            // Negative mantissas are kept as given, so (-1995, 0) stays. NaN fails this test and
            // must therefore end in normal form.
            if (d < 0f)
            {
                Assert.Equal((d, m), (x.d, x.m));
            }
            else
            {
                Assert.True(IdleFloatArithmeticTests.IsNormalised(x), $"({d}, {m}) gave ({x.d}, {x.m})");
            }
        }, iter: Iterations);
    }

    [Fact]
    public void ArithmeticOnNormalValuesStaysNormal()
    {
        // Only the form is checked here, so exponents may run up to short.MaxValue, where results
        // saturate.
        Gen<IdleFloat> value = NormalValue(short.MaxValue, 0f);

        Gen.Select(value, value).Sample((a, b) =>
        {
            AssertNormal(a + b, a, b, "+");
            AssertNormal(a * b, a, b, "*");
            AssertNormal(a / b, a, b, "/");
            AssertNormal(IdleFloat.pow(a), a, b, "pow");
            AssertNormal(IdleFloat.sqrt(a), a, b, "sqrt");
        }, iter: Iterations);
    }

    [Fact]
    public void ArithmeticMatchesDoubleToSinglePrecision()
    {
        // Exponents up to 50 keep products and quotients inside the double range; amounts below 1e-30 would pass
        // through subnormal floats, which lose digits.
        Gen<IdleFloat> value = NormalValue(50, 1e-30f);

        Gen.Select(value, value).Sample((a, b) =>
        {
            double x = ToDouble(a);
            double y = ToDouble(b);
            AssertClose(x + y, a + b, x + y);
            AssertClose(x * y, a * b, x * y);
            // Division by zero is expected to give zero, and NormalValue does produce exact zeros.
            AssertClose(y == 0 ? 0 : x / y, a / b, y == 0 ? 0 : x / y);
            AssertClose(Math.Sqrt(x), IdleFloat.sqrt(a), Math.Sqrt(x));
            if (x >= y)
            {
                // Cancellation leaves an error of the size of the larger operand's last digit.
                AssertClose(x - y, a - b, x);
            }
        }, iter: Iterations);
    }

    [Fact]
    public void ComparisonsAgreeWithDoubleOnNormalValues()
    {
        // Every other pair compares a value with itself, so that ties are covered.
        Gen<IdleFloat> value = NormalValue(100, 0f);

        // With exponents up to 100 the largest amount is near 1e303, still finite as a double.
        Gen.Select(value, value, Gen.Bool).Sample((a, other, same) =>
        {
            IdleFloat b = same ? a : other;
            double x = ToDouble(a);
            double y = ToDouble(b);
            Assert.Equal(x < y, a < b);
            Assert.Equal(x <= y, a <= b);
            Assert.Equal(x > y, a > b);
            Assert.Equal(x >= y, a >= b);
        }, iter: Iterations);
    }

    /// <summary>
    /// The second source keeps exponents within 0 to 3 so that pairs often lie close enough for
    /// both operands to count. Mantissas below 1 are paired with exponent 0, and smallest bounds
    /// only that source.
    /// </summary>
    private static Gen<IdleFloat> NormalValue(short maxExponent, float smallest) => Gen.OneOf(
        Gen.Select(Gen.Float[1f, 1000f], Gen.Short[0, maxExponent], (d, m) => new IdleFloat(d, m)),
        Gen.Select(Gen.Float[1f, 1000f], Gen.Short[0, 3], (d, m) => new IdleFloat(d, m)),
        Gen.Float[smallest, 1f].Select(d => new IdleFloat(d)),
        Gen.Const(new IdleFloat(0f)));

    private static double ToDouble(IdleFloat x) => x.d * Math.Pow(1000, x.m);

    private static void AssertNormal(IdleFloat result, IdleFloat a, IdleFloat b, string op)
    {
        Assert.True(
            IdleFloatArithmeticTests.IsNormalised(result),
            $"({a.d}, {a.m}) {op} ({b.d}, {b.m}) gave ({result.d}, {result.m})");
    }

    /// <summary>
    /// The tolerance is a millionth of scale, not of expected: 1000 - 999 gives 1 but may be off by
    /// 0.001.
    /// </summary>
    private static void AssertClose(double expected, IdleFloat actual, double scale)
    {
        // The absolute floor covers quotients that fall below the float range.
        double tolerance = Math.Abs(scale) * 1e-6 + 1e-30;
        Assert.InRange(ToDouble(actual), expected - tolerance, expected + tolerance);
    }
}
