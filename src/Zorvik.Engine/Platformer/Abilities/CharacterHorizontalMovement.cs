namespace Zorvik.Engine.Platformer;

/// <summary>
/// Walking. The horizontal input (-1..1, from the player's input manager or set by code)
/// times <see cref="WalkSpeed"/> is the speed aimed for; the velocity gets there with the
/// acceleration and deceleration below, quick on the ground and a little softer in the air.
/// Code may set <see cref="WalkSpeed"/> at any time, as monsters set theirs; a negative speed
/// walks against the input. The character turns to face the way it moves.
/// </summary>
public class CharacterHorizontalMovement : CharacterAbility
{
    // The defaults suit a character of about 1 x 1.8 tiles; a game sets its hero's own.

    /// <summary>Top speed in tiles a second.</summary>
    public float WalkSpeed = 8f;

    public float GroundAcceleration = 100f;
    public float GroundDeceleration = 160f;
    public float AirAcceleration = 65f;
    public float AirDeceleration = 40f;

    /// <summary>Inputs smaller than this count as none (a resting stick).</summary>
    public float InputThreshold = 0.1f;

    /// <summary>Players: take the input manager's horizontal value every frame. Off leaves the input to code.</summary>
    public bool ReadInput = true;

    /// <summary>Other abilities slow the walk through this (crouching halves it).</summary>
    public float SpeedMultiplier { get; set; } = 1f;

    /// <summary>The input being followed, -1..1.</summary>
    public float HorizontalInput { get; private set; }

    /// <summary>On the ground after this frame's move, and asked to move.</summary>
    public bool IsWalking { get; private set; }

    private float _targetSpeed;

    public override int ProcessOrder => 10;

    /// <summary>Sets the input for an AI character or a scripted move; a player's input manager overrides it while <see cref="ReadInput"/>.</summary>
    public void SetHorizontalMove(float value) => HorizontalInput = Math.Clamp(float.IsFinite(value) ? value : 0f, -1f, 1f);

    /// <summary>Stops at once: no input, no horizontal speed.</summary>
    public void ResetHorizontalMovement()
    {
        HorizontalInput = 0f;
        IsWalking = false;
        _targetSpeed = 0f;
        Controller.SetHorizontalForce(0f);
    }

    protected internal override void HandleInput()
    {
        if (ReadInput && Input is { } input) HorizontalInput = input.Horizontal;
    }

    protected internal override void ProcessAbility()
    {
        _targetSpeed = 0f;
        if (!CanAct || Controller.HorizontalControlLocked) return;

        float input = MathF.Abs(HorizontalInput) < InputThreshold ? 0f : HorizontalInput;
        float target = _targetSpeed = input * WalkSpeed * SpeedMultiplier;
        bool grounded = Controller.State.IsGrounded;
        float current = Controller.Velocity.X;
        bool speedingUp = target != 0f && (current == 0f || MathF.Sign(current) == MathF.Sign(target)) && MathF.Abs(target) >= MathF.Abs(current);
        float rate = grounded
            ? (speedingUp ? GroundAcceleration : GroundDeceleration)
            : (speedingUp ? AirAcceleration : AirDeceleration);
        Controller.SetHorizontalForce(MoveTowards(current, target, rate * Time.DeltaTime));

        if (target > 0f) Character.Face(true);
        else if (target < 0f) Character.Face(false);
    }

    // Judged after the move, so the frame of a running landing already counts as walking.
    protected internal override void LateProcessAbility() => IsWalking = _targetSpeed != 0f && Controller.State.IsGrounded;

    public override void ResetAbility()
    {
        HorizontalInput = 0f;
        IsWalking = false;
        _targetSpeed = 0f;
    }

    private static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
}
