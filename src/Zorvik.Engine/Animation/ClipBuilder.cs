using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>
/// Writes a clip in code, one part and property at a time:
/// <c>new ClipBuilder("Run", 0.5f, loop: true).Rotate("legFront", (0, 30), (0.25f, -30), (0.5f, 30))</c>.
/// Keys are (time, value) with the builder's ease between them unless a key says otherwise.
/// </summary>
public sealed class ClipBuilder(string name, float duration, bool loop, Ease ease = Ease.InOutSine)
{
    private readonly Dictionary<string, PartTimeline> _timelines = new(StringComparer.Ordinal);
    private readonly List<ClipEvent> _events = new();

    public string Name { get; } = name;
    public float Duration { get; } = duration;
    public bool Loop { get; } = loop;
    public Ease Ease { get; set; } = ease;

    private PartTimeline Part(string part)
    {
        if (!_timelines.TryGetValue(part, out var t)) _timelines[part] = t = new PartTimeline(part);
        return t;
    }

    /// <summary>Offsets from the bind position, in world units of the parent part.</summary>
    public ClipBuilder Move(string part, params (float Time, float X, float Y)[] keys)
    {
        Part(part).Position.AddRange(keys.Select(k => new Keyframe<Vector2>(k.Time, new Vector2(k.X, k.Y), Ease)));
        return this;
    }

    /// <summary>Degrees added to the bind rotation, counter-clockwise.</summary>
    public ClipBuilder Rotate(string part, params (float Time, float Degrees)[] keys)
    {
        Part(part).Rotation.AddRange(keys.Select(k => new Keyframe<float>(k.Time, k.Degrees, Ease)));
        return this;
    }

    /// <summary>Factors of the bind scale.</summary>
    public ClipBuilder Scale(string part, params (float Time, float X, float Y)[] keys)
    {
        Part(part).Scale.AddRange(keys.Select(k => new Keyframe<Vector2>(k.Time, new Vector2(k.X, k.Y), Ease)));
        return this;
    }

    public ClipBuilder Tint(string part, params (float Time, Color Color)[] keys)
    {
        Part(part).Color.AddRange(keys.Select(k => new Keyframe<Color>(k.Time, k.Color, Ease)));
        return this;
    }

    /// <summary>Fades a part: opacity keys over a white tint.</summary>
    public ClipBuilder Fade(string part, params (float Time, float Alpha)[] keys) =>
        Tint(part, keys.Select(k => (k.Time, Color.White.WithAlpha(k.Alpha))).ToArray());

    public ClipBuilder Swap(string part, params (float Time, Sprite? Sprite)[] keys)
    {
        Part(part).Sprite.AddRange(keys.Select(k => new Keyframe<Sprite?>(k.Time, k.Sprite, Ease)));
        return this;
    }

    /// <summary>Adds keys with their own eases (a snap, a bounce).</summary>
    public ClipBuilder RotateEased(string part, params (float Time, float Degrees, Ease Ease)[] keys)
    {
        Part(part).Rotation.AddRange(keys.Select(k => new Keyframe<float>(k.Time, k.Degrees, k.Ease)));
        return this;
    }

    public ClipBuilder MoveEased(string part, params (float Time, float X, float Y, Ease Ease)[] keys)
    {
        Part(part).Position.AddRange(keys.Select(k => new Keyframe<Vector2>(k.Time, new Vector2(k.X, k.Y), k.Ease)));
        return this;
    }

    public ClipBuilder ScaleEased(string part, params (float Time, float X, float Y, Ease Ease)[] keys)
    {
        Part(part).Scale.AddRange(keys.Select(k => new Keyframe<Vector2>(k.Time, new Vector2(k.X, k.Y), k.Ease)));
        return this;
    }

    public ClipBuilder Event(float time, string eventName)
    {
        _events.Add(new ClipEvent(time, eventName));
        return this;
    }

    public SkeletonClip Build() => new(Name, Duration, Loop, _timelines.Values, _events);
}
