using Zorvik.Engine;
using Microsoft.Xna.Framework;

namespace Zorvik.LevelForge;

/// <summary>
/// The autopilot before a frog of the snow: a frog sitting ahead that faces the hero will leap a long low arc at
/// it, so it waits where it sees it, as a player who has met one does, lets the frog come down short of it and
/// then goes in and strikes it at rest. A frog in the air it does not wait for (standing still under a leap is
/// the surest way to be landed on); a frog facing away it goes on towards, and strikes at rest when it catches it up.
/// </summary>
public sealed partial class RouteBot
{
    /// <summary>
    /// How far ahead a frog holds the hero back (FrogJump's leap covers about 8 to 11 tiles of snow), and how near a
    /// sitting frog has to be for the hero to reach it and strike before it leaps again.
    /// </summary>
    private const float FrogLeapReach = 12.5f, FrogStrikeRun = 4f, FrogSitting = 0.5f;

    private bool FrogWillLeapAtHero(Vector2 feet, int dir)
    {
        // In the frog king's arena his children come whatever the hero does: the fight's own moves decide there.
        if (MapBoss.Instance is { isFighting: true }) return false;
        foreach (var (body, _) in Foes())
        {
            if (body.GetComponent<FrogJump>() is null) continue;
            var at = body.Transform.Position;
            float ahead = (at.X - feet.X) * dir;
            if (ahead is <= ReachX or > FrogLeapReach || MathF.Abs(at.Y - feet.Y) > 3f) continue;
            var velocity = body.GetComponent<Rigidbody2D>()?.Velocity ?? Vector2.Zero;
            bool sitting = velocity.Length() < FrogSitting;
            // Its leap goes the way its scale faces: FrogJump.Hop is to the left for a scale of +1.
            bool facingHero = MathF.Sign(FrogJump.Hop.X * body.Transform.LocalScale.X) == -dir;
            if (sitting && facingHero && ahead > FrogStrikeRun) return true;
        }
        return false;
    }
}
