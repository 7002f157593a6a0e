using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>
/// The keys of one part in one clip. Positions are offsets from the bind position, rotations
/// degrees added to the bind rotation, scales factors of the bind scale; colours replace the
/// bind tint (so a part hidden in its bind pose can be faded in); a sprite key swaps the part's picture. A property without keys is left to
/// the tracks below (or the bind pose).
/// </summary>
public sealed class PartTimeline(string part)
{
    public string Part { get; } = part;
    public List<Keyframe<Vector2>> Position { get; } = new();
    public List<Keyframe<float>> Rotation { get; } = new();
    public List<Keyframe<Vector2>> Scale { get; } = new();
    public List<Keyframe<Color>> Color { get; } = new();
    public List<Keyframe<Sprite?>> Sprite { get; } = new();

    internal int PartIndex = -1;

    internal void Sort()
    {
        Position.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        Rotation.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        Scale.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        Color.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        Sprite.Sort(static (a, b) => a.Time.CompareTo(b.Time));
    }
}

/// <summary>A named moment of a clip (the live frames of an attack, a footstep).</summary>
public readonly record struct ClipEvent(float Time, string Name);

/// <summary>
/// A named animation: keyed part timelines over <see cref="Duration"/> seconds, events at
/// given times, and whether it loops when nobody says otherwise.
/// </summary>
public sealed class SkeletonClip
{
    public SkeletonClip(string name, float duration, bool loop, IEnumerable<PartTimeline> timelines, IEnumerable<ClipEvent>? events = null)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A clip needs a name.", nameof(name));
        if (!(duration > 0f) || !float.IsFinite(duration)) throw new ArgumentOutOfRangeException(nameof(duration), $"The clip \"{name}\" needs a positive length, not {duration}.");
        Name = name;
        Duration = duration;
        Loop = loop;
        Timelines = timelines.ToArray();
        foreach (var t in Timelines) t.Sort();
        // A looping clip's event at its very end is the next pass's start.
        Events = (events ?? []).Select(e => e with { Time = Math.Clamp(loop && e.Time >= duration ? 0f : e.Time, 0f, duration) })
            .OrderBy(e => e.Time).ToArray();
    }

    public string Name { get; }
    public float Duration { get; }
    public bool Loop { get; }
    public IReadOnlyList<PartTimeline> Timelines { get; }
    public IReadOnlyList<ClipEvent> Events { get; }

    /// <summary>Writes this clip's values at <paramref name="time"/> over <paramref name="pose"/>; untouched properties stay.</summary>
    public void Apply(SkeletonPose pose, SkeletonRig rig, float time)
    {
        var timelines = Timelines;
        for (int k = 0; k < timelines.Count; k++) // an index, not foreach: this runs for every rig every frame
        {
            var t = timelines[k];
            int i = t.PartIndex;
            var part = rig.Parts[i];
            if (t.Position.Count > 0) pose.Position[i] = part.Position + Keyframes.Sample(t.Position, time);
            if (t.Rotation.Count > 0) pose.Rotation[i] = part.Rotation + Keyframes.Sample(t.Rotation, time);
            if (t.Scale.Count > 0) pose.Scale[i] = part.BindScale * Keyframes.Sample(t.Scale, time);
            if (t.Color.Count > 0) pose.Color[i] = Keyframes.Sample(t.Color, time);
            if (t.Sprite.Count > 0) pose.Sprite[i] = Keyframes.Sample(t.Sprite, time);
        }
    }

    internal static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
