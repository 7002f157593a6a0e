namespace Zorvik.Engine;

/// <summary>
/// A component asked a skeleton for a clip it does not have: a misspelt name, or a name meant
/// for another rig. It names the skeleton, the clip and the clips the skeleton does have.
/// </summary>
public sealed class UnknownClipException(string skeleton, string clip, IEnumerable<string> known)
    : Exception($"The skeleton \"{skeleton}\" has no animation \"{clip}\"; it has {string.Join(", ", known.Order(StringComparer.Ordinal))}.")
{
    public string Skeleton { get; } = skeleton;

    public string Clip { get; } = clip;
}
