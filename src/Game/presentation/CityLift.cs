using System.Numerics;
using Engine.Scenes;
using Engine.Sprites;
using Engine.UI;
using Game.Ui;

namespace Game.Presentation;

/// <summary>
/// Lifts the city while a panel rises over it: the world camera and the interface drawn over the city move up
/// together, just enough that the lowest thing that must stay in sight (the hero's job bar at its largest) stays
/// above the panel's top edge.
/// </summary>
/// <remarks>Runs after the panels have moved in the frame (execution order), so the city follows without lag.</remarks>
public sealed class CityLift : Component
{
    /// <summary>Space left between the lowest thing in sight and the panel's top edge.</summary>
    public const float Gap = 6f;

    private float _shown = -1f;

    public Camera2D? camera;

    /// <summary>The interface drawn over the city (the job bar), moved with it.</summary>
    public RectTransform? overlay;

    public PanelMover[] panels = [];

    /// <summary>Canvas y, with the city unlifted, of the lowest point that must stay above a panel.</summary>
    public float lowest = Canvas.ReferenceHeight;

    /// <summary>How far the city is lifted, in canvas units.</summary>
    public float Lift { get; private set; }

    protected override void Start() => Follow();

    protected override void Update() => Follow();

    private void Follow()
    {
        var top = Canvas.ReferenceHeight;
        for (var i = 0; i < panels.Length; i++)
        {
            top = MathF.Min(top, panels[i].CanvasTop);
        }
        Lift = MathF.Max(0f, lowest + Gap - top);
        if (Lift == _shown)
        {
            return;
        }
        _shown = Lift;
        if (camera is not null)
        {
            camera.Transform.LocalPosition = new Vector2(0f, -Lift / camera.PixelsPerUnit);
        }
        if (overlay is not null)
        {
            overlay.AnchoredPosition = new Vector2(0f, -Lift);
        }
    }
}
