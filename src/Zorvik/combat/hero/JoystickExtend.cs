using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Platform;
using Zorvik.Seams;

/// <summary>
/// The on-screen joystick: turns where the finger holds the knob into the hero's movement.
/// Inside the horizontal band between <see cref="BotY"/> and <see cref="TopY"/> a push left
/// or right walks and sets the facing the next attack uses; above the band is up, below it
/// is down, which crouches. Every band test is strict, so a knob exactly on a threshold (or
/// exactly at rest inside the band) changes nothing.
/// </summary>
public class JoystickExtend : TouchJoystick
{
    private static readonly SceneSlot<JoystickExtend> Slot = new();
    private static readonly RuntimeLocal<bool> Crouch = new();

    /// <summary>The input manager that receives the movement; the hero's ("Player1") when left unset.</summary>
    public InputManager? inputManager;

    /// <summary>
    /// A knob of another kind to move and read instead of this joystick's own (tests and
    /// scenes with a knob of their own); null uses the framework's knob.
    /// </summary>
    public IJoystickKnob? KnobSource;

    /// <summary>The knob's resting x, read when the joystick starts.</summary>
    public float posX;

    /// <summary>The upper and lower limits of the horizontal band, in the knob's space.</summary>
    public float TopY;
    public float BotY;

    /// <summary>The facing of the last sideways push: 1 right, -1 left.</summary>
    public int DirectWeapon = 1;

    /// <summary>Set in the scene; not read.</summary>
    public GameObject? buttonDown;

    /// <summary>The last release, kept but not read.</summary>
    public PointerEventData? dataTemp;

    public static JoystickExtend? Instance => Slot.Current;

    /// <summary>True while the joystick (or the down button) holds the hero crouched; outlives the scene.</summary>
    public static bool IsCrouch
    {
        get => Crouch.Value;
        set => Crouch.Value = value;
    }

    protected override void Awake()
    {
        // The band classification below sets the movement itself.
        FeedsInputManager = false;
        base.Awake();
        Slot.Claim(this);
    }

    protected override void OnDestroy() => Slot.Release(this);

    protected override void Start()
    {
        DirectWeapon = 1;
        posX = KnobPosition.X;
    }

    public override void OnPointerDown(PointerEventData data) => Press(data);

    public override void OnDrag(PointerEventData data) => Press(data);

    public override void OnPointerUp(PointerEventData data) => UnPress(data);

    /// <summary>Where the knob is now, in the space of <see cref="posX"/>, <see cref="TopY"/> and <see cref="BotY"/>.</summary>
    private Vector2 KnobPosition => KnobSource?.KnobPosition ?? KnobWorldPosition;

    /// <summary>Moves the knob under the finger, then reads which way it is pushed.</summary>
    public void Press(PointerEventData eventData)
    {
        if (KnobSource is not null) KnobSource.OnDrag(eventData);
        else if (IsHeld) base.OnDrag(eventData);
        else base.OnPointerDown(eventData);
        if (Input is not { } input) return;
        var knob = KnobPosition;
        bool inBand = BotY < knob.Y && knob.Y < TopY;
        if (knob.X < posX && inBand)
        {
            input.SetHorizontalMovement(-1f);
            input.SetVerticalMovement(0f);
            DirectWeapon = -1;
            IsCrouch = false;
            ChallengeTimer.StartIfChallenge();
        }
        else if (knob.X > posX && inBand)
        {
            input.SetHorizontalMovement(1f);
            IsCrouch = false;
            ChallengeTimer.StartIfChallenge();
            DirectWeapon = 1;
            input.SetVerticalMovement(0f);
        }
        else if (knob.Y > TopY)
        {
            input.SetVerticalMovement(1f);
            input.SetHorizontalMovement(0f);
            ChallengeTimer.StartIfChallenge();
        }
        else if (knob.Y < BotY)
        {
            input.SetVerticalMovement(-1f);
            IsCrouch = true;
            input.SetHorizontalMovement(0f);
            ChallengeTimer.StartIfChallenge();
        }
    }

    /// <summary>The finger let go: the knob springs back and the hero stops.</summary>
    public void UnPress(PointerEventData eventData)
    {
        if (KnobSource is not null) KnobSource.OnPointerUp(eventData);
        else base.OnPointerUp(eventData);
        dataTemp = eventData;
        if (Input is { } input)
        {
            input.SetHorizontalMovement(0f);
            input.SetVerticalMovement(0f);
        }
        IsCrouch = false;
    }

    /// <summary>For a separate left or right control bound in the scene.</summary>
    public void ButtonLeftRight(int dir)
    {
        DirectWeapon = dir;
        ChallengeTimer.StartIfChallenge();
        IsCrouch = false;
    }

    /// <summary>For a separate crouch control bound in the scene.</summary>
    public void ButtonDown()
    {
        IsCrouch = true;
        ChallengeTimer.StartIfChallenge();
    }

    public void UnButtonDown(PointerEventData eventData) => IsCrouch = false;

    private InputManager? Input => inputManager is { IsActiveAndEnabled: true }
        ? inputManager
        : inputManager = InputManager.ForPlayer(GameObject.Runtime, CharacterControllerExtend.PlayerId);
}
