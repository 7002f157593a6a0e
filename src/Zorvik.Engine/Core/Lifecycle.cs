namespace Zorvik.Engine;

/// <summary>
/// Calls the component moments in the documented order and keeps the lists the frame
/// loop walks. Lists are never changed while walked: new components are appended and only
/// walked from the next phase, removed ones are dropped when the frame ends.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Runtime _runtime;
    private readonly List<Component> _updaters = new();
    private readonly List<Component> _lateUpdaters = new();
    private readonly List<Component> _fixedUpdaters = new();
    private readonly List<Component> _all = new();
    private readonly List<Component> _startQueue = new();
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly List<(GameObject Target, double Due)> _delayedDestroys = new();
    private readonly List<GameObject> _batchCreated = new();
    private readonly HashSet<GameObject> _batchSet = new();
    private bool _removedSomething;
    private int _batchDepth;

    public Lifecycle(Runtime runtime) => _runtime = runtime;

    public bool IsBatching => _batchDepth > 0;

    /// <summary>Every component that was awoken and not destroyed yet.</summary>
    public IReadOnlyList<Component> AllAwake => _all;

    // ----- batching: prefab and scene builds run Awake only when the whole tree exists -----

    public IDisposable Batch()
    {
        _batchDepth++;
        return new BatchScope(this);
    }

    private sealed class BatchScope(Lifecycle owner) : IDisposable
    {
        private bool _done;
        public void Dispose()
        {
            if (_done) return;
            _done = true;
            owner.EndBatch();
        }
    }

    private void EndBatch()
    {
        if (--_batchDepth > 0) return;
        var created = _batchCreated.ToArray();
        _batchCreated.Clear();
        _batchSet.Clear();
        foreach (var go in created)
        {
            if (go.IsDestroyed || !go.ActiveInHierarchy) continue;
            WakeObject(go);
        }
    }

    public void OnObjectCreated(GameObject go)
    {
        if (IsBatching && _batchSet.Add(go)) _batchCreated.Add(go);
    }

    public void OnComponentAdded(Component c)
    {
        var go = c.GameObject;
        if (IsBatching)
        {
            if (_batchSet.Add(go)) _batchCreated.Add(go);
            return;
        }
        if (go.ActiveInHierarchy) Wake(c);
    }

    // ----- activation -----

    /// <summary>Awake (first time) then OnEnable for each component of the object, in order.</summary>
    private void WakeObject(GameObject go)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (!go.ActiveInHierarchy) return;
            Wake(comps[i]);
        }
    }

    private void Wake(Component c)
    {
        if (c.Destroyed) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            Register(c);
            _runtime.Guard(c, "Awake", static x => x.Awake());
        }
        TryEnable(c);
    }

    public void TryEnable(Component c)
    {
        if (c.Live || c.Destroyed || !c.Enabled || !c.Awoken) return;
        if (!c.GameObject.ActiveInHierarchy) return;
        c.Live = true;
        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            _startQueue.Add(c);
        }
        _runtime.Guard(c, "OnEnable", static x => x.OnEnable());
    }

    public void TryDisable(Component c)
    {
        if (!c.Live) return;
        c.Live = false;
        _runtime.Guard(c, "OnDisable", static x => x.OnDisable());
    }

    /// <summary>The object just became active in the hierarchy: wake it and its active children.</summary>
    public void ActivateTree(GameObject go)
    {
        if (IsBatching && _batchSet.Contains(go)) return; // woken when the batch ends
        if (!go.ActiveInHierarchy) return;
        WakeObject(go);
        var children = Snapshot(go.Transform.Children, _transformLists);
        foreach (var child in children)
            if (child.GameObject.ActiveSelf && !child.GameObject.IsDestroyed) ActivateTree(child.GameObject);
        Return(children, _transformLists);
    }

    /// <summary>The object just stopped being active: OnDisable for it and its children, parents first.</summary>
    public void DeactivateTree(GameObject go)
    {
        var comps = Snapshot(go.Components, _componentLists);
        foreach (var c in comps) TryDisable(c);
        foreach (var c in comps) _runtime.Sequences.StopAll(c);
        Return(comps, _componentLists);
        var children = Snapshot(go.Transform.Children, _transformLists);
        foreach (var child in children)
            if (child.GameObject.ActiveSelf) DeactivateTree(child.GameObject);
        Return(children, _transformLists);
    }

    // Activation walks copies of the child and component lists (callbacks may change them);
    // the copies are reused so pooled objects switching on and off allocate nothing.
    private readonly Stack<List<Component>> _componentLists = new();
    private readonly Stack<List<Transform>> _transformLists = new();

    private static List<T> Snapshot<T>(IReadOnlyList<T> source, Stack<List<T>> spare)
    {
        var list = spare.Count > 0 ? spare.Pop() : new List<T>();
        for (int i = 0; i < source.Count; i++) list.Add(source[i]);
        return list;
    }

    private static void Return<T>(List<T> list, Stack<List<T>> spare)
    {
        list.Clear();
        spare.Push(list);
    }

    public void AfterReparent(GameObject go)
    {
        // Moving under an inactive parent behaves like deactivation, under an active one like activation.
        bool now = go.ActiveInHierarchy;
        bool anyLive = AnyLiveInTree(go);
        if (now && !anyLive) ActivateTree(go);
        else if (!now && anyLive) DeactivateTree(go);
    }

    private static bool AnyLiveInTree(GameObject go)
    {
        foreach (var c in go.Components) if (c.Live) return true;
        foreach (var child in go.Transform.Children)
            if (AnyLiveInTree(child.GameObject)) return true;
        return false;
    }

    private void Register(Component c)
    {
        _all.Add(c);
        if (c.Hooks.Update) _updaters.Add(c);
        if (c.Hooks.LateUpdate) _lateUpdaters.Add(c);
        if (c.Hooks.FixedUpdate) _fixedUpdaters.Add(c);
    }

    // ----- frame phases -----

    public void RunStarts()
    {
        // Start may create objects whose Start must also run before their first update.
        while (_startQueue.Count > 0)
        {
            var batch = _startQueue.ToArray();
            _startQueue.Clear();
            foreach (var c in batch)
            {
                c.StartQueued = false;
                if (c.Started || c.Destroyed || !c.Live) continue;
                c.Started = true;
                _runtime.Guard(c, "Start", static x => x.Start());
            }
        }
    }

    public void RunUpdates() => Walk(_updaters, "Update", static c => c.Update());

    public void RunLateUpdates() => Walk(_lateUpdaters, "LateUpdate", static c => c.LateUpdate());

    public void RunFixedUpdates() => Walk(_fixedUpdaters, "FixedUpdate", static c => c.FixedUpdate());

    private void Walk(List<Component> list, string moment, Action<Component> call)
    {
        int count = list.Count; // components added during the walk wait for the next frame
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (c.Live && c.Started && !c.Destroyed) _runtime.Guard(c, moment, call);
        }
    }

    public void Broadcast(string moment, Action<Component> call)
    {
        var snapshot = _all.ToArray();
        foreach (var c in snapshot)
            if (c.Live && !c.Destroyed) _runtime.Guard(c, moment, call);
    }

    // ----- destruction -----

    public void QueueDestroy(GameObject go, float delaySeconds)
    {
        if (delaySeconds > 0f)
        {
            _delayedDestroys.Add((go, _runtime.Time.Time + delaySeconds));
            return;
        }
        if (go.DestroyQueued) return;
        go.DestroyQueued = true;
        _destroyQueue.Add(go);
    }

    public void QueueDestroy(Component c)
    {
        if (c.DestroyQueued) return;
        c.DestroyQueued = true;
        _componentDestroyQueue.Add(c);
    }

    /// <summary>Runs at the end of the frame: due delayed destroys, then everything queued.</summary>
    public void ApplyDestroys()
    {
        double now = _runtime.Time.Time;
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (_delayedDestroys[i].Due > now + 1e-9) continue;
            QueueDestroy(_delayedDestroys[i].Target, 0f);
            _delayedDestroys.RemoveAt(i);
        }

        // Destroying may queue more (an OnDestroy that destroys another object): loop until quiet.
        while (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0)
        {
            var comps = _componentDestroyQueue.ToArray();
            _componentDestroyQueue.Clear();
            foreach (var c in comps) DestroyComponentNow(c);

            var objs = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var go in objs) DestroyNow(go);
        }

        if (_removedSomething) Compact();
    }

    public void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        if (go.ActiveInHierarchy) DeactivateTree(go);
        DestroyTree(go);
        if (go.Transform.Parent is { } parent) parent.DetachChildForDestroy(go.Transform);
        else go.Scene.RemoveRoot(go);
        _removedSomething = true;
    }

    private void DestroyTree(GameObject go)
    {
        go.IsDestroyed = true;
        foreach (var c in go.Components.ToArray())
        {
            _runtime.Sequences.Forget(c);
            bool wasAwake = c.Awoken;
            c.Destroyed = true;
            c.Live = false;
            if (wasAwake) _runtime.Guard(c, "OnDestroy", static x => x.OnDestroy());
        }
        _runtime.RaiseObjectDestroyed(go);
        foreach (var child in go.Transform.Children.ToArray()) DestroyTree(child.GameObject);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.Destroyed) return;
        TryDisable(c);
        _runtime.Sequences.Forget(c);
        c.Destroyed = true;
        if (c.Awoken) _runtime.Guard(c, "OnDestroy", static x => x.OnDestroy());
        c.GameObject.RemoveComponent(c);
        _removedSomething = true;
    }

    private void Compact()
    {
        _removedSomething = false;
        _all.RemoveAll(static c => c.Destroyed);
        _updaters.RemoveAll(static c => c.Destroyed);
        _lateUpdaters.RemoveAll(static c => c.Destroyed);
        _fixedUpdaters.RemoveAll(static c => c.Destroyed);
        _delayedDestroys.RemoveAll(static d => d.Target.IsDestroyed);
    }
}
