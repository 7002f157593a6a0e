using Microsoft.Xna.Framework;

namespace Zorvik.Engine.Platformer;

/// <summary>
/// A platform moved along a path by code (no physics solver). Characters standing on it ride
/// along: every move is handed to them at once, with their collisions, so a rider is never left
/// behind or sunk into the platform whichever of the two moves first in a frame. A solid
/// platform also pushes characters it runs into out of its way; a one-way platform passes
/// through them, as it would under them.
/// </summary>
public class MovingPlatform : PathMovement
{
    private readonly List<CharacterController2D> _riders = new();
    private Collider2D? _collider;

    /// <summary>Solid platforms push characters in their way.</summary>
    public bool PushesCharacters = true;

    public IReadOnlyList<CharacterController2D> Riders => _riders;

    protected internal override void Awake() => _collider = GetComponent<Collider2D>();

    protected internal override void OnDisable() => _riders.Clear();

    internal void AddRider(CharacterController2D rider)
    {
        if (!_riders.Contains(rider)) _riders.Add(rider);
    }

    internal void RemoveRider(CharacterController2D rider) => _riders.Remove(rider);

    protected override void OnMoved(Vector2 delta)
    {
        if (_collider is not { IsActiveAndEnabled: true } collider) return;
        PlatformerQueries.Of(GameObject.Runtime).Moved(GameObject);
        for (int i = 0; i < _riders.Count; i++)
        {
            var rider = _riders[i];
            var ground = rider.State.GroundCollider;
            if (ground is not null && ground.Transform.IsChildOf(Transform)) rider.MoveWithPlatform(delta, Transform);
        }
        if (PushesCharacters && PlatformerLayers.Of(GameObject.Runtime).IsSolid(GameObject.Layer)) PushCharactersInTheWay(collider.Bounds, delta);
    }

    private void PushCharactersInTheWay(Bounds2D platform, Vector2 delta)
    {
        var controllers = CharacterRegistry.Of(GameObject.Runtime).Controllers;
        for (int i = 0; i < controllers.Count; i++)
        {
            var controller = controllers[i];
            if (_riders.Contains(controller) || !controller.CollisionsActive) continue;
            var box = controller.Bounds;
            float overlapX = MathF.Min(platform.Max.X, box.Max.X) - MathF.Max(platform.Min.X, box.Min.X);
            float overlapY = MathF.Min(platform.Max.Y, box.Max.Y) - MathF.Max(platform.Min.Y, box.Min.Y);
            if (overlapX <= CharacterController2D.ContactTolerance || overlapY <= CharacterController2D.ContactTolerance) continue;

            Vector2 push = Vector2.Zero;
            if (delta.X > 0f) push.X = platform.Max.X - box.Min.X;
            else if (delta.X < 0f) push.X = platform.Min.X - box.Max.X;
            if (delta.Y > 0f) push.Y = platform.Max.Y - box.Min.Y;
            else if (delta.Y < 0f) push.Y = platform.Min.Y - box.Max.Y;
            // Out along the shorter way when the platform moves both ways at once.
            if (push.X != 0f && push.Y != 0f)
            {
                if (MathF.Abs(push.X) < MathF.Abs(push.Y)) push.Y = 0f;
                else push.X = 0f;
            }
            if (push != Vector2.Zero) controller.MoveWithPlatform(push, Transform);
        }
    }
}
