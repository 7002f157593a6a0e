using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// The combat scene's joystick knob until the framework's touch joystick takes its place: it
/// follows the pointer within <see cref="Radius"/> of where it rests and springs back when
/// let go. Its position is the knob's screen point with y turned up.
/// </summary>
public sealed class StandInJoystickKnob : Component, IJoystickKnob
{
    /// <summary>How far from rest the knob may go, in screen pixels.</summary>
    public float Radius = 110f;

    private RectTransform _rect = null!;
    private Vector2 _rest;

    public Vector2 KnobPosition
    {
        get
        {
            var screen = _rect.ScreenRect;
            return new Vector2(screen.X + screen.Width / 2f, LogicalScreen.Height - (screen.Y + screen.Height / 2f));
        }
    }

    protected override void Awake()
    {
        _rect = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        _rest = _rect.AnchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_rect.Transform.Parent?.GameObject.GetComponent<RectTransform>() is not { } area) return;
        var bounds = area.ScreenRect;
        Vector2 centre = new(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f);
        Vector2 pull = eventData.Position - centre;
        if (pull.Length() > Radius) pull = Vector2.Normalize(pull) * Radius;
        _rect.AnchoredPosition = _rest + new Vector2(pull.X, -pull.Y);
    }

    public void OnPointerUp(PointerEventData eventData) => _rect.AnchoredPosition = _rest;
}
