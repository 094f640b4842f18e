using System.Runtime.CompilerServices;

namespace Game.Core;

public partial struct IdleFloat
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static IdleFloat operator +(IdleFloat a, IdleFloat b)
    {
        int gap = a.m - b.m;
        if ((uint)(gap + ignoreLimit) > 2 * ignoreLimit)
        {
            return gap > 0 ? a : b;
        }

        // The operand with the larger exponent is scaled by exactly 1, so this is the smaller one scaled plus the
        // larger one, bit for bit, without a branch on which one that is: the two are equally likely.
        int scale = gap + ignoreLimit;
        float sum = a.d * LeftScales[scale] + b.d * RightScales[scale];
        int exponent = b.m + PositivePart(gap);
        return TryCarry(sum, exponent, out IdleFloat result) ? result : NormaliseInFull(sum, exponent);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static IdleFloat operator -(IdleFloat a, IdleFloat b)
    {
        int gap = a.m - b.m;
        if (gap > ignoreLimit || -gap > ignoreLimit)
        {
            return a;
        }

        if (gap == 0 && a.d == b.d)
        {
            return default;
        }

        float scale = gap >= 0 ? ThousandthsTable[gap] : PowersOf1000[-gap];
        return new IdleFloat(a.d - scale * b.d, a.m);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static IdleFloat operator *(IdleFloat a, IdleFloat b) => Product(a.d, b.d, a.m + b.m);

    public static IdleFloat operator *(IdleFloat a, int n) => Product(a.d, n, a.m);

    public static IdleFloat operator *(int n, IdleFloat a) => a * n;

    public static IdleFloat operator *(IdleFloat a, float f) => Product(a.d, f, a.m);

    /// <summary>Division; dividing by zero gives zero.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static IdleFloat operator /(IdleFloat a, IdleFloat b)
    {
        // A divisor with the larger exponent is scaled up to the dividend's, one with the smaller exponent is scaled
        // by exactly 1 and leaves the gap as the exponent. The float quotient is the double one rounded to float, so
        // it serves wherever the double would need no carry. A zero divisor gives an infinite or NaN quotient, which
        // only the full path takes.
        int gap = a.m - b.m;
        int power = PositivePart(-gap);
        float scale = PowersOf1000[power - PositivePart(power - FinitePowers)];
        int exponent = PositivePart(gap);
        float quotient = a.d / (scale * b.d);
        return TryBorrow(quotient, exponent, out IdleFloat result) ? result : DivideInFull(a, b);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static IdleFloat DivideInFull(IdleFloat a, IdleFloat b)
    {
        if (b.d == 0f)
        {
            return default;
        }

        if (a.m == b.m)
        {
            return Create((double)a.d / b.d, 0);
        }

        if (b.m > a.m)
        {
            return new IdleFloat(a.d / (PowersOf1000[Math.Min(b.m - a.m, FinitePowers)] * b.d));
        }

        return Create((double)a.d / b.d, a.m - b.m);
    }

    public static bool operator <(IdleFloat a, IdleFloat b) => a.m < b.m || (a.m == b.m && a.d < b.d);

    public static bool operator <=(IdleFloat a, IdleFloat b) => a.m < b.m || (a.m == b.m && a.d <= b.d);

    public static bool operator >(IdleFloat a, IdleFloat b) => a.m > b.m || (a.m == b.m && a.d > b.d);

    public static bool operator >=(IdleFloat a, IdleFloat b) => a.m > b.m || (a.m == b.m && a.d >= b.d);

    public static IdleFloat sqrt(IdleFloat x)
    {
        if (x.m < 1)
        {
            // Normalising here only matters for a negative mantissa, whose NaN root becomes zero.
            return new IdleFloat(MathF.Sqrt(x.d), x.m);
        }

        float mantissa = x.m % 2 == 1 ? MathF.Sqrt(x.d * 1000f) : MathF.Sqrt(x.d);
        return new IdleFloat(mantissa, (short)(x.m / 2));
    }

    /// <summary>The square, x × x.</summary>
    public static IdleFloat pow(IdleFloat x) => Product(x.d, x.d, 2 * x.m);

    // Filled from MathF.Pow itself so that every scale is bit for bit what the power gave; a table lookup is far
    // cheaper than the call. Powers of 1000 from 13 on overflow to infinity, as MathF.Pow does, so the last entry
    // stands for all of them.
    private const int FinitePowers = 13;

    private static readonly float[] ThousandthsTable = Powers(0.001f, ignoreLimit + 1);

    private static readonly float[] PowersOf1000 = Powers(1000f, FinitePowers + 1);

    // Indexed by the exponent gap a.m − b.m plus ignoreLimit: the scale for a's mantissa, then the one for b's.
    private static readonly float[] LeftScales = GapScales(gap => gap < 0 ? ThousandthsTable[-gap] : 1f);

    private static readonly float[] RightScales = GapScales(gap => gap > 0 ? ThousandthsTable[gap] : 1f);

    private static float[] Powers(float radix, int count)
    {
        var powers = new float[count];
        for (int k = 0; k < count; k++)
        {
            powers[k] = MathF.Pow(radix, k);
        }

        return powers;
    }

    private static float[] GapScales(Func<int, float> scaleAtGap)
    {
        var scales = new float[2 * ignoreLimit + 1];
        for (int gap = -ignoreLimit; gap <= ignoreLimit; gap++)
        {
            scales[gap + ignoreLimit] = scaleAtGap(gap);
        }

        return scales;
    }

    // Positive floats order as their bit patterns do, so one unsigned comparison of the bits checks a range.
    private const int OneBits = 0x3F80_0000;

    private const int ThousandBits = 0x447A_0000;

    /// <summary>
    /// Normalises a sum or product of normal values exactly as <see cref="setMulti"/> would when one carry at most is
    /// all it takes; false, and nothing to use, when it takes more. Working on locals keeps the value out of memory,
    /// where passing it by reference to <see cref="Renormalise"/> would put it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool TryCarry(float d, int m, out IdleFloat result)
    {
        bool inRange = (uint)m < short.MaxValue;
        if (d >= 1000f)
        {
            d /= 1000f;
            m++;
        }

        result = new IdleFloat { d = d, m = (short)m };
        return inRange & IsNormal(BitConverter.SingleToInt32Bits(d), m);
    }

    /// <summary>Like <see cref="TryCarry"/>, with at most one borrow, for a quotient of normal values.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool TryBorrow(float d, int m, out IdleFloat result)
    {
        bool inRange = (uint)m <= short.MaxValue;
        if (d < 1f && m >= 1)
        {
            d *= 1000f;
            m--;
        }

        result = new IdleFloat { d = d, m = (short)m };
        return inRange & IsNormal(BitConverter.SingleToInt32Bits(d), m);
    }

    // 1 ≤ d < 1000, or 0 < d < 1000 at exponent 0; the bits of a negative or NaN mantissa fall outside both.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsNormal(int bits, int exponent)
    {
        int lowest = exponent == 0 ? 1 : OneBits;
        return (uint)(bits - lowest) < (uint)(ThousandBits - lowest);
    }

    // max(x, 0) by arithmetic, where Math.Max would branch on a sign that is as often one as the other.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int PositivePart(int x) => x & ~(x >> 31);

    // A float product of floats is the double one rounded once, so it serves wherever the double needs no carry.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static IdleFloat Product(float x, float y, int exponent)
    {
        float product = x * y;
        return TryCarry(product, exponent, out IdleFloat result) ? result : Create((double)x * y, exponent);
    }

    // The rare paths stay out of line so that the inlined operators stay small.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static IdleFloat NormaliseInFull(float d, int m) => new(d, (short)m);

    // The mantissa comes in as double, where a product or quotient of two floats rounds to the same float, so that
    // one past the float range (a tiny divisor, a huge factor) can still be brought back by steps of 1000.
    // Exponents past the 16-bit range saturate: too large becomes the largest value, too small becomes zero.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static IdleFloat Create(double mantissa, int exponent)
    {
        while (double.IsFinite(mantissa) && Math.Abs(mantissa) > float.MaxValue)
        {
            mantissa /= 1000;
            exponent++;
        }

        if (exponent > short.MaxValue)
        {
            return new IdleFloat((float)mantissa * float.PositiveInfinity);
        }

        return exponent < short.MinValue ? default : new IdleFloat((float)mantissa, (short)exponent);
    }
}
