using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>
/// A control the player presses: buttons and toggles. While held with the pointer over it,
/// it shrinks a little around its pivot and takes <see cref="PressedTint"/>; when it cannot be
/// used it takes <see cref="DisabledTint"/>. The feedback is drawn over the transform and the
/// colour, never written into them, so tweens on the same object keep their values.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Seconds the press feedback takes to come and go (real time, so it works while paused).</summary>
    private const float TransitionSeconds = 0.08f;

    /// <summary>Seconds a press by key or gamepad shows as held.</summary>
    private const float KeyPressSeconds = 0.1f;

    private bool _down, _inside;
    private float _pressed, _disabled; // how far each look has come in, 0 to 1
    private float _keyPress; // seconds left of a key press's held look

    /// <summary>Off: the control ignores presses and shows <see cref="DisabledTint"/>.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the state tint; the object's own graphic unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Scale while held (1: no shrink).</summary>
    public float PressedScale { get; set; } = 0.94f;

    /// <summary>Tint while held (white: none).</summary>
    public Color PressedTint { get; set; } = Color.White;

    /// <summary>Tint while not interactable.</summary>
    public Color DisabledTint { get; set; } = new(200, 200, 200, 128);

    public RectTransform RectTransform => RectTransform.Ensure(GameObject);

    /// <summary>Held down with the pointer still over it.</summary>
    public bool IsPressed => _down && _inside && IsInteractable();

    /// <summary>On, live, and not switched off by a canvas group above.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowInteraction(GameObject);

    protected internal override void Awake()
    {
        RectTransform.Ensure(GameObject);
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected internal override void OnEnable()
    {
        // Shown as it stands from the first frame: a popup opening with a locked button has no grey fade-in.
        _disabled = IsInteractable() ? 0f : 1f;
        ShowState(1f, Color.Lerp(Color.White, DisabledTint, _disabled));
    }

    protected internal override void Update()
    {
        float dt = GameObject.Runtime.Time.UnscaledDeltaTime;
        float step = dt / TransitionSeconds;
        _pressed = Approach(_pressed, IsPressed || _keyPress > 0f ? 1f : 0f, step);
        _keyPress = MathF.Max(0f, _keyPress - dt);
        _disabled = Approach(_disabled, IsInteractable() ? 0f : 1f, step);
        var tint = Vector4.Lerp(Vector4.Lerp(Vector4.One, PressedTint.ToVector4(), _pressed), DisabledTint.ToVector4(), _disabled);
        ShowState(MathHelper.Lerp(1f, PressedScale, _pressed), new Color(tint));
    }

    private static float Approach(float value, float target, float step) =>
        value < target ? MathF.Min(target, value + step) : MathF.Max(target, value - step);

    protected internal override void OnDisable()
    {
        _down = false;
        _inside = false;
        _pressed = 0f;
        _disabled = 0f;
        _keyPress = 0f;
        ShowState(1f, Color.White);
    }

    private void ShowState(float scale, Color tint)
    {
        if (GetComponent<RectTransform>() is { } rect) rect.PressScale = scale;
        if (TargetGraphic is { } graphic) graphic.StateTint = tint;
    }

    /// <summary>Does what a tap does (a key or gamepad press of the focused control).</summary>
    protected internal virtual void Submit() { }

    /// <summary>Shows the held look for a moment, as a tap would.</summary>
    internal void ShowKeyPress() => _keyPress = KeyPressSeconds;

    public virtual void OnPointerDown(PointerEventData data) => _down = true;

    public virtual void OnPointerUp(PointerEventData data) => _down = false;

    public virtual void OnPointerEnter(PointerEventData data) => _inside = true;

    public virtual void OnPointerExit(PointerEventData data) => _inside = false;
}
