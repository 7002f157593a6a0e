namespace Zorvik.Engine.Platformer;

/// <summary>
/// Keeps the character inside the level's rectangle sideways (the level manager's
/// <see cref="LevelManager.LevelBounds"/>, or bounds given here), and reports a fall below it
/// once per fall, to <see cref="FellBelowLevel"/> and to the level manager, so the level can
/// react; a dead character falling on is not reported again. Turned off (<see cref="CharacterAbility.AbilityPermitted"/>), the character may walk
/// out of the level, as the hero does at the goal. The top is open: jumps may leave the view.
/// </summary>
public class CharacterLevelBounds : CharacterAbility
{
    private Bounds2D? _bounds;
    private bool _reportedFall;

    /// <summary>Raised once when the character's box has gone wholly below the bottom of the bounds.</summary>
    public event Action<Character>? FellBelowLevel;

    public override int ProcessOrder => 100;

    /// <summary>The bounds in force: set here, else the level manager's, else none.</summary>
    public Bounds2D? Bounds => _bounds ?? LevelManager.For(GameObject.Runtime)?.LevelBounds;

    /// <summary>Replaces the bounds for this character at run time (a boss arena).</summary>
    public void SetBounds(Bounds2D bounds) => _bounds = bounds;

    /// <summary>Goes back to the level manager's bounds.</summary>
    public void ClearBounds() => _bounds = null;

    protected internal override void LateProcessAbility()
    {
        if (!AbilityPermitted || Bounds is not { } level) return;
        var box = Controller.Bounds;

        if (!Character.IsDead)
        {
            float shift = 0f;
            if (box.Min.X < level.Min.X) shift = level.Min.X - box.Min.X;
            else if (box.Max.X > level.Max.X) shift = level.Max.X - box.Max.X;
            if (shift != 0f)
            {
                Transform.Position += new Microsoft.Xna.Framework.Vector2(shift, 0f);
                if (shift > 0f && Controller.Velocity.X < 0f || shift < 0f && Controller.Velocity.X > 0f) Controller.SetHorizontalForce(0f);
            }
        }

        bool below = box.Max.Y < level.Min.Y;
        if (below && !_reportedFall && !Character.IsDead)
        {
            _reportedFall = true;
            FellBelowLevel?.Invoke(Character);
            LevelManager.For(GameObject.Runtime)?.CharacterFellBelowLevel(Character);
        }
        else if (!below)
        {
            _reportedFall = false;
        }
    }
}
