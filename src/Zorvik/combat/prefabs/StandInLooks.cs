using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>Squashes the stand-in hero's picture while it crouches, as the real art's crouch animation will.</summary>
public sealed class CrouchSquash : Component
{
    public Transform? Model;

    private CharacterCrouch? _crouch;

    protected override void Start() => _crouch = GetComponent<CharacterCrouch>();

    protected override void LateUpdate()
    {
        if (Model is null || _crouch is null) return;
        Model.LocalScale = new Vector2(1f, _crouch.IsCrouching ? _crouch.CrouchHeightRatio : 1f);
    }
}

/// <summary>Swings the stand-in sword's blade from raised to lowered while the weapon is in use.</summary>
public sealed class SwordSwing : Component
{
    public Transform? Blade;
    public float Raised = 70f, Lowered = -40f;

    private Weapon? _weapon;
    private float _swing;

    protected override void Start() => _weapon = GetComponent<Weapon>();

    protected override void LateUpdate()
    {
        if (Blade is null || _weapon is null) return;
        if (_weapon.IsInUse) _swing = MathF.Min(1f, _swing + GameObject.Runtime.Time.DeltaTime / MathF.Max(0.05f, _weapon.TimeBetweenUses * 0.6f));
        else _swing = 0f;
        Blade.LocalRotation = _weapon.IsInUse ? MathHelper.Lerp(Raised, Lowered, _swing) : 20f;
    }
}
