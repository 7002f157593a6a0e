/*
 * Looks up sprites by name over one texture; the constructor fills the table, and the lookups here
 * only read it.
 */
using Zorvik.Engine;

namespace Zorvik.Art;

/// <summary>One texture and the named sprites cut from it.</summary>
public sealed class Atlas
{
    /// <summary>
    /// Keys compare ordinally, so "hero" and "Hero" are two different sprites.
    /// </summary>
    private readonly Dictionary<string, Sprite> _sprites;

    public Atlas(string name, PixelTexture texture, IEnumerable<Sprite> sprites)
    {
        Name = name;
        Texture = texture;
        _sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var s in sprites)
            if (!_sprites.TryAdd(s.Name, s)) throw new ArgumentException($"Atlas \"{name}\" has two sprites named \"{s.Name}\".");
        // Two sprites cut from the same rectangle give one region; a sprite naming another texture
        // gives none, yet stays in the lookup.
        texture.Regions = _sprites.Values.Where(s => s.Texture == texture).Select(s => s.Region).Distinct().ToArray();
    }

    public string Name { get; }

    public PixelTexture Texture { get; }

    public IReadOnlyDictionary<string, Sprite> Sprites => _sprites;

    /// <summary>Bytes the pixels take in memory (and on the GPU once uploaded).</summary>
    public long PixelBytes => Texture.Rgba.LongLength;

    public bool Contains(string sprite) => _sprites.ContainsKey(sprite);

    /// <summary>
    /// On a miss the message sorts the names and shows 40 at most: with 41 sprites, 40 and an
    /// ellipsis.
    /// </summary>
    public Sprite this[string sprite] => _sprites.TryGetValue(sprite, out var s)
        ? s
        : throw new KeyNotFoundException($"Atlas \"{Name}\" has no sprite \"{sprite}\". It has: {string.Join(", ", _sprites.Keys.Order().Take(40))}{(_sprites.Count > 40 ? ", ..." : "")}.");

    public bool TryGet(string sprite, out Sprite found) => _sprites.TryGetValue(sprite, out found!);
}
