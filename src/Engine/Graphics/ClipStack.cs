namespace Engine.Graphics;

/// <summary>Nested clip rectangles, each the intersection of those it was pushed inside.</summary>
public sealed class ClipStack
{
    private Rect[] _clips = new Rect[16];

    public int Depth { get; private set; }

    /// <summary>The innermost clip; only while <see cref="Depth"/> is above 0.</summary>
    public Rect Current => _clips[Depth - 1];

    /// <summary>Pushes a clip and returns it as intersected with the enclosing one.</summary>
    public Rect Push(Rect rect)
    {
        var clip = Depth == 0 ? rect : Current.Intersect(rect);
        if (Depth == _clips.Length)
        {
            Array.Resize(ref _clips, _clips.Length * 2);
        }
        _clips[Depth++] = clip;
        return clip;
    }

    public void Pop()
    {
        if (Depth == 0)
        {
            throw new InvalidOperationException("PopClip without a matching PushClip.");
        }
        Depth--;
    }

    public void Clear() => Depth = 0;
}
