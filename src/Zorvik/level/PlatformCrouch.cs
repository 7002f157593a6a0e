using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>
/// A low passage over a moving platform: a hero who rides into it standing up drops through the
/// platform (its box is off for a second); a crouching hero passes, crouched by the joystick or by a key.
/// </summary>
public class PlatformCrouch : Component
{
    public const float DropSeconds = 1f;

    /// <summary>The moving platform whose box is switched off.</summary>
    public GameObject? MovingPlatform;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player") || MovingPlatform is null || JoystickExtend.IsCrouch) return;
        if (other.GetComponentInParent<CharacterController2D>() is not { } hero) return;
        // The joystick's flag hears only the touch joystick: a hero crouched by the keyboard or a gamepad passes too.
        if (other.GetComponentInParent<CharacterCrouch>() is { IsCrouching: true }) return;
        if (hero.State.StandingOnPlatform is null) return;
        if (MovingPlatform.GetComponent<BoxCollider2D>() is not { } box) return;
        box.Enabled = false;
        Invoke(() => box.Enabled = true, DropSeconds);
    }
}
