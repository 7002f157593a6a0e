namespace Zorvik.Engine;

/// <summary>
/// Listeners a control calls (a button's click, a toggle's change). Layouts bind operations
/// to it and tutorials add and take away one-off listeners, so listeners can be added,
/// removed and cleared, even by a listener while it runs (that takes effect next time).
/// A listener that throws is reported against the control, and the others still run.
/// </summary>
public abstract class UiEventBase<TListener> where TListener : Delegate
{
    private readonly List<TListener> _listeners = new();
    private readonly Component? _owner;
    private readonly string _name;

    private protected UiEventBase(Component? owner, string name)
    {
        _owner = owner;
        _name = name;
    }

    public int ListenerCount => _listeners.Count;

    public void AddListener(TListener listener) => _listeners.Add(listener);

    public void RemoveListener(TListener listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    private protected void Each<TArg>(TArg arg, Action<TListener, TArg> call)
    {
        if (_listeners.Count == 0) return;
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                call(listener, arg);
            }
            catch (Exception ex) when (_owner is not null && ex is not CallbackException)
            {
                _owner.GameObject.Runtime.ReportError(_owner, _name, ex);
            }
        }
    }
}

/// <summary>Listeners without a value.</summary>
public sealed class UiEvent(Component? owner = null, string name = "listener") : UiEventBase<Action>(owner, name)
{
    public void Invoke() => Each(0, static (listener, _) => listener());
}

/// <summary>Listeners given a value (a toggle's new state).</summary>
public sealed class UiEvent<T>(Component? owner = null, string name = "listener") : UiEventBase<Action<T>>(owner, name)
{
    public void Invoke(T value) => Each(value, static (listener, v) => listener(v));
}
