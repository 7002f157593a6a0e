namespace Zorvik.Engine;

/// <summary>
/// Named layers (0 to 31) and which layers collide. Layer 0 is "Default". Masks are bit sets
/// of layers, as ray casts and contact damage take them.
/// </summary>
public sealed class Layers
{
    public const int Count = 32;
    private readonly string?[] _names = new string?[Count];
    private readonly uint[] _collides = new uint[Count];

    public Layers()
    {
        _names[0] = "Default";
        Array.Fill(_collides, uint.MaxValue);
    }

    /// <summary>Gives a layer its name; names are unique.</summary>
    public void Define(int layer, string name)
    {
        Check(layer, nameof(layer));
        int existing = Array.IndexOf(_names, name);
        if (existing >= 0 && existing != layer) throw new ArgumentException($"The layer name \"{name}\" is already layer {existing}.");
        _names[layer] = name;
    }

    /// <summary>The layer with this name, or -1.</summary>
    public int NameToLayer(string name) => Array.IndexOf(_names, name);

    public string? LayerToName(int layer) => layer is >= 0 and < Count ? _names[layer] : null;

    /// <summary>The mask of the named layers; an unknown name is a clear error.</summary>
    public int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            int layer = NameToLayer(n);
            if (layer < 0) throw new ArgumentException($"No layer is named \"{n}\".");
            mask |= 1 << layer;
        }
        return mask;
    }

    public void SetCollision(int a, int b, bool collide)
    {
        Check(a, nameof(a));
        Check(b, nameof(b));
        if (collide)
        {
            _collides[a] |= 1u << b;
            _collides[b] |= 1u << a;
        }
        else
        {
            _collides[a] &= ~(1u << b);
            _collides[b] &= ~(1u << a);
        }
    }

    public bool Collide(int a, int b)
    {
        Check(a, nameof(a));
        Check(b, nameof(b));
        return (_collides[a] & (1u << b)) != 0;
    }

    public static bool InMask(int layer, int mask) => (mask & (1 << layer)) != 0;

    /// <summary>A layer outside 0..31 is a clear error here rather than a wrong bit later.</summary>
    public static void Check(int layer, string name)
    {
        if (layer is < 0 or >= Count) throw new ArgumentOutOfRangeException(name, layer, $"Layer {layer} is outside 0..{Count - 1}.");
    }
}
