namespace Zorvik.Art;

/// <summary>
/// The hero's animation names and the animator parameters that pick them. Gameplay writes
/// the parameters on the model's <see cref="Zorvik.Engine.Animator"/>; the controller made
/// by <see cref="HeroRig.Attach"/> plays the clips.
/// </summary>
public static class HeroAnimations
{
    // Clips.
    public const string Idle = "Idle";
    public const string Run = "Run";
    public const string Jump = "Jump";
    public const string Fall = "Fall";
    public const string Crouch = "Crouch";
    public const string MeleeAttack = "MeleeAttack";
    public const string CrouchAttack = "CrouchAttack";
    public const string Hurt = "Hurt";
    public const string Die = "Die";
    public const string Win = "Win";

    public static IReadOnlyList<string> All { get; } = [Idle, Run, Jump, Fall, Crouch, MeleeAttack, CrouchAttack, Hurt, Die, Win];

    // Parameters: the first five are the ones gameplay already names.
    public const string Walking = "Walking";
    public const string IdleFlag = "Idle";
    public const string Alive = "Alive";
    public const string Wining = "Wining";
    /// <summary>The weapon's start flag when standing; it plays the swing.</summary>
    public const string MeleeAttackFlag = "MeleeAttack";
    /// <summary>The weapon's start flag when crouched; it plays the low thrust.</summary>
    public const string CrouchAttackFlag = "CrouchAttack";
    /// <summary>The model's firing flag, set by the attack's "SetAnimAttack" event.</summary>
    public const string Firing = "Firing";
    public const string Jumping = "Jumping";
    public const string Falling = "Falling";
    public const string Crouching = "Crouching";
    /// <summary>The hit trigger the health component sets.</summary>
    public const string Damage = "Damage";

    // Events of the attack clips and the crouch.
    public const string EventSetAnimAttack = "SetAnimAttack";
    public const string EventHitStart = "HitStart";
    public const string EventHitEnd = "HitEnd";
    public const string EventSetCollider = "SetCollider";

    /// <summary>Tracks: the body's state, the attack over it, and the hurt recoil over both.</summary>
    public const int AttackTrack = 1;
    public const int HurtTrack = 2;
}
