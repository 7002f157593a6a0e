using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>
/// A row of glyphs naming controls on the device the player is using: key caps for the
/// keyboard, round buttons for a gamepad, the on-screen button for the mouse or a finger. It is
/// laid out again, centred in its rectangle, whenever the player changes device or the bindings
/// change, so a hint follows the hands and a rebinding.
/// </summary>
public sealed class ControlHintView : Component
{
    public const float GlyphHeight = 72f, Gap = 12f, ControlGap = 34f, LabelSize = 34f;

    /// <summary>The controls named, left to right.</summary>
    public GameControl[] Controls = [];

    /// <summary>The key cap (nine-sliced) and the round pad button; null draws plain blocks.</summary>
    public Sprite? KeyCap, PadButton;

    /// <summary>The picture of an on-screen control ("Jump", "Joystick", ...); null shows its name on a cap.</summary>
    public Func<string, Sprite?>? ScreenIcon;

    private int _shownChanges = -1;
    private PlayerInputBindings? _shownBindings;

    /// <summary>The glyphs shown now, left to right.</summary>
    public IReadOnlyList<ControlGlyph> Shown { get; private set; } = [];

    /// <summary>The device the glyphs are drawn for.</summary>
    public InputDevice ShownDevice { get; private set; }

    protected override void OnEnable() => Refresh(force: true);

    protected override void Update() => Refresh(force: false);

    /// <summary>Shows <paramref name="controls"/> from now on.</summary>
    public void Show(params GameControl[] controls)
    {
        Controls = controls;
        Refresh(force: true);
    }

    /// <summary>Lays the glyphs out again when the device or the bindings changed since they were drawn (or when forced).</summary>
    private void Refresh(bool force)
    {
        var runtime = GameObject.Runtime;
        var input = runtime.Input;
        var source = ControlGlyphs.SourceOf(runtime);
        if (!force && input.DeviceChanges == _shownChanges && ReferenceEquals(source, _shownBindings)) return;
        _shownChanges = input.DeviceChanges;
        _shownBindings = source;
        var bindings = ControlGlyphs.BindingsOf(runtime);
        var glyphs = Controls.Select(c => ControlGlyphs.For(c, input.LastDevice, bindings)).ToList();
        ShownDevice = input.LastDevice;
        Shown = glyphs.SelectMany(g => g).ToList();
        Build(glyphs);
    }

    private void Build(List<IReadOnlyList<ControlGlyph>> groups)
    {
        foreach (var child in Transform.Children.ToArray())
        {
            child.GameObject.SetActive(false);
            GameObject.Destroy(child.GameObject);
        }
        var widths = groups.Select(g => g.Select(Width).ToList()).ToList();
        float total = widths.Sum(w => w.Sum() + Gap * Math.Max(0, w.Count - 1)) + ControlGap * Math.Max(0, groups.Count(g => g.Count > 0) - 1);
        float x = -total / 2f;
        for (int i = 0; i < groups.Count; i++)
        {
            if (groups[i].Count == 0) continue;
            for (int k = 0; k < groups[i].Count; k++)
            {
                float w = widths[i][k];
                Glyph(groups[i][k], new Vector2(x + w / 2f, 0f), w);
                x += w + Gap;
            }
            x += ControlGap - Gap;
        }
    }

    private float Width(ControlGlyph glyph) => glyph.Kind switch
    {
        GlyphKind.KeyCap => Math.Max(GlyphHeight, TextMeasure.Current.Measure(glyph.Label, LabelSize, true).X + 40f),
        GlyphKind.Screen when ScreenIcon?.Invoke(glyph.Label) is not null => GlyphHeight * 1.25f,
        GlyphKind.Screen => TextMeasure.Current.Measure(glyph.Label.ToUpperInvariant(), LabelSize, true).X + 48f,
        _ => GlyphHeight,
    };

    private void Glyph(ControlGlyph glyph, Vector2 at, float width)
    {
        var rect = PopupSkin.Element(glyph.Kind + " " + glyph.Label, Transform, RectTransform.Centre, new Vector2(width, glyph.Kind == GlyphKind.Screen ? GlyphHeight * 1.25f : GlyphHeight), at);
        switch (glyph.Kind)
        {
            case GlyphKind.KeyCap:
                PopupSkin.Picture(rect, KeyCap, KeyCap is null ? CapColor : Color.White, sliced: KeyCap is not null);
                Caption(rect, glyph.Label, InkColor, new Vector2(0f, 4f));
                break;
            case GlyphKind.PadButton:
                PopupSkin.Picture(rect, PadButton, PadColor(glyph.Pad));
                Caption(rect, glyph.Label, Color.White, Vector2.Zero, outline: 3f);
                break;
            default:
                if (ScreenIcon?.Invoke(glyph.Label) is { } icon)
                {
                    // The on-screen button as the HUD shows it: its picture on a round face.
                    PopupSkin.Picture(rect, PadButton, ScreenColor);
                    PopupSkin.Picture(PopupSkin.Element("Icon", rect.Transform, RectTransform.Centre, rect.SizeDelta * 0.62f, new Vector2(0f, 3f)), icon);
                }
                else
                {
                    PopupSkin.Picture(rect, KeyCap, ScreenColor, sliced: KeyCap is not null);
                    Caption(rect, glyph.Label.ToUpperInvariant(), Color.White, new Vector2(0f, 4f), outline: 3f);
                }
                break;
        }
    }

    private static void Caption(RectTransform glyph, string label, Color colour, Vector2 offset, float outline = 0f)
    {
        var text = PopupSkin.Label(PopupSkin.Element("Label", glyph.Transform, RectTransform.Centre, glyph.SizeDelta, offset), label, LabelSize, colour, outline);
        if (outline == 0f) text.OutlineWidth = 0f;
    }

    /// <summary>The colours printed on the usual pad's face buttons; the rest are dark grey.</summary>
    public static Color PadColor(Buttons button) => button switch
    {
        Buttons.A => new Color(70, 180, 70),
        Buttons.B => new Color(220, 60, 60),
        Buttons.X => new Color(60, 120, 230),
        Buttons.Y => new Color(230, 180, 30),
        _ => new Color(70, 70, 84),
    };

    private static readonly Color CapColor = new(236, 236, 244), InkColor = new(40, 36, 52), ScreenColor = new(90, 140, 220);
}
