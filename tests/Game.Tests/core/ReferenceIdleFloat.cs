/*
 * Calculates with IdleFloat values, d times 1000 to the power m, using plain loops and powers.
 * Operations first work out an unnormalised mantissa and exponent, then pass them to Make, which
 * normalises. Where the mantissa is a double or the exponent an int, Create comes in between and
 * brings both into range. Add and Subtract may return an operand untouched when the exponents lie
 * too far apart.
 */
using Game.Core;

namespace Game.Tests.Core;

/// <summary>
/// The arithmetic as it was before the fast paths, kept verbatim as the yardstick that every result must match bit for
/// bit. It works on the public fields directly so that it never goes through the code under test.
/// </summary>
internal static class ReferenceIdleFloat
{
    /// <summary>
    /// The largest float below 1000, so a saturated value still has a mantissa under the limit.
    /// </summary>
    private const float MaxMantissa = 999.99994f;

    public static IdleFloat Raw(float d, short m) => new() { d = d, m = m };

    public static IdleFloat Make(float d, short m)
    {
        IdleFloat x = Raw(d, m);
        Normalise(ref x);
        return x;
    }

    public static void Normalise(ref IdleFloat x)
    {
        if (float.IsNaN(x.d))
        {
            x.d = 0f;
            x.m = 0;
            return;
        }

        // Dividing infinity by 1000 leaves it infinite, and the loop below shrinks only positive
        // mantissas. Both signs are therefore capped here.
        if (float.IsInfinity(x.d))
        {
            x.d = x.d > 0f ? MaxMantissa : -MaxMantissa;
            x.m = short.MaxValue;
            return;
        }

        // Turns (5, -1) into (0.005, 0). Once the mantissa underflows to zero the exponent is
        // cleared, which ends the loop at once.
        while (x.m < 0)
        {
            x.d /= 1000f;
            x.m++;
            if (x.d == 0f)
            {
                x.m = 0;
            }
        }

        // Moves (1500, 0) to (1.5, 1) and (0.5, 2) to (500, 1). Negative mantissas, and those
        // below 1 at exponent 0, stay as they are.
        while (true)
        {
            if (x.d >= 1000f)
            {
                // One more increment would wrap the exponent to -32768, so the value saturates.
                if (x.m == short.MaxValue)
                {
                    x.d = MaxMantissa;
                    return;
                }

                x.d /= 1000f;
                x.m++;
            }
            else if (x.d > 0f && x.d < 1f && x.m >= 1)
            {
                x.d *= 1000f;
                x.m--;
            }
            else
            {
                break;
            }
        }

        // Negative zero also equals 0f, so the assignment replaces it with positive zero.
        if (x.d == 0f)
        {
            x.d = 0f;
            x.m = 0;
        }
    }

    public static IdleFloat Add(IdleFloat a, IdleFloat b)
    {
        int gap = a.m - b.m;
        if (gap > IdleFloat.ignoreLimit)
        {
            return a;
        }

        if (-gap > IdleFloat.ignoreLimit)
        {
            return b;
        }

        // The operand with the smaller exponent is scaled down: (1, 2) + (500, 1) becomes 0.5 + 1
        // at exponent 2.
        return gap >= 0
            ? Make(Thousandths(gap) * b.d + a.d, a.m)
            : Make(Thousandths(-gap) * a.d + b.d, b.m);
    }

    public static IdleFloat Subtract(IdleFloat a, IdleFloat b)
    {
        int gap = a.m - b.m;
        if (gap > IdleFloat.ignoreLimit || -gap > IdleFloat.ignoreLimit)
        {
            return a;
        }

        if (gap == 0 && a.d == b.d)
        {
            return default;
        }

        // The exponent of a is kept, so a larger b is scaled up: (5, 0) - (1, 1) is 5 - 1000 =
        // -995.
        float scale = gap >= 0 ? Thousandths(gap) : MathF.Pow(1000f, -gap);
        return Make(a.d - scale * b.d, a.m);
    }

    public static IdleFloat Multiply(IdleFloat a, IdleFloat b) => Create((double)a.d * b.d, a.m + b.m);

    public static IdleFloat Multiply(IdleFloat a, int n) => Create((double)a.d * (float)n, a.m);

    public static IdleFloat Multiply(IdleFloat a, float f) => Create((double)a.d * f, a.m);

    public static IdleFloat Divide(IdleFloat a, IdleFloat b)
    {
        if (b.d == 0f)
        {
            return default;
        }

        if (a.m == b.m)
        {
            return Create((double)a.d / b.d, 0);
        }

        // The power goes into the divisor and the exponent becomes 0: (5, 0) / (2, 1) is 5 / 2000
        // = 0.0025.
        if (b.m > a.m)
        {
            return Make(a.d / (MathF.Pow(1000f, b.m - a.m) * b.d), 0);
        }

        return Create((double)a.d / b.d, a.m - b.m);
    }

    public static IdleFloat Sqrt(IdleFloat x)
    {
        if (x.m < 1)
        {
            return Make(MathF.Sqrt(x.d), x.m);
        }

        // Halving an odd exponent drops a remainder of 1, so that factor of 1000 moves into the
        // mantissa: (2.5, 3) gives (50, 1).
        float mantissa = x.m % 2 == 1 ? MathF.Sqrt(x.d * 1000f) : MathF.Sqrt(x.d);
        return Make(mantissa, (short)(x.m / 2));
    }

    public static IdleFloat Square(IdleFloat x) => Create((double)x.d * x.d, 2 * x.m);

    private static float Thousandths(int gap) => gap == 0 ? 1f : MathF.Pow(0.001f, gap);

    private static IdleFloat Create(double mantissa, int exponent)
    {
        // A double beyond the float range would become infinite in the cast, so 4e40 is first
        // reduced to 4e37 with the exponent raised by one. Infinity is excluded because it would
        // never shrink.
        while (double.IsFinite(mantissa) && Math.Abs(mantissa) > float.MaxValue)
        {
            mantissa /= 1000;
            exponent++;
        }

        if (exponent > short.MaxValue)
        {
            // Multiplying by infinity keeps the sign, and Make then saturates. A zero mantissa
            // gives NaN here, which Make turns into zero.
            return Make((float)mantissa * float.PositiveInfinity, 0);
        }

        return exponent < short.MinValue ? default : Make((float)mantissa, (short)exponent);
    }
}
