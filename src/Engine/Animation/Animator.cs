using Engine.Scenes;

namespace Engine.Animation;

/// <summary>
/// Plays clips on its object as named states, switched by triggers, by <see cref="Play"/>, or by a clip's
/// <see cref="AnimationClip.Next"/>. The first state added plays when the animator starts, unless another was
/// played before.
/// </summary>
/// <remarks>
/// Triggers are looked at once per update, before time advances; a trigger stays set until a transition
/// takes it or it is reset, so one set before the first update is not lost. Tracks are written while a clip
/// plays; once a clip without a successor has ended the animator leaves the properties alone.
/// </remarks>
public sealed class Animator : Component
{
    // A huge step (high speed, tiny looping clip) plays at most this many passes; the rest of the step is dropped.
    private const int MaxPassesPerUpdate = 32;

    private readonly Dictionary<string, State> _states = new(StringComparer.Ordinal);
    private readonly List<Transition> _transitions = new();
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private State? _entry;
    private State? _current;
    private float _time;
    private bool _ended;
    private float _speed = 1f;

    // Counts state entries, so a handler that switches state in the middle of a step ends that step.
    private int _entries;

    /// <summary>Raised with the clip's name each time a clip reaches its end: once for a one-shot clip, once per pass for a looping one.</summary>
    public event Action<string>? ClipEnded;

    /// <summary>Raised for each clip event passed, after the object's <see cref="IAnimationEventReceiver"/> components heard it.</summary>
    public event Action<string>? EventRaised;

    /// <summary>Name of the playing state; null until a state is entered.</summary>
    public string? CurrentState => _current?.Clip.Name;

    /// <summary>Playback rate: 1 is normal, 0 freezes; it multiplies the frame time.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (!(value >= 0f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Animator speed cannot be negative.");
            }
            _speed = value;
        }
    }

    /// <summary>Plays on real time, so the animation runs while the game's time scale is 0.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Position in the current pass of the current clip, from 0 to 1.</summary>
    public float NormalizedTime => _current is null ? 0f : _current.Clip.Duration > 0f ? _time / _current.Clip.Duration : _ended ? 1f : 0f;

    public Animator AddState(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!_states.TryAdd(clip.Name, new State(clip)))
        {
            throw new ArgumentException($"Animator on '{GameObject.Name}' already has a state '{clip.Name}'.", nameof(clip));
        }
        _entry ??= _states[clip.Name];
        return this;
    }

    /// <summary>Makes <paramref name="trigger"/> switch to <paramref name="toState"/>, from one state or (null) from any, itself included.</summary>
    public Animator AddTrigger(string trigger, string toState, string? fromState = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(trigger);
        _transitions.Add(new Transition(trigger, Lookup(toState), fromState is null ? null : Lookup(fromState)));
        return this;
    }

    public void SetTrigger(string trigger) => _triggers.Add(trigger);

    public void ResetTrigger(string trigger) => _triggers.Remove(trigger);

    /// <summary>Switches to a state now and shows its clip from the start.</summary>
    public void Play(string state) => Enter(Lookup(state));

    protected override void Start()
    {
        if (_current is null)
        {
            if (_entry is not null)
            {
                Enter(_entry);
            }
        }
        else
        {
            // Played while the scene was being built; children created since then can be found now.
            Resolve(_current);
            Sample();
        }
    }

    protected override void Update()
    {
        TakeTransition();
        if (_current is null || _ended)
        {
            return;
        }
        var delta = (UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * _speed;
        if (delta > 0f)
        {
            Advance(delta);
        }
    }

    private void TakeTransition()
    {
        if (_triggers.Count == 0)
        {
            return;
        }
        for (var i = 0; i < _transitions.Count; i++)
        {
            var transition = _transitions[i];
            if ((transition.From is null || transition.From == _current) && _triggers.Remove(transition.Trigger))
            {
                Enter(transition.To);
                return;
            }
        }
    }

    private void Advance(float delta)
    {
        var remaining = delta;
        for (var pass = 0; pass < MaxPassesPerUpdate; pass++)
        {
            var clip = _current!.Clip;
            var entries = _entries;
            var from = _time;
            var to = from + remaining;
            if (to < clip.Duration)
            {
                _time = to;
                Sample();
                RaiseEvents(clip, from, to, includeEnd: false, entries);
                return;
            }
            remaining = to - clip.Duration;
            _time = clip.Duration;
            Sample();
            if (!RaiseEvents(clip, from, clip.Duration, includeEnd: true, entries))
            {
                return;
            }
            ClipEnded?.Invoke(clip.Name);
            if (_entries != entries)
            {
                return;
            }
            if (clip.Loop)
            {
                _time = 0f;
            }
            else if (clip.Next is not null)
            {
                Enter(Lookup(clip.Next));
            }
            else
            {
                _ended = true;
                return;
            }
        }
    }

    /// <summary>Raises the clip's events in [from, to), or [from, to] at the clip's end; false when a handler switched state.</summary>
    private bool RaiseEvents(AnimationClip clip, float from, float to, bool includeEnd, int entries)
    {
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var time = events[i].Time;
            if (time < from)
            {
                continue;
            }
            if (time > to || (time == to && !includeEnd))
            {
                break;
            }
            Dispatch(events[i].Name);
            if (_entries != entries)
            {
                return false;
            }
        }
        return true;
    }

    private void Dispatch(string name)
    {
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IAnimationEventReceiver receiver && !components[i].IsDestroyed)
            {
                receiver.OnAnimationEvent(name);
            }
        }
        EventRaised?.Invoke(name);
    }

    private void Enter(State state)
    {
        _current = state;
        _time = 0f;
        _ended = false;
        _entries++;
        Resolve(state);
        Sample();
    }

    private void Resolve(State state)
    {
        var tracks = state.Clip.Tracks;
        if (state.Targets.Length != tracks.Count)
        {
            state.Targets = new GameObject?[tracks.Count];
        }
        for (var i = 0; i < tracks.Count; i++)
        {
            state.Targets[i] = tracks[i].Path is { } path ? GameObject.Find(path) : GameObject;
        }
    }

    private void Sample()
    {
        var state = _current!;
        var tracks = state.Clip.Tracks;
        var count = Math.Min(tracks.Count, state.Targets.Length);
        for (var i = 0; i < count; i++)
        {
            var target = state.Targets[i];
            if (target is not null && !target.IsDestroyed)
            {
                tracks[i].Sample(target, _time, state.Clip.Duration);
            }
        }
    }

    private State Lookup(string name) => _states.TryGetValue(name, out var state)
        ? state
        : throw new ArgumentException($"Animator on '{GameObject.Name}' has no state '{name}'.", nameof(name));

    private sealed class State(AnimationClip clip)
    {
        public AnimationClip Clip { get; } = clip;

        public GameObject?[] Targets { get; set; } = [];
    }

    private readonly record struct Transition(string Trigger, State To, State? From);
}
