namespace Zorvik.Engine;

/// <summary>
/// The scene registry, the build order, the loaded scene and the holder of persistent
/// objects. Loads are always applied at the end of a frame, never in the middle of one.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, SceneDefinition> _definitions = new(StringComparer.Ordinal);
    private readonly List<string> _buildOrder = new();
    private readonly List<SceneLoadOperation> _pending = new();
    /// <summary>
    /// Set only while Switch runs a build, and cleared in its finally block even when the build
    /// throws.
    /// </summary>
    private Scene? _building;

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        Persistent = new Scene("DontDestroyOnLoad", -1, persistent: true);
        // A placeholder, so Active is not null before the first load.
        Active = new Scene("Untitled", -1);
    }

    /// <summary>The scene the player is in.</summary>
    public Scene Active { get; private set; }

    /// <summary>Objects kept across loads.</summary>
    public Scene Persistent { get; }

    public IReadOnlyList<string> BuildOrder => _buildOrder;

    public IEnumerable<string> RegisteredNames => _definitions.Keys;

    /// <summary>Raised after a scene was built and woken.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised when a scene could not be prepared or built; the old scene stays.</summary>
    public event Action<string, Exception>? SceneLoadFailed;

    internal Scene SceneForNewObjects => _building ?? Active;

    /// <summary>
    /// Registering a name again replaces its definition; operations already queued keep the
    /// definition they were created with.
    /// </summary>
    public void Register(SceneDefinition definition) => _definitions[definition.Name] = definition;

    public void Register(string name, Action<Scene> build) => Register(new SceneDefinition(name, (s, _) => build(s)));

    public bool Contains(string name) => _definitions.ContainsKey(name);

    /// <summary>
    /// Names are not checked against the registered scenes. A scene reads its index once, when
    /// Switch creates it, so a new order does not renumber the active scene.
    /// </summary>
    public void SetBuildOrder(IEnumerable<string> names)
    {
        _buildOrder.Clear();
        _buildOrder.AddRange(names);
    }

    public int BuildIndexOf(string name) => _buildOrder.IndexOf(name);

    /// <summary>Switches to the scene at the end of this frame.</summary>
    public void Load(string name)
    {
        // With long.MinValue as the requested frame, IsPrepared is true in the current frame
        // already. LoadAsync passes the real frame instead, so without a Prepare step a request
        // made in frame 10 is ready from frame 11.
        var op = new SceneLoadOperation(Definition(name), long.MinValue);
        _pending.Add(op);
    }

    /// <summary>Prepares the scene in the background; the switch waits for AllowSceneActivation.</summary>
    public SceneLoadOperation LoadAsync(string name)
    {
        var def = Definition(name);
        var op = new SceneLoadOperation(def, _runtime.Time.FrameCount);
        if (def.Prepare is { } prepare)
        {
            var progress = new Progress(op);
            // Prepare runs on a pool thread. An exception there stays in the task until
            // ApplyPendingLoad sees IsFaulted.
            op.PrepareTask = Task.Run(() => prepare(progress));
        }
        _pending.Add(op);
        return op;
    }

    /// <summary>
    /// Writes to the operation directly on the reporting thread, where System.Progress would post
    /// the value and could deliver it late.
    /// </summary>
    private sealed class Progress(SceneLoadOperation op) : IProgress<float>
    {
        public void Report(float value) => op.ReportPrepareProgress(value);
    }

    /// <summary>Builds a scene now; for hosts and tests before the first frame or between frames.</summary>
    public void LoadNow(string name)
    {
        // Switch destroys the old scene's objects at once, so it must not run among a frame's
        // updates.
        if (_runtime.InFrame) throw new InvalidOperationException("LoadNow cannot run inside a frame; use Load.");
        var def = Definition(name);
        // The operation here is a throwaway that only receives progress. If Prepare throws, the
        // exception reaches the caller before Switch has touched the active scene.
        object? prepared = def.Prepare?.Invoke(new Progress(new SceneLoadOperation(def, 0)));
        Switch(def, prepared);
    }

    /// <summary>
    /// Throws at the call that asked for the scene, not later when the load is applied. Names are
    /// case-sensitive.
    /// </summary>
    private SceneDefinition Definition(string name) =>
        _definitions.TryGetValue(name, out var def) ? def : throw new SceneNotFoundException(name, _definitions.Keys);

    /// <summary>End of frame: applies the first load that is ready.</summary>
    internal void ApplyPendingLoad()
    {
        long frame = _runtime.Time.FrameCount;
        // Goes in request order but passes over loads that are unprepared or held back, so a later
        // one can overtake them. Every path that removes an entry also returns, so one call
        // completes at most one load and the index stays valid.
        for (int i = 0; i < _pending.Count; i++)
        {
            var op = _pending[i];
            if (!op.IsPrepared(frame)) continue;
            object? prepared = null;
            if (op.PrepareTask is { } task)
            {
                if (task.IsFaulted || task.IsCanceled)
                {
                    _pending.RemoveAt(i);
                    // A cancelled task has no Exception, hence the fallback; GetBaseException
                    // unwraps the task's AggregateException.
                    Fail(op, task.Exception?.GetBaseException() ?? new OperationCanceledException());
                    return;
                }
                // IsPrepared has seen the task complete, so reading Result does not block.
                prepared = task.Result;
            }
            else if (op.Definition.Prepare is { } prepare)
            {
                // A plain load prepares here, before the old scene goes, so a scene that cannot
                // be prepared (a broken level map) leaves the player where they were.
                try
                {
                    prepared = prepare(new Progress(op));
                }
                catch (Exception ex)
                {
                    _pending.RemoveAt(i);
                    Fail(op, ex);
                    return;
                }
            }
            // Brings Progress to 0.9 even if Prepare reported nothing.
            op.ReportPrepareProgress(1f);
            // A held load stays queued and is looked at again on the next call; its task keeps the
            // prepared value.
            if (!op.AllowSceneActivation) continue;
            // Removed before Switch runs game code, so a failed build is not retried and loads
            // requested by the build simply join the end of the queue.
            _pending.RemoveAt(i);
            try
            {
                Switch(op.Definition, prepared);
            }
            catch (Exception ex)
            {
                Fail(op, ex);
                return;
            }
            // Set after Switch returns, so SceneLoaded handlers still see the operation as not
            // done.
            op.IsDone = true;
            return;
        }
    }

    private void Fail(SceneLoadOperation op, Exception ex)
    {
        // Error goes first because Progress reads a done operation without an error as 1.
        op.Error = ex;
        op.IsDone = true;
        _runtime.Log.Error($"Scene \"{op.SceneName}\" could not be loaded: {ex.Message}");
        RaiseLoadFailed(op.SceneName, ex);
    }

    private void RaiseLoadFailed(string name, Exception ex)
    {
        // With the option on and nobody subscribed, the failure is thrown out of ApplyPendingLoad;
        // a single subscriber turns that into a plain notification.
        if (SceneLoadFailed is null && _runtime.Options.ThrowOnCallbackError) throw new InvalidOperationException($"Scene \"{name}\" could not be loaded.", ex);
        SceneLoadFailed?.Invoke(name, ex);
    }

    private void Switch(SceneDefinition def, object? prepared)
    {
        // Before anything of the old scene goes, so a refused scene leaves the player where they were.
        def.Check?.Invoke(prepared);
        var old = Active;
        foreach (var root in old.Roots.ToArray()) _runtime.Lifecycle.DestroyNow(root);
        old.IsLoaded = false;

        var scene = new Scene(def.Name, BuildIndexOf(def.Name));
        Active = scene;
        _building = scene;
        try
        {
            using (_runtime.Lifecycle.Batch())
                def.Build(scene, prepared);
        }
        finally
        {
            _building = null;
        }
        SceneLoaded?.Invoke(scene);
    }

    internal void MakePersistent(GameObject root)
    {
        if (root.Scene == Persistent) return;
        root.Scene.RemoveRoot(root);
        // Each object holds its own Scene reference, so the whole tree is updated, while only the
        // root moves between the root lists.
        SetSceneInTree(root, Persistent);
        Persistent.AddRoot(root);
    }

    private static void SetSceneInTree(GameObject go, Scene scene)
    {
        go.Scene = scene;
        foreach (var child in go.Transform.Children) SetSceneInTree(child.GameObject, scene);
    }

    // ----- finding across the loaded scenes -----

    private IEnumerable<GameObject> LoadedRoots()
    {
        // Both lists are read lazily while the caller searches, so a search must not add or remove
        // roots.
        foreach (var r in Active.Roots) yield return r;
        foreach (var r in Persistent.Roots) yield return r;
    }

    /// <summary>The first match in the loaded scenes, searched without allocating (the main camera is asked for every frame).</summary>
    private GameObject? FindLoaded<TState>(TState state, Func<GameObject, TState, bool> match)
    {
        foreach (var scene in (ReadOnlySpan<Scene>)[Active, Persistent])
        {
            var roots = scene.Roots;
            for (int i = 0; i < roots.Count; i++)
                if (FindInTree(roots[i], state, match) is { } found) return found;
        }
        return null;
    }

    internal GameObject? FindByName(string name)
    {
        int slash = name.IndexOf('/');
        if (slash >= 0)
        {
            string first = name[..slash], rest = name[(slash + 1)..];
            foreach (var root in LoadedRoots())
                if (root.Name == first && root.ActiveInHierarchy && root.Transform.Find(rest) is { } t && t.GameObject.ActiveInHierarchy)
                    return t.GameObject;
            return null;
        }
        return FindLoaded(name, static (go, n) => go.Name == n);
    }

    internal GameObject? FindByTag(string tag) => FindLoaded(tag, static (go, t) => go.Tag == t);

    internal GameObject[] FindAllByTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var root in LoadedRoots()) CollectInTree(root, go => go.Tag == tag, list);
        return list.ToArray();
    }

    internal T? FindComponent<T>(bool includeInactive) where T : class
    {
        foreach (var root in LoadedRoots())
            if (root.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    internal T[] FindComponents<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var root in LoadedRoots()) list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return list.ToArray();
    }

    private static GameObject? FindInTree<TState>(GameObject go, TState state, Func<GameObject, TState, bool> match)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return null;
        if (match(go, state)) return go;
        foreach (var child in go.Transform.Children)
            if (FindInTree(child.GameObject, state, match) is { } found) return found;
        return null;
    }

    /// <summary>
    /// Prunes like FindInTree but continues below a match, so parents are listed before their
    /// matching children.
    /// </summary>
    private static void CollectInTree(GameObject go, Func<GameObject, bool> match, List<GameObject> list)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        if (match(go)) list.Add(go);
        foreach (var child in go.Transform.Children) CollectInTree(child.GameObject, match, list);
    }
}

/// <summary>Static access to the running game's scenes.</summary>
public static class Scenes
{
    /// <summary>
    /// Looked up on each use, so these members follow Runtime.Current when it changes.
    /// </summary>
    private static SceneManager Manager => Runtime.Current.Scenes;

    public static Scene Active => Manager.Active;
    public static string ActiveName => Manager.Active.Name;
    public static int ActiveBuildIndex => Manager.Active.BuildIndex;
    public static void Load(string name) => Manager.Load(name);
    public static SceneLoadOperation LoadAsync(string name) => Manager.LoadAsync(name);
}
