using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// Spins its object about the vertical axis at 100 degrees a second of game time, like a coin
/// turning on its edge. The world is flat, so the turn about y shows as the picture narrowing
/// and widening (and mirroring on its back side); the turn in the plane is the z angle.
/// </summary>
public class Rotate : Component
{
    public const float DegreesPerSecond = 100f;

    /// <summary>The Euler angles (x, y, z) in degrees, read from the object when it starts.</summary>
    public Vector3 angle;

    private Vector2 _scale;

    protected override void Start()
    {
        _scale = Transform.LocalScale;
        angle = new Vector3(0f, 0f, Transform.LocalRotation);
    }

    protected override void Update()
    {
        angle.Y += DegreesPerSecond * Time.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        Transform.LocalRotation = angle.Z;
        Transform.LocalScale = new Vector2(_scale.X * MathF.Cos(MathHelper.ToRadians(angle.Y)), _scale.Y);
    }
}
