namespace Zorvik.Engine;

/// <summary>Placeholder until the physics layer lands: the base of box and circle colliders.</summary>
public abstract class Collider2D : Component
{
    public bool IsTrigger { get; set; }
}
