using Microsoft.Xna.Framework;

namespace Zorvik.Engine.Platformer;

/// <summary>
/// Walks one way until stopped by a wall, a ledge (when <see cref="AvoidFalling"/>) or the end
/// of its beat (<see cref="MaxDistanceFromStart"/>), then turns round. Moves through the
/// character's horizontal movement, so its walk speed and acceleration apply.
/// </summary>
public class AIActionPatrol : AIAction
{
    public bool ChangeDirectionOnWall = true;

    /// <summary>Turns back at the edge of the ground instead of walking off.</summary>
    public bool AvoidFalling = true;

    /// <summary>How far below the front foot ground must be for it not to count as a ledge.</summary>
    public float HoleDetectionDepth = 0.5f;

    /// <summary>Above 0: turns back this far from where the patrol started.</summary>
    public float MaxDistanceFromStart;

    private CharacterHorizontalMovement _walk = null!;
    private int _direction = 1;
    private float _startX;
    private bool _started;

    /// <summary>+1 walking right, -1 walking left.</summary>
    public int Direction => _direction;

    protected override void Initialization() =>
        _walk = Character?.FindAbility<CharacterHorizontalMovement>()
            ?? throw new InvalidOperationException($"The patrol on \"{Name}\" needs a character with a CharacterHorizontalMovement.");

    public override void OnEnterState()
    {
        if (Character is { } character) _direction = character.IsFacingRight ? 1 : -1;
        if (!_started)
        {
            _started = true;
            _startX = Transform.Position.X;
        }
    }

    public override void PerformAction()
    {
        if (Character is not { } character) return;
        var state = character.Controller.State;
        if (ChangeDirectionOnWall && (_direction > 0 && state.IsCollidingRight || _direction < 0 && state.IsCollidingLeft)) Turn();
        else if (AvoidFalling && state.IsGrounded && !GroundAhead(character.Controller)) Turn();
        else if (MaxDistanceFromStart > 0f && (Transform.Position.X - _startX) * _direction >= MaxDistanceFromStart) Turn();
        _walk.SetHorizontalMove(_direction);
    }

    public override void OnExitState() => _walk.SetHorizontalMove(0f);

    private void Turn() => _direction = -_direction;

    private bool GroundAhead(CharacterController2D controller)
    {
        var box = controller.Bounds;
        float frontX = _direction > 0 ? box.Max.X + 0.05f : box.Min.X - 0.05f;
        var origin = new Vector2(frontX, box.Min.Y + 0.05f);
        int mask = PlatformerLayers.Of(GameObject.Runtime).GroundMask;
        return PlatformerQueries.Of(GameObject.Runtime).Raycast(origin, -Vector2.UnitY, HoleDetectionDepth + 0.05f, mask).Hit;
    }
}
