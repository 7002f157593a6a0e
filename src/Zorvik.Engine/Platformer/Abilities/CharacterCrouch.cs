using Microsoft.Xna.Framework;

namespace Zorvik.Engine.Platformer;

/// <summary>
/// Crouching: holding down (the vertical input at or below <see cref="CrouchInputThreshold"/>,
/// or <see cref="SetCrouchRequested"/> from code) on the ground swaps the character's box for
/// a lower one with the feet where they were, and slows the walk. Standing up needs room: under
/// a ceiling the character stays crouched (<see cref="IsForcedToCrouch"/>) until it is clear.
/// </summary>
public class CharacterCrouch : CharacterAbility
{
    public const string CrouchingParameter = AnimatorParameters.Crouching;

    /// <summary>The crouched box; when left unset, the standing box at <see cref="CrouchHeightRatio"/> of its height.</summary>
    public Vector2? CrouchedColliderSize;

    /// <summary>The crouched box's offset; when left unset, the one that keeps the bottom edge in place.</summary>
    public Vector2? CrouchedColliderOffset;

    /// <summary>Crouched height as a share of standing height, when <see cref="CrouchedColliderSize"/> is unset.</summary>
    public float CrouchHeightRatio = 0.6f;

    /// <summary>Crouched, the character walks at this share of its speed.</summary>
    public float CrouchSpeedMultiplier = 0.5f;
    public float CrouchInputThreshold = -0.5f;

    /// <summary>Players: crouch on the input manager's vertical value. Off leaves it to code.</summary>
    public bool ReadInput = true;

    private Vector2 _standingSize;
    private Vector2 _standingOffset;
    private bool _requestedByCode;
    private bool _wantsToCrouch;

    public bool IsCrouching { get; private set; }

    /// <summary>Crouched because there is no room to stand.</summary>
    public bool IsForcedToCrouch { get; private set; }

    public override int ProcessOrder => 20;

    public Vector2 CrouchedSize => CrouchedColliderSize ?? new Vector2(_standingSize.X, _standingSize.Y * CrouchHeightRatio);

    public Vector2 CrouchedOffset => CrouchedColliderOffset ?? new Vector2(_standingOffset.X, _standingOffset.Y - (_standingSize.Y - CrouchedSize.Y) / 2f);

    protected override void Initialization()
    {
        _standingSize = Controller.BoxCollider.Size;
        _standingOffset = Controller.BoxCollider.Offset;
    }

    /// <summary>Asks to crouch (true) or stand (false) from code, on top of the player's input.</summary>
    public void SetCrouchRequested(bool crouch) => _requestedByCode = crouch;

    protected internal override void HandleInput() =>
        _wantsToCrouch = _requestedByCode || (ReadInput && Input is { } input && input.Vertical <= CrouchInputThreshold);

    protected internal override void ProcessAbility()
    {
        if (!CanAct) return;
        bool grounded = Controller.State.IsGrounded;
        if (_wantsToCrouch && grounded && !IsCrouching) Crouch();
        else if (IsCrouching && (!_wantsToCrouch || !grounded)) TryStandUp();

        if (Character.FindAbility<CharacterHorizontalMovement>() is { } walk) walk.SpeedMultiplier = IsCrouching ? CrouchSpeedMultiplier : 1f;
    }

    /// <summary>Stands up if there is room above; true when standing afterwards.</summary>
    public bool TryStandUp()
    {
        if (!IsCrouching) return true;
        var box = Controller.Bounds;
        // The part of the standing box that the crouched one leaves out: the room above the head.
        var scale = Transform.LossyScale;
        float standingTop = box.Min.Y + MathF.Abs(_standingSize.Y * scale.Y);
        var free = Controller.IsAreaFree(new Vector2(box.Min.X, box.Max.Y), new Vector2(box.Max.X, standingTop));
        IsForcedToCrouch = !free;
        if (!free) return false;
        Controller.SetColliderShape(_standingSize, _standingOffset);
        IsCrouching = false;
        return true;
    }

    private void Crouch()
    {
        Controller.SetColliderShape(CrouchedSize, CrouchedOffset);
        IsCrouching = true;
    }

    protected internal override void UpdateAnimator(Animator animator) => animator.SetBool(CrouchingParameter, IsCrouching);

    public override void ResetAbility()
    {
        _requestedByCode = false;
        _wantsToCrouch = false;
        TryStandUp();
    }
}
