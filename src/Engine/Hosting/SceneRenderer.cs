using Engine.Graphics;
using Engine.Scenes;
using Engine.Sprites;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>
/// Draws a world after its frame: the camera's background, world sprites by sorting order, then every canvas
/// by sort order, each tree in sibling order with masks and group alpha.
/// </summary>
public sealed class SceneRenderer
{
    // Drawing reaches at most this far outside a graphic's rectangle (the smooth edge, a text shadow).
    private const float CullMargin = 4f;

    private readonly World _world;
    private readonly CanvasView _view;
    private readonly List<SpriteRenderer> _sprites = new();
    private readonly List<Canvas> _canvases = new();

    internal SceneRenderer(World world, CanvasView view)
    {
        _world = world;
        _view = view;
    }

    /// <summary>Number of sprites drawn in the last frame.</summary>
    public int SpritesDrawn { get; private set; }

    public void Render(IPainter painter)
    {
        var camera = FindCamera(_world);
        painter.FillRect(_view.Bounds, camera?.Background ?? Color.Black);
        if (camera is not null)
        {
            DrawWorld(painter, camera);
        }
        CanvasOrder.Collect(_world, _canvases);
        for (var i = 0; i < _canvases.Count; i++)
        {
            var root = _canvases[i].GameObject;
            UiLayout.LayoutCanvas(root, _view.Bounds);
            DrawNode(painter, root, 1f, _view.Bounds);
        }
    }

    /// <summary>Lays out every canvas as drawing would, for code that needs rectangles without drawing.</summary>
    public void Layout()
    {
        CanvasOrder.Collect(_world, _canvases);
        for (var i = 0; i < _canvases.Count; i++)
        {
            UiLayout.LayoutCanvas(_canvases[i].GameObject, _view.Bounds);
        }
    }

    /// <summary>The first active camera among the world's roots and their children.</summary>
    public static Camera2D? FindCamera(World world)
    {
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var found = FindCamera(roots[i]);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private static Camera2D? FindCamera(GameObject node)
    {
        if (!node.ActiveSelf || node.RectTransform is not null)
        {
            return null;
        }
        var camera = node.GetComponent<Camera2D>();
        if (camera is not null && camera.Enabled)
        {
            return camera;
        }
        for (var i = 0; i < node.Children.Count; i++)
        {
            var found = FindCamera(node.Children[i]);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private void DrawWorld(IPainter painter, Camera2D camera)
    {
        _sprites.Clear();
        var roots = _world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            CollectSprites(roots[i]);
        }
        SortSprites();
        var ppu = camera.PixelsPerUnit;
        for (var i = 0; i < _sprites.Count; i++)
        {
            var renderer = _sprites[i];
            var sprite = renderer.Sprite!;
            var transform = renderer.Transform;
            var scale = ppu * transform.LossyScale.X * renderer.WorldWidth / sprite.Width;
            SpritePainter.Draw(painter, sprite, camera.WorldToCanvas(transform.Position), scale, transform.Rotation, renderer.Color);
        }
        SpritesDrawn = _sprites.Count;
    }

    private void CollectSprites(GameObject node)
    {
        if (!node.ActiveSelf || node.RectTransform is not null)
        {
            return;
        }
        var renderer = node.GetComponent<SpriteRenderer>();
        if (renderer is { Enabled: true, Sprite: not null })
        {
            _sprites.Add(renderer);
        }
        for (var i = 0; i < node.Children.Count; i++)
        {
            CollectSprites(node.Children[i]);
        }
    }

    private void SortSprites()
    {
        // Insertion sort: stable, allocation-free, and nearly sorted from one frame to the next.
        for (var i = 1; i < _sprites.Count; i++)
        {
            var item = _sprites[i];
            var j = i - 1;
            while (j >= 0 && Compare(_sprites[j], item) > 0)
            {
                _sprites[j + 1] = _sprites[j];
                j--;
            }
            _sprites[j + 1] = item;
        }
    }

    private static bool Overlaps(Rect visible, Rect rect) =>
        rect.Right + CullMargin > visible.X && rect.X - CullMargin < visible.Right &&
        rect.Bottom + CullMargin > visible.Y && rect.Y - CullMargin < visible.Bottom;

    private static int Compare(SpriteRenderer a, SpriteRenderer b)
    {
        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        return byOrder != 0 ? byOrder : a.DrawSequence.CompareTo(b.DrawSequence);
    }

    /// <param name="visible">The part of the canvas not clipped away by the enclosing masks.</param>
    private static void DrawNode(IPainter painter, GameObject node, float alpha, Rect visible)
    {
        if (!node.ActiveSelf || node.RectTransform is null)
        {
            return;
        }
        var components = node.Components;
        var masked = false;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Enabled)
            {
                continue;
            }
            switch (component)
            {
                case CanvasGroup group:
                    alpha *= group.Alpha;
                    break;
                case RectMask:
                    masked = true;
                    break;
            }
        }
        if (alpha <= 0f)
        {
            return;
        }
        var rect = node.RectTransform.WorldRect;
        // Panels parked below the canvas and rows scrolled out of a list cost triangles but show nothing.
        var seen = Overlaps(visible, rect);
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true } graphic && (seen || graphic.MayDrawOutside))
            {
                graphic.Render(painter, rect, alpha);
            }
        }
        if (masked)
        {
            painter.PushClip(rect);
            visible = visible.Intersect(rect);
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawNode(painter, children[i], alpha, visible);
        }
        if (masked)
        {
            painter.PopClip();
        }
    }
}
