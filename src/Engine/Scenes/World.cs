/*
 * Keeps components sorted by execution order and creation, and carries them from waking to
 * destruction. GameObject registers a new component, which is woken at once or queued while a
 * batch is open; enabling it then queues its start. RunStarts and RunUpdates do the work of a
 * frame, and FlushDestroys removes what Destroy queued. Additions made while the list is being
 * walked wait in _pendingAdds. Flags on each component record the steps already run, so repeated
 * requests and duplicate queue entries do not run a step again.
 */
using System.Collections.Concurrent;
using Engine.Hosting;

namespace Engine.Scenes;

/// <summary>
/// Owns the live objects and drives the component lifecycle for its host.
/// </summary>
public sealed class World
{
    /// <summary>
    /// Shared by all worlds, since the answer depends only on the type; it is concurrent because
    /// worlds may run on different threads.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, bool> s_overridesUpdate = new();
    private static readonly Comparer<Component> s_lifecycleOrder = Comparer<Component>.Create(CompareOrder);

    private readonly GameHost _host;
    private readonly List<GameObject> _roots = new();
    /// <summary>
    /// Kept sorted by CompareOrder, which the binary search in MergePending depends on.
    /// </summary>
    private readonly List<Component> _components = new();
    private readonly List<Component> _pendingAdds = new();
    private readonly List<Component> _pendingAwake = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _startBatch = new();
    private readonly List<GameObject> _pendingDestroy = new();
    /// <summary>
    /// Parallel to _components: entry i tells whether component i overrides Update. Every insert,
    /// move or removal must be made in both lists.
    /// </summary>
    private readonly List<bool> _updates = new();
    private long _nextSequence;
    private int _batchDepth;
    /// <summary>
    /// Above zero while a walk over _components is running; MergePending then leaves the list alone
    /// so that indexes stay valid.
    /// </summary>
    private int _iterationDepth;
    private bool _hasDestroyed;

    internal World(GameHost host) => _host = host;

    public IReadOnlyList<GameObject> Roots => _roots;

    internal List<GameObject> RootsForReorder => _roots;

    /// <summary>Creates a world object at the root of the scene.</summary>
    public GameObject CreateRoot(string name) => new(_host, name, null, isUi: false);

    /// <summary>Creates an interface object at the root; give it a <see cref="UI.Canvas"/> to draw it.</summary>
    public GameObject CreateUiRoot(string name) => new(_host, name, null, isUi: true);

    /// <summary>Defers the creation step of components added inside the scope until the scope ends, so wiring can finish first.</summary>
    public BatchScope BeginBatch()
    {
        _batchDepth++;
        return new BatchScope(this);
    }

    /// <summary>Destroys an object and its subtree at the end of the frame.</summary>
    public void Destroy(GameObject gameObject)
    {
        // Queued once only. The object stays live, and can still update, until FlushDestroys.
        if (!gameObject.IsDestroyed && !_pendingDestroy.Contains(gameObject))
        {
            _pendingDestroy.Add(gameObject);
        }
    }

    /// <summary>All live components of a type, in lifecycle order; for load-time wiring and tests.</summary>
    public List<T> FindAll<T>() where T : class
    {
        MergePending();
        var found = new List<T>();
        Collect(_components, found);
        if (_pendingAdds.Count > 0)
        {
            // Called from inside a walk over the components, which must not shift under it.
            Collect(_pendingAdds, found);
            // The pending ones were appended in creation order after the sorted ones, so the
            // combined result needs sorting. The cast holds because every match came from a list
            // of components.
            found.Sort(static (a, b) => CompareOrder((Component)(object)a, (Component)(object)b));
        }
        return found;
    }

    public T? Find<T>() where T : class
    {
        var all = FindAll<T>();
        return all.Count > 0 ? all[0] : null;
    }

    internal void EndBatch()
    {
        // Only the outermost batch wakes components. The depth is already zero during the loop
        // below, so components added by an Awake are woken immediately instead of joining this
        // queue.
        if (--_batchDepth > 0)
        {
            return;
        }
        _pendingAwake.Sort(s_lifecycleOrder);
        for (var i = 0; i < _pendingAwake.Count; i++)
        {
            var component = _pendingAwake[i];
            // An object may have been deactivated or destroyed since it was queued, or queued
            // twice by toggling it inside the batch. Inactive ones are dropped here and woken
            // later by ActivateSubtree.
            if (!component.IsDestroyed && !component.IsAwake && component.GameObject.ActiveInHierarchy)
            {
                AwakeAndEnable(component);
            }
        }
        _pendingAwake.Clear();
    }

    internal void AddRoot(GameObject gameObject) => _roots.Add(gameObject);

    internal void RemoveRoot(GameObject gameObject) => _roots.Remove(gameObject);

    internal int RootIndexOf(GameObject gameObject) => _roots.IndexOf(gameObject);

