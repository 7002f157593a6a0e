using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

namespace Zorvik.LevelForge;

/// <summary>
/// The autopilot's person mode: what a player on a phone can see and how exactly they press. The level's ground is
/// read at once (it is in view well ahead); anything that moves or hurts is noticed only after it has been on the
/// screen, clear of the controls, for the reaction time, and forgotten when it leaves the screen. Presses are made
/// with the hero's run a few frames ahead in mind, then land after a random wait, so each falls up to the jitter
/// early or late of the moment the autopilot would pick.
/// </summary>
public sealed partial class RouteBot
{
    private const float FrameSeconds = 1f / 60f;

    private readonly PersonTraits? _person;
    private readonly Random _rng;
    private readonly Dictionary<GameObject, double> _onScreenSince = new();
    private HudCover? _cover;
    private double _now;
    private readonly Dictionary<GameObject, double> _lastNoticed = new();

    /// <summary>How long a player keeps in mind a monster they saw: its last shots, its fall as it dies, are no surprise.</summary>
    private const double MemorySeconds = 1.0;

    private bool Noticed(GameObject go) => Remembers(go) || (go.GetComponent<DamageOnTouch>()?.Owner is { } owner && Remembers(owner));

    private bool SeenBefore(GameObject go) => _person is null || _lastNoticed.ContainsKey(go);

    private bool Remembers(GameObject go) => Notices(go) || (_lastNoticed.TryGetValue(go, out var at) && _now - at <= MemorySeconds);

    /// <summary>Whether the bot may act on <paramref name="go"/>: always as the autopilot; as a person once noticed.</summary>
    private bool Notices(GameObject go) =>
        _person is null || (_onScreenSince.TryGetValue(go, out var since) && _now - since >= _person.ReactionSeconds - 1e-6);

    /// <summary>Notes what came on screen this frame and forgets what left it.</summary>
    private void LookAround(double now)
    {
        _now = now;
        if (_person is null || Camera2D.Main is not { } camera) return;
        _cover ??= HudCover.Of(LevelHud.Current);
        var view = camera.ViewRect;
        var lens = camera.View;
        var inSight = new HashSet<GameObject>();
        foreach (var (go, box) in Watched())
        {
            if (!go.ActiveInHierarchy || !box.Overlaps(view)) continue;
            if (_cover.Hiding(lens, box) is not null) continue;
            inSight.Add(go);
            _onScreenSince.TryAdd(go, now);
        }
        foreach (var gone in _onScreenSince.Keys.Where(k => !inSight.Contains(k)).ToList()) _onScreenSince.Remove(gone);
        foreach (var known in _onScreenSince.Keys.Where(Notices)) _lastNoticed[known] = now;
        if (Environment.GetEnvironmentVariable("FORGE_WATCH") is { } watch)
            foreach (var (go, box) in Watched().Where(w => w.Go.Name == watch))
                Console.WriteLine($"{now:0.00} {go.Name} active {go.ActiveInHierarchy} box {box.Min}-{box.Max} view {view.Min}-{view.Max} hidden {_cover.Hiding(lens, box)} since {(_onScreenSince.TryGetValue(go, out var t) ? t : -1):0.00}");
    }

    /// <summary>Everything that moves or hurts, with its box in the world.</summary>
    private static IEnumerable<(GameObject Go, WorldRect Box)> Watched()
    {
        foreach (var (body, _) in AllFoes()) yield return (body, BoxOf(body, 1.8f));
        foreach (var shot in GameObject.FindObjectsOfType<BulletItem>()) yield return (shot.GameObject, BoxOf(shot.GameObject, 0.3f));
        foreach (var spike in GameObject.FindObjectsOfType<Spike>()) yield return (spike.GameObject, BoxOf(spike.GameObject, 0.6f));
        foreach (var pad in GameObject.FindObjectsOfType<JumpPad>()) yield return (pad.GameObject, BoxOf(pad.GameObject, 1.2f));
        foreach (var plank in GameObject.FindObjectsOfType<MovingPlatform>()) yield return (plank.GameObject, BoxOf(plank.GameObject, 0.3f));
        foreach (var stone in GameObject.FindObjectsOfType<StoneSquare>()) yield return (stone.GameObject, BoxOf(stone.GameObject, 2f));
    }

    private static WorldRect BoxOf(GameObject go, float height)
    {
        if (go.GetComponent<Collider2D>() is { Enabled: true } c) return new WorldRect(c.Bounds.Min, c.Bounds.Max);
        var p = go.Transform.Position;
        return new WorldRect(p - new Vector2(0.5f, 0f), p + new Vector2(0.5f, height));
    }

    /// <summary>Where the hero's feet are taken to be when deciding: a few frames on along its run, as a person leads a press.</summary>
    private Vector2 Anticipated(Vector2 feet) =>
        _person is null ? feet : feet + new Vector2(_hero.Controller.Velocity.X * _person.JitterFrames * FrameSeconds, 0f);

    /// <summary>How long after the decision the press lands: none for the autopilot, 0 to twice the jitter for a person.</summary>
    private double PressDelay() => _person is null ? 0 : _rng.Next(0, 2 * _person.JitterFrames + 1) * FrameSeconds;

    /// <summary>A held press's length, give or take the jitter for a person.</summary>
    private double Held(double seconds) =>
        _person is null ? seconds : Math.Max(FrameSeconds, seconds + _rng.Next(-_person.JitterFrames, _person.JitterFrames + 1) * FrameSeconds);
}
