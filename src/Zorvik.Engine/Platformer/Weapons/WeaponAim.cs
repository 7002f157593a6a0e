using Microsoft.Xna.Framework;

namespace Zorvik.Engine.Platformer;

/// <summary>
/// Where a weapon points. Without an aim set, the weapon shoots the way its owner faces;
/// <see cref="AimAt"/> points it at a world position (a boss aims at the hero every frame).
/// </summary>
public class WeaponAim : Component
{
    /// <summary>An aim has been set since the last <see cref="ClearAim"/>.</summary>
    public bool HasAim { get; private set; }

    /// <summary>Unit direction of the aim (right when none is set).</summary>
    public Vector2 Direction { get; private set; } = Vector2.UnitX;

    /// <summary>Points at a world position; a point on the weapon itself leaves the aim as it was.</summary>
    public void AimAt(Vector2 worldPoint) => SetAim(worldPoint - Transform.Position);

    /// <summary>Points along a direction; a zero or broken direction leaves the aim as it was.</summary>
    public void SetAim(Vector2 direction)
    {
        if (!float.IsFinite(direction.X) || !float.IsFinite(direction.Y) || direction.LengthSquared() < 1e-10f) return;
        Direction = Vector2.Normalize(direction);
        HasAim = true;
    }

    /// <summary>Back to shooting the way the owner faces.</summary>
    public void ClearAim()
    {
        HasAim = false;
        Direction = Vector2.UnitX;
    }
}
