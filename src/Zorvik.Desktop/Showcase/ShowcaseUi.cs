/*
 * Draws an animated demonstration layer in logical 1920x1080 coordinates. While enabled, the
 * component is registered as a UI draw source. Update advances the clocks, repaints the wave
 * texture and toggles the panel, and CollectUi turns that state into draw commands without
 * advancing it. Positions and sizes are computed afresh from the clocks on each call, and nothing
 * is added until Art is set.
 */
using Microsoft.Xna.Framework;
using Zorvik.Desktop.Drawing;
using Zorvik.Engine;

namespace Zorvik.Desktop.Showcase;

/// <summary>
/// The showcase's screen-space layer, written straight as draw commands (the UI controls
/// will make the same commands): titles at three sizes, a radial gauge and bars, a button
/// that pops a panel over a fading backdrop with a spring, and a clipped list of twenty
/// rows that scrolls by itself. Clicking the button or pressing Back closes and opens the panel.
/// </summary>
internal sealed class ShowcaseUi : Component, IUiDrawSource
{
    public static readonly RectangleF ButtonRect = new(80, 900, 420, 120);
    public static readonly RectangleF PanelRect = new(1120, 150, 720, 800);

    private const float BackdropFadeSeconds = 0.3f;
    private const float SpringFrequency = 14f, SpringDamping = 0.35f;
    private const int Rows = 20;
    private const float RowHeight = 84f;

    private static readonly Color Ink = new(34, 28, 48);
    private static readonly Color Gold = new(255, 210, 74);

    public ShowcaseArt? Art;

    /// <summary>
    /// Painted small and stretched: 160x40 pixels fill a strip of 616x80 logical ones.
    /// </summary>
    private readonly PixelTexture _signal = new("showcase-signal", 160, 40);
    private Sprite? _signalSprite;
    private float _clock;
    private bool _panelOpen = true;
    /// <summary>
    /// Seconds since the panel last opened or closed; it starts at zero with the panel open, so the
    /// layer begins with the opening animation.
    /// </summary>
    private float _panelClock;
    private float _buttonPress;

    protected override void OnEnable() => UiDrawSources.Add(GameObject.Runtime, this);

    protected override void OnDisable() => UiDrawSources.Remove(GameObject.Runtime, this);

    protected override void Update()
    {
        var runtime = GameObject.Runtime;
        // Unscaled time keeps the layer moving at its own pace whatever the game's time scale is.
        float dt = runtime.Time.UnscaledDeltaTime;
        _clock += dt;
        _panelClock += dt;
        // Falls from 1 to 0 in a quarter of a second. A click sets it after this step, so the
        // frame of the click shows the full dip.
        _buttonPress = MathF.Max(0f, _buttonPress - dt * 4f);
        PaintSignal();
        var input = runtime.Input;
        // Tests the button's resting rectangle, not the dipped one that is drawn, so the clickable
        // area does not move with the animation.
        bool clicked = input.PointerPressed && ButtonRect.Contains(input.PointerPosition);
        if (clicked) _buttonPress = 1f;
        // One condition for both inputs, so a click and Back in the same frame toggle once.
        // Resetting the clock starts the new transition from its beginning, even if the last one
        // was unfinished.
        if (clicked || input.IsPressed(InputAction.Back))
        {
            _panelOpen = !_panelOpen;
            _panelClock = 0f;
        }
    }

    /// <summary>How open the panel is: backdrop opacity 0..1 and the panel's spring scale.</summary>
    private (float Backdrop, float Scale) PanelState()
    {
        float fade = Math.Clamp(_panelClock / BackdropFadeSeconds, 0f, 1f);
        // Closing shrinks the panel in a sixth of a second while the backdrop takes 0.3: at 0.2 s
        // the scale is 0 and the backdrop still about 0.33.
        if (!_panelOpen) return (1f - fade, MathF.Max(0f, 1f - _panelClock * 6f));
        // A damped cosine: 0 at the start, past full size to about 1.35 at 0.2 s, then settling on
        // 1 in shrinking swings.
        float spring = 1f - MathF.Exp(-SpringDamping * SpringFrequency * _panelClock) * MathF.Cos(SpringFrequency * _panelClock);
        return (fade, spring);
    }

