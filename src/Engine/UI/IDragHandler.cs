using System.Numerics;

namespace Engine.UI;

/// <summary>Receives drags that start on its object or a descendant, and wheel turns over it.</summary>
public interface IDragHandler
{
    void OnBeginDrag(Vector2 position);

    void OnDrag(Vector2 delta);

    void OnEndDrag(Vector2 position);

    void OnScroll(float notches);
}
