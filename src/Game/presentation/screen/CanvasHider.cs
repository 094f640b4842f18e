using Engine.Input;
using Engine.Scenes;

namespace Game.Presentation;

/// <summary>On the desktop the H key hides and shows the interface, for screenshots of the city alone.</summary>
public sealed class CanvasHider : Component
{
    public GameObject? canvas;

    protected override void Update()
    {
        if (canvas is not null && Host.Platform.Identity == "desktop" && Input.GetKeyDown(Key.H))
        {
            canvas.SetActive(!canvas.ActiveSelf);
        }
    }
}
