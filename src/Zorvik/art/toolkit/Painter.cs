using SkiaSharp;

namespace Zorvik.Art;

/// <summary>
/// The house style over a Skia canvas: bright shapes filled with a top-to-bottom gradient,
/// shaded softly (a blurred shadow along the lower edge, a glint along the upper one) and
/// closed with a dark rounded outline. Every drawing of the game goes through it, so the
/// hero, the monsters, the tiles and the buttons read as one world.
/// Coordinates are pixels of the region being drawn, y down.
/// </summary>
public sealed class Painter
{
    public Painter(SKCanvas canvas, float width, float height, float inkWidth)
    {
        Canvas = canvas;
        Width = width;
        Height = height;
        InkWidth = inkWidth;
    }

    public SKCanvas Canvas { get; }
    public float Width { get; }
    public float Height { get; }

    /// <summary>Outline thickness in pixels for this region.</summary>
    public float InkWidth { get; set; }

    public SKColor InkColor { get; set; } = Colors.Ink;

    /// <summary>A shaded, outlined shape in one base colour.</summary>
    public void Shape(SKPath path, SKColor color, float shade = 1f, bool outline = true) =>
        Shape(path, color.Lighten(0.22f * shade), color.Darken(0.18f * shade), shade, outline);

    /// <summary>A shaded, outlined shape with its own gradient from top to bottom.</summary>
    public void Shape(SKPath path, SKColor top, SKColor bottom, float shade = 1f, bool outline = true)
    {
        var b = path.Bounds;
        using (var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom), [top, bottom], null, SKShaderTileMode.Clamp);
            Canvas.DrawPath(path, fill);
        }
        if (shade > 0f) SoftShade(path, shade);
        if (outline) Outline(path);
    }

    /// <summary>A flat fill with no shading and no outline: details inside a shape.</summary>
    public void Flat(SKPath path, SKColor color)
    {
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };
        Canvas.DrawPath(path, fill);
    }

    /// <summary>A fill that fades from one colour to another along a line.</summary>
    public void Gradient(SKPath path, SKPoint from, SKPoint to, params SKColor[] colors)
    {
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        fill.Shader = SKShader.CreateLinearGradient(from, to, colors, null, SKShaderTileMode.Clamp);
        Canvas.DrawPath(path, fill);
    }

    /// <summary>A round glow: a colour fading out from the centre.</summary>
    public void Glow(float cx, float cy, float radius, SKColor color)
    {
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        fill.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius, [color, color.WithAlpha((byte)0)], null, SKShaderTileMode.Clamp);
        Canvas.DrawCircle(cx, cy, radius, fill);
    }

    public void Outline(SKPath path, float? width = null, SKColor? color = null)
    {
        using var stroke = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width ?? InkWidth,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
            Color = color ?? InkColor,
        };
        Canvas.DrawPath(path, stroke);
    }

    /// <summary>A stroke of ink or colour: whiskers, cracks, stitches, rope.</summary>
    public void Stroke(SKPath path, SKColor color, float width)
    {
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Color = color };
        Canvas.DrawPath(path, stroke);
    }

    public void Line(float x0, float y0, float x1, float y1, SKColor color, float width)
    {
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, Color = color };
        Canvas.DrawLine(x0, y0, x1, y1, stroke);
    }

    /// <summary>A glossy highlight: a soft white oval, as light caught on a rounded surface.</summary>
    public void Gloss(float cx, float cy, float rx, float ry, float alpha = 0.55f)
    {
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = Colors.White.WithAlpha(alpha) };
        fill.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(0.5f, MathF.Min(rx, ry) * 0.35f));
        Canvas.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), fill);
    }

    /// <summary>A soft dark oval on the ground under something.</summary>
    public void GroundShadow(float cx, float cy, float rx, float ry, float alpha = 0.28f)
    {
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = Colors.Ink.WithAlpha(alpha) };
        fill.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ry * 0.5f);
        Canvas.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), fill);
    }

    /// <summary>An eye: white, a pupil looking along (lookX, lookY) and a glint.</summary>
    public void Eye(float cx, float cy, float r, float lookX = 0.3f, float lookY = 0f, SKColor? iris = null, float lid = 0f)
    {
        using (var white = Shapes.Ellipse(cx, cy, r, r * 1.08f)) Shape(white, new SKColor(255, 255, 255), new SKColor(222, 226, 240), 0.3f);
        float pr = r * 0.55f;
        float px = cx + lookX * r * 0.4f, py = cy + lookY * r * 0.4f;
        if (iris is { } c)
            using (var irisPath = Shapes.Circle(px, py, pr)) Flat(irisPath, c);
        using (var pupil = Shapes.Circle(px, py, pr * (iris is null ? 1f : 0.55f))) Flat(pupil, Colors.Ink);
        using (var glint = Shapes.Circle(px - pr * 0.35f, py - pr * 0.4f, pr * 0.32f)) Flat(glint, Colors.White);
        if (lid > 0f)
        {
            using var lidPath = new SKPath();
            lidPath.AddRect(new SKRect(cx - r * 1.2f, cy - r * 1.3f, cx + r * 1.2f, cy - r * 1.3f + lid * r * 2.3f));
            using var clip = Shapes.Ellipse(cx, cy, r, r * 1.08f);
            Canvas.Save();
            Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
            Flat(lidPath, InkColor.Lighten(0.25f));
            Canvas.Restore();
            using var edge = Shapes.Ellipse(cx, cy, r, r * 1.08f);
            Outline(edge, InkWidth * 0.8f);
        }
    }

    /// <summary>Text with a fill gradient and a thick outline, for titles and badges.</summary>
    public void Title(string text, float cx, float baseline, float size, SKColor top, SKColor bottom, float outline, bool bold = true)
    {
        using var typeface = SKTypeface.FromFamilyName("DejaVu Sans", bold ? SKFontStyle.Bold : SKFontStyle.Normal) ?? SKTypeface.Default;
        using var font = new SKFont(typeface, size);
        float width = font.MeasureText(text);
        using var path = font.GetTextPath(text, new SKPoint(cx - width / 2f, baseline));
        using (var back = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = outline * 2f, StrokeJoin = SKStrokeJoin.Round, Color = InkColor })
        {
            Canvas.Save();
            Canvas.Translate(0, outline * 0.6f);
            Canvas.DrawPath(path, back);
            Canvas.Restore();
            Canvas.DrawPath(path, back);
        }
        var b = path.Bounds;
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom), [top, bottom], null, SKShaderTileMode.Clamp);
        Canvas.DrawPath(path, fill);
    }

    /// <summary>Runs <paramref name="draw"/> clipped to <paramref name="clip"/>.</summary>
    public void Clipped(SKPath clip, Action draw)
    {
        Canvas.Save();
        Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        draw();
        Canvas.Restore();
    }

    /// <summary>Runs <paramref name="draw"/> turned by <paramref name="degrees"/> about (cx, cy).</summary>
    public void Turned(float cx, float cy, float degrees, Action draw)
    {
        Canvas.Save();
        Canvas.RotateDegrees(degrees, cx, cy);
        draw();
        Canvas.Restore();
    }

    /// <summary>Runs <paramref name="draw"/> mirrored left to right about x = <paramref name="cx"/>.</summary>
    public void Mirrored(float cx, Action draw)
    {
        Canvas.Save();
        Canvas.Translate(cx * 2f, 0);
        Canvas.Scale(-1f, 1f);
        draw();
        Canvas.Restore();
    }

    /// <summary>
    /// The cartoon shading inside a shape: the lower-right rim darkened and the upper-left
    /// rim lit, both blurred so they melt into the gradient.
    /// </summary>
    private void SoftShade(SKPath path, float strength)
    {
        var b = path.Bounds;
        float size = MathF.Max(4f, MathF.Min(b.Width, b.Height));
        float shift = size * 0.16f;
        Canvas.Save();
        Canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using (var lifted = Shapes.Translated(path, -shift * 0.5f, -shift))
        using (var rim = Shapes.Subtract(path, lifted))
        using (var dark = new SKPaint { IsAntialias = true, Color = new SKColor(40, 16, 70).WithAlpha(0.3f * strength) })
        {
            dark.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.06f + 0.5f);
            Canvas.DrawPath(rim, dark);
        }
        using (var lowered = Shapes.Translated(path, shift * 0.35f, shift * 0.6f))
        using (var rim = Shapes.Subtract(path, lowered))
        using (var light = new SKPaint { IsAntialias = true, Color = Colors.White.WithAlpha(0.32f * strength) })
        {
            light.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.05f + 0.5f);
            Canvas.DrawPath(rim, light);
        }
        Canvas.Restore();
    }
}
