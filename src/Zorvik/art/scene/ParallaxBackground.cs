using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Art;

/// <summary>
/// A chapter's backdrop behind the level: the sky filling the view, a sun, drifting clouds,
/// and the far, mid and near layers repeating side by side, each scrolling at its own share
/// of the camera's movement and standing on the bottom of the view, so the picture is always
/// full whatever the level's size. The sky is drawn only down to a little below the lowest
/// skyline of the layers in front (their solid bottoms hide the rest), so the frame fills no
/// pixel twice there.
/// </summary>
public sealed class ParallaxBackground : Component
{
    private const float CloudDrift = 0.25f;

    /// <summary>The chapter's backdrop atlas (see <see cref="BackdropArt"/>).</summary>
    public Atlas? Backdrop;

    /// <summary>The camera followed; the main camera when not set.</summary>
    public Camera2D? Camera;

    public string SortingLayerName = "Background";

    /// <summary>How high above the view's bottom each layer stands, in units, far to near.</summary>
    public float[] Lifts = [3.0f, 1.8f, 0.6f];

    /// <summary>Each layer's size against the art's own, far to near.</summary>
    public float[] Scales = [1f, 1.1f, 1.2f];

    /// <summary>Texel rows of a layer's bottom that are opaque right across, worked out once per picture.</summary>
    private static readonly ConditionalWeakTable<Sprite, StrongBox<int>> SolidRows = new();

    /// <summary>Rows kept on each side of the line where the layers start to hide the sky: the filter's fringe.</summary>
    private const int FringeRows = 2;

    private SpriteRenderer? _sky, _sun, _fill;
    private Sprite? _wholeSky;
    private int _skyRowsShown = -1;
    private readonly List<(SpriteRenderer Renderer, float Parallax, float Lift, float Width)> _layers = new();
    private readonly List<(SpriteRenderer Renderer, float Height, float Speed, float Offset)> _clouds = new();
    private float _clock;

    protected override void Start()
    {
        if (Backdrop is null) return;
        _wholeSky = Backdrop["sky"];
        _sky = Part("Sky", _wholeSky, -100);
        _sun = Part("Sun", Backdrop["sun"], -90);
        _sun.Transform.LocalScale = new Vector2(1.3f, 1.3f);
        _clouds.Add((Part("Cloud A", Backdrop["cloud_0"], -85), 0.32f, 1f, 0f));
        _clouds.Add((Part("Cloud B", Backdrop["cloud_1"], -84), 0.18f, 0.6f, 0.55f));
        _clouds.Add((Part("Cloud C", Backdrop["cloud_0"], -83), 0.4f, 0.8f, 0.8f));
        for (int i = 0; i < BackdropArt.Layers.Count; i++)
        {
            var (name, parallax) = BackdropArt.Layers[i];
            var r = Part(name, Backdrop[name], -70 + i * 5);
            r.DrawMode = SpriteDrawMode.Tiled;
            float scale = Scales[Math.Min(i, Scales.Length - 1)];
            r.Transform.LocalScale = new Vector2(scale, scale);
            _layers.Add((r, parallax, Lifts[Math.Min(i, Lifts.Length - 1)], r.Sprite!.WorldSize.X * scale));
        }
        if (Backdrop.TryGet("near_fill", out var fill))
        {
            _fill = Part("Near fill", fill, -70 + BackdropArt.Layers.Count * 5);
            _fill.Sprite = fill with { Pivot = new Vector2(0.5f, 1f) };
        }
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        var camera = Camera ?? Camera2D.Main;
        if (camera is null || _sky is null || _sun is null) return;
        _clock += GameObject.Runtime.Time.DeltaTime;
        var view = camera.ViewRect;
        Vector2 centre = view.Center;
        float w = view.Width, h = view.Height;

        var skySize = _wholeSky!.WorldSize;
        var skyScale = new Vector2((w + 1f) / skySize.X, (h + 1f) / skySize.Y);
        _sky.Transform.LocalScale = skyScale;
        float skyTop = centre.Y + (h + 1f) / 2f;
        _sky.Transform.Position = new Vector2(centre.X, skyTop);
        ShowSkyDownTo(SkylineFloor(view.Min.Y), skyTop, skyScale.Y);
        _sun.Transform.Position = centre + new Vector2(w * 0.28f, h * 0.26f);

        foreach (var (cloud, height, speed, offset) in _clouds)
        {
            float span = w + cloud.Sprite!.WorldSize.X * 2f;
            float x = Wrap(offset * span + _clock * CloudDrift * speed - centre.X * 0.05f, span);
            cloud.Transform.Position = new Vector2(view.Min.X - cloud.Sprite.WorldSize.X + x, view.Max.Y - h * height);
        }

        foreach (var (layer, parallax, lift, width) in _layers)
        {
            // The picture's repeat starts where the camera's share of movement puts it.
            float origin = centre.X * (1f - parallax);
            float total = w + 2f * width;
            float left = origin + width * MathF.Floor((view.Min.X - width - origin) / width);
            float scale = layer.Transform.LocalScale.X;
            layer.Size = new Vector2(total / scale, layer.Sprite!.WorldSize.Y);
            layer.Transform.Position = new Vector2(left + total / 2f, view.Min.Y + lift);
        }

        // Below the near layer its bottom colour runs on, so a deep pit never shows the sky.
        if (_fill is not null && _layers.Count > 0 && _layers[^1].Lift > 0f)
        {
            var size = _fill.Sprite!.WorldSize;
            _fill.Transform.Position = new Vector2(centre.X, view.Min.Y - 0.5f);
            _fill.Transform.LocalScale = new Vector2((w + 1f) / size.X, (_layers[^1].Lift + 0.6f) / size.Y);
        }
    }

