namespace Zorvik.Engine.Platformer;

/// <summary>
/// What a character controller touched during its last move: the sides it was stopped on,
/// the colliders that stopped it, and what it stands on. Rewritten by every move.
/// </summary>
public sealed class CollisionState
{
    public bool IsCollidingLeft { get; internal set; }
    public bool IsCollidingRight { get; internal set; }
    public bool IsCollidingAbove { get; internal set; }
    public bool IsCollidingBelow { get; internal set; }

    /// <summary>Standing on something: solid ground or a one-way platform.</summary>
    public bool IsGrounded => IsCollidingBelow;

    public bool WasGroundedLastFrame { get; internal set; }

    /// <summary>Grounded now and not on the frame before: the frame of a landing.</summary>
    public bool JustGotGrounded => IsGrounded && !WasGroundedLastFrame;

    public bool WasTouchingCeilingLastFrame { get; internal set; }

    public Collider2D? LeftCollider { get; internal set; }
    public Collider2D? RightCollider { get; internal set; }
    public Collider2D? CeilingCollider { get; internal set; }

    /// <summary>What the feet rest on while grounded.</summary>
    public Collider2D? GroundCollider { get; internal set; }

    /// <summary>The ground is a one-way platform (the character could drop through it).</summary>
    public bool IsOnOneWayPlatform { get; internal set; }

    /// <summary>The moving platform the character rides, if any.</summary>
    public MovingPlatform? StandingOnPlatform { get; internal set; }

    public bool IsCollidingWall => IsCollidingLeft || IsCollidingRight;

    internal void BeginMove()
    {
        WasGroundedLastFrame = IsCollidingBelow;
        WasTouchingCeilingLastFrame = IsCollidingAbove;
        IsCollidingLeft = IsCollidingRight = IsCollidingAbove = IsCollidingBelow = false;
        LeftCollider = RightCollider = CeilingCollider = GroundCollider = null;
        IsOnOneWayPlatform = false;
    }

    internal void Clear()
    {
        BeginMove();
        WasGroundedLastFrame = false;
        WasTouchingCeilingLastFrame = false;
    }
}
