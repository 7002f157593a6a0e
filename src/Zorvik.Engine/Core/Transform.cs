using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>
/// Position, rotation (degrees, counter-clockwise) and scale of a game object, relative to
/// its parent. World values are composed on demand: scale, then rotation, then translation,
/// walking up the parents. Children keep their sibling order, which UI drawing relies on.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Vector2 LocalPosition { get; set; }

    /// <summary>Rotation in degrees relative to the parent.</summary>
    public float LocalRotation { get; set; }

    public Vector2 LocalScale { get; set; } = Vector2.One;

    public Transform? Parent => _parent;

    public Transform Root => _parent is null ? this : _parent.Root;

    public TransformChildren Children => new(_children);

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>World position.</summary>
    public Vector2 Position
    {
        get => _parent is null ? LocalPosition : _parent.TransformPoint(LocalPosition);
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get => _parent is null ? LocalRotation : _parent.Rotation + LocalRotation;
        set => LocalRotation = _parent is null ? value : value - _parent.Rotation;
    }

    /// <summary>World scale, ignoring the shear that rotated non-uniform parents would add.</summary>
    public Vector2 LossyScale => _parent is null ? LocalScale : _parent.LossyScale * LocalScale;

    /// <summary>The world direction of this object's local x axis.</summary>
    public Vector2 Right
    {
        get
        {
            float r = MathHelper.ToRadians(Rotation);
            return new Vector2(MathF.Cos(r), MathF.Sin(r));
        }
    }

    /// <summary>The world direction of this object's local y axis (y points up in the world).</summary>
    public Vector2 Up
    {
        get
        {
            float r = MathHelper.ToRadians(Rotation);
            return new Vector2(-MathF.Sin(r), MathF.Cos(r));
        }
    }

    public Vector2 TransformPoint(Vector2 local)
    {
        Vector2 p = local * LocalScale;
        if (LocalRotation != 0f) p = Rotate(p, LocalRotation);
        p += LocalPosition;
        return _parent is null ? p : _parent.TransformPoint(p);
    }

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Vector2 p = _parent is null ? world : _parent.InverseTransformPoint(world);
        p -= LocalPosition;
        if (LocalRotation != 0f) p = Rotate(p, -LocalRotation);
        return new Vector2(
            LocalScale.X == 0f ? 0f : p.X / LocalScale.X,
            LocalScale.Y == 0f ? 0f : p.Y / LocalScale.Y);
    }

    public void Translate(Vector2 delta) => Position += delta;

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (null: to the scene root).
    /// With <paramref name="worldPositionStays"/> the object keeps its place, turn and size in
    /// the world; without it the local values are kept and the object moves with its new parent.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        for (var p = parent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent \"{GameObject.Name}\" under its own child \"{parent!.GameObject.Name}\".");
        if (parent is not null && parent.GameObject.IsDestroyed)
            throw new InvalidOperationException($"Cannot parent \"{GameObject.Name}\" under the destroyed object \"{parent.GameObject.Name}\".");

        Vector2 worldPos = Position;
        float worldRot = Rotation;
        Vector2 worldScale = LossyScale;

        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);

        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            Vector2 ps = parent?.LossyScale ?? Vector2.One;
            LocalScale = new Vector2(ps.X == 0 ? 0 : worldScale.X / ps.X, ps.Y == 0 ? 0 : worldScale.Y / ps.Y);
        }

        GameObject.OnParentChanged();
    }

    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? GameObject.SceneRootIndex();

    public void SetSiblingIndex(int index)
    {
        if (_parent is null) return;
        _parent._children.Remove(this);
        index = Math.Clamp(index, 0, _parent._children.Count);
        _parent._children.Insert(index, this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a slash-separated path of names ("Panel/Button").</summary>
    public Transform? Find(string path)
    {
        Transform current = this;
        foreach (string part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
                if (child.GameObject.Name == part) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p is not null; p = p._parent)
            if (p == other) return true;
        return false;
    }

    internal void DetachChildForDestroy(Transform child) => _children.Remove(child);

    internal static Vector2 Rotate(Vector2 v, float degrees)
    {
        float r = MathHelper.ToRadians(degrees);
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
