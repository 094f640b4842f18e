using System.Numerics;

namespace Engine.Platform;

/// <summary>A screen of a set size, for hosts without a window; tests resize it as a player would a window.</summary>
public sealed class FixedScreen(float width, float height) : IScreen
{
    public Vector2 Size { get; private set; } = new(width, height);

    public float SafeAreaHeight { get; private set; } = height;

    /// <param name="safeAreaHeight">The part of the height that is safe; all of it when not given.</param>
    public void Resize(float width, float height, float? safeAreaHeight = null)
    {
        Size = new Vector2(width, height);
        SafeAreaHeight = safeAreaHeight ?? height;
    }
}
