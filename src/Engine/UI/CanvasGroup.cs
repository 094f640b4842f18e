using Engine.Scenes;

namespace Engine.UI;

/// <summary>Fades a subtree and decides whether it takes taps.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    public bool BlocksRaycasts { get; set; } = true;
}
