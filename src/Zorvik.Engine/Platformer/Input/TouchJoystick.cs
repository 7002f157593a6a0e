using Microsoft.Xna.Framework;

namespace Zorvik.Engine.Platformer;

/// <summary>
/// The on-screen movement stick. The press goes down anywhere on this object's touch area;
/// the <see cref="Knob"/> jumps under the finger and follows it, held within
/// <see cref="Radius"/> of where it rests, and springs back, eased on real time, when the
/// finger lifts. <see cref="Value"/> is the knob's offset as a fraction of the radius (y up).
///
/// By default the value feeds the player's <see cref="InputManager"/> movement, beside the keys
/// and the gamepad. A game subclass that turns knob positions into its own input switches
/// <see cref="FeedsInputManager"/> off, overrides the three pointer moments, calls through to
/// them (so the knob moves) and reads <see cref="KnobWorldPosition"/>.
///
/// World positions here are seen through the fixed HUD view, the default camera view (the
/// screen centre is 0, 0; 100 logical pixels a unit; y up), not through the game camera, so
/// they stay put while the level scrolls. The knob's pivot is the point that follows the finger.
/// </summary>
public class TouchJoystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private PointerEventData? _press;
    private Vector2 _lastPointer;
    private Tween? _springBack;

    /// <summary>The moving part; this object's own rectangle when unset.</summary>
    public RectTransform? Knob;

    /// <summary>How far, in the knob's parent's pixels, the knob may leave its rest position.</summary>
    public float Radius = 110f;

    /// <summary>Seconds of real time the knob takes to spring back.</summary>
    public float SpringBackSeconds = 0.2f;

    public Ease SpringBackEase = Ease.OutBack;

    /// <summary>Off: the stick moves and reports, but leaves the input manager to a subclass.</summary>
    public bool FeedsInputManager = true;

    /// <summary>Whose input manager is fed.</summary>
    public string PlayerId = "Player1";

    /// <summary>A push shorter than this fraction of the radius feeds no movement.</summary>
    public float DeadZone = 0.2f;

    /// <summary>The knob's anchored position at rest, taken as the joystick wakes.</summary>
    public Vector2 RestPosition { get; private set; }

    /// <summary>The finger's push: the knob's offset over the radius, each axis -1..1, never longer than 1; zero when let go.</summary>
    public Vector2 Value { get; private set; }

    /// <summary>A finger is on the stick.</summary>
    public bool IsHeld => _press is not null;

    /// <summary>The knob's offset from rest, in its parent's pixels (y up).</summary>
    public Vector2 KnobOffset => KnobRect.AnchoredPosition - RestPosition;

    /// <summary>Where the knob is on the logical screen (y down).</summary>
    public Vector2 KnobScreenPosition => ParentToScreen(KnobRect.AnchoredPosition);

    /// <summary>Where the knob rests on the logical screen (y down).</summary>
    public Vector2 RestScreenPosition => ParentToScreen(RestPosition);

    /// <summary>The knob seen through the fixed HUD view (y up, 100 pixels a unit).</summary>
    public Vector2 KnobWorldPosition => ScreenToHudWorld(KnobScreenPosition);

    public Vector2 RestWorldPosition => ScreenToHudWorld(RestScreenPosition);

    /// <summary>A logical screen point in the fixed HUD view's world units.</summary>
    public static Vector2 ScreenToHudWorld(Vector2 screen) => CameraView.Default.ScreenToWorld(screen);

    private RectTransform KnobRect => Knob ??= RectTransform.Ensure(GameObject);

    protected internal override void Awake()
    {
        RectTransform.Ensure(GameObject);
        RestPosition = KnobRect.AnchoredPosition;
    }

    public virtual void OnPointerDown(PointerEventData data)
    {
        _press = data;
        _springBack?.Kill();
        _springBack = null;
        Follow(data.Position);
    }

    public virtual void OnDrag(PointerEventData data)
    {
        if (IsHeld) Follow(data.Position);
    }

    public virtual void OnPointerUp(PointerEventData data)
    {
        if (!IsHeld) return;
        _press = null;
        Value = Vector2.Zero;
        Feed();
        SpringBack();
    }

    protected internal override void Update()
    {
        // The UI only calls a drag once the press has travelled its drag threshold; the knob
        // must track the finger from the first pixel, so the short way there is fed from here.
        if (_press is { Dragging: false } press && press.Position != _lastPointer) OnDrag(press);
    }

    protected internal override void OnDisable()
    {
        // Hidden under a finger (the controls vanish at the goal): let go and rest at once.
        _springBack?.Kill();
        _springBack = null;
        bool wasHeld = IsHeld;
        _press = null;
        Value = Vector2.Zero;
        if (wasHeld) Feed();
        KnobRect.AnchoredPosition = RestPosition;
    }

    private void Follow(Vector2 screen)
    {
        _lastPointer = screen;
        if (!TryScreenToParent(screen, out var anchored)) return;
        Vector2 offset = anchored - RestPosition;
        float radius = MathF.Max(Radius, 0f);
        float length = offset.Length();
        if (length > radius) offset = radius > 0f ? offset * (radius / length) : Vector2.Zero;
        KnobRect.AnchoredPosition = RestPosition + offset;
        Value = radius > 0f ? offset / radius : Vector2.Zero;
        Feed();
    }

    private void SpringBack()
    {
        if (SpringBackSeconds <= 0f)
        {
            KnobRect.AnchoredPosition = RestPosition;
            return;
        }
        _springBack = KnobRect.Transform.LocalMoveTo(RestPosition, SpringBackSeconds).SetEase(SpringBackEase).SetRealTime();
    }

    private void Feed()
    {
        if (!FeedsInputManager || InputManager.ForPlayer(GameObject.Runtime, PlayerId) is not { } input) return;
        Vector2 push = Value.Length() < DeadZone ? Vector2.Zero : Value;
        input.SetHorizontalMovement(push.X);
        input.SetVerticalMovement(push.Y);
    }

    // ----- between the screen and the knob's parent -----

    /// <summary>Where the knob's pivot lands in its parent's pivot-relative pixels for a given anchored position.</summary>
    private Vector2 AnchorReference(in UiNode parent)
    {
        var knob = KnobRect;
        Vector2 anchorPoint = knob.AnchorMin + (knob.AnchorMax - knob.AnchorMin) * knob.Pivot;
        return parent.LocalMin + parent.Size * anchorPoint;
    }

    private Vector2 ParentToScreen(Vector2 anchored)
    {
        var parent = ParentNode();
        return parent.ToScreen.Apply(AnchorReference(parent) + anchored);
    }

    private bool TryScreenToParent(Vector2 screen, out Vector2 anchored)
    {
        anchored = default;
        var parent = ParentNode();
        if (!parent.ToScreen.TryInvert(out var inverse)) return false;
        anchored = inverse.Apply(screen) - AnchorReference(parent);
        return true;
    }

    private UiNode ParentNode() => KnobRect.Transform.Parent is { } parent ? UiNode.Of(parent) : UiNode.Screen;
}
