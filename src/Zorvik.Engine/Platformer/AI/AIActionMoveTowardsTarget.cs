/*
 * Turns the horizontal gap to the brain's target into a walk input of -1, 0 or 1, which
 * CharacterHorizontalMovement turns into speed; height is ignored.
 */
namespace Zorvik.Engine.Platformer;

/// <summary>Walks towards the brain's target, stopping <see cref="MinimumDistance"/> short of it.</summary>
public class AIActionMoveTowardsTarget : AIAction
{
    public float MinimumDistance = 0.5f;

    private CharacterHorizontalMovement _walk = null!;

    protected override void Initialization() =>
        _walk = Character?.FindAbility<CharacterHorizontalMovement>()
            ?? throw new InvalidOperationException($"Moving towards a target on \"{Name}\" needs a character with a CharacterHorizontalMovement.");

    public override void PerformAction()
    {
        if (Brain.Target is not { } target)
        {
            // The walk keeps its last input, so without this zero the character would walk on.
            _walk.SetHorizontalMove(0f);
            return;
        }
        float dx = target.Position.X - Transform.Position.X;
        // With the default 0.5, a dx of -3 gives -1 and 0.5 gives 0.
        _walk.SetHorizontalMove(MathF.Abs(dx) <= MinimumDistance ? 0f : MathF.Sign(dx));
    }

    public override void OnExitState() => _walk.SetHorizontalMove(0f);
}
