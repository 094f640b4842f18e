using System.Numerics;

namespace Engine.Platform;

/// <summary>The display the game is shown on. A desktop window changes size while the game runs; poll it.</summary>
public interface IScreen
{
    /// <summary>Width and height in pixels.</summary>
    Vector2 Size { get; }

    /// <summary>Pixels of the height not covered by notches, rounded corners or system bars.</summary>
    float SafeAreaHeight { get; }
}
