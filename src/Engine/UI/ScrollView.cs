using System.Numerics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// Scrolls its <see cref="Content"/> vertically inside its own rectangle by drag (with inertia) and wheel.
/// Add a <see cref="RectMask"/> to clip and a transparent <see cref="Image"/> so drags in gaps are caught.
/// </summary>
public sealed class ScrollView : Component, IDragHandler
{
    private float _velocity;
    private float _frameStep;
    private bool _dragging;

    public RectTransform? Content { get; set; }

    /// <summary>Canvas units scrolled per wheel notch.</summary>
    public float WheelStep { get; set; } = 80f;

    /// <summary>Fraction of the fling speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>How far the content is scrolled down from its top, in canvas units.</summary>
    public float ScrollOffset
    {
        get => Content is null ? 0f : -Content.AnchoredPosition.Y;
        set
        {
            if (Content is not null)
            {
                Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, -Math.Clamp(value, 0f, MaxOffset));
            }
        }
    }

    public float MaxOffset
    {
        get
        {
            if (Content is null || RectTransform is null)
            {
                return 0f;
            }
            var viewport = RectTransform.WorldRect.Height / MathF.Max(RectTransform.WorldScale.Y, 1e-6f);
            return MathF.Max(0f, Content.SizeDelta.Y - viewport);
        }
    }

    public void OnBeginDrag(Vector2 position)
    {
        _dragging = true;
        _velocity = 0f;
        _frameStep = 0f;
    }

    public void OnDrag(Vector2 delta)
    {
        var scale = RectTransform?.WorldScale.Y ?? 1f;
        var step = -delta.Y / MathF.Max(scale, 1e-6f);
        ScrollOffset += step;
        _frameStep += step;
    }

    public void OnEndDrag(Vector2 position)
    {
        _dragging = false;
        // A release in a frame without motion keeps the speed of the drag's last frame.
        if (_frameStep != 0f)
        {
            TakeFrameVelocity();
        }
    }

    public void OnScroll(float notches)
    {
        _velocity = 0f;
        ScrollOffset -= notches * WheelStep;
    }

    protected override void Update()
    {
        if (_dragging)
        {
            TakeFrameVelocity();
        }
        if (_dragging || _velocity == 0f)
        {
            ScrollOffset = ScrollOffset;
            return;
        }
        var dt = Time.UnscaledDeltaTime;
        ScrollOffset += _velocity * dt;
        _velocity *= MathF.Pow(DecelerationRate, dt);
        if (MathF.Abs(_velocity) < 5f || ScrollOffset <= 0f || ScrollOffset >= MaxOffset)
        {
            _velocity = 0f;
        }
    }

    protected override void OnDisable()
    {
        _dragging = false;
        _velocity = 0f;
        _frameStep = 0f;
    }

    private void TakeFrameVelocity()
    {
        var dt = Time.UnscaledDeltaTime;
        _velocity = dt > 0f ? _frameStep / dt : 0f;
        _frameStep = 0f;
    }
}
