namespace Game.Core;

/// <summary>How the text forms of <see cref="IdleFloat"/> write amounts of a thousand and more.</summary>
public enum NumberNotation
{
    /// <summary>The mantissa and a suffix: 1.50K, 2.50aa.</summary>
    Suffixes = 0,

    /// <summary>One digit before the point and a power of ten: 1.50e3, 2.50e15.</summary>
    Scientific = 1,

    /// <summary>The mantissa as it is and a power of ten that is a multiple of three: 1.50e3, 123.40e42.</summary>
    Engineering = 2,
}
