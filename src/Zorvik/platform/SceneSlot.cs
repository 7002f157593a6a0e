using Zorvik.Engine;

namespace Zorvik.Platform;

/// <summary>
/// The static accessor of a component that one scene holds once (the hero's controller, the
/// joystick, the potion button): the latest to claim it serves, and the slot empties when
/// that one is destroyed, so a scene never reaches into the one before it. One slot per app
/// run (and per test host), like every static of the game.
/// </summary>
public sealed class SceneSlot<T> where T : Component
{
    private readonly RuntimeLocal<T?> _slot = new();

    /// <summary>The serving instance, or null when none is alive.</summary>
    public T? Current => _slot.Value is { IsDestroyed: false } current ? current : null;

    public void Claim(T instance) => _slot.Value = instance;

    /// <summary>Empties the slot if <paramref name="instance"/> holds it.</summary>
    public void Release(T instance)
    {
        if (ReferenceEquals(_slot.Value, instance)) _slot.Value = null;
    }
}
