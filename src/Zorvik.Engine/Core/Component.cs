using System.Collections;

namespace Zorvik.Engine;

/// <summary>
/// A behaviour attached to a game object. The runtime calls the virtual moments below;
/// their order and timing are described in docs/ARCHITECTURE.md ("One frame" and
/// "Lifecycle"). Components are made by <see cref="GameObject.AddComponent{T}()"/>, never
/// with <c>new</c> alone.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    // Lifecycle bookkeeping owned by the runtime.
    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    /// <summary>True between an OnEnable and its matching OnDisable.</summary>
    internal bool Live;
    internal bool Destroyed;
    internal bool DestroyQueued;
    internal readonly LifecycleHooks Hooks;

    protected Component() => Hooks = LifecycleHooks.For(GetType());

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object; use AddComponent.");

    internal void Attach(GameObject owner) => _gameObject = owner;

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>
    /// Turning a component off calls OnDisable (if it was on and its object active);
    /// turning it on calls OnEnable and, the first time, schedules Start.
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject is null) return;
            if (value) _gameObject.Runtime.Lifecycle.TryEnable(this);
            else _gameObject.Runtime.Lifecycle.TryDisable(this);
        }
    }

    /// <summary>On, attached to an object that is active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => Live && !Destroyed;

    public bool IsDestroyed => Destroyed;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    // ----- the moments -----

    /// <summary>Once, when the object is first active (right after creation for an active object).</summary>
    protected internal virtual void Awake() { }

    /// <summary>Each time the component becomes live: on and its object active.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Once, before the first frame update this component takes part in.</summary>
    protected internal virtual void Start() { }

    /// <summary>Before each physics step, on game time.</summary>
    protected internal virtual void FixedUpdate() { }

    /// <summary>Every frame.</summary>
    protected internal virtual void Update() { }

    /// <summary>Every frame, after updates, sequences and tweens.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>Each time the component stops being live, and before OnDestroy.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Once, when the component or its object is destroyed, if it was ever awoken.</summary>
    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }

    protected internal virtual void OnTriggerStay2D(Collider2D other) { }

    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    /// <summary>The app went to the background (true) or came back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>The window gained (true) or lost (false) focus.</summary>
    protected internal virtual void OnApplicationFocus(bool focused) { }

    protected internal virtual void OnApplicationQuit() { }

    // ----- timed sequences and delayed calls -----

    /// <summary>
    /// Starts a timed sequence owned by this component. It runs at once up to its first
    /// wait, and stops when the object becomes inactive or is destroyed.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine) => GameObject.Runtime.Sequences.Start(this, routine);

    public void StopCoroutine(Coroutine? handle) => handle?.Stop();

    public void StopAllCoroutines() => GameObject.Runtime.Sequences.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delaySeconds"/> of game time.</summary>
    public void Invoke(Action action, float delaySeconds) => GameObject.Runtime.Sequences.Invoke(this, action, delaySeconds, -1f);

    /// <summary>Calls <paramref name="action"/> after a delay and then every <paramref name="repeatSeconds"/> of game time.</summary>
    public void InvokeRepeating(Action action, float delaySeconds, float repeatSeconds) =>
        GameObject.Runtime.Sequences.Invoke(this, action, delaySeconds, Math.Max(repeatSeconds, 0.0001f));

    public void CancelInvoke(Action action) => GameObject.Runtime.Sequences.CancelInvoke(this, action);

    public void CancelInvoke() => GameObject.Runtime.Sequences.CancelInvoke(this, null);

    public bool IsInvoking(Action action) => GameObject.Runtime.Sequences.IsInvoking(this, action);

    public bool IsInvoking() => GameObject.Runtime.Sequences.IsInvoking(this, null);

    public override string ToString() => _gameObject is null ? GetType().Name : $"{_gameObject.Name} ({GetType().Name})";
}
