/*
 * Routes pointer input to handlers on interface and world objects. Process lays out the canvases,
 * then feeds each event to Press, Move or Release, and handles the wheel last. HitTest finds the
 * topmost object and FindHandler climbs from it to the nearest ancestor with the wanted interface.
 * Press stores the targets of the gesture, Move may turn it into a drag, and Release ends it with
 * either a drag end or a release and possible click.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Scenes;
using Engine.Sprites;

namespace Engine.UI;

/// <summary>
/// Turns the frame's pointer events into presses, clicks, drags and wheel turns on the topmost object hit:
/// interface elements first (highest canvas, last sibling), then tappable world objects.
/// </summary>
internal sealed class UiEventSystem
{
    /// <summary>How far a press must move, in canvas units, before it becomes a drag.</summary>
    private const float DragThreshold = 12f;

    private readonly GameHost _host;
    private readonly List<Canvas> _canvases = new();
    private readonly List<WorldHitArea> _hitAreas = new();
    private IPointerHandler? _pressed;
    private IDragHandler? _dragTarget;
    private bool _dragging;
    private bool _held;
    private Vector2 _pressPosition;
    private Vector2 _lastPosition;

    public UiEventSystem(GameHost host) => _host = host;

    public void Process()
    {
        var input = _host.Input;
        if (input.PointerEventCount == 0 && input.Wheel == 0f)
        {
            return;
        }
        // Hit tests read the WorldRect values that layout writes, so this must come before the
        // first event.
        LayoutAll();
        var events = input.PointerEvents;
        for (var i = 0; i < events.Length; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case PointerEventKind.Down:
                    Press(e.Position);
                    break;
                case PointerEventKind.Move:
                    Move(e.Position);
                    break;
                case PointerEventKind.Up:
                    Release(e.Position);
                    break;
            }
        }
        if (input.Wheel != 0f)
        {
            FindHandler<IDragHandler>(HitTest(input.PointerPosition))?.OnScroll(input.Wheel);
        }
    }

    /// <summary>The topmost object under a canvas point that takes taps, or null.</summary>
    public GameObject? HitTest(Vector2 point)
    {
        // Canvases are collected again for each test, since a handler called for an earlier event
        // may have changed them. The list is walked from its end, where the topmost canvas is.
        CanvasOrder.Collect(_host.World, _canvases);
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var hit = HitNode(_canvases[i].GameObject, point);
            if (hit is not null)
            {
                return hit;
            }
        }
        return HitWorld(point);
    }

    /// <summary>The control held down by the pointer now, or null.</summary>
    public IPointerHandler? Pressed => _pressed;

    /// <summary>The control a tap at a canvas point would reach, as of the last layout; null when none.</summary>
    public IPointerHandler? TapTargetAt(Vector2 point) => FindHandler<IPointerHandler>(HitTest(point));

    private void Press(Vector2 position)
    {
        var hit = HitTest(position);
        _held = true;
        _dragging = false;
        _pressPosition = position;
        _lastPosition = position;
        // The two targets are looked up separately and may differ: a press on a toggle inside a
        // scroll view gives the toggle the press and the scroll view the drag.
        _pressed = FindHandler<IPointerHandler>(hit);
        _dragTarget = FindHandler<IDragHandler>(hit);
        _pressed?.OnPointerDown(position);
    }

    private void Move(Vector2 position)
    {
        if (!_held)
        {
            return;
        }
        ForgetGoneTargets();
        // Without a drag target the press stays a press however far it moves, and the click then
        // depends only on where it is released.
        if (!_dragging && _dragTarget is not null && Vector2.Distance(position, _pressPosition) > DragThreshold)
        {
            _dragging = true;
            _pressed?.OnPointerUp(position);
            // Clearing the pressed control after its pointer-up means a drag never ends in a
            // click.
            _pressed = null;
            _dragTarget.OnBeginDrag(position);
        }
        if (_dragging)
        {
            // The delta counts from the last event, not from the press. Moving 10 units and then 5
            // more starts the drag at 15, and the first delta is 5. If the target has gone, the
            // drag goes on with nobody told.
            _dragTarget?.OnDrag(position - _lastPosition);
        }
        _lastPosition = position;
    }

    private void Release(Vector2 position)
    {
        if (!_held)
        {
            return;
        }
        // Runs the final position through Move first, so a last jump can still start or extend a
        // drag, and targets that have gone are dropped before any callback.
        Move(position);
        _held = false;
        if (_dragging)
        {
            _dragging = false;
            _dragTarget?.OnEndDrag(position);
        }
        else if (_pressed is not null)
        {
            var pressed = _pressed;
            pressed.OnPointerUp(position);
            // The hit test is repeated after the pointer-up callback, which may have hidden or
            // disabled the control. Sliding off the control before release gives no click.
            if (FindHandler<IPointerHandler>(HitTest(position)) == pressed && ((Component)pressed).IsActiveAndEnabled)
            {
                pressed.OnPointerClick(position);
            }
        }
        _pressed = null;
        _dragTarget = null;
    }

    /// <summary>A target destroyed or hidden since the press hears nothing more of this gesture.</summary>
    private void ForgetGoneTargets()
    {
        if (_pressed is Component { IsActiveAndEnabled: false })
        {
            _pressed = null;
        }
        if (_dragTarget is Component { IsActiveAndEnabled: false })
        {
            _dragTarget = null;
        }
    }

    private void LayoutAll()
    {
        CanvasOrder.Collect(_host.World, _canvases);
        for (var i = 0; i < _canvases.Count; i++)
        {
            UiLayout.LayoutCanvas(_canvases[i].GameObject, _host.View.Bounds);
        }
    }

    private static GameObject? HitNode(GameObject node, Vector2 point)
    {
        if (!node.ActiveSelf || node.RectTransform is null)
        {
            return null;
        }
        // A group that does not block raycasts takes its whole subtree out of the test, so the
        // point can reach what lies behind.
        var group = node.GetComponent<CanvasGroup>();
        if (group is { BlocksRaycasts: false } && group.IsActiveAndEnabled)
        {
            return null;
        }
        var inside = node.RectTransform.WorldRect.Contains(point);
        // Children may reach beyond their parent's rectangle, so they are tested even when the
        // point is outside it, unless a RectMask cuts them off.
        if (inside || node.GetComponent<RectMask>() is null)
        {
            var children = node.Children;
            // Later siblings lie on top, and children lie above their parent, so the search goes
            // backwards and the node itself comes last.
            for (var i = children.Count - 1; i >= 0; i--)
            {
                var hit = HitNode(children[i], point);
                if (hit is not null)
                {
                    return hit;
                }
            }
        }
        if (!inside)
        {
            return null;
        }
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // A raycast graphic stops the search even if no handler is found for it later, so it
            // shields whatever is beneath.
            if (components[i] is Graphic { RaycastTarget: true } graphic && graphic.IsActiveAndEnabled)
            {
                return node;
            }
        }
        return null;
    }

    private GameObject? HitWorld(Vector2 point)
    {
        var camera = SceneRenderer.FindCamera(_host.World);
        if (camera is null)
        {
            return null;
        }
        var world = camera.CanvasToWorld(point);
        _hitAreas.Clear();
        var roots = _host.World.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            CollectHitAreas(roots[i]);
        }
        WorldHitArea? best = null;
        for (var i = 0; i < _hitAreas.Count; i++)
        {
            var area = _hitAreas[i];
            // On equal sorting orders the later area in hierarchy order wins: with orders 1, 2, 2
            // all under the point, the third is taken.
            if ((best is null || area.SortingOrder >= best.SortingOrder) && area.Contains(world))
            {
                best = area;
            }
        }
        return best?.GameObject;
    }

    private void CollectHitAreas(GameObject node)
    {
        // Nodes with a RectTransform are skipped together with their children, as interface
        // objects are tested through their canvases.
        if (!node.ActiveSelf || node.RectTransform is not null)
        {
            return;
        }
        var area = node.GetComponent<WorldHitArea>();
        if (area is not null && area.Enabled)
        {
            _hitAreas.Add(area);
        }
        for (var i = 0; i < node.Children.Count; i++)
        {
            CollectHitAreas(node.Children[i]);
        }
    }

    /// <summary>
    /// Starts at the hit object itself and returns the first enabled match, so the nearest handler
    /// wins over those further up. A null hit gives null.
    /// </summary>
    private static T? FindHandler<T>(GameObject? hit) where T : class
    {
        for (var node = hit; node is not null; node = node.Parent)
        {
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T handler && components[i].IsActiveAndEnabled)
                {
                    return handler;
                }
            }
        }
        return null;
    }
}
