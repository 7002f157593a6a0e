using Zorvik.Engine;

namespace Zorvik.Platform;

/// <summary>
/// A component of which one instance serves the whole game, reached through
/// <see cref="Instance"/>. The first one to wake claims the slot and, unless it says
/// otherwise, is kept across scene loads; a later copy (the boot scene opened again)
/// removes its object so the first one goes on serving.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1000", Justification = "A single shared instance is reached through its own type's static accessor (Toast.Instance), as every caller expects.")]
public abstract class AppSingleton<T> : Component where T : AppSingleton<T>
{
    private static readonly RuntimeLocal<T?> Slot = new();

    /// <summary>The serving instance; throws when none has woken in this run.</summary>
    public static T Instance => Slot.Value ?? throw new InvalidOperationException($"No {typeof(T).Name} is running; the boot scene creates it.");

    public static bool TryGetInstance(out T instance)
    {
        instance = Slot.Value!;
        return instance is not null;
    }

    /// <summary>Whether the instance lives across scene loads (app-wide) or ends with its scene.</summary>
    protected virtual bool KeepAcrossScenes => true;

    /// <summary>False for a copy that found another instance serving and is on its way out.</summary>
    protected bool IsServing => ReferenceEquals(Slot.Value, this);

    protected override void Awake()
    {
        var current = Slot.Value;
        if (current is not null && !current.IsDestroyed && !ReferenceEquals(current, this))
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Slot.Value = (T)this;
        if (KeepAcrossScenes) GameObject.DontDestroyOnLoad(GameObject);
        AwakeAsInstance();
    }

    /// <summary>The instance's own Awake, run only by the one that serves.</summary>
    protected virtual void AwakeAsInstance() { }

    protected override void OnDestroy()
    {
        if (IsServing) Slot.Value = null;
    }
}