    public void CollectUi(List<UiDrawCommand> ui)
    {
        if (Art is null) return;

        // Text at three sizes, with outlines on the big ones.
        ui.Add(Text(new RectangleF(70, 40, 1000, 130), "Zorvik", 110, Color.White, TextAlign.UpperLeft, bold: true, outline: 7));
        ui.Add(Text(new RectangleF(76, 170, 1000, 60), "Sprites, text, fills and particles", 46, Gold, TextAlign.UpperLeft, bold: true, outline: 4));
        ui.Add(Text(new RectangleF(80, 240, 900, 100),
            "Small print at 26 pixels stays sharp in every window size.\nDrawn from logical 1920x1080 pixels with letterboxing.", 26, Ink, TextAlign.UpperLeft));

        // A radial gauge with its value, and a bar filling horizontally and vertically.
        float fill = _clock * 0.2f % 1f;
        var gauge = new RectangleF(820, 360, 220, 220);
        ui.Add(Image(gauge, Art.Ring, new Color(0, 0, 0, 70)));
        // The fill completes a turn every five seconds; at clock 6.25 it is 0.25 and the label
        // reads 25%. The label's cast cuts fractions off, so it ends at 99% before wrapping.
        ui.Add(new UiDrawCommand(UiDrawKind.Image, gauge, Gold, null, Art.Ring, ImageDrawMode.Filled, FillMethod.Radial360, fill));
        ui.Add(Text(gauge, $"{(int)(fill * 100)}%", 52, Color.White, TextAlign.MiddleCenter, bold: true, outline: 4));

        var bar = new RectangleF(80, 400, 640, 44);
        ui.Add(Image(bar, Art.Panel, new Color(0, 0, 0, 90), ImageDrawMode.Sliced));
        // Runs 1.7 times as fast and wraps by itself: a fill of 0.25 shows 0.425, and 0.8 shows
        // 0.36.
        ui.Add(new UiDrawCommand(UiDrawKind.Image, Inset(bar, 6), new Color(240, 80, 80), null, null, ImageDrawMode.Filled, FillMethod.Horizontal, (fill * 1.7f) % 1f));
        ui.Add(Text(bar, "Health", 28, Color.White, TextAlign.MiddleCenter, bold: true, outline: 3));
        var column = new RectangleF(740, 360, 44, 220);
        ui.Add(Image(column, null, new Color(0, 0, 0, 90)));
        ui.Add(new UiDrawCommand(UiDrawKind.Image, Inset(column, 6), new Color(90, 170, 255), null, null, ImageDrawMode.Filled, FillMethod.Vertical, fill));

        // A strip repainted every frame: the window uploads it again whenever it changes.
        _signalSprite ??= Sprite.FromTexture(_signal);
        ui.Add(Image(new RectangleF(80, 470, 640, 100), Art.Panel, new Color(0, 0, 0, 90), ImageDrawMode.Sliced));
        ui.Add(Image(new RectangleF(92, 480, 616, 80), _signalSprite, Color.White));

        // The button; it dips while pressed.
        var button = ButtonRect;
        // The top edge drops by up to 10 pixels and the height loses the same, so the bottom edge
        // stays at 1020.
        float dip = 10f * _buttonPress;
        button = new RectangleF(button.X, button.Y + dip, button.Width, button.Height - dip);
        ui.Add(Image(button, Art.Button, Color.White, ImageDrawMode.Sliced));
        ui.Add(Text(new RectangleF(button.X, button.Y - 6, button.Width, button.Height), _panelOpen ? "Close panel" : "Open panel", 44, Color.White, TextAlign.MiddleCenter, bold: true, outline: 4));

        // Added last, so the backdrop and panel lie over the rest of the layer.
        AddPanel(ui);
    }

