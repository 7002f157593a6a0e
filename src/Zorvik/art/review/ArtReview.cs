/*
 * Renders the game's art into PNG sheets for looking over by eye. WriteAll makes the folders, then
 * goes through atlases, skeletons and chapters; a drawing method returns an image for each sheet,
 * and Save encodes it, disposes it and hands back the path. One SkeletonPainter serves the whole
 * run, so a texture is converted for Skia once and released when the run ends. Reach measures a
 * skeleton's bind pose so that ClipSheet can choose a fitting scale.
 */
using SkiaSharp;
using Zorvik.Engine;

namespace Zorvik.Art;

/// <summary>
/// Contact sheets for reviewing the art: every atlas as it is packed and as a labelled grid
/// of its sprites, and every skeleton's clips as rows of frames across each clip.
/// </summary>
public static class ArtReview
{
    /// <summary>
    /// Columns in a clip sheet. It sets the sheet's width and the time step between frames, so both
    /// follow a change here.
    /// </summary>
    private const int FramesPerClip = 8;
    private static readonly SKColor Paper = new(244, 240, 232);
    private static readonly SKColor Label = new(60, 50, 70);

    /// <summary>Writes the sheets of freshly drawn art into <paramref name="folder"/>; returns the files written.</summary>
    public static IReadOnlyList<string> WriteAll(string folder) => WriteAll(folder, GameArt.Load(cacheFolder: null));

    public static IReadOnlyList<string> WriteAll(string folder, GameArt art)
    {
        // The folders must exist before Save runs, since File.Create does not make them. Existing
        // folders are left as they are.
        Directory.CreateDirectory(Path.Combine(folder, "atlases"));
        Directory.CreateDirectory(Path.Combine(folder, "animations"));
        var written = new List<string>();
        using var painter = new SkeletonPainter();
        // Ordinal sorting gives the same order of files on every run and under every culture.
        foreach (var atlas in art.Atlases.Values.OrderBy(a => a.Name, StringComparer.Ordinal))
        {
            written.Add(Save(Path.Combine(folder, "atlases", atlas.Name + ".png"), PackedSheet(atlas, painter)));
            written.Add(Save(Path.Combine(folder, "atlases", atlas.Name + "-sprites.png"), SpriteSheet(atlas, painter)));
        }
        foreach (var (name, data) in art.Skeletons.OrderBy(s => s.Key, StringComparer.Ordinal))
            written.Add(Save(Path.Combine(folder, "animations", name + ".png"), ClipSheet(data, painter)));
        Directory.CreateDirectory(Path.Combine(folder, "chapters"));
        foreach (var chapter in ArtChapters.All)
            written.Add(Save(Path.Combine(folder, "chapters", chapter.Key() + ".png"), ChapterPreview.Draw(art, chapter, painter, PreviewActors(chapter))));
        return written;
    }

    /// <summary>Who stands where in a chapter's still: the hero mid-jump and the chapter's creatures at work.</summary>
    private static IReadOnlyList<(string, string, float, float, float, bool)> PreviewActors(ArtChapter chapter) =>
    [
        ("hero", HeroAnimations.Run, 3.2f, 4f, 0.1f, false),
        ("hero", HeroAnimations.Jump, 7.6f, 5.2f, 0.3f, false),
        ("hero", HeroAnimations.MeleeAttack, 12.5f, 3f, 0.18f, false),
        .. ArtCatalog.PreviewCreatures(chapter),
    ];

    private static SKImage PackedSheet(Atlas atlas, SkeletonPainter painter)
    {
        var t = atlas.Texture;
        using var surface = SKSurface.Create(new SKImageInfo(t.Width, t.Height, SKColorType.Rgba8888, SKAlphaType.Premul))!;
        // Drawn before the texture so that transparent areas show up as a checkerboard.
        Checker(surface.Canvas, t.Width, t.Height);
        surface.Canvas.DrawImage(painter.ImageOf(t), 0, 0);
        return surface.Snapshot();
    }

