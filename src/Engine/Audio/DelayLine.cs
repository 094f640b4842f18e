namespace Engine.Audio;

/// <summary>A fixed delay: each <see cref="Write"/> follows the <see cref="Read"/> of the sample written that many steps ago.</summary>
internal sealed class DelayLine(int length)
{
    private readonly float[] _buffer = new float[length];
    private int _at;

    /// <summary>The value returned by the last <see cref="Read"/>.</summary>
    public float Last { get; private set; }

    public float Read() => Last = _buffer[_at];

    public void Write(float value)
    {
        _buffer[_at] = value;
        _at = _at + 1 == _buffer.Length ? 0 : _at + 1;
    }
}
