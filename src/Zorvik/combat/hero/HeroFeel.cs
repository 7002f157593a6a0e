using Zorvik.Engine.Platformer;

/// <summary>
/// The hero's feel in one place. The hero prefab puts these numbers on the hero's controller
/// and abilities, so tuning the way the hero moves is a change to this file. Units are tiles
/// of 1 m; the hero is about 1 x 1.8.
/// </summary>
public static class HeroFeel
{
    // ----- running -----

    /// <summary>Top walking speed: a brisk 8 tiles a second crosses a phone screen in about two seconds.</summary>
    public const float WalkSpeed = 8f;

    /// <summary>Full speed in 0.08 s (five frames): the hero answers the stick at once but does not teleport.</summary>
    public const float GroundAcceleration = 100f;

    /// <summary>Stops from full speed in 0.05 s: letting go means stop, which precise platforming needs.</summary>
    public const float GroundDeceleration = 160f;

    /// <summary>In the air the hero can still steer, a little softer than on the ground.</summary>
    public const float AirAcceleration = 65f;

    /// <summary>Some momentum is kept in the air, so a running jump carries.</summary>
    public const float AirDeceleration = 40f;

    /// <summary>Crouched, the hero shuffles at half speed.</summary>
    public const float CrouchSpeedMultiplier = 0.5f;

    // ----- jumping and falling -----

    /// <summary>Apex 3.2 tiles above the feet: up a three-tile ledge with a little to spare.</summary>
    public const float JumpHeight = 3.2f;

    /// <summary>
    /// Rising gravity, from the apex being reached in 0.38 s (g = 2h / t^2): quick enough to
    /// feel light, slow enough to aim a landing. The take-off speed follows: about 16.8 tiles/s.
    /// </summary>
    public const float Gravity = -44.3f;

    /// <summary>Falling pulls harder than rising, so jumps land crisply instead of floating down.</summary>
    public const float FallGravityMultiplier = 1.6f;

    /// <summary>Terminal speed: fast falls stay readable on a small screen.</summary>
    public const float MaxFallSpeed = 24f;

    /// <summary>A jump pressed up to 0.1 s after running off a ledge still counts (six frames at 60 fps).</summary>
    public const float CoyoteTime = 0.1f;

    /// <summary>A jump pressed up to 0.12 s before landing happens on landing, so early presses are not lost.</summary>
    public const float JumpBufferTime = 0.12f;

    /// <summary>
    /// Letting go of jump while rising keeps this share of the upward speed: a tap gives a hop of
    /// about 0.65 tiles, a held press the full 3.2.
    /// </summary>
    public const float JumpReleaseSpeedMultiplier = 0.45f;

    /// <summary>One jump; the game has no double jump.</summary>
    public const int NumberOfJumps = 1;

    // ----- crouching -----

    /// <summary>Crouched height as a share of standing height: 1.8 tiles become about 1.1, under a one-tile gap plus the feet.</summary>
    public const float CrouchHeightRatio = 0.6f;

    // ----- being hit -----

    /// <summary>
    /// After a hit the hero cannot be hurt again for a second, flickering all the while: long
    /// enough to step out of a crowd or away from a spike, short enough that standing in it
    /// still costs.
    /// </summary>
    public const float HitInvulnerabilitySeconds = 1f;

    // ----- the camera -----

    /// <summary>
    /// The view leads a moving hero by the distance it covers in this long, on top of the fixed
    /// look-ahead of one standing: at full walking speed 8 x 0.25 = two tiles more ahead, so a
    /// running player sees the monsters coming in time to swing.
    /// </summary>
    public const float CameraLeadSeconds = 0.25f;

    // ----- onto the hero -----

    /// <summary>Gravity and the fall.</summary>
    public static void Tune(CharacterController2D controller)
    {
        controller.Gravity = Gravity;
        controller.FallGravityMultiplier = FallGravityMultiplier;
        controller.MaxFallSpeed = MaxFallSpeed;
    }

    public static void Tune(CharacterHorizontalMovement walk)
    {
        walk.WalkSpeed = WalkSpeed;
        walk.GroundAcceleration = GroundAcceleration;
        walk.GroundDeceleration = GroundDeceleration;
        walk.AirAcceleration = AirAcceleration;
        walk.AirDeceleration = AirDeceleration;
    }

    public static void Tune(CharacterJump jump)
    {
        jump.JumpHeight = JumpHeight;
        jump.NumberOfJumps = NumberOfJumps;
        jump.CoyoteTime = CoyoteTime;
        jump.JumpBufferTime = JumpBufferTime;
        jump.JumpReleaseSpeedMultiplier = JumpReleaseSpeedMultiplier;
    }

    public static void Tune(CharacterCrouch crouch)
    {
        crouch.CrouchHeightRatio = CrouchHeightRatio;
        crouch.CrouchSpeedMultiplier = CrouchSpeedMultiplier;
    }
}
