namespace Engine.UI;

public enum FillMethod : byte
{
    /// <summary>Fills from the left edge.</summary>
    Horizontal,

    /// <summary>Fills from the bottom edge.</summary>
    Vertical,

    /// <summary>Fills clockwise from the top (circles only; other shapes fall back to horizontal).</summary>
    Radial,
}