    /// <summary>
    /// Must precede OnComponentAdded, because sorting uses the order and sequence assigned here.
    /// The order is read once, so later changes to the table do not move existing components.
    /// </summary>
    internal void Register(GameObject owner, Component component) =>
        component.Attach(owner, _nextSequence++, _host.ExecutionOrder.OrderOf(component.GetType()));

    internal void OnComponentAdded(Component component)
    {
        _pendingAdds.Add(component);
        // On an inactive object the component stays unwoken until ActivateSubtree reaches it.
        if (component.GameObject.ActiveInHierarchy)
        {
            AwakeOrQueue(component);
        }
    }

    internal void OnHierarchyActiveChanged(GameObject gameObject, bool active)
    {
        if (active)
        {
            ActivateSubtree(gameObject);
        }
        else
        {
            DeactivateSubtree(gameObject);
        }
    }

    internal void OnComponentEnabledChanged(Component component)
    {
        // Before Awake the flag alone is enough: AwakeAndEnable reads it afterwards. On an
        // inactive object, ActivateSubtree does.
        if (!component.IsAwake || !component.GameObject.ActiveInHierarchy)
        {
            return;
        }
        if (component.Enabled)
        {
            Enable(component);
        }
        else
        {
            Disable(component);
        }
    }

    /// <summary>Runs the first activation of every component that is due, in execution order.</summary>
    internal void RunStarts()
    {
        // A Start may add or enable further components, which land in _pendingStart. Looping until
        // it is empty starts them in the same call, while _startBatch stays unchanged under the
        // inner loop.
        while (_pendingStart.Count > 0)
        {
            _startBatch.AddRange(_pendingStart);
            _pendingStart.Clear();
            _startBatch.Sort(s_lifecycleOrder);
            for (var i = 0; i < _startBatch.Count; i++)
            {
                var component = _startBatch[i];
                // One that was disabled meanwhile is dropped, but IsStarted stays false, so its
                // next Enable queues it again.
                if (!component.IsStarted && component.IsActiveAndEnabled)
                {
                    // Set before the call, so a component that disables and re-enables itself in
                    // Start is not queued a second time.
                    component.IsStarted = true;
                    component.InvokeStart();
                }
            }
            _startBatch.Clear();
        }
    }

    internal void RunUpdates()
    {
        MergePending();
        _iterationDepth++;
        try
        {
            var count = _components.Count;
            for (var i = 0; i < count; i++)
            {
                var component = _components[i];
                // Components enabled during this walk are not started yet, so they wait for
                // RunStarts before their first update.
                if (_updates[i] && component.IsStarted && component.IsActiveAndEnabled)
                {
                    component.InvokeUpdate();
                }
            }
        }
        finally
        {
            _iterationDepth--;
        }
    }

    internal void BroadcastPause(bool paused)
    {
        MergePending();
        _iterationDepth++;
        try
        {
            for (var i = 0; i < _components.Count; i++)
            {
                var component = _components[i];
                // Unlike updates, this does not require Start to have run.
                if (component.IsAwake && component.IsActiveAndEnabled)
                {
                    component.InvokeOnApplicationPause(paused);
                }
            }
        }
        finally
        {
            _iterationDepth--;
        }
    }

    internal void BroadcastQuit()
    {
        MergePending();
        _iterationDepth++;
        try
        {
            for (var i = 0; i < _components.Count; i++)
            {
                var component = _components[i];
                if (component.IsAwake && component.IsActiveAndEnabled)
                {
                    component.InvokeOnApplicationQuit();
                }
            }
        }
        finally
        {
            _iterationDepth--;
        }
    }

    /// <summary>Destroys what was asked to be destroyed during the frame.</summary>
    internal void FlushDestroys()
    {
        // The count is read again on each pass, so objects that an OnDisable or OnDestroy asks to
        // destroy are handled in this same loop.
        for (var i = 0; i < _pendingDestroy.Count; i++)
        {
            DestroyNow(_pendingDestroy[i]);
        }
        _pendingDestroy.Clear();
        Compact();
    }

    /// <summary>Destroys every root that does not survive loads; used by the scene manager.</summary>
    internal void DestroyScene()
    {
        // Backwards, because DestroyNow detaches the root and so removes it from this list.
        for (var i = _roots.Count - 1; i >= 0; i--)
        {
            if (!_roots[i].SurvivesLoad)
            {
                DestroyNow(_roots[i]);
            }
        }
        // Teardown handlers may destroy a survivor; that must not be forgotten.
        FlushDestroys();
    }

    private static void Collect<T>(List<Component> from, List<T> into) where T : class
    {
        for (var i = 0; i < from.Count; i++)
        {
            if (!from[i].IsDestroyed && from[i] is T match)
            {
                into.Add(match);
            }
        }
    }

    private void AwakeOrQueue(Component component)
    {
        if (_batchDepth > 0)
        {
            _pendingAwake.Add(component);
        }
        else
        {
            AwakeAndEnable(component);
        }
    }

