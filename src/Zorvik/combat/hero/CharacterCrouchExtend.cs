using Microsoft.Xna.Framework;
using Zorvik.Engine.Platformer;
using Zorvik.Platform;

/// <summary>The hero's crouch, with the crouched box the hero's animation sets as it ducks.</summary>
public class CharacterCrouchExtend : CharacterCrouch
{
    public static readonly Vector2 AnimatedColliderOffset = new(0.04000002f, -0.9933279f);
    public static readonly Vector2 AnimatedColliderSize = new(1.370405f, 1.8f);

    private static readonly SceneSlot<CharacterCrouchExtend> Slot = new();

    public static CharacterCrouchExtend? Instance => Slot.Current;

    protected override void Awake() => Slot.Claim(this);

    protected override void OnDestroy() => Slot.Release(this);

    /// <summary>For an animation event: the hero's box at the animated crouch's offset and size.</summary>
    public void SetCollider() => Controller.SetColliderShape(AnimatedColliderSize, AnimatedColliderOffset);
}
