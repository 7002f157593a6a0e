using System.Globalization;
using Microsoft.Xna.Framework;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Platform;

/// <summary>
/// The hero's controller with the game's supervision on top. Every frame, after the move: a
/// dead hero stops walking; in the introductory level (level 0) a hero at or below half
/// health is topped up by a fifth of the maximum, so the first play cannot be lost; and the
/// HUD shows the health as a whole percentage (halves to the even neighbour). It also
/// prepares the weapon for a standing or crouched swing and carries out the potion, the
/// shield and the revive on the hero (the effects live in CharacterControllerExtend.Effects.cs).
/// </summary>
public partial class CharacterControllerExtend : CharacterController2D
{
    public const string PlayerId = "Player1";
    public const string MeleeAttackParameter = "MeleeAttack";
    public const string CrouchAttackParameter = "CrouchAttack";

    /// <summary>The weapon's height on its attachment: at the chest standing, low for a crouched sweep.</summary>
    public const float StandingWeaponY = 1.0f;
    public const float CrouchedWeaponY = -0.2f;

    /// <summary>In level 0 a hero at or below this share of its health is topped up by <see cref="IntroHealShare"/> of its maximum.</summary>
    public const float IntroHealBelow = 0.5f;
    public const float IntroHealShare = 0.2f;

    private static readonly SceneSlot<CharacterControllerExtend> Slot = new();

    private Character? _character;
    private Health? _health;
    private int _shownPercent = int.MinValue;
    private LevelHud? _shownOn;

    /// <summary>A weapon set in the scene; not read.</summary>
    public Weapon? NewWeapon;

    public static CharacterControllerExtend? Instance => Slot.Current;

    /// <summary>The hero's health (its <see cref="HealthPlayer"/> in a level).</summary>
    public Health? HeroHealth => _health;

    private CharacterWeaponHandler? WeaponHandler => _character?.FindAbility<CharacterWeaponHandler>();

    /// <summary>The model's animator: the character's, else the first child's.</summary>
    private Animator? ModelAnimator =>
        _character?.CharacterAnimator ?? (Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<Animator>() : null);

    protected override void Awake()
    {
        base.Awake();
        Slot.Claim(this);
        _character = GetComponent<Character>();
        _health = GetComponent<Health>();
    }

    protected override void OnDestroy() => Slot.Release(this);

    protected override void Update()
    {
        base.Update();
        Supervise();
    }

    private void Supervise()
    {
        if (_health is not { } health) return;
        if (health.CurrentHealth <= 0)
        {
            ModelAnimator?.SetBool(AnimatorParameters.Walking, false);
            _character?.MovementState.ChangeState(MovementStates.Null);
        }
        if (DataManager.LevelSelect == 0 && (float)health.CurrentHealth / health.MaximumHealth <= IntroHealBelow)
        {
            health.CurrentHealth += (int)(health.MaximumHealth * IntroHealShare);
            RefreshHealthBar();
        }
        ShowPercentage(health);
    }

    /// <summary>The health as a whole percentage: current / maximum x 100, halves to the even neighbour (49.5 is 50, 50.5 is 50).</summary>
    public static int HealthPercent(int current, int maximum) =>
        maximum <= 0 ? 0 : (int)MathF.Round((float)current / maximum * 100f, MidpointRounding.ToEven);

    private void ShowPercentage(Health health)
    {
        if (LevelHud.Current is not { } hud) return;
        int percent = HealthPercent(health.CurrentHealth, health.MaximumHealth);
        if (percent == _shownPercent && hud == _shownOn) return; // the text is only rebuilt when it changes
        _shownPercent = percent;
        _shownOn = hud;
        hud.SetHealthText(percent.ToString(CultureInfo.InvariantCulture) + "%");
    }

    /// <summary>
    /// Gets the current weapon ready for the next swing: crouched (<paramref name="state"/>)
    /// it plays "CrouchAttack" and hangs low, standing "MeleeAttack" at the chest; the
    /// attachment's x is kept. <paramref name="dir"/> is accepted and ignored: the facing
    /// already turns the weapon.
    /// </summary>
    public void ChangeWeapon(bool state, int dir)
    {
        _ = dir;
        if (WeaponHandler is not { CurrentWeapon: { } weapon } handler) return;
        weapon.StartAnimationParameter = state ? CrouchAttackParameter : MeleeAttackParameter;
        weapon.InitializeAnimatorParameters();
        var offset = weapon.WeaponAttachmentOffset;
        weapon.WeaponAttachmentOffset = new Vector3(offset.X, state ? CrouchedWeaponY : StandingWeaponY, 0f);
        handler.ApplyAttachmentOffset();
        handler.RegisterWeaponAnimationParameters();
    }

    /// <summary>Back from a revive at the checkpoint: alive, with half the maximum health.</summary>
    public void SetHealthRevive()
    {
        ModelAnimator?.SetBool(AnimatorParameters.Alive, true);
        if (_health is { } health) health.CurrentHealth = health.MaximumHealth / 2;
        RefreshHealthBar();
    }

    /// <summary>Stops the walk animation (the challenge run calls this when it completes).</summary>
    public void SetWakingFalse() => ModelAnimator?.SetBool(AnimatorParameters.Walking, false);

    /// <summary>For an animation event of the attack: firing on, walking and idle off.</summary>
    public void SetAnimAttack()
    {
        if (ModelAnimator is not { } animator) return;
        animator.SetBool(WeaponHandler?.FiringAnimationParameter ?? AnimatorParameters.Firing, true);
        animator.SetBool(AnimatorParameters.Walking, false);
        animator.SetBool(AnimatorParameters.Idle, false);
    }

    /// <summary>Shows the hero's health on the HUD bar of "Player1".</summary>
    public void RefreshHealthBar()
    {
        if (_health is { } health) LevelHud.Current?.UpdateHealthBar(PlayerId, health.CurrentHealth, 0f, health.MaximumHealth);
    }
}
