using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>
/// How the focused control is marked: a ring around its rectangle that breathes in and out on
/// real time. Drawn as UI draw commands on top of the focused control's canvas: a nine-sliced
/// <see cref="Sprite"/> tinted by <see cref="Color"/>, or, without one, four bars of it with a
/// dark edge outside so it reads on light and dark panels alike.
/// </summary>
public sealed class FocusHighlight
{
    /// <summary>A ring picture, nine-sliced over the ring's rectangle; none draws plain bars.</summary>
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = new(255, 224, 64);

    /// <summary>The edge drawn just outside the bars (without a sprite).</summary>
    public Color EdgeColor { get; set; } = new(40, 24, 60, 200);

    /// <summary>Width of the bars (without a sprite), logical pixels.</summary>
    public float Thickness { get; set; } = 8f;

    /// <summary>How far outside the control's rectangle the ring sits at rest.</summary>
    public float Margin { get; set; } = 10f;

    /// <summary>How much further out it swells at the top of a breath.</summary>
    public float Swell { get; set; } = 8f;

    /// <summary>Seconds of one breath.</summary>
    public float Period { get; set; } = 0.9f;

    /// <summary>The ring's opacity at the bottom of a breath (1 at the top).</summary>
    public float LowAlpha { get; set; } = 0.55f;

    /// <summary>0 to 1 and back over each <see cref="Period"/> of <paramref name="clock"/>.</summary>
    public float Pulse(double clock) =>
        Period <= 0f ? 1f : 0.5f - 0.5f * MathF.Cos((float)(clock % Period / Period) * MathF.Tau);

    internal void Append(in UiNode node, double clock, List<UiDrawCommand> into)
    {
        float pulse = Pulse(clock);
        float grow = Margin + Swell * pulse;
        var bounds = node.ScreenBounds;
        var ring = new RectangleF(bounds.X - grow, bounds.Y - grow, bounds.Width + 2f * grow, bounds.Height + 2f * grow);
        var color = Graphic.WithAlpha(Color, Color.A / 255f * MathHelper.Lerp(LowAlpha, 1f, pulse));
        if (Sprite is { } sprite)
        {
            into.Add(new UiDrawCommand(UiDrawKind.Image, ring, color, node.Clip, Sprite: sprite, Mode: ImageDrawMode.Sliced));
            return;
        }
        float edge = MathF.Max(1f, Thickness / 3f);
        var outer = new RectangleF(ring.X - edge, ring.Y - edge, ring.Width + 2f * edge, ring.Height + 2f * edge);
        Bars(outer, Thickness + edge, Graphic.WithAlpha(EdgeColor, EdgeColor.A / 255f * color.A / 255f), node.Clip, into);
        Bars(ring, Thickness, color, node.Clip, into);
    }

    /// <summary>Four bars of <paramref name="width"/> just inside <paramref name="r"/>.</summary>
    private static void Bars(RectangleF r, float width, Color color, RectangleF? clip, List<UiDrawCommand> into)
    {
        float w = MathF.Min(width, MathF.Min(r.Width, r.Height) / 2f);
        Add(new RectangleF(r.X, r.Y, r.Width, w));
        Add(new RectangleF(r.X, r.Bottom - w, r.Width, w));
        Add(new RectangleF(r.X, r.Y + w, w, r.Height - 2f * w));
        Add(new RectangleF(r.Right - w, r.Y + w, w, r.Height - 2f * w));

        void Add(RectangleF bar) => into.Add(new UiDrawCommand(UiDrawKind.Image, bar, color, clip));
    }
}
