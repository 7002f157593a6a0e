using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Seams;

/// <summary>
/// The on-screen attack control: a press gets the weapon ready for a standing or crouched
/// swing (<see cref="OnClickAttack"/>) and then presses the hero's shoot input, which swings
/// it; the release lets go of the shoot input. The keyboard's and gamepad's attack reach the
/// weapon directly, so for them the swing is prepared as the press arrives, crouched while
/// down is held.
/// </summary>
public class ButtonAttack : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Kept, not read.</summary>
    public bool IsAttack;

    private bool _pointerHeld;

    /// <summary>Gets the swing ready: crouched while the joystick holds the hero down, facing the last push.</summary>
    public void OnClickAttack()
    {
        CharacterControllerExtend.Instance?.ChangeWeapon(JoystickExtend.IsCrouch, JoystickExtend.Instance?.DirectWeapon ?? 1);
        ChallengeTimer.StartIfChallenge();
    }

    public void OnPointerDown(PointerEventData data)
    {
        OnClickAttack();
        _pointerHeld = true;
        HeroInput?.ShootButtonDown();
    }

    public void OnPointerUp(PointerEventData data)
    {
        _pointerHeld = false;
        HeroInput?.ShootButtonUp();
    }

    protected override void OnDisable()
    {
        if (_pointerHeld) HeroInput?.ShootButtonUp();
        _pointerHeld = false;
    }

    protected override void Update()
    {
        // A device press: the swing may have begun this frame already, and a preparation in the
        // same frame still comes before its damage area goes live.
        if (_pointerHeld || HeroInput is not { } input || !input.ShootButton.IsDown) return;
        bool down = JoystickExtend.IsCrouch || input.Vertical <= CrouchInputThreshold;
        CharacterControllerExtend.Instance?.ChangeWeapon(down, JoystickExtend.Instance?.DirectWeapon ?? 1);
        ChallengeTimer.StartIfChallenge();
    }

    /// <summary>The vertical input at which the hero crouches (the framework's crouch threshold).</summary>
    private const float CrouchInputThreshold = -0.5f;

    private InputManager? HeroInput => InputManager.ForPlayer(GameObject.Runtime, CharacterControllerExtend.PlayerId);
}