    private static SKImage SpriteSheet(Atlas atlas, SkeletonPainter painter)
    {
        const int cell = 220, labelHeight = 26, columns = 8;
        var sprites = atlas.Sprites.Values.OrderBy(s => s.Name, StringComparer.Ordinal).ToList();
        // Rounds up to whole rows: 17 sprites give (17 + 7) / 8 = 3. An empty atlas gives 0 rows
        // and a sheet with just the heading.
        int rows = (sprites.Count + columns - 1) / columns;
        int width = columns * cell, height = rows * (cell + labelHeight) + 50;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))!;
        var c = surface.Canvas;
        c.Clear(Paper);
        using var font = Font(22);
        using var small = Font(15);
        using var ink = new SKPaint { IsAntialias = true, Color = Label };
        c.DrawText($"{atlas.Name}: {sprites.Count} sprites, {atlas.Texture.Width}x{atlas.Texture.Height}", 12, 32, SKTextAlign.Left, font, ink);
        // The painter keeps and disposes this image, so it must not be disposed here.
        var image = painter.ImageOf(atlas.Texture);
        for (int i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            float x = i % columns * cell, y = 50 + i / columns * (cell + labelHeight);
            Checker(c, cell - 8, cell - 8, x + 4, y + 4);
            // Shrinks large sprites to 204 pixels on the longer side and leaves smaller ones at
            // their own size: a side of 408 gives 0.5, a side of 100 gives 1.
            float k = Math.Min(1f, (cell - 16f) / Math.Max(s.Region.Width, s.Region.Height));
            float w = s.Region.Width * k, h = s.Region.Height * k;
            var dest = new SKRect(x + (cell - w) / 2, y + (cell - h) / 2, x + (cell + w) / 2, y + (cell + h) / 2);
            c.DrawImage(image, new SKRect(s.Region.Left, s.Region.Top, s.Region.Right, s.Region.Bottom), dest, new SKSamplingOptions(SKFilterMode.Linear), null);
            // The pivot, as a small cross.
            using var pivot = new SKPaint { IsAntialias = true, Color = new SKColor(255, 40, 120), StrokeWidth = 2, Style = SKPaintStyle.Stroke };
            // The pivot is a fraction of the region, counted from its top-left corner with y down,
            // so it scales with the drawn size.
            float px = dest.Left + s.Pivot.X * w, py = dest.Top + s.Pivot.Y * h;
            c.DrawLine(px - 5, py, px + 5, py, pivot);
            c.DrawLine(px, py - 5, px, py + 5, pivot);
            c.DrawText(s.Name, x + cell / 2f, y + cell + 16, SKTextAlign.Center, small, ink);
        }
        return surface.Snapshot();
    }

    private static SKImage ClipSheet(SkeletonData data, SkeletonPainter painter)
    {
        var clips = data.Clips.Values.ToList();
        // Frame size from the bind pose's reach, so big bosses and small bats both fit.
        var (reach, top) = Reach(data);
        // Pixels per world unit. A reach of 2 gives 95; below about 1.36 the scale stops at 140,
        // and above about 6.3 it stops at 30.
        float scale = Math.Clamp(190f / reach, 30f, 140f);
        int frame = 210, labelWidth = 180;
        int width = labelWidth + FramesPerClip * frame, height = clips.Count * frame + 40;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))!;
        var c = surface.Canvas;
        c.Clear(Paper);
        using var font = Font(20);
        using var ink = new SKPaint { IsAntialias = true, Color = Label };
        using var ground = new SKPaint { Color = new SKColor(200, 190, 180), StrokeWidth = 2 };
        c.DrawText($"{data.Name}: {clips.Count} animations, {FramesPerClip} frames each", 10, 28, SKTextAlign.Left, font, ink);
        for (int row = 0; row < clips.Count; row++)
        {
            var clip = clips[row];
            float y0 = 40 + row * frame;
            c.DrawText(clip.Name, 10, y0 + frame / 2f, SKTextAlign.Left, font, ink);
            using (var sub = Font(14)) c.DrawText($"{clip.Duration:0.##} s{(clip.Loop ? ", loops" : "")}", 10, y0 + frame / 2f + 22, SKTextAlign.Left, sub, ink);
            for (int f = 0; f < FramesPerClip; f++)
            {
                // The end of a looping clip is its start again, so its eight frames stop one step
                // short; a clip that ends shows its final pose. For 1 s the last frame is at 0.875
                // s or at 1 s.
                float t = clip.Duration * f / (clip.Loop ? FramesPerClip : FramesPerClip - 1);
                float x0 = labelWidth + f * frame;
                // Lowers the origin by half the figure's height, which centres the figure in its
                // frame: 1 unit at scale 100 puts the feet 50 pixels below the middle.
                float originY = y0 + frame * 0.5f + top * scale * 0.5f;
                c.DrawLine(x0 + 10, originY, x0 + frame - 10, originY, ground);
                painter.Draw(c, data, SkeletonPose.Of(data, clip.Name, t), x0 + frame / 2f, originY, scale);
            }
        }
        return surface.Snapshot();
    }

    /// <summary>How far the bind pose reaches from the origin (for framing), and how high it stands.</summary>
    private static (float Reach, float Top) Reach(SkeletonData data)
    {
        float reach = 0.5f, top = 0f;
        var pose = new SkeletonPose(data.Rig.Count);
        pose.SetToBind(data.Rig);
        var positions = new Microsoft.Xna.Framework.Vector2[data.Rig.Count];
        for (int i = 0; i < data.Rig.Count; i++)
        {
            int parent = data.Rig.ParentOf(i);
            // Relies on parents coming before their children in the rig, as the parent's sum is
            // read here. Offsets are simply added, without the parent's rotation or scale.
            positions[i] = pose.Position[i] + (parent < 0 ? default : positions[parent]);
            var size = pose.Sprite[i]?.WorldSize ?? default;
            // Taking 0.6 of the diagonal, a little over half, covers the sprite around its
            // position. A part without a sprite counts as a point.
            reach = Math.Max(reach, positions[i].Length() + size.Length() * 0.6f);
            top = Math.Max(top, positions[i].Y + size.Y * 0.5f);
        }
        // The extra half leaves room for clips that move beyond the bind pose.
        return (reach * 1.5f, top);
    }

    private static void Checker(SKCanvas c, float width, float height, float x = 0, float y = 0)
    {
        using var light = new SKPaint { Color = new SKColor(236, 232, 240) };
        using var dark = new SKPaint { Color = new SKColor(214, 208, 222) };
        c.DrawRect(x, y, width, height, light);
        const float square = 16;
        c.Save();
        // Squares at the right and bottom edges may stick out of the area, so they are clipped to
        // it.
        c.ClipRect(new SKRect(x, y, x + width, y + height));
        for (float yy = 0; yy < height; yy += square)
        for (float xx = ((int)(yy / square) % 2) * square; xx < width; xx += 2 * square)
            c.DrawRect(x + xx, y + yy, square, square, dark);
        c.Restore();
    }

    private static SKFont Font(float size) => new(SKTypeface.FromFamilyName("DejaVu Sans") ?? SKTypeface.Default, size);

    private static string Save(string path, SKImage image)
    {
        // Takes over the image: it is disposed here even when encoding or writing throws.
        using (image)
        using (var data = image.Encode(SKEncodedImageFormat.Png, 100))
        using (var file = File.Create(path))
            data.SaveTo(file);
        return path;
    }
}
