using SkiaSharp;
using Zorvik.Engine;

namespace Zorvik.Art;

/// <summary>
/// The pictures hints name controls with: a keyboard key cap (nine-sliced, so "Space" is a wide
/// key and "J" a square one) and a round gamepad button in white, tinted by the hint with the
/// colour printed on that button.
/// </summary>
public static class ControlGlyphArt
{
    public const string KeyCap = "key_cap", PadButton = "pad_button";

    private static readonly SKColor CapTop = new(250, 250, 255), CapSide = new(186, 186, 204);

    public static void AddTo(AtlasBuilder b)
    {
        b.Add(KeyCap, 96, 96, DrawKeyCap, border: Thickness.Uniform(30));
        b.Add(PadButton, 96, 96, DrawPadButton);
    }

    private static void DrawKeyCap(Painter p)
    {
        // The key's skirt, then its face set a little higher, lit from above.
        using var skirt = Shapes.RoundRect(4, 8, 88, 84, 18);
        p.Shape(skirt, CapSide, CapSide.Darken(0.25f), 0.3f);
        using var face = Shapes.RoundRect(10, 6, 76, 70, 14);
        p.Shape(face, CapTop, CapTop.Darken(0.08f), 0.6f, outline: false);
        p.Outline(skirt, 4);
    }

    private static void DrawPadButton(Painter p)
    {
        using var rim = Shapes.Circle(48, 50, 42);
        p.Shape(rim, new SKColor(230, 230, 236), new SKColor(160, 160, 176), 0.3f);
        using var face = Shapes.Circle(48, 46, 36);
        p.Shape(face, Colors.White, new SKColor(210, 210, 222), 0.5f, outline: false);
        p.Gloss(38, 30, 16, 8, 0.45f);
        p.Outline(rim, 4);
    }
}
