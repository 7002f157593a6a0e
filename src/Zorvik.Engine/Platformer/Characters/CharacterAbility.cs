namespace Zorvik.Engine.Platformer;

/// <summary>
/// One thing a character can do (walk, jump, crouch, fight, stay inside the level). Its
/// <see cref="Character"/> runs it every frame in <see cref="ProcessOrder"/>: all abilities'
/// <see cref="HandleInput"/>, then all <see cref="ProcessAbility"/>, then the controller moves,
/// then all <see cref="LateProcessAbility"/>, then all <see cref="UpdateAnimator"/>. An ability
/// does nothing on its own object without a character.
/// </summary>
public abstract class CharacterAbility : Component
{
    /// <summary>Off: the ability stays attached but does nothing (a cut-scene, a level rule).</summary>
    public bool AbilityPermitted = true;

    protected Character Character { get; private set; } = null!;

    protected CharacterController2D Controller { get; private set; } = null!;

    /// <summary>The character's input manager; null for AI characters.</summary>
    protected InputManager? Input => Character.IsPlayer ? Character.LinkedInputManager : null;

    /// <summary>Lower runs first. Movement comes before crouching, jumping, weapons and the level bounds.</summary>
    public virtual int ProcessOrder => 0;

    /// <summary>Permitted, on, and its character alive.</summary>
    protected bool CanAct => AbilityPermitted && IsActiveAndEnabled && Character is not null && !Character.IsDead;

    internal void Bind(Character character)
    {
        Character = character;
        Controller = character.Controller;
        Initialization();
    }

    /// <summary>Once, when the character takes the ability on (its Start).</summary>
    protected virtual void Initialization() { }

    /// <summary>Reads the player's input into the ability's own values.</summary>
    protected internal virtual void HandleInput() { }

    /// <summary>Acts before the controller moves: sets velocities, starts jumps.</summary>
    protected internal virtual void ProcessAbility() { }

    /// <summary>Reacts after the controller moved: landings, bounds.</summary>
    protected internal virtual void LateProcessAbility() { }

    /// <summary>Writes the ability's animator parameters.</summary>
    protected internal virtual void UpdateAnimator(Animator animator) { }

    /// <summary>Back to rest: nothing held, nothing under way. Called on death and respawn.</summary>
    public virtual void ResetAbility() { }
}
