using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>
/// One part of a rig in its bind pose: a sprite hung from a parent part (or the rig's root),
/// placed at <see cref="Position"/> in the parent's space, turned by <see cref="Rotation"/>
/// degrees, scaled, tinted, and drawn at <see cref="DrawOrder"/> among its siblings.
/// </summary>
public sealed record SkeletonPart(
    string Name,
    string? Parent,
    Sprite? Sprite,
    Vector2 Position,
    float Rotation = 0f,
    Vector2? Scale = null,
    int DrawOrder = 0,
    Color? Tint = null)
{
    public Vector2 BindScale => Scale ?? Vector2.One;

    public Color BindColor => Tint ?? Color.White;
}

/// <summary>
/// The parts of a skeleton, each after its parent (so poses can be composed front to back).
/// Names are unique; a parent must be named before its children.
/// </summary>
public sealed class SkeletonRig
{
    private readonly SkeletonPart[] _parts;
    private readonly int[] _parents;
    private readonly Dictionary<string, int> _index = new(StringComparer.Ordinal);

    public SkeletonRig(IEnumerable<SkeletonPart> parts)
    {
        _parts = parts.ToArray();
        if (_parts.Length == 0) throw new ArgumentException("A rig needs at least one part.", nameof(parts));
        _parents = new int[_parts.Length];
        for (int i = 0; i < _parts.Length; i++)
        {
            var part = _parts[i];
            if (string.IsNullOrWhiteSpace(part.Name)) throw new ArgumentException($"Part {i} of the rig has no name.", nameof(parts));
            if (!_index.TryAdd(part.Name, i)) throw new ArgumentException($"The rig names the part \"{part.Name}\" twice.", nameof(parts));
            if (part.Parent is null) _parents[i] = -1;
            else if (_index.TryGetValue(part.Parent, out int parent)) _parents[i] = parent;
            else throw new ArgumentException($"The part \"{part.Name}\" hangs from \"{part.Parent}\", which is not an earlier part of the rig.", nameof(parts));
        }
    }

    public IReadOnlyList<SkeletonPart> Parts => _parts;

    public int Count => _parts.Length;

    /// <summary>The index of each part's parent, -1 for parts on the root.</summary>
    public int ParentOf(int part) => _parents[part];

    public int IndexOf(string name) => _index.TryGetValue(name, out int i) ? i : -1;
}
