using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Matrix = System.Numerics.Matrix3x2;

/// <summary>
/// The hero drawn large on a popup: one image per part of the hero's rig, laid flat under this
/// element in the rig's draw order and posed every frame from one of its clips (the idle by
/// default), on real time so it breathes over a paused game too. The rig's feet stand at
/// <see cref="Feet"/> (a fraction of the element), <see cref="PixelsPerUnit"/> screen pixels to a unit.
/// </summary>
public sealed class HeroPortrait : Component
{
    public SkeletonData? Data;

    /// <summary>The clip it poses from, looked up as it wakes.</summary>
    public string Clip = Zorvik.Art.HeroAnimations.Idle;
    public float PixelsPerUnit = 200f;
    public Vector2 Feet = new(0.5f, 0f);

    private readonly List<(int Part, RectTransform Rect, Image Image)> _parts = new();
    private SkeletonPose? _pose;
    private SkeletonClip? _clip;
    private Matrix[] _world = [];

    protected override void Awake()
    {
        if (Data is null) return;
        var rig = Data.Rig;
        _clip = Data.Request(Clip, this, "Awake"); // without it the hero stands in its bind pose
        _pose = new SkeletonPose(rig.Count);
        _world = new Matrix[rig.Count];
        foreach (int i in Enumerable.Range(0, rig.Count).OrderBy(i => rig.Parts[i].DrawOrder))
        {
            var part = rig.Parts[i];
            var rect = RectTransform.Create(part.Name, Transform);
            rect.AnchorMin = rect.AnchorMax = Feet;
            var image = rect.GameObject.AddComponent<Image>(img => img.PreserveAspect = false);
            _parts.Add((i, rect, image));
        }
        Pose(0f);
    }

    protected override void Update() => Pose(Time.RealTimeSinceStart);

    private void Pose(float time)
    {
        if (Data is null || _pose is null) return;
        var rig = Data.Rig;
        _pose.SetToBind(rig);
        if (_clip is { } clip) clip.Apply(_pose, rig, clip.Loop ? time % clip.Duration : Math.Min(time, clip.Duration));
        for (int i = 0; i < rig.Count; i++)
        {
            var local = Matrix.CreateScale(_pose.Scale[i].X, _pose.Scale[i].Y)
                * Matrix.CreateRotation(MathHelper.ToRadians(_pose.Rotation[i]))
                * Matrix.CreateTranslation(_pose.Position[i].X, _pose.Position[i].Y);
            int parent = rig.ParentOf(i);
            _world[i] = parent < 0 ? local : local * _world[parent];
        }
        foreach (var (i, rect, image) in _parts)
        {
            var sprite = _pose.Sprite[i];
            image.Enabled = sprite is not null && _pose.Color[i].A > 0;
            if (sprite is null) continue;
            image.Sprite = sprite;
            image.Color = _pose.Color[i];
            // The sprite's pivot counts from its top; the element's from its bottom.
            rect.Pivot = new Vector2(sprite.Pivot.X, 1f - sprite.Pivot.Y);
            rect.SizeDelta = sprite.WorldSize * PixelsPerUnit;
            var m = _world[i];
            float scaleX = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
            float scaleY = scaleX > 0f ? (m.M11 * m.M22 - m.M12 * m.M21) / scaleX : 0f;
            rect.AnchoredPosition = new Vector2(m.M31, m.M32) * PixelsPerUnit;
            rect.Transform.LocalRotation = MathHelper.ToDegrees(MathF.Atan2(m.M12, m.M11));
            rect.Transform.LocalScale = new Vector2(scaleX, scaleY);
        }
    }
}
