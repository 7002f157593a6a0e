namespace Zorvik.Engine;

/// <summary>
/// A rig and its clips, shared by every skeleton of that kind. Each clip's timelines are
/// checked against the rig when the data is made, so a misspelt part fails at start-up.
/// </summary>
public sealed class SkeletonData
{
    private readonly Dictionary<string, SkeletonClip> _clips = new(StringComparer.Ordinal);

    /// <param name="defaultMix">Seconds over which a new clip blends from the pose before it.</param>
    public SkeletonData(string name, SkeletonRig rig, IEnumerable<SkeletonClip> clips, float defaultMix = 0.1f)
    {
        Name = name;
        Rig = rig;
        DefaultMix = Math.Max(0f, defaultMix);
        foreach (var clip in clips)
        {
            if (!_clips.TryAdd(clip.Name, clip)) throw new ArgumentException($"The skeleton \"{name}\" has two clips named \"{clip.Name}\".", nameof(clips));
            foreach (var t in clip.Timelines)
            {
                t.PartIndex = rig.IndexOf(t.Part);
                if (t.PartIndex < 0) throw new ArgumentException($"The clip \"{clip.Name}\" of \"{name}\" keys the part \"{t.Part}\", which the rig does not have.", nameof(clips));
            }
        }
    }

    public string Name { get; }
    public SkeletonRig Rig { get; }
    public float DefaultMix { get; }
    public IReadOnlyDictionary<string, SkeletonClip> Clips => _clips;

    public SkeletonClip? FindClip(string name) => _clips.GetValueOrDefault(name);

    public SkeletonClip Clip(string name) => _clips.TryGetValue(name, out var clip)
        ? clip
        : throw new ArgumentException(Unknown(name).Message, nameof(name));

    /// <summary>The error of asking this skeleton for <paramref name="clip"/>, which it does not have.</summary>
    public UnknownClipException Unknown(string clip) => new(Name, clip, _clips.Keys);
}
