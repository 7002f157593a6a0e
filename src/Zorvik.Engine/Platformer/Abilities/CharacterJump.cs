namespace Zorvik.Engine.Platformer;

/// <summary>
/// Jumping, with the forgiveness a modern platformer needs: a jump pressed shortly after
/// running off a ledge still happens (coyote time), one pressed shortly before landing happens
/// on landing (jump buffer), and letting go early cuts the rise short (variable height). Down
/// and jump together on a one-way platform drop through it instead. The take-off speed comes
/// from <see cref="JumpHeight"/> and the controller's rising gravity, so the apex is where the
/// height says.
/// </summary>
public class CharacterJump : CharacterAbility
{
    // The defaults suit a character of about 1 x 1.8 tiles; a game sets its hero's own.

    /// <summary>Apex above the feet, in tiles.</summary>
    public float JumpHeight = 3.2f;

    public int NumberOfJumps = 1;

    /// <summary>Seconds after running off a ledge in which a jump still counts.</summary>
    public float CoyoteTime = 0.1f;

    /// <summary>Seconds before landing in which a jump press is kept for the landing.</summary>
    public float JumpBufferTime = 0.12f;

    /// <summary>Share of the upward speed kept when the jump is let go while rising.</summary>
    public float JumpReleaseSpeedMultiplier = 0.45f;

    /// <summary>Down and jump on a one-way platform drops through it.</summary>
    public bool CanJumpDownOneWayPlatforms = true;

    /// <summary>The vertical input at or below which a jump becomes a drop.</summary>
    public float DropInputThreshold = -0.5f;

    private float _airTime;
    private bool _requested;
    private float _bufferLeft;
    private bool _held;
    private bool _cut;
    private bool _launched;

    /// <summary>Jumps still possible before landing again.</summary>
    public int JumpsLeft { get; private set; }

    /// <summary>Rising from a jump (or a jump pad's launch) that has not peaked yet.</summary>
    public bool IsJumping { get; private set; }

    /// <summary>Raised each time a jump leaves the ground or the air.</summary>
    public event Action? Jumped;

    public override int ProcessOrder => 30;

    /// <summary>Take-off speed for <see cref="JumpHeight"/> under this character's rising gravity.</summary>
    public float JumpSpeed => MathF.Sqrt(2f * MathF.Abs(Controller.Gravity * Controller.GravityScale) * MathF.Max(0f, JumpHeight));

    protected override void Initialization() => JumpsLeft = NumberOfJumps;

    /// <summary>The jump button went down (or an AI wants to jump): jump now or as soon as allowed within the buffer.</summary>
    public void JumpStart()
    {
        _held = true;
        _requested = true;
        _bufferLeft = JumpBufferTime;
    }

    /// <summary>The jump button came up: a rise under way is cut short.</summary>
    public void JumpStop()
    {
        _held = false;
        CutIfRising();
    }

    /// <summary>A jump pad launched the character: it counts as a jump that letting go does not cut.</summary>
    public void OnLaunched()
    {
        IsJumping = true;
        _launched = true;
        _cut = true;
        _airTime = CoyoteTime + 1f;
        JumpsLeft = Math.Max(0, NumberOfJumps - 1);
    }

    protected internal override void HandleInput()
    {
        if (Input is not { } input) return;
        if (input.JumpButton.IsDown) JumpStart();
        else if (input.JumpButton.IsUp) JumpStop();
        if (!input.JumpButton.IsHeld && _held) JumpStop(); // an up that was missed still ends the hold
    }

    protected internal override void ProcessAbility()
    {
        float dt = Time.DeltaTime;
        var state = Controller.State;
        if (state.IsGrounded && Controller.Velocity.Y <= 0f)
        {
            _airTime = 0f;
            JumpsLeft = NumberOfJumps;
            IsJumping = false;
            _launched = false;
        }
        else
        {
            _airTime += dt;
        }

        // The press is tried on its own frame, then kept for the buffer's time.
        if (_requested && (TryJump() || (_bufferLeft -= dt) <= 0f)) _requested = false;
    }

    protected internal override void LateProcessAbility()
    {
        // A bump on the ceiling (or the peak) ends the rise.
        if (IsJumping && Controller.Velocity.Y <= 0f) IsJumping = false;
    }

    public override void ResetAbility()
    {
        _requested = false;
        _held = false;
        IsJumping = false;
        _launched = false;
        JumpsLeft = NumberOfJumps;
    }

    private bool TryJump()
    {
        if (!CanAct) return false;
        var state = Controller.State;

        if (CanJumpDownOneWayPlatforms && state.IsGrounded && state.IsOnOneWayPlatform
            && Input is { } input && input.Vertical <= DropInputThreshold)
            return Controller.DropThroughOneWay();

        bool onGround = state.IsGrounded || (_airTime <= CoyoteTime && !IsJumping);
        if (onGround) JumpsLeft = NumberOfJumps;
        else if (JumpsLeft == NumberOfJumps) JumpsLeft = NumberOfJumps - 1; // walked off a ledge: the ground jump is gone
        if (JumpsLeft <= 0) return false;
        if (Character.FindAbility<CharacterCrouch>() is { IsCrouching: true } crouch && !crouch.TryStandUp()) return false;

        Controller.SetVerticalForce(JumpSpeed);
        JumpsLeft--;
        IsJumping = true;
        _cut = false;
        _launched = false;
        _airTime = CoyoteTime + 1f;
        Jumped?.Invoke();
        if (!_held) CutIfRising(); // a tap released before the jump could happen gives the short hop
        return true;
    }

    private void CutIfRising()
    {
        if (!IsJumping || _cut || _launched || Controller.Velocity.Y <= 0f) return;
        _cut = true;
        Controller.SetVerticalForce(Controller.Velocity.Y * JumpReleaseSpeedMultiplier);
    }
}
