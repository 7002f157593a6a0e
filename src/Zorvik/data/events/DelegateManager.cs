using Zorvik.Platform;

/// <summary>
/// The event hub: parts that change shared state raise an event here, and whatever shows
/// that state listens while its object is active. Listeners are called in the order they
/// subscribed, synchronously; subscribing the same callback twice calls it twice, and each
/// removal takes one subscription away. Events and raises are static and work whether or
/// not the hub's scene object exists; the listener lists belong to the running app.
/// </summary>
public sealed class DelegateManager : AppSingleton<DelegateManager>
{
    private sealed class Listeners
    {
        public Action? UpdateMaterials;
        public Action? MonsterDead;
        public Action<int>? ClickLevel;
        public Action<bool>? HandleLevel;
        public Action? Revive;
        public Action? FallReturn;
    }

    private static readonly RuntimeLocal<Listeners> Hub = new(static () => new Listeners());

    protected override bool KeepAcrossScenes => false;

    /// <summary>The materials record was just saved; whatever shows a currency or item count redraws.</summary>
    public static event Action? EventUpdateMaterials
    {
        add => Hub.Value.UpdateMaterials += value;
        remove => Hub.Value.UpdateMaterials -= value;
    }

    /// <summary>An enemy's health reached zero.</summary>
    public static event Action? EventMonsterDead
    {
        add => Hub.Value.MonsterDead += value;
        remove => Hub.Value.MonsterDead -= value;
    }

    /// <summary>The player tapped the unlocked level slot of this level number.</summary>
    public static event Action<int>? EventClickLevel
    {
        add => Hub.Value.ClickLevel += value;
        remove => Hub.Value.ClickLevel -= value;
    }

    /// <summary>A popup opened over the legacy level select (false), or the last one over it closed (true).</summary>
    public static event Action<bool>? EventHandleLevel
    {
        add => Hub.Value.HandleLevel += value;
        remove => Hub.Value.HandleLevel -= value;
    }

    /// <summary>The hero was just revived at the current checkpoint.</summary>
    public static event Action? EventRevive
    {
        add => Hub.Value.Revive += value;
        remove => Hub.Value.Revive -= value;
    }

    /// <summary>A fall zone has just put the hero back at its return point.</summary>
    public static event Action? EventFallReturn
    {
        add => Hub.Value.FallReturn += value;
        remove => Hub.Value.FallReturn -= value;
    }

    public static void UpdateMaterials() => Hub.Value.UpdateMaterials?.Invoke();

    public static void MonsterDead() => Hub.Value.MonsterDead?.Invoke();

    public static void ClickLevel(int level) => Hub.Value.ClickLevel?.Invoke(level);

    public static void HandleLevel(bool state) => Hub.Value.HandleLevel?.Invoke(state);

    public static void Revive() => Hub.Value.Revive?.Invoke();

    public static void FallReturn() => Hub.Value.FallReturn?.Invoke();
}
