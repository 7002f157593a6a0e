using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>
/// An orthographic camera over the world (y up). It shows <see cref="OrthographicSize"/>
/// world units above and below its centre at zoom 1, across the 16:9 logical screen. It can
/// follow a target and is kept inside <see cref="Bounds"/>: when the level is smaller than
/// the view the camera zooms in until the view fits, and never zooms out below
/// <see cref="MinZoom"/>. The game's main camera carries the tag "MainCamera".
/// </summary>
public class Camera2D : Component
{
    public const string MainCameraTag = "MainCamera";

    private float _orthographicSize = 5.4f;
    private float _zoom = 1f;
    private float _minZoom = 0.25f;
    private float _maxZoom = 8f;

    /// <summary>
    /// The camera tagged "MainCamera", if one is active. The one found is kept while it stays
    /// active, tagged and alive, so asking every frame does not search the scene every frame.
    /// </summary>
    public static Camera2D? Main
    {
        get
        {
            var found = PerRuntime<MainCameraHolder>.Get(Runtime.Current, static _ => new MainCameraHolder());
            if (found.Camera is { IsDestroyed: false } kept && kept.GameObject is { IsDestroyed: false, ActiveInHierarchy: true, Tag: MainCameraTag })
                return kept;
            return found.Camera = GameObject.FindWithTag(MainCameraTag)?.GetComponent<Camera2D>();
        }
    }

    private sealed class MainCameraHolder
    {
        public Camera2D? Camera;
    }

    /// <summary>The enabled cameras on active objects of <paramref name="runtime"/>, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera2D> AllEnabled(Runtime runtime) => EnabledOf(runtime);

    private static List<Camera2D> EnabledOf(Runtime runtime) => PerRuntime<List<Camera2D>>.Get(runtime, static _ => new List<Camera2D>());

    protected internal override void OnEnable() => EnabledOf(GameObject.Runtime).Add(this);

    protected internal override void OnDisable() => EnabledOf(GameObject.Runtime).Remove(this);

    /// <summary>Half the view height in world units at zoom 1.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"A camera size must be positive, not {value}.");
    }

    /// <summary>1 shows <see cref="OrthographicSize"/>; 2 shows half as much, closer. Kept within [MinZoom, MaxZoom].</summary>
    public float Zoom
    {
        get => _zoom;
        set => _zoom = Math.Clamp(float.IsFinite(value) ? value : 1f, _minZoom, _maxZoom);
    }

    /// <summary>The farthest the camera may zoom out.</summary>
    public float MinZoom
    {
        get => _minZoom;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), $"A minimum zoom must be positive, not {value}.");
            _minZoom = value;
            if (_maxZoom < value) _maxZoom = value;
            Zoom = _zoom;
        }
    }

    public float MaxZoom
    {
        get => _maxZoom;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), $"A maximum zoom must be positive, not {value}.");
            _maxZoom = value;
            if (_minZoom > value) _minZoom = value;
            Zoom = _zoom;
        }
    }

    /// <summary>The colour behind the world.</summary>
    public Color BackgroundColor { get; set; } = new(24, 28, 40);

    /// <summary>Followed every late frame when set.</summary>
    public Transform? Target { get; set; }

    /// <summary>Where the view centre sits relative to the target.</summary>
    public Vector2 TargetOffset { get; set; }

    /// <summary>How fast the view catches up with the target, per second; 0 snaps to it.</summary>
    public float FollowSharpness { get; set; }

    /// <summary>The view never shows anything outside these world bounds.</summary>
    public WorldRect? Bounds { get; set; }

    /// <summary>Half the view height in world units, after zoom and bounds.</summary>
    public float ViewHalfHeight => _orthographicSize / EffectiveZoom;

    public float ViewHalfWidth => ViewHalfHeight * (LogicalScreen.Width / LogicalScreen.Height);

    /// <summary>The world rectangle on screen.</summary>
    public WorldRect ViewRect => WorldRect.FromCenter(Transform.Position, new Vector2(ViewHalfWidth * 2f, ViewHalfHeight * 2f));

    /// <summary>Logical screen pixels per world unit.</summary>
    public float PixelsPerUnit => LogicalScreen.Height / (2f * ViewHalfHeight);

    /// <summary>The zoom used for drawing: <see cref="Zoom"/>, raised if needed so the view fits inside the bounds.</summary>
    public float EffectiveZoom
    {
        get
        {
            float zoom = _zoom;
            if (Bounds is { } b && b.Width > 0f && b.Height > 0f)
            {
                float halfH = _orthographicSize, halfW = halfH * (LogicalScreen.Width / LogicalScreen.Height);
                zoom = MathF.Max(zoom, MathF.Max(2f * halfW / b.Width, 2f * halfH / b.Height));
            }
            return zoom;
        }
    }

    protected internal override void LateUpdate()
    {
        if (Target is { } target && !target.GameObject.IsDestroyed)
        {
            Vector2 desired = target.Position + TargetOffset;
            if (FollowSharpness > 0f)
            {
                float k = 1f - MathF.Exp(-FollowSharpness * GameObject.Runtime.Time.UnscaledDeltaTime);
                Transform.Position = Vector2.Lerp(Transform.Position, desired, k);
            }
            else Transform.Position = desired;
        }
        ClampToBounds();
    }

    /// <summary>Moves the camera the least distance that puts its view inside <see cref="Bounds"/>.</summary>
    public void ClampToBounds()
    {
        if (Bounds is not { } b) return;
        float hw = ViewHalfWidth, hh = ViewHalfHeight;
        Vector2 p = Transform.Position;
        float x = b.Width <= 2f * hw ? b.Center.X : Math.Clamp(p.X, b.Min.X + hw, b.Max.X - hw);
        float y = b.Height <= 2f * hh ? b.Center.Y : Math.Clamp(p.Y, b.Min.Y + hh, b.Max.Y - hh);
        if (x != p.X || y != p.Y) Transform.Position = new Vector2(x, y);
    }

    /// <summary>This frame's view, for drawing and for turning pointer positions into world points.</summary>
    public CameraView View => new(Transform.Position, PixelsPerUnit, BackgroundColor);

    /// <summary>A world point in logical screen pixels (y down).</summary>
    public Vector2 WorldToScreen(Vector2 world) => View.WorldToScreen(world);

    /// <summary>A logical screen point (y down) in world units.</summary>
    public Vector2 ScreenToWorld(Vector2 screen) => View.ScreenToWorld(screen);
}
