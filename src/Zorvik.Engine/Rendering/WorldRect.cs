using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>An axis-aligned rectangle in world units (y up), given by its lower-left and upper-right corners.</summary>
public readonly record struct WorldRect(Vector2 Min, Vector2 Max)
{
    public static WorldRect FromCenter(Vector2 center, Vector2 size) => new(center - size / 2f, center + size / 2f);

    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2f;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;

    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;

    public bool Overlaps(WorldRect o) => Min.X <= o.Max.X && o.Min.X <= Max.X && Min.Y <= o.Max.Y && o.Min.Y <= Max.Y;
}
