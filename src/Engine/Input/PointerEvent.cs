using System.Numerics;

namespace Engine.Input;

public enum PointerEventKind : byte
{
    Down,
    Up,
    Move,
}

/// <summary>One pointer change, in canvas units, in the order it happened.</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position);
