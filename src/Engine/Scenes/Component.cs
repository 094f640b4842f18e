using Engine.Hosting;
using Engine.Timing;

namespace Engine.Scenes;

/// <summary>
/// Base of every behaviour attached to a <see cref="GameObject"/>.
/// </summary>
/// <remarks>
/// Lifecycle, in this order:
/// <list type="number">
/// <item><see cref="Awake"/>: once, when the object is first active in the hierarchy. During a scene load it runs
/// after the whole scene is built and wired, for every component of that load before any <see cref="Start"/>.</item>
/// <item><see cref="OnEnable"/>: each time the component becomes active and enabled.</item>
/// <item><see cref="Start"/>: once, at the beginning of the first frame in which the component is active and enabled,
/// before its first <see cref="Update"/>.</item>
/// <item><see cref="Update"/>: every frame while active and enabled.</item>
/// <item><see cref="OnApplicationPause"/> and <see cref="OnApplicationQuit"/>: when the host is paused, resumed or quits.</item>
/// <item><see cref="OnDisable"/> and <see cref="OnDestroy"/>: when deactivated, and when destroyed (only if awoken).</item>
/// </list>
/// Within each step components run by the host's <see cref="ExecutionOrderTable"/>, then in creation order.
/// </remarks>
public abstract class Component
{
    private bool _enabled = true;

    public GameObject GameObject { get; private set; } = null!;

    /// <summary>The host that runs this component: time, input, scenes, services.</summary>
    public GameHost Host => GameObject.Host;

    public FrameTime Time => GameObject.Host.Time;

    public Input.InputState Input => GameObject.Host.Input;

    public Transform Transform => GameObject.Transform;

    public UI.RectTransform? RectTransform => GameObject.RectTransform;

    internal long Sequence { get; private set; }
    internal int Order { get; private set; }
    internal bool IsAwake { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsEnabledCalled { get; set; }
    internal bool IsDestroyed { get; set; }

    /// <summary>Whether this component takes part in updates; <see cref="Awake"/> runs regardless.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            GameObject.Host.World.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && GameObject.ActiveInHierarchy && !IsDestroyed;

    internal void Attach(GameObject owner, long sequence, int order)
    {
        GameObject = owner;
        Sequence = sequence;
        Order = order;
    }

    /// <summary>Starts a timed routine owned by this component; it stops when the component is disabled or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<object?> routine) => Host.Routines.Start(this, routine);

    public void StopRoutine(Routine routine) => Host.Routines.Stop(routine);

    public void StopAllRoutines() => Host.Routines.StopAll(this);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    internal void InvokeAwake() => Awake();
    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void InvokeOnApplicationQuit() => OnApplicationQuit();
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeOnDestroy() => OnDestroy();

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }
}
