/*
 * Turns pointer events into a pressed flag and clicks, and shows the state as a tint and a
 * feedback scale. Pointer down and up only change the flag; Update derives the look from it, so a
 * change to Interactable needs no notification. Clicks from the pointer and from code both pass
 * the checks in Click.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>A tappable control: dips and darkens while pressed, greys out when not interactable.</summary>
public sealed class Button : Component, IPointerHandler
{
    private bool _pressed;

    /// <summary>The graphic tinted by the button's state; usually the object's own image.</summary>
    public Graphic? TargetGraphic { get; set; }

    public bool Interactable { get; set; } = true;

    public Color PressedTint { get; set; } = new(0.82f, 0.82f, 0.82f);

    public Color DisabledTint { get; set; } = new(0.62f, 0.62f, 0.62f, 0.85f);

    public float PressedScale { get; set; } = 0.95f;

    public event Action? Clicked;

    /// <summary>Runs the click handlers as a tap would.</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled)
        {
            Clicked?.Invoke();
        }
    }

    public void OnPointerDown(Vector2 position)
    {
        if (Interactable)
        {
            _pressed = true;
        }
    }

    public void OnPointerUp(Vector2 position) => _pressed = false;

    public void OnPointerClick(Vector2 position) => Click();

    /// <summary>
    /// A graphic assigned beforehand wins; if none is found either, Update skips the tint and still
    /// scales.
    /// </summary>
    protected override void Awake() => TargetGraphic ??= GameObject.GetComponent<Graphic>();

    protected override void Update()
    {
        // The flag survives losing Interactable mid-press, so the pressed look returns if it is
        // restored before pointer up.
        var pressed = _pressed && Interactable;
        if (TargetGraphic is not null)
        {
            TargetGraphic.Tint = !Interactable ? DisabledTint : pressed ? PressedTint : Color.White;
        }
        if (RectTransform is not null)
        {
            RectTransform.FeedbackScale = pressed ? PressedScale : 1f;
        }
    }

    protected override void OnDisable()
    {
        // Without this reset, a button disabled mid-press could come back looking pressed.
        _pressed = false;
        if (RectTransform is not null)
        {
            RectTransform.FeedbackScale = 1f;
        }
    }
}
