using System.Collections.Immutable;
using System.Runtime.CompilerServices;

namespace Game.Core;

/// <summary>An amount of money: a single-precision mantissa <see cref="d"/> times 1000 to the power <see cref="m"/>.</summary>
public partial struct IdleFloat
{
    /// <summary>Mantissa; 1 ≤ d &lt; 1000 once normalised (or below 1 at exponent 0).</summary>
    public float d;

    /// <summary>Exponent in steps of 1000.</summary>
    public short m;

    /// <summary>Largest exponent gap at which + and − still take the smaller operand into account.</summary>
    public const int ignoreLimit = 4;

    /// <summary>What a suffix or letter lookup returns when it finds nothing.</summary>
    public const int errorInt = 27;

    /// <summary>Number of letters in <see cref="Alphabet"/>.</summary>
    public const int Asize = 26;

    // The largest float below 1000: an infinite mantissa or an exponent overflow saturates to it.
    private const float MaxMantissa = 999.99994f;

    public static readonly ImmutableArray<string> shortNames = ["", "K", "M", "B", "T"];

    public static readonly ImmutableArray<string> Alphabet =
    [
        "a", "b", "c", "d", "e", "f", "g", "h", "i", "j", "k", "l", "m",
        "n", "o", "p", "q", "r", "s", "t", "u", "v", "w", "x", "y", "z",
    ];

    public static readonly ImmutableArray<string> Prefix = ["", "un", "duo", "tre", "quat", "quin", "sex", "sep", "oct", "nov"];

    public static readonly ImmutableArray<string> Names =
    [
        "milion", "bilion", "trilion", "quadrilion", "quintilion", "sextilion", "septilion", "octilion", "nonilion", "decilion",
        "vigintilion", "trigintilion", "quadragintilion", "quinquagintilion", "sexagintilion", "septuagintilion", "octogintilion",
        "nonagintilion", "centilion", "viginticentilion", "unviginticentilion", "trigintacentilion", "quadragintacentilion",
        "quinquagintacentilion", "sexagintacentilion", "septuagintacentilion", "octogintacentylion", "nonagintacentylion",
        "ducentylion",
    ];

    public IdleFloat(float f)
        : this(f, 0)
    {
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public IdleFloat(float f, short i)
    {
        d = f;
        m = i;
        setMulti();
    }

    public static implicit operator IdleFloat(float f) => new(f);

    /// <summary>The value in single precision; infinite once it passes the float range.</summary>
    public static explicit operator float(IdleFloat x) => x.d * MathF.Pow(1000f, x.m);

    /// <summary>The value truncated toward zero; saturates outside the 32-bit range and gives 0 for NaN.</summary>
    public readonly int ToInt()
    {
        float value = (float)this;
        if (float.IsNaN(value))
        {
            return 0;
        }

        if (value >= 2147483648f)
        {
            return int.MaxValue;
        }

        return value < -2147483648f ? int.MinValue : (int)value;
    }

    /// <summary>
    /// Normalises in place: 1 ≤ d &lt; 1000, or d below 1 at exponent 0; negatives are left alone. Saturates instead of
    /// wrapping: an infinite mantissa, or one that would carry the exponent past 16 bits, becomes the largest value
    /// of its sign; a negative exponent is scaled up to exponent 0.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void setMulti()
    {
        // One carry or borrow, taken exactly as the loop below would take it, normalises nearly every sum, product
        // and quotient of normal values; doing it here keeps those free of calls and loops.
        if (m >= 0 && m < short.MaxValue && d >= 1000f && d < float.PositiveInfinity)
        {
            d /= 1000f;
            m++;
        }
        else if (m >= 1 && d > 0f && d < 1f)
        {
            d *= 1000f;
            m--;
        }

        if (m >= 0 && d < 1000f && (d >= 1f || (m == 0 && d > 0f)))
        {
            return;
        }

        Renormalise();
    }

    private void Renormalise()
    {
        // Infinity never drops below 1000 and NaN would poison every comparison, so both get fixed results.
        if (float.IsNaN(d))
        {
            d = 0f;
            m = 0;
            return;
        }

        if (float.IsInfinity(d))
        {
            d = d > 0f ? MaxMantissa : -MaxMantissa;
            m = short.MaxValue;
            return;
        }

        // Only a value built with an explicit negative exponent has one; no operation on normal values makes it.
        while (m < 0)
        {
            d /= 1000f;
            m++;
            if (d == 0f)
            {
                m = 0;
            }
        }

        while (true)
        {
            if (d >= 1000f)
            {
                if (m == short.MaxValue)
                {
                    d = MaxMantissa;
                    return;
                }

                d /= 1000f;
                m++;
            }
            else if (d > 0f && d < 1f && m >= 1)
            {
                d *= 1000f;
                m--;
            }
            else
            {
                break;
            }
        }

        if (d == 0f)
        {
            // Also turns -0 into 0, which would otherwise print as "-0.00".
            d = 0f;
            m = 0;
        }
    }
}
