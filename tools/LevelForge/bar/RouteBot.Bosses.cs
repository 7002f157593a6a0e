using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

namespace Zorvik.LevelForge;

/// <summary>
/// How the autopilot fights the bosses, as a player who has learnt their tells does. The skull: while it drifts,
/// close in under it and strike; once it goes still with its jaw open (its volley), run from it along the arena and
/// jump what it spits, then come back when it drifts again. A person reads the jaw only after the reaction time.
/// </summary>
public sealed partial class RouteBot
{
    /// <summary>How far from the skull the hero runs while it spits, and how close to a wall it stops.</summary>
    private const float SkullFleeDistance = 9f, WallMargin = 1f;

    private double _tellSeenAt = -1;

    /// <summary>
    /// Where the fight with the boss in view wants the hero, overriding the waypoint, and whether to keep out of
    /// reach (no striking) while its attack lasts. Null when no boss tactic applies.
    /// </summary>
    private (Vector2 Target, bool KeepAway)? BossMove(Vector2 feet, double now)
    {
        if (MapBoss.Instance is not { isFighting: true } arena) return null;
        var skull = GameObject.FindObjectsOfType<SkullGapBoss>().FirstOrDefault(s => s.GameObject.ActiveInHierarchy && Notices(s.GameObject));
        if (skull?.GetComponent<Health>() is not { CurrentHealth: > 0 }) return null;

        var at = skull.Transform.Position;
        if (!skull.isAttacking) { _tellSeenAt = -1; return (new Vector2(at.X - MathF.Sign(at.X - feet.X) * 1.4f, feet.Y), false); }
        if (_tellSeenAt < 0) _tellSeenAt = now;
        if (_person is not null && now - _tellSeenAt < _person.ReactionSeconds) return null;

        // Away from it on the hero's own side (running under it would meet its touch), kept off the wall.
        var box = arena.ArenaBox;
        float left = box.Min.X + WallMargin, right = box.Max.X - WallMargin;
        float side = feet.X >= at.X ? 1f : -1f;
        float x = Math.Clamp(at.X + side * SkullFleeDistance, left, right);
        return (new Vector2(x, feet.Y), true);
    }
}
