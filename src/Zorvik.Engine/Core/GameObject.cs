namespace Zorvik.Engine;

/// <summary>
/// A thing in a scene: a name, a tag, a layer, a transform and its components. New objects
/// join the scene being built or, outside a build, the active scene.
/// </summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private int _layer;

    public GameObject(string name = "GameObject") : this(Runtime.Current, name) { }

    public GameObject(Runtime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
        Transform = new Transform(this);
        Scene = runtime.Scenes.SceneForNewObjects;
        Scene.AddRoot(this);
        runtime.Lifecycle.OnObjectCreated(this);
    }

    public Runtime Runtime { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Physics and ray-cast layer, 0 to 31 (see <see cref="Layers"/>).</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            Layers.Check(value, nameof(Layer));
            _layer = value;
        }
    }

    public Transform Transform { get; }

    public Scene Scene { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    internal bool DestroyQueued { get; set; }

    /// <summary>Kept across scene loads (see <see cref="DontDestroyOnLoad"/>).</summary>
    public bool IsPersistent => Scene.IsPersistent;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject._activeSelf) return false;
            return !IsDestroyed;
        }
    }

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>
    /// Activating calls Awake (first time) and OnEnable on this object and its active
    /// children, parents first; deactivating calls OnDisable the same way and stops their
    /// timed sequences.
    /// </summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        bool was = ActiveInHierarchy;
        _activeSelf = value;
        bool now = ActiveInHierarchy;
        if (!was && now) Runtime.Lifecycle.ActivateTree(this);
        else if (was && !now) Runtime.Lifecycle.DeactivateTree(this);
    }

    internal void OnParentChanged()
    {
        // The runtime remembers whether the tree was live before the move.
        Scene.RemoveRoot(this);
        if (Transform.Parent is null) Scene.AddRoot(this);
        else Scene = Transform.Parent.GameObject.Scene;
        Runtime.Lifecycle.AfterReparent(this);
    }

    internal int SceneRootIndex() => Scene.IndexOfRoot(this);

    // ----- components -----

    public T AddComponent<T>() where T : Component, new() => AddComponent<T>(null);

    /// <summary>
    /// Adds a component, letting <paramref name="configure"/> set its fields before Awake
    /// runs, as a level map or prefab would.
    /// </summary>
    public T AddComponent<T>(Action<T>? configure) where T : Component, new()
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {typeof(T).Name} to the destroyed object \"{Name}\".");
        var component = new T();
        component.Attach(this);
        _components.Add(component);
        configure?.Invoke(component);
        Runtime.Lifecycle.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (!c.Destroyed && c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (!c.Destroyed && c is T t) list.Add(t);
        return list.ToArray();
    }

    /// <summary>This object first, then its children depth-first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        // By index: a foreach over the read-only list would box an enumerator on every call.
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (!includeInactive && !child.GameObject.ActiveSelf) continue;
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Appends the components to <paramref name="results"/> instead of making an array.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class =>
        CollectInChildren(results, includeInactive);

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (!c.Destroyed && c is T t) list.Add(t);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>This object first, then each parent up to the root.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    // ----- finding -----

    /// <summary>The first active object with this name; "Parent/Child" paths start at a root.</summary>
    public static GameObject? Find(string name) => Runtime.Current.Scenes.FindByName(name);

    /// <summary>The first active object with this tag.</summary>
    public static GameObject? FindWithTag(string tag) => Runtime.Current.Scenes.FindByTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => Runtime.Current.Scenes.FindAllByTag(tag);

    /// <summary>The first live component of this type in any loaded scene.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        Runtime.Current.Scenes.FindComponent<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        Runtime.Current.Scenes.FindComponents<T>(includeInactive);

    // ----- ending -----

    /// <summary>
    /// Destroys the object and its children at the end of this frame, or after
    /// <paramref name="delaySeconds"/> of game time.
    /// </summary>
    public static void Destroy(GameObject? obj, float delaySeconds = 0f)
    {
        if (obj is null || obj.IsDestroyed) return;
        obj.Runtime.Lifecycle.QueueDestroy(obj, delaySeconds);
    }

    /// <summary>Removes one component at the end of this frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.Destroyed) return;
        component.GameObject.Runtime.Lifecycle.QueueDestroy(component);
    }

    /// <summary>Destroys at once; for tools and tests, never from inside a frame callback of the same tree.</summary>
    public static void DestroyImmediate(GameObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        obj.Runtime.Lifecycle.DestroyNow(obj);
    }

    /// <summary>Keeps the object's root across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        obj.Runtime.Scenes.MakePersistent(root);
    }

    public override string ToString() => Name;
}
