/*
 * Times six operations (add, multiply, divide, compare, parse and format) on the game's big-number
 * type IdleFloat and on float and double holding matching values. Setup fills the operand arrays
 * and the input texts once, before anything is measured; each benchmark then walks them from end
 * to end and either overwrites a result array or counts matches. The result arrays are shared
 * between benchmarks, but no benchmark reads what another left there. The double version is the
 * baseline of its category, so the other two rows read as a ratio to it.
 */
using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Game.Core;

namespace Benchmarks;

/// <summary>The big-number operations against float and double, one operation per array element.</summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class IdleFloatBenchmarks
{
    /// <summary>
    /// Length of the arrays and also the OperationsPerInvoke of the benchmarks. BenchmarkDotNet
    /// divides the cost of one call by it, so a loop that covered fewer elements would report too
    /// low a cost per operation.
    /// </summary>
    private const int Count = 256;

    private readonly double[] _doubleA = new double[Count];
    private readonly double[] _doubleB = new double[Count];
    /// <summary>
    /// Allocated with the object and not inside a benchmark, so the memory column shows what the
    /// operation allocates and not the array for its results.
    /// </summary>
    private readonly double[] _doubleResult = new double[Count];
    private readonly float[] _floatA = new float[Count];
    private readonly float[] _floatB = new float[Count];
    private readonly float[] _floatResult = new float[Count];
    private readonly IdleFloat[] _idleFloatA = new IdleFloat[Count];
    private readonly IdleFloat[] _idleFloatB = new IdleFloat[Count];
    private readonly IdleFloat[] _idleFloatResult = new IdleFloat[Count];
    /// <summary>
    /// Operand A written two ways: a plain number for double and float, and a number with a letter
    /// suffix for IdleFloat.
    /// </summary>
    private readonly string[] _plainTexts = new string[Count];
    private readonly string[] _suffixTexts = new string[Count];
    private readonly string[] _textResult = new string[Count];

    [GlobalSetup]
    public void Setup()
    {
        // Exponent gaps from 0 to 5, so that + and / take every branch; the values stay inside the float range.
        var random = new Random(1234);
        // The fixed seed repeats the same operands on each run only while the order of draws stays
        // the same: value then exponent for A, then for B. An extra draw in this loop would change
        // the pairs that follow it.
        for (int i = 0; i < Count; i++)
        {
            // The upper bound of Next is exclusive, so exponents run from 0 to 5 and the largest
            // value is near 1E18. Its square, near 1E36, still fits a float, whose limit is about
            // 3.4E38. A bound of 7 would allow values near 1E21 and products near 1E42, which turn
            // into infinity in MultiplyFloat.
            _idleFloatA[i] = new IdleFloat(1f + 998f * random.NextSingle(), (short)random.Next(0, 6));
            _idleFloatB[i] = new IdleFloat(1f + 998f * random.NextSingle(), (short)random.Next(0, 6));
            _floatA[i] = (float)_idleFloatA[i];
            _floatB[i] = (float)_idleFloatB[i];
            // Widening a float to double is exact, so the two plain types work on equal numbers.
            // Take the doubles from the floats, not from separate draws, or the ratios would
            // compare different data.
            _doubleA[i] = _floatA[i];
            _doubleB[i] = _floatB[i];
            // G6 switches to an exponent from a million up: d 2.5 with m 2 is 2500000 and becomes
            // 2.5E+06 here, while the suffixed text below is 2.5 followed by the name of index 2.
            _plainTexts[i] = _floatA[i].ToString("G6", CultureInfo.InvariantCulture);
            _suffixTexts[i] = _idleFloatA[i].d.ToString("G6", CultureInfo.InvariantCulture) + IdleFloat.getAlphabetNameOfIndex(_idleFloatA[i].m);
        }
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Count)]
    [BenchmarkCategory("Add")]
    public double[] AddDouble()
    {
        for (int i = 0; i < Count; i++)
        {
            _doubleResult[i] = _doubleA[i] + _doubleB[i];
        }

        return _doubleResult;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    [BenchmarkCategory("Add")]
    public float[] AddFloat()
    {
        for (int i = 0; i < Count; i++)
        {
            _floatResult[i] = _floatA[i] + _floatB[i];
        }

        return _floatResult;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    [BenchmarkCategory("Add")]
    public IdleFloat[] AddIdleFloat()
    {
        for (int i = 0; i < Count; i++)
        {
            // The work can depend on the exponent gap of the pair, so the figure is a mean over
            // the gaps drawn in Setup and not the cost of one particular gap.
            _idleFloatResult[i] = _idleFloatA[i] + _idleFloatB[i];
        }

        return _idleFloatResult;
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Count)]
    [BenchmarkCategory("Multiply")]
    public double[] MultiplyDouble()
    {
        for (int i = 0; i < Count; i++)
        {
            _doubleResult[i] = _doubleA[i] * _doubleB[i];
        }

        return _doubleResult;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    [BenchmarkCategory("Multiply")]
    public float[] MultiplyFloat()
    {
        for (int i = 0; i < Count; i++)
        {
            _floatResult[i] = _floatA[i] * _floatB[i];
        }

        return _floatResult;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    [BenchmarkCategory("Multiply")]
    public IdleFloat[] MultiplyIdleFloat()
    {
        for (int i = 0; i < Count; i++)
        {
            _idleFloatResult[i] = _idleFloatA[i] * _idleFloatB[i];
        }

        return _idleFloatResult;
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Count)]
    [BenchmarkCategory("Divide")]
    public double[] DivideDouble()
    {
        for (int i = 0; i < Count; i++)
        {
            // The operands start at 1, so no divisor is zero and none of the three types measures
            // a division by zero.
            _doubleResult[i] = _doubleA[i] / _doubleB[i];
        }

        return _doubleResult;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    [BenchmarkCategory("Divide")]
    public float[] DivideFloat()
    {
        for (int i = 0; i < Count; i++)
        {
            _floatResult[i] = _floatA[i] / _floatB[i];
        }

        return _floatResult;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    [BenchmarkCategory("Divide")]
    public IdleFloat[] DivideIdleFloat()
    {
        for (int i = 0; i < Count; i++)
        {
            _idleFloatResult[i] = _idleFloatA[i] / _idleFloatB[i];
        }

        return _idleFloatResult;
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Count)]
    [BenchmarkCategory("Compare")]
    public int CompareDouble()
    {
        int below = 0;
        for (int i = 0; i < Count; i++)
        {
            if (_doubleA[i] < _doubleB[i])
            {
                below++;
            }
        }

        // Returned so that the comparisons have a result that is used; otherwise the JIT would be
        // free to drop them.
        return below;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    [BenchmarkCategory("Compare")]
    public int CompareFloat()
    {
        int below = 0;
        for (int i = 0; i < Count; i++)
        {
            if (_floatA[i] < _floatB[i])
            {
                below++;
            }
        }

        return below;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    [BenchmarkCategory("Compare")]
    public int CompareIdleFloat()
    {
        int below = 0;
        for (int i = 0; i < Count; i++)
        {
            if (_idleFloatA[i] < _idleFloatB[i])
            {
                below++;
            }
        }

        return below;
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Count)]
    [BenchmarkCategory("Parse")]
    public double[] ParseDouble()
    {
        for (int i = 0; i < Count; i++)
        {
            // NumberStyles.Float accepts the exponent that G6 writes for large values, and the
            // invariant culture matches the one the texts were written with.
            _doubleResult[i] = double.Parse(_plainTexts[i], NumberStyles.Float, CultureInfo.InvariantCulture);
        }

        return _doubleResult;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    [BenchmarkCategory("Parse")]
    public float[] ParseFloat()
    {
        for (int i = 0; i < Count; i++)
        {
            _floatResult[i] = float.Parse(_plainTexts[i], NumberStyles.Float, CultureInfo.InvariantCulture);
        }

        return _floatResult;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    [BenchmarkCategory("Parse")]
    public IdleFloat[] ParseIdleFloat()
    {
        for (int i = 0; i < Count; i++)
        {
            // The constructor does the parsing. Its input is the suffixed text, so this category
            // compares each type reading its own notation, not one shared string.
            _idleFloatResult[i] = new IdleFloat(_suffixTexts[i]);
        }

        return _idleFloatResult;
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Count)]
    [BenchmarkCategory("ToString")]
    public string[] ToStringDouble()
    {
        for (int i = 0; i < Count; i++)
        {
            // F2 writes out the whole integer part, so 2.5E15 takes sixteen digits before the
            // point, and larger operands cost more to format.
            _textResult[i] = _doubleA[i].ToString("F2", CultureInfo.CurrentCulture);
        }

        return _textResult;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    [BenchmarkCategory("ToString")]
    public string[] ToStringFloat()
    {
        for (int i = 0; i < Count; i++)
        {
            _textResult[i] = _floatA[i].ToString("F2", CultureInfo.CurrentCulture);
        }

        return _textResult;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    [BenchmarkCategory("ToString")]
    public string[] ToStringIdleFloat()
    {
        for (int i = 0; i < Count; i++)
        {
            // Takes no format, so the type chooses its own text. The category compares how each
            // type is shown, not three equal strings.
            _textResult[i] = _idleFloatA[i].ToString();
        }

        return _textResult;
    }
}
