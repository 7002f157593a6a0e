namespace Zorvik.Engine.Platformer;

/// <summary>
/// An on-screen control button (jump, attack, or one of the game's own): it holds the named button of
/// the player's <see cref="InputManager"/> from the pointer going down on it until the pointer
/// comes up, wherever that happens, so a thumb that slides off still lets go. The keys bound
/// to the same button keep working beside it, and the characters read one button either way.
/// <see cref="OnPressed"/> and <see cref="OnReleased"/> run on the two edges for level code
/// that routes the press itself (a climbing level turns jump into "up"): it switches
/// <see cref="FeedsInputManager"/> off and acts in its listener.
/// </summary>
public class TouchButton : Selectable
{
    private InputManager? _heldOn;
    private bool _heldWithoutInput;

    public TouchButton()
    {
        OnPressed = new UiEvent(this, nameof(OnPressed));
        OnReleased = new UiEvent(this, nameof(OnReleased));
    }

    /// <summary>The input manager button this control holds (<see cref="InputManager.JumpButtonName"/>, ...).</summary>
    public string ButtonName = InputManager.JumpButtonName;

    /// <summary>Whose input manager is fed.</summary>
    public string PlayerId = "Player1";

    /// <summary>Off: only the events run; the input manager is left to the listeners.</summary>
    public bool FeedsInputManager = true;

    public UiEvent OnPressed { get; }

    public UiEvent OnReleased { get; }

    /// <summary>The pointer is holding this button down.</summary>
    public bool IsHeld => _heldOn is not null || _heldWithoutInput;

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (IsHeld || !IsInteractable()) return;
        Hold();
        OnPressed.Invoke();
    }

    public override void OnPointerUp(PointerEventData data)
    {
        base.OnPointerUp(data);
        if (!IsHeld) return;
        Let();
        OnReleased.Invoke();
    }

    protected internal override void OnDisable()
    {
        // Hidden mid-press (the controls vanish at the goal): the hero must not keep jumping.
        if (IsHeld)
        {
            Let();
            OnReleased.Invoke();
        }
        base.OnDisable();
    }

    private void Hold()
    {
        var input = FeedsInputManager ? InputManager.ForPlayer(GameObject.Runtime, PlayerId) : null;
        if (input is null)
        {
            _heldWithoutInput = true;
            return;
        }
        _heldOn = input;
        input.ButtonDown(ButtonName);
    }

    private void Let()
    {
        _heldOn?.ButtonUp(ButtonName);
        _heldOn = null;
        _heldWithoutInput = false;
    }
}
