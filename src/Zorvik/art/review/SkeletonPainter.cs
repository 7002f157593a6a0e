using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;
using Zorvik.Engine;

namespace Zorvik.Art;

/// <summary>
/// Draws a posed skeleton with Skia, outside the game's window: for contact sheets and for
/// pictures that show a creature in a pose (portraits, previews).
/// </summary>
public sealed class SkeletonPainter : IDisposable
{
    private readonly Dictionary<PixelTexture, SKImage> _images = new(ReferenceEqualityComparer.Instance);

    /// <summary>Draws <paramref name="pose"/> with the rig's origin at (x, y) on the canvas, <paramref name="pixelsPerUnit"/> to a world unit.</summary>
    public void Draw(SKCanvas canvas, SkeletonData data, SkeletonPose pose, float x, float y, float pixelsPerUnit, bool flipX = false)
    {
        var rig = data.Rig;
        var world = new Matrix3x2[rig.Count];
        for (int i = 0; i < rig.Count; i++)
        {
            var local = Matrix3x2.CreateScale(pose.Scale[i].X, pose.Scale[i].Y)
                * Matrix3x2.CreateRotation(pose.Rotation[i] * MathF.PI / 180f)
                * Matrix3x2.CreateTranslation(pose.Position[i].X, pose.Position[i].Y);
            int parent = rig.ParentOf(i);
            world[i] = parent < 0 ? local : local * world[parent];
        }
        // World units (y up) to canvas pixels (y down).
        var toCanvas = Matrix3x2.CreateScale(flipX ? -pixelsPerUnit : pixelsPerUnit, -pixelsPerUnit) * Matrix3x2.CreateTranslation(x, y);

        foreach (int i in Enumerable.Range(0, rig.Count).OrderBy(i => rig.Parts[i].DrawOrder))
        {
            var sprite = pose.Sprite[i];
            var color = pose.Color[i];
            if (sprite is null || color.A == 0) continue;
            var image = ImageOf(sprite.Texture);
            var r = sprite.Region;
            // Sprite pixels (y down from the region's top-left) to the part's units (y up from the pivot).
            var fromSprite = Matrix3x2.CreateTranslation(-sprite.Pivot.X * r.Width, -sprite.Pivot.Y * r.Height)
                * Matrix3x2.CreateScale(1f / sprite.PixelsPerUnit, -1f / sprite.PixelsPerUnit);
            var m = fromSprite * world[i] * toCanvas;
            canvas.Save();
            canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
            using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, color.A) };
            if (color.R != 255 || color.G != 255 || color.B != 255)
                paint.ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(color.R, color.G, color.B), SKBlendMode.Modulate);
            canvas.DrawImage(image, new SKRect(r.Left, r.Top, r.Right, r.Bottom), new SKRect(0, 0, r.Width, r.Height), new SKSamplingOptions(SKFilterMode.Linear), paint);
            canvas.Restore();
        }
    }

    /// <summary>The texture as a Skia image (made once per texture).</summary>
    public SKImage ImageOf(PixelTexture texture)
    {
        if (_images.TryGetValue(texture, out var image)) return image;
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(texture.Rgba, GCHandleType.Pinned);
        try
        {
            image = SKImage.FromPixelCopy(info, handle.AddrOfPinnedObject(), info.RowBytes)
                ?? throw new InvalidOperationException($"Skia could not read the texture \"{texture.Name}\".");
        }
        finally
        {
            handle.Free();
        }
        _images[texture] = image;
        return image;
    }

    public void Dispose()
    {
        foreach (var image in _images.Values) image.Dispose();
        _images.Clear();
    }
}
