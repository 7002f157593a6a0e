using System.Globalization;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

namespace Zorvik.LevelForge;

/// <summary>
/// What the autopilot notes of a play besides its keys: every hit the hero takes, with whether a person could have
/// seen it coming and if not why, and every drop into a fall zone.
/// </summary>
public sealed partial class RouteBot
{
    private readonly List<HeroHit> _hits = new();
    private int _falls;
    private bool _inFallZone;

    /// <summary>Counts each time the hero drops into a fall zone (and is put back).</summary>
    private void CountFalls()
    {
        // Well inside, not touching its top: a plank or a bridge over the pit carries the hero along the zone's top edge.
        var feet = _hero.Transform.Position;
        bool inside = _map.OfType("CheckDeadPoint").Any(z => z.Area.Contains(feet) && feet.Y < z.Area.Max.Y - 0.3f);
        if (inside && !_inFallZone)
        {
            _falls++;
            if (Environment.GetEnvironmentVariable("FORGE_DEBUG") is not null) Console.WriteLine($"{_now:0.00} fell at {feet}");
        }
        _inFallZone = inside;
    }


    /// <summary>Notes a hit on the hero, and whether what struck (or what fired it) had been noticed by then.</summary>
    private void OnDamageTaken(DamageTakenEvent e)
    {
        if (e.AffectedHealth != _hero.Health || e.DamageCaused <= 0) return;
        var from = e.Instigator;
        bool seen = _person is null || from is null || Noticed(from) || (from.Transform.Parent?.GameObject is { } parent && Noticed(parent))
            || SprayedBySeenKing(from);
        string name = from?.Name ?? "?";
        if (!seen && from is not null) name += ": " + WhyUnseen(from);
        _hits.Add(new HeroHit((float)_now, _hero.Transform.Position.X, e.DamageCaused, name, seen));
    }

    /// <summary>
    /// A frog child is the frog king's spray, as a shot is its shooter's: it leaves his mouth as he rears up, so with
    /// the king in sight it is no surprise, however soon it lands.
    /// </summary>
    private bool SprayedBySeenKing(GameObject from) =>
        from.GetComponent<FrogJump>() is not null && AIBossFrog.Instance is { } king && Noticed(king.GameObject);

    /// <summary>Why a person would not have seen <paramref name="go"/> coming.</summary>
    private string WhyUnseen(GameObject go)
    {
        if (Camera2D.Main is not { } camera) return "no camera";
        var box = BoxOf(go, 1.8f);
        var at = string.Create(CultureInfo.InvariantCulture, $" at ({box.Center.X:0.0}, {box.Center.Y:0.0})");
        if (!box.Overlaps(camera.ViewRect)) return "off screen" + at;
        if (_cover?.Hiding(camera.View, box) is { } control) return $"behind the {control} button" + at;
        return _onScreenSince.TryGetValue(go, out var since)
            ? string.Create(CultureInfo.InvariantCulture, $"on screen for only {_now - since:0.00} s") + at
            : "came on screen as it struck" + at;
    }
}