    private void AddPanel(List<UiDrawCommand> ui)
    {
        var (backdrop, scale) = PanelState();
        if (backdrop <= 0f && scale <= 0f) return;
        ui.Add(Image(LogicalScreen.Rect, null, Color.Black.WithAlpha(0.35f * backdrop)));
        // The backdrop is already added, since it outlasts the shrinking panel; only the panel's
        // own commands are skipped here.
        if (scale <= 0.01f) return;

        // The contents are laid out at full size and scaled about this same centre, with font
        // sizes and insets multiplied too, so they grow as one piece.
        var panel = Scaled(PanelRect, PanelRect.Center, scale);
        ui.Add(Image(panel, Art!.Panel, Color.White, ImageDrawMode.Sliced));
        ui.Add(Text(Scaled(new RectangleF(PanelRect.X, PanelRect.Y + 30, PanelRect.Width, 70), PanelRect.Center, scale), "Inventory", 54 * scale, Ink, TextAlign.MiddleCenter, bold: true));

        // Twenty rows in a clipped window that scrolls up and down on its own.
        var viewport = new RectangleF(PanelRect.X + 40, PanelRect.Y + 120, PanelRect.Width - 80, PanelRect.Height - 160);
        // 20 rows of 84 less the 640 visible leaves 1040 pixels to scroll. The cosine below eases
        // from 0 to 1040 and back in about 12.6 seconds.
        float travel = Rows * RowHeight - viewport.Height;
        float offset = travel * (0.5f - 0.5f * MathF.Cos(_clock * 0.5f));
        var clip = Scaled(viewport, PanelRect.Center, scale);
        string[] items = ["Potion", "Shield", "Gold", "Gem", "Key", "Ticket", "Energy"];
        for (int i = 0; i < Rows; i++)
        {
            var row = new RectangleF(viewport.X, viewport.Y + i * RowHeight - offset, viewport.Width, RowHeight - 8);
            // Compared before scaling, in the viewport's own coordinates. Rows partly inside are
            // kept and cut by the clip; at offset 0 the first eight pass.
            if (row.Bottom < viewport.Top || row.Top > viewport.Bottom) continue;
            var r = Scaled(row, PanelRect.Center, scale);
            var shade = i % 2 == 0 ? new Color(255, 236, 200) : new Color(245, 222, 180);
            ui.Add(Image(r, Art.Panel, shade, ImageDrawMode.Sliced) with { Clip = clip });
            ui.Add(Text(Inset(r, 24 * scale), $"Row {i + 1}", 32 * scale, Ink, TextAlign.MiddleLeft, bold: true) with { Clip = clip });
            // Names repeat every seven rows and counts stay within 1 to 12: the second row reads
            // "Shield x8".
            ui.Add(Text(Inset(r, 24 * scale), $"{items[i % items.Length]} x{(i * 7) % 12 + 1}", 30 * scale, new Color(120, 80, 40), TextAlign.MiddleRight) with { Clip = clip });
        }
    }

    /// <summary>A scrolling wave, drawn into the strip's pixels.</summary>
    private void PaintSignal()
    {
        var px = _signal.Rgba;
        int w = _signal.Width, h = _signal.Height;
        // Only pixels near the curve are written below, so without clearing, earlier waves would
        // stay visible.
        Array.Clear(px);
        for (int x = 0; x < w; x++)
        {
            float phase = x * 0.12f - _clock * 4f;
            // The second sine varies the swing between 0.2 and 1 of 12.8 pixels, so at height 40
            // the centre stays between 7.2 and 32.8 and the line's full thickness fits.
            float y = h / 2f + MathF.Sin(phase) * (h * 0.32f) * (0.6f + 0.4f * MathF.Sin(phase * 0.23f));
            for (int yy = 0; yy < h; yy++)
            {
                // Measured from the pixel's centre. Alpha is full up to 1.5 pixels away and fades
                // to nothing at 2.5, which smooths the edge; a distance of 2 gives 127.
                float d = MathF.Abs(yy + 0.5f - y);
                if (d > 2.5f) continue;
                int i = (yy * w + x) * 4;
                px[i] = 120; px[i + 1] = 255; px[i + 2] = 170;
                px[i + 3] = (byte)(255 * Math.Clamp(2.5f - d, 0f, 1f));
            }
        }
        _signal.MarkChanged();
    }

    /// <summary>
    /// Moves and resizes together: the panel at 0.5 about its centre (1480, 550) becomes 360x400 at
    /// (1300, 350).
    /// </summary>
    private static RectangleF Scaled(RectangleF r, Vector2 about, float k) =>
        new(about.X + (r.X - about.X) * k, about.Y + (r.Y - about.Y) * k, r.Width * k, r.Height * k);

    /// <summary>
    /// Sizes stop at zero, so an inset larger than half the rectangle gives an empty one, not a
    /// negative one.
    /// </summary>
    private static RectangleF Inset(RectangleF r, float by) => new(r.X + by, r.Y + by, MathF.Max(0f, r.Width - 2 * by), MathF.Max(0f, r.Height - 2 * by));

    private static UiDrawCommand Image(RectangleF rect, Sprite? sprite, Color color, ImageDrawMode mode = ImageDrawMode.Simple) =>
        new(UiDrawKind.Image, rect, color, null, sprite, mode);

    private static UiDrawCommand Text(RectangleF rect, string text, float size, Color color, TextAlign align, bool bold = false, float outline = 0f) =>
        new(UiDrawKind.Text, rect, color, null, Text: text, FontSize: size, Bold: bold, Align: align, OutlineColor: Ink, OutlineWidth: outline);
}
