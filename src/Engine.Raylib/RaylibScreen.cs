using System.Numerics;
using Engine.Platform;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>The window as the game's screen: its size as it is now; a desktop window has no unsafe area.</summary>
internal sealed class RaylibScreen : IScreen
{
    public Vector2 Size => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public float SafeAreaHeight => Raylib.GetScreenHeight();
}
