namespace Engine.Animation;

/// <summary>A named tween of a fixed length: tracks that animate properties, and events at moments inside it.</summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();
    private readonly string? _next;

    public AnimationClip(string name, float duration, bool loop = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(duration >= 0f) || float.IsPositiveInfinity(duration))
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A clip lasts a finite, non-negative number of seconds.");
        }
        if (loop && duration == 0f)
        {
            throw new ArgumentException($"Looping clip '{name}' needs a length above zero.", nameof(duration));
        }
        Name = name;
        Duration = duration;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float Duration { get; }

    public bool Loop { get; }

    /// <summary>The state the animator goes on to when this (non-looping) clip ends; null stays on the last pose.</summary>
    public string? Next
    {
        get => _next;
        init
        {
            if (Loop && value is not null)
            {
                throw new InvalidOperationException($"Looping clip '{Name}' never ends, so it cannot go on to '{value}'.");
            }
            _next = value;
        }
    }

    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>Events in time order; events at the same time keep the order they were added in.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip Add(AnimationTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        _tracks.Add(track);
        return this;
    }

    /// <summary>Adds an event raised when playback passes <paramref name="time"/> seconds (0 to <see cref="Duration"/>, both included).</summary>
    public AnimationClip AddEvent(float time, string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(time >= 0f && time <= Duration))
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, $"Event '{name}' lies outside clip '{Name}' (0 to {Duration} s).");
        }
        var index = _events.Count;
        while (index > 0 && _events[index - 1].Time > time)
        {
            index--;
        }
        _events.Insert(index, new AnimationEvent(time, name));
        return this;
    }
}
