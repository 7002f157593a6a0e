namespace Zorvik.Engine.Platformer;

/// <summary>The animator parameters a character and its abilities write.</summary>
public static class AnimatorParameters
{
    public const string Idle = "Idle";
    public const string Walking = "Walking";
    public const string Alive = "Alive";
    public const string Grounded = "Grounded";
    public const string Falling = "Falling";
    public const string Jumping = "Jumping";
    public const string Crouching = "Crouching";

    /// <summary>The default boolean that is true while the current weapon is in use.</summary>
    public const string Firing = "Firing";
}
