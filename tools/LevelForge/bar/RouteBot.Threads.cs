using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.LevelForge;

/// <summary>
/// The autopilot under a spider on its thread: it stops at arm's length while the spider is low or coming down
/// (and strikes it there once it hangs in reach), and goes under while it climbs away or rests high up.
/// </summary>
public sealed partial class RouteBot
{
    /// <summary>Where the hero stops short of a spider: out of its touch, inside the sword's reach.</summary>
    private const float ThreadStop = 1.75f;

    /// <summary>Head room that lets the hero run under: above a climbing spider a little, above one coming down the distance it falls meanwhile.</summary>
    private const float ClearClimbing = 0.3f, ClearComing = 3.5f;

    private readonly Dictionary<GameObject, float> _threadY = new();

    /// <summary>A noticed spider just ahead that would meet the hero's head before the hero is past it.</summary>
    private bool SpiderInTheWay(Vector2 feet, int dir)
    {
        bool wait = false;
        foreach (var (body, _) in Foes())
        {
            if (body.GetComponent<global::SpiderLine>() is null) continue;
            var at = body.Transform.Position;
            float before = _threadY.TryGetValue(body, out var y) ? y : at.Y;
            _threadY[body] = at.Y;
            float ahead = (at.X - feet.X) * dir;
            if (ahead is <= 0.9f or > ThreadStop) continue;
            bool climbing = at.Y > before + 1e-4f;
            float clear = at.Y - (feet.Y + HeroHeight);
            if (clear < (climbing ? ClearClimbing : ClearComing)) wait = true;
        }
        return wait;
    }

    private const float HeroHeight = 1.9f;
}
