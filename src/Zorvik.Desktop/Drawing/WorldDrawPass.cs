/*
 * Paints one frame of the world onto an IDrawSink. Draw removes any clip, clears to the camera's
 * background, then hands each renderer, in list order, to the method for its type. Those methods
 * turn world positions into window pixels through one WorldToWindow built for the frame, and send
 * the sink premultiplied quads; text goes to the ITextPainter instead. Sliced sprites and lines
 * reuse the lists _cells and _offsets, so one instance must not run two draws at the same time.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Desktop.Drawing;

/// <summary>
/// Draws the world through a camera: the camera's background, then every live renderer in
/// sorting order (sprites in all draw modes, lines, particles, text). Reads the scene, never
/// changes it. Sprites wholly off screen are skipped; text needs a painter to be drawn. The
/// background is a clear, and each sprite covers only the visible pixels of its region (drawn
/// without blending where they are all opaque): the GPU fills as few pixels as the picture needs.
/// </summary>
public sealed class WorldDrawPass
{
    /// <summary>
    /// Scratch list for one sliced sprite, cleared before each cut, so its content means nothing
    /// after DrawSprite returns.
    /// </summary>
    private readonly List<SliceCell> _cells = new();
    /// <summary>
    /// Scratch list for one line: entry i is the offset from point i to the line's edge, so indexes
    /// must match WorldPoint.
    /// </summary>
    private readonly List<Vector2> _offsets = new();
    private readonly RegionCoverage _coverage;

    public WorldDrawPass(RegionCoverage? coverage = null) => _coverage = coverage ?? new RegionCoverage();

    /// <summary>
    /// Nothing is sorted here: later entries paint over earlier ones, so the caller must pass the
    /// list already in drawing order.
    /// </summary>
    public void Draw(IReadOnlyList<Renderer> renderers, CameraView view, ScreenFit fit, IDrawSink sink, ITextPainter? text = null)
    {
        sink.SetClip(null);
        var area = fit.ScreenArea;
        // Alpha is forced to 255 after premultiplying, so a half-transparent background comes out
        // darker, not see-through.
        sink.Clear(Premultiply.Of(view.Background) with { A = 255 });

        var map = new WorldToWindow(view, fit);
        foreach (var r in renderers)
        {
            switch (r)
            {
                case SpriteRenderer s: DrawSprite(s, map, area, sink); break;
                case LineRenderer l: DrawLine(l, map, sink); break;
                case ParticleEffect p: DrawParticles(p, map, sink); break;
                case TextRenderer t when text is not null: DrawText(t, map, text); break;
            }
        }
    }

    /// <summary>World units to window pixels for one frame.</summary>
    private readonly struct WorldToWindow(CameraView view, ScreenFit fit)
    {
        /// <summary>
        /// Window pixels per world unit: a scale of 1.5 and 100 pixels per unit give 150.
        /// </summary>
        private readonly float _k = fit.Scale * view.PixelsPerUnit;
        private readonly Vector2 _origin = fit.ToDevice(LogicalScreen.Center);

        public float PixelsPerUnit => _k;

        /// <summary>
        /// Y is subtracted because world y points up and window y down. With the camera at (0, 0),
        /// an origin of (640, 360) and 100 pixels per unit, world (1, 2) lands at (740, 160).
        /// </summary>
        public Vector2 Map(Vector2 world) => new(_origin.X + (world.X - view.Center.X) * _k, _origin.Y - (world.Y - view.Center.Y) * _k);
    }

    private void DrawSprite(SpriteRenderer s, WorldToWindow map, Rectangle area, IDrawSink sink)
    {
        var sprite = s.Sprite;
        if (sprite is null || s.Color.A == 0) return;
        var local = s.LocalRect;
        if (local.Width <= 0f || local.Height <= 0f) return;

        // The object's transform as an affine map, so each corner costs two multiplies.
        var t = s.Transform;
        // Three transformed points are enough: where the local origin lands, and how far one unit
        // along x and along y moves from it.
        Vector2 origin = t.TransformPoint(Vector2.Zero);
        Vector2 ax = t.TransformPoint(Vector2.UnitX) - origin, ay = t.TransformPoint(Vector2.UnitY) - origin;
        // A flip mirrors around the local origin, not the rectangle's centre: a sprite spanning x
        // from -1 to 3 spans -3 to 1 when flipped.
        float fx = s.FlipX ? -1f : 1f, fy = s.FlipY ? -1f : 1f;
        Vector2 ToWindow(float x, float y) => map.Map(origin + ax * (x * fx) + ay * (y * fy));

        // Skip what lies wholly outside the screen.
        Vector2 c0 = ToWindow(local.Min.X, local.Min.Y), c1 = ToWindow(local.Max.X, local.Min.Y), c2 = ToWindow(local.Max.X, local.Max.Y), c3 = ToWindow(local.Min.X, local.Max.Y);
        // Rotation and flips can make any corner the outermost, so all four go into the bounds.
        // The box may be larger than a rotated sprite, which at worst draws one that is not seen.
        Vector2 lo = Vector2.Min(Vector2.Min(c0, c1), Vector2.Min(c2, c3)), hi = Vector2.Max(Vector2.Max(c0, c1), Vector2.Max(c2, c3));
        if (hi.X < area.Left || lo.X > area.Right || hi.Y < area.Top || lo.Y > area.Bottom) return;

        Color color = Premultiply.Of(s.Color);
        var texture = sprite.Texture;
        var coverage = _coverage.Of(texture, sprite.Region);
        if (coverage.Visible.IsEmpty) return;
        // Blending can be left out only when both the region and the tint are fully opaque; a tint
        // alpha of 254 already needs it.
        bool opaque = coverage.Opaque && color.A == 255;
        var visible = new RectangleF(coverage.Visible.X, coverage.Visible.Y, coverage.Visible.Width, coverage.Visible.Height);
        var uvScale = new Vector2(1f / texture.Width, 1f / texture.Height);
        if (s.DrawMode == SpriteDrawMode.Simple)
        {
            var reg = sprite.Region;
            EmitCell(new RectangleF(0, 0, local.Width, local.Height), new RectangleF(reg.X, reg.Y, reg.Width, reg.Height));
            return;
        }
        // The list still holds the previous sliced sprite's cells, which would be drawn again here
        // if they stayed.
        _cells.Clear();
        SliceLayout.Cut(sprite, s.DrawMode, local.Size, 1f / sprite.PixelsPerUnit, _cells);
        foreach (var cell in _cells) EmitCell(cell.Dest, cell.Source);

        // Cells count down from the top-left of the local rectangle; local space has y up. Each
        // is cut down to the visible part of its source, the destination cut in proportion.
        void EmitCell(RectangleF d, RectangleF src)
        {
            if (coverage.Pieces is { } pieces)
            {
                foreach (var piece in pieces)
                {
                    // Trim changes the rectangles it is given, so each piece starts from fresh
                    // copies of the whole cell.
                    RectangleF pd = d, ps = src;
                    var part = new RectangleF(piece.Source.X, piece.Source.Y, piece.Source.Width, piece.Source.Height);
                    if (RegionCoverage.Trim(ref ps, ref pd, part)) EmitPiece(pd, ps, piece.Opaque && color.A == 255);
                }
                return;
            }
            if (RegionCoverage.Trim(ref src, ref d, visible)) EmitPiece(d, src, opaque);
        }

        void EmitPiece(RectangleF d, RectangleF src, bool opaque)
        {
            // Cell distances run down from the top edge: in a rectangle with y from -1 to 1, a
            // cell from 0 to 0.5 has its top at 1 and its bottom at 0.5.
            float l = local.Min.X + d.Left, r = local.Min.X + d.Right, top = local.Max.Y - d.Top, bottom = local.Max.Y - d.Bottom;
            var a = new DrawVertex(ToWindow(l, top), new Vector2(src.Left, src.Top) * uvScale, color);
            var b = new DrawVertex(ToWindow(r, top), new Vector2(src.Right, src.Top) * uvScale, color);
            var c = new DrawVertex(ToWindow(r, bottom), new Vector2(src.Right, src.Bottom) * uvScale, color);
            var e = new DrawVertex(ToWindow(l, bottom), new Vector2(src.Left, src.Bottom) * uvScale, color);
            if (opaque) sink.OpaqueQuad(texture, a, b, c, e);
            else sink.Quad(texture, a, b, c, e);
        }
    }

    private void DrawLine(LineRenderer line, WorldToWindow map, IDrawSink sink)
    {
        int n = line.PositionCount;
        if (n < 2 || line.Width <= 0f || line.Color.A == 0) return;
        Color color = Premultiply.Of(line.Color);
        float half = line.Width / 2f;
        // Two points have just one segment, and closing the loop would draw it twice.
        bool loop = line.Loop && n > 2;

        // Each point is pushed out along the mitre of its two segments, so joints close.
        _offsets.Clear();
        for (int i = 0; i < n; i++)
        {
            Vector2 p = line.WorldPoint(i);
            Vector2? prev = i > 0 ? line.WorldPoint(i - 1) : loop ? line.WorldPoint(n - 1) : null;
            Vector2? next = i < n - 1 ? line.WorldPoint(i + 1) : loop ? line.WorldPoint(0) : null;
            Vector2 nPrev = prev is { } a ? Normal(p - a) : Vector2.Zero, nNext = next is { } b ? Normal(b - p) : Vector2.Zero;
            Vector2 miter = nPrev + nNext;
            // The normals cancel out when the line turns straight back, and one of them then
            // stands in, as normalizing a zero vector gives no direction.
            if (miter.LengthSquared() < 1e-8f) miter = nPrev == Vector2.Zero ? nNext : nPrev;
            else miter.Normalize();
            Vector2 reference = nPrev == Vector2.Zero ? nNext : nPrev;
            float dot = Vector2.Dot(miter, reference);
            // Dividing by the cosine of half the turn keeps the width even through a joint: at a
            // right angle dot is about 0.707, so a half width of 1 becomes 1.41. Towards a full
            // reversal the quotient would grow without bound, hence the cap.
            float length = dot > 0.25f ? half / dot : half * 4f; // very sharp turns are capped
            _offsets.Add(miter * length);
        }

        var white = PixelTexture.White;
        // A loop has one more segment, from the last point to the first, which the modulo below
        // wraps to.
        int segments = loop ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            int j = (i + 1) % n;
            Vector2 p = line.WorldPoint(i), q = line.WorldPoint(j);
            sink.Quad(white,
                new DrawVertex(map.Map(p + _offsets[i]), Vector2.Zero, color),
                new DrawVertex(map.Map(q + _offsets[j]), Vector2.UnitX, color),
                new DrawVertex(map.Map(q - _offsets[j]), Vector2.One, color),
                new DrawVertex(map.Map(p - _offsets[i]), Vector2.UnitY, color));
        }
    }

    /// <summary>
    /// The unit normal to the left of d, so (1, 0) gives (0, 1). Points that coincide give zero,
    /// which DrawLine takes as no segment on that side.
    /// </summary>
    private static Vector2 Normal(Vector2 d)
    {
        if (d.LengthSquared() < 1e-12f) return Vector2.Zero;
        d.Normalize();
        return new Vector2(-d.Y, d.X);
    }

    private static void DrawText(TextRenderer t, WorldToWindow map, ITextPainter painter)
    {
        if (string.IsNullOrEmpty(t.Value) || t.Color.A == 0) return;
        // Text is measured and drawn at this same whole pixel size, so the alignment fits what
        // appears. Text that rounds to under one pixel is left out.
        int px = (int)MathF.Round(t.WorldLineHeight * map.PixelsPerUnit);
        if (px < 1) return;
        Vector2 size = TextMeasure.Current.Measure(t.Value, px, t.Bold);
        Vector2 anchor = map.Map(t.Transform.Position);
        // The share is the part of the width left of the anchor: at 0.5, text 80 pixels wide
        // starts 40 pixels before it.
        float x = anchor.X - size.X * UiDrawPass.HorizontalShare(t.Alignment);
        float y = anchor.Y - size.Y * UiDrawPass.VerticalShare(t.Alignment);
        var at = new Vector2(MathF.Round(x), MathF.Round(y));

        // The outline takes on the text's own alpha so both fade together, and it is drawn first
        // so the letters lie on top.
        float opacity = t.Color.A / 255f;
        if (t.OutlineWidth > 0f && t.OutlineColor.A > 0)
            UiDrawPass.DrawOutline(painter, t.Value, at, px, t.Bold, MathF.Max(1f, MathF.Round(t.OutlineWidth * px)), Premultiply.Of(t.OutlineColor, opacity));
        painter.DrawLine(t.Value, at, px, t.Bold, Premultiply.Of(t.Color), default);
    }

    private static void DrawParticles(ParticleEffect effect, WorldToWindow map, IDrawSink sink)
    {
        var sprite = effect.Sprite ?? Sprite.WhitePixel;
        var texture = sprite.Texture;
        var reg = sprite.Region;
        // Texture coordinates are worked out once, as all particles of an effect share one sprite.
        var uv0 = new Vector2(reg.Left / (float)texture.Width, reg.Top / (float)texture.Height);
        var uv1 = new Vector2(reg.Right / (float)texture.Width, reg.Bottom / (float)texture.Height);
        foreach (ref readonly var p in effect.Particles)
        {
            Color color = Premultiply.Of(effect.ColorOf(p));
            if (color.A == 0) continue;
            // Half the side of a square centred on the particle: size 0.5 at 100 pixels per unit
            // gives 25. The quad stays upright and square whatever the region's shape.
            float h = effect.SizeOf(p) * map.PixelsPerUnit / 2f;
            if (h <= 0f) continue;
            Vector2 c = map.Map(p.Position);
            sink.Quad(texture,
                new DrawVertex(c + new Vector2(-h, -h), uv0, color),
                new DrawVertex(c + new Vector2(h, -h), new Vector2(uv1.X, uv0.Y), color),
                new DrawVertex(c + new Vector2(h, h), uv1, color),
                new DrawVertex(c + new Vector2(-h, h), new Vector2(uv0.X, uv1.Y), color));
        }
    }
}
