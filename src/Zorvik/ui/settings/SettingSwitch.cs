using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// How a settings toggle looks: a green track with the knob on the right while on, a grey one
/// with the knob on the left while off, and the row's icon to match (a speaker with or without
/// its waves). It follows the toggle whoever sets it; the knob slides on real time, and is
/// already in place when the popup opens.
/// </summary>
public sealed class SettingSwitch : Component
{
    /// <summary>Seconds the knob takes to cross the track.</summary>
    public const float SlideSeconds = 0.12f;

    public Toggle? Toggle;
    public Image? Track, Icon;
    public RectTransform? Knob;

    /// <summary>The knob's centre while on; off is its mirror.</summary>
    public float KnobTravel;

    public Sprite? TrackOn, TrackOff, IconOn, IconOff;

    /// <summary>The track's colour without art.</summary>
    public static readonly Color BareOn = new(90, 206, 80), BareOff = new(170, 170, 190);

    private bool _snap;

    protected override void OnEnable() => _snap = true;

    protected override void LateUpdate()
    {
        if (Toggle is null) return;
        bool on = Toggle.IsOn;
        if (Track is not null)
        {
            Track.Sprite = on ? TrackOn : TrackOff;
            if (Track.Sprite is null) Track.Color = on ? BareOn : BareOff;
        }
        if (Icon is not null && (IconOn ?? IconOff) is not null) Icon.Sprite = on ? IconOn : IconOff;
        if (Knob is null) return;
        float target = on ? KnobTravel : -KnobTravel;
        var at = Knob.AnchoredPosition;
        float step = _snap || KnobTravel <= 0f ? float.MaxValue : 2f * KnobTravel * Time.UnscaledDeltaTime / SlideSeconds;
        _snap = false;
        at.X = Math.Abs(target - at.X) <= step ? target : at.X + MathF.Sign(target - at.X) * step;
        Knob.AnchoredPosition = at;
    }
}
