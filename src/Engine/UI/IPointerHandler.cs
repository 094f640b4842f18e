using System.Numerics;

namespace Engine.UI;

/// <summary>Receives the press, release and click of the pointer on its object or a descendant.</summary>
public interface IPointerHandler
{
    void OnPointerDown(Vector2 position);

    /// <summary>The press ended: released, or taken over by a drag.</summary>
    void OnPointerUp(Vector2 position);

    /// <summary>Released over the object it was pressed on.</summary>
    void OnPointerClick(Vector2 position);
}
