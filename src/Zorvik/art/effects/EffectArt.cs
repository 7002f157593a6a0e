/*
 * Draws the effect sprites with Skia and gathers them into the one atlas that Build returns. Each
 * Add names a sprite, gives its canvas size in pixels and passes a callback that paints it back to
 * front, so later shapes cover earlier ones. ArtEffects finds its sprites by AtlasName and these
 * same strings, so a name changed here must change there as well. Coordinates are canvas pixels
 * with y growing downwards.
 */
using SkiaSharp;

namespace Zorvik.Art;

/// <summary>
/// Effect sprites for particles and pooled effects: the hit spark, sparks and sparkles, the
/// dust puff, the potion's bubbles and heart, the shield bubble, the chest explosion and its
/// smoke, and firework stars. Drawn at 128 pixels to a unit, mostly white-hot cores with a
/// coloured edge so tinted particles keep their shape.
/// </summary>
public static class EffectArt
{
    public const string AtlasName = "effects";

    public static Atlas Build()
    {
        // The scale turns canvas pixels into world size: the 320-pixel shield bubble is 320 / 128
        // = 2.5 units across, the 64-pixel firework star half a unit.
        var b = new AtlasBuilder(AtlasName, pixelsPerUnit: 128f, inkWidth: 4f);
        b.Add("hit_spark", 160, 160, p =>
        {
            p.Glow(80, 80, 78, new SKColor(255, 240, 170, 200));
            using var burst = Shapes.Star(80, 80, 72, 22, 8, 3);
            p.Shape(burst, Colors.White, new SKColor(255, 220, 90), 0.3f, outline: false);
            using var core = Shapes.Star(80, 80, 36, 14, 4, 2);
            p.Flat(core, Colors.White);
        });
        b.Add("spark", 32, 32, p => { p.Glow(16, 16, 16, new SKColor(255, 255, 255, 230)); using var d = Shapes.Circle(16, 16, 6); p.Flat(d, Colors.White); });
        b.Add("sparkle", 64, 64, p => { p.Glow(32, 32, 28, new SKColor(255, 255, 220, 160)); using var s = Shapes.Star(32, 32, 30, 6, 4, 1); p.Flat(s, Colors.White); });
        b.Add("puff", 96, 96, p =>
        {
            using var cloud = new SKPath();
            // The four overlapping circles span x 10 to 88 and y 14 to 82, which leaves room for
            // the ink inside the 96-pixel canvas.
            foreach (var (x, y, r) in new[] { (48f, 52f, 30f), (30f, 58f, 20f), (66f, 58f, 22f), (48f, 34f, 20f) }) cloud.AddCircle(x, y, r);
            // Simplify merges the circles into one silhouette, so the ink does not trace the arcs
            // where they overlap. It returns null when it fails; the fallback is a copy, so each
            // using disposes its own path.
            using var c = cloud.Simplify() ?? new SKPath(cloud);
            // The ink has to be set before Shape draws with it; a later assignment would not
            // recolour what is already on the canvas.
            p.InkColor = new SKColor(160, 150, 180);
            p.Shape(c, Colors.White, new SKColor(220, 220, 235), 0.3f);
        });
        // Cutting radius 48 out of radius 60 leaves a band 12 pixels wide, with 4 pixels free at
        // each side of the canvas.
        b.Add("ring", 128, 128, p => { using var ring = Shapes.Subtract(Shapes.Circle(64, 64, 60), Shapes.Circle(64, 64, 48)); p.Flat(ring, Colors.White); });
        b.Add("heal_bubble", 48, 48, p => { using var bubble = Shapes.Circle(24, 24, 18); p.InkColor = new SKColor(60, 150, 80); p.Shape(bubble, new SKColor(200, 255, 190, 220), new SKColor(110, 220, 120, 220), 0.3f); p.Gloss(18, 16, 5, 4); });
        b.Add("heal_plus", 64, 64, p => { using var plus = Shapes.Union(Shapes.RoundRect(24, 6, 16, 52, 7), Shapes.RoundRect(6, 24, 52, 16, 7)); p.Shape(plus, new SKColor(140, 255, 130), new SKColor(60, 200, 80)); });
        b.Add("heal_heart", 64, 64, p => { using var heart = Shapes.Heart(32, 32, 50); p.Shape(heart, new SKColor(255, 120, 140), new SKColor(230, 60, 90)); p.Gloss(22, 22, 6, 4); });
        b.Add("shield_bubble", 320, 320, p =>
        {
            using var bubble = Shapes.Circle(160, 160, 150);
            using var paint = new SKPaint { IsAntialias = true };
            // Alpha climbs from 30 at the centre through 60 at 70% of the radius (105 pixels) to
            // 200 at the rim, so whatever stands inside the bubble stays visible.
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(160, 160), 150, [new SKColor(120, 200, 255, 30), new SKColor(120, 200, 255, 60), new SKColor(160, 230, 255, 200)], [0f, 0.7f, 1f], SKShaderTileMode.Clamp);
            p.Canvas.DrawPath(bubble, paint);
            p.Outline(bubble, 6, new SKColor(200, 240, 255, 230));
            p.Gloss(110, 90, 40, 22, 0.6f);
            // The six-pointed star has nearly equal radii, 16 and 14, so it reads as a hexagon. It
            // is drawn 120 pixels above the centre and turned in 60-degree steps, which spaces six
            // of them evenly round the bubble.
            foreach (int i in Enumerable.Range(0, 6))
                p.Turned(160, 160, i * 60, () => { using var hex = Shapes.Star(160, 40, 16, 14, 6, 1); p.Outline(hex, 3, new SKColor(220, 245, 255, 150)); });
        });
        b.Add("explosion", 256, 256, p =>
        {
            p.Glow(128, 128, 126, new SKColor(255, 190, 80, 220));
            using var burst = Shapes.Star(128, 128, 118, 60, 10, 10);
            p.Shape(burst, new SKColor(255, 230, 120), new SKColor(255, 110, 50), 0.3f);
            using var core = Shapes.Star(128, 128, 64, 36, 8, 8);
            p.Flat(core, new SKColor(255, 250, 220));
        });
        b.Add("smoke", 128, 128, p =>
        {
            using var cloud = new SKPath();
            foreach (var (x, y, r) in new[] { (64f, 70f, 40f), (38f, 76f, 28f), (90f, 76f, 30f), (64f, 44f, 28f) }) cloud.AddCircle(x, y, r);
            using var c = cloud.Simplify() ?? new SKPath(cloud);
            p.InkColor = new SKColor(90, 80, 100, 160);
            p.Shape(c, new SKColor(200, 196, 210, 220), new SKColor(150, 144, 166, 220), 0.3f);
        });
        b.Add("firework_star", 64, 64, p => { p.Glow(32, 32, 30, new SKColor(255, 255, 255, 200)); using var s = Shapes.Star(32, 32, 22, 9, 5, 2); p.Flat(s, Colors.White); });
        b.Add("confetti", 32, 48, p => { using var r = Shapes.RoundRect(4, 4, 24, 40, 5); p.Flat(r, Colors.White); });
        b.Add("slash", 256, 128, p =>
        {
            using var arc = new SKPath();
            // Skia measures angles clockwise from the right, so 200 to 340 degrees passes over the
            // top of the circle. The lowest point of the band lies near y 98, which is why a
            // canvas 128 high holds it.
            arc.ArcTo(new SKRect(10, 10, 246, 246), 200, 140, true);
            // The inner arc runs backwards from 340 to 200 degrees; with forceMoveTo false it
            // joins the end of the outer arc, and Close then seals a band 30 pixels thick.
            arc.ArcTo(new SKRect(40, 40, 216, 216), 340, -140, false);
            arc.Close();
            // Both end colours have zero alpha, so the slash fades out at its left and right tips.
            p.Gradient(arc, new SKPoint(10, 64), new SKPoint(246, 64), new SKColor(255, 255, 255, 0), Colors.White, new SKColor(200, 230, 255, 0));
        });
        return b.Build();
    }
}