    /// <summary>The highest line below which some layer in front covers the whole width; the view's bottom when none does.</summary>
    private float SkylineFloor(float viewBottom)
    {
        float floor = viewBottom;
        foreach (var (layer, _, lift, _) in _layers)
        {
            var sprite = layer.Sprite!;
            int solid = SolidRows.GetValue(sprite, static s => new StrongBox<int>(OpaqueRowsAtBottom(s))).Value - FringeRows;
            if (solid > 0) floor = MathF.Max(floor, viewBottom + lift + solid * layer.Transform.LocalScale.Y / sprite.PixelsPerUnit);
        }
        return floor;
    }

    /// <summary>
    /// Cuts the sky to its rows above <paramref name="floor"/> (its top stays where it was, each
    /// row where it was), so what shows of it is the same picture and nothing under the hills is
    /// filled. A new cut is made only when the view's size moves the line.
    /// </summary>
    private void ShowSkyDownTo(float floor, float top, float worldScaleY)
    {
        var whole = _wholeSky!;
        float rowHeight = worldScaleY / whole.PixelsPerUnit;
        int rows = Math.Clamp((int)MathF.Ceiling((top - floor) / rowHeight) + FringeRows, 1, whole.Region.Height);
        if (rows == _skyRowsShown) return;
        _skyRowsShown = rows;
        _sky!.Sprite = whole with { Region = whole.Region with { Height = rows }, Pivot = new Vector2(0.5f, 0f) };
    }

    /// <summary>How many rows at the bottom of the sprite's region are opaque in every texel.</summary>
    private static int OpaqueRowsAtBottom(Sprite sprite)
    {
        var r = sprite.Region;
        byte[] rgba = sprite.Texture.Rgba;
        int stride = sprite.Texture.Width * 4;
        for (int row = 0; row < r.Height; row++)
        {
            int y = r.Bottom - 1 - row;
            for (int x = r.X; x < r.Right; x++)
                if (rgba[y * stride + x * 4 + 3] != 255) return row;
        }
        return r.Height;
    }

    private static float Wrap(float x, float span) => ((x % span) + span) % span;

    private SpriteRenderer Part(string name, Sprite sprite, int order)
    {
        var go = new GameObject(GameObject.Runtime, name);
        go.Transform.SetParent(Transform, worldPositionStays: false);
        return go.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.SortingLayerName = SortingLayerName;
            r.SortingOrder = order;
        });
    }
}