    private void AwakeAndEnable(Component component)
    {
        // Set before Awake runs, so changing Enabled inside Awake takes effect at once through
        // OnComponentEnabledChanged. If that already enabled the component, the Enable below
        // returns early.
        component.IsAwake = true;
        component.InvokeAwake();
        if (component.IsActiveAndEnabled)
        {
            Enable(component);
        }
    }

    private void Enable(Component component)
    {
        if (component.IsEnabledCalled)
        {
            return;
        }
        component.IsEnabledCalled = true;
        component.InvokeOnEnable();
        // Queued even if OnEnable has just disabled it again; RunStarts checks the state before
        // calling Start.
        if (!component.IsStarted)
        {
            _pendingStart.Add(component);
        }
    }

    private void Disable(Component component)
    {
        if (!component.IsEnabledCalled)
        {
            return;
        }
        // Cleared first, so a nested disable from OnDisable returns early. Routines are stopped
        // before the handler runs.
        component.IsEnabledCalled = false;
        _host.Routines.StopAll(component);
        component.InvokeOnDisable();
    }

    private void ActivateSubtree(GameObject node)
    {
        // An object's own components come before its children's, in the order they were added
        // rather than by execution order.
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // An Awake or OnEnable above may have deactivated this object again.
            if (!node.ActiveInHierarchy)
            {
                return;
            }
            var component = components[i];
            if (!component.IsAwake)
            {
                AwakeOrQueue(component);
            }
            else if (component.Enabled)
            {
                Enable(component);
            }
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!node.ActiveInHierarchy)
            {
                return;
            }
            // A child switched off by its own flag stays inactive, together with its whole
            // subtree.
            if (children[i].ActiveSelf)
            {
                ActivateSubtree(children[i]);
            }
        }
    }

    private void DeactivateSubtree(GameObject node)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // No state check is needed, since Disable ignores components whose OnEnable has not
            // run.
            Disable(components[i]);
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DeactivateSubtree(children[i]);
        }
    }

    private void DestroyNow(GameObject node)
    {
        if (node.IsDestroyed)
        {
            return;
        }
        // Children go first, so their handlers still find a live parent. The loop runs backwards
        // because each child detaches itself from this list.
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            DestroyNow(node.Children[i]);
        }
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            Disable(component);
            // A component that never woke gets no OnDestroy, but is still marked destroyed so
            // Compact can drop it.
            if (component.IsAwake)
            {
                component.InvokeOnDestroy();
            }
            // After OnDestroy, which may itself start a routine.
            _host.Routines.StopAll(component);
            component.IsDestroyed = true;
        }
        node.IsDestroyed = true;
        node.Detach();
        _hasDestroyed = true;
    }

    private void MergePending()
    {
        if (_pendingAdds.Count == 0 || _iterationDepth > 0)
        {
            return;
        }
        for (var i = 0; i < _pendingAdds.Count; i++)
        {
            var component = _pendingAdds[i];
            // A miss returns the complement of the insertion point. With (order, sequence) entries
            // (0, 1), (0, 4), (5, 2), adding (0, 6) gives -3, and ~(-3) is index 2.
            var index = _components.BinarySearch(component, s_lifecycleOrder);
            index = index < 0 ? ~index : index;
            _components.Insert(index, component);
            _updates.Insert(index, s_overridesUpdate.GetOrAdd(component.GetType(), OverridesUpdate));
        }
        _pendingAdds.Clear();
    }

    private void Compact()
    {
        if (!_hasDestroyed)
        {
            return;
        }
        _hasDestroyed = false;
        // Merging first lets components destroyed while still pending be removed too.
        MergePending();
        // Survivors slide down over the gaps, keeping their order. For A, destroyed B, C: C moves
        // to index 1 and the last slot is cut off.
        var write = 0;
        for (var read = 0; read < _components.Count; read++)
        {
            if (!_components[read].IsDestroyed)
            {
                _components[write] = _components[read];
                _updates[write] = _updates[read];
                write++;
            }
        }
        _components.RemoveRange(write, _components.Count - write);
        _updates.RemoveRange(write, _updates.Count - write);
    }

    private static int CompareOrder(Component a, Component b)
    {
        var byOrder = a.Order.CompareTo(b.Order);
        // The sequence is unique within a world, so no two components tie and the unstable
        // List.Sort still gives a fixed order.
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    }

    /// <summary>
    /// Reflection finds the most derived Update, so an override inherited from an intermediate base
    /// class counts as well. RunUpdates skips types that have only the empty base method.
    /// </summary>
    private static bool OverridesUpdate(Type type) =>
        type.GetMethod("Update", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public)!
            .DeclaringType != typeof(Component);

    /// <summary>Ends a batch started by <see cref="BeginBatch"/>.</summary>
    public readonly struct BatchScope(World world) : IDisposable
    {
        /// <summary>
        /// Each call lowers the depth by one, so a scope must be disposed exactly once.
        /// </summary>
        public void Dispose() => world.EndBatch();
    }
}
