using System.Globalization;
using System.Text;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Levels;

namespace Zorvik.LevelForge;

/// <summary>
/// A simple autopilot that plays a level headless and writes down what it pressed, as a route
/// for the route test. It heads for its waypoints in turn (the key, then Home; or each
/// challenge chest from left to right), runs, jumps at walls, pits and the plank above when its
/// waypoint is higher, strikes what stands in reach, waits at a gap for a moving plank and
/// rides it, and drinks a potion when low and it has one. It sees the level through the physics, as the hero
/// does; it is a tool for the designer, not a player: a route it cannot find is written by hand.
/// In person mode (RouteBot.Person.cs) it keeps to a person's sight and timing; RouteBot.Tally.cs notes the hits
/// and falls of a play.
/// </summary>
public sealed partial class RouteBot
{
    private static readonly int TraceEvery = int.TryParse(Environment.GetEnvironmentVariable("FORGE_TRACE_EVERY"), out var n) && n > 0 ? n : 30;
    private static readonly bool Debug = Environment.GetEnvironmentVariable("FORGE_DEBUG") is not null;
    private const float JumpHold = 0.34f, HalfJump = 2.7f, ReachX = 1.8f, ReachY = 1.4f, TooClose = 1.05f;
    private static readonly Keys[] Pressable = [Keys.Right, Keys.Left, Keys.Down, Keys.Space, Keys.J, Keys.Q, Keys.E];

    private readonly Runtime _runtime;
    private readonly LevelMap _map;
    private readonly Character _hero;
    private readonly List<Vector2> _waypoints;
    private readonly int _solidMask = (1 << CombatLayers.Ground) | (1 << CombatLayers.OneWay);
    private readonly HashSet<Keys> _held = new();
    private readonly StringBuilder _route = new();
    private int _next;
    private double _jumpFrom = -1, _jumpUntil = -1, _swingAt = -1, _lastAttack = -1, _lastPotion = -10, _lastShield = -10, _progressAt;
    private float _progressX;
    private Vector2? _detour;
    private bool _done;

    private RouteBot(Runtime runtime, LevelMap map, Character hero, IReadOnlyList<string>? plan, PersonTraits? person = null)
    {
        _runtime = runtime;
        _person = person;
        _rng = new Random(person?.Seed ?? 0);
        _map = map;
        _hero = hero;
        _waypoints = Waypoints(map, plan);
        _progressX = hero.Transform.Position.X;
        LevelEvents.Of(runtime).Raised += e => { if (e.Type == LevelEventType.LevelComplete) _done = true; };
        HealthEvents.Of(runtime).DamageTaken += OnDamageTaken;
    }

    public string Route => _route.ToString();

    /// <summary>
    /// Plays <paramref name="mapPath"/> for at most <paramref name="limit"/> game seconds; returns the route it pressed and
    /// whether the level ended. With <paramref name="script"/> it presses nothing itself and plays the script instead;
    /// <paramref name="drawn"/> builds the level with its art, as the window does (the route test builds it bare).
    /// </summary>
    public static (string Route, bool Ended, string Trace) Play(string mapPath, float limit, IReadOnlyList<string>? plan = null,
        InputScript? script = null, bool drawn = false)
    {
        var run = Run(mapPath, new BotSetup(limit, plan, script, drawn));
        return (run.Route, run.Ended, run.Trace);
    }

    /// <summary>
    /// Plays a level as <paramref name="setup"/> says (the autopilot, a person-like autopilot or a script; a hero of a
    /// given upgrade level or a new one) and says what came of it, with the hero's lowest health on the way.
    /// </summary>
    public static BotRun Run(string mapPath, BotSetup setup)
    {
        string file = Path.GetFileName(mapPath);
        string scene = LevelScenes.SceneNameOf(file) ?? throw new LevelSourceException($"{file} does not name a level scene");
        var options = new LevelSceneOptions { Drawn = setup.Drawn };
        var player = setup.Script is null ? null : new InputScriptPlayer(setup.Script);
        using var host = new HeadlessHost();
        var runtime = host.Runtime;
        var map = LevelScenes.Read(scene, mapPath, options);
        if (setup.HeroLevel is { } heroLevel) ExpectedHero.StartData(runtime, map, heroLevel);
        LevelScenes.RegisterMap(runtime, scene, mapPath, options);
        runtime.Scenes.LoadNow(scene);
        TutInGame.Instance?.SetAllSeen(); // a route is recorded as a player past the lessons plays
        var hero = CharacterControllerExtend.Instance?.GetComponent<Character>() ?? throw new LevelSourceException($"{file}: the scene has no hero");
        var bot = new RouteBot(runtime, map, hero, setup.Plan, setup.Person);
        bot._route.AppendLine(CultureInfo.InvariantCulture, $"# {map.SceneName}, \"{map.Title}\": recorded by LevelForge's autopilot.");
        double start = runtime.Time.Time, realStart = runtime.Time.RealTime;
        var trace = new StringBuilder();
        int frame = 0;
        float lowest = 1f;
        while (!bot._done && runtime.Time.Time - start < setup.Limit && !hero.IsDead)
        {
            double now = runtime.Time.RealTime - realStart;
            if (player is not null) { player.Apply(runtime.Input, now); bot._now = now; }
            else bot.Press(bot.Decide(now), now);
            if (frame++ % TraceEvery == 0)
                trace.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{now,6:0.00}  x {hero.Transform.Position.X,6:0.0}  y {hero.Transform.Position.Y,5:0.0}  hp {hero.Health?.CurrentHealth}  -> {bot._next}  [{string.Join(' ', bot._held)}]{bot.PlankNote()}{BossNote()}"));
            host.Step();
            lowest = MathF.Min(lowest, HealthShare(hero));
            bot.CountFalls();
        }
        float seconds = (float)(runtime.Time.Time - start);
        if (player is null) bot.Press([], runtime.Time.RealTime - realStart);
        if (hero.IsDead) trace.AppendLine(string.Create(CultureInfo.InvariantCulture, $"the hero died at x {hero.Transform.Position.X:0.0}, y {hero.Transform.Position.Y:0.0}"));
        trace.AppendLine(string.Create(CultureInfo.InvariantCulture, $"the level {(bot._done ? "ended" : "did not end")}; the hero has {hero.Health?.CurrentHealth} health"));
        float? clock = map.IsChallenge && ChallengeModeIngame.Instance is { timeRun: > 0f } challenge ? challenge.timeRun : null;
        return new BotRun(bot.Route, bot._done, trace.ToString(), clock ?? seconds, lowest, HealthShare(hero), hero.IsDead, hero.Transform.Position.X) { Hits = bot._hits, Falls = bot._falls };
    }

    private static float HealthShare(Character hero) =>
        hero.Health is { MaximumHealth: > 0 } h ? Math.Clamp(h.CurrentHealth / (float)h.MaximumHealth, 0f, 1f) : 1f;

    /// <summary>
    /// Takes the hands of the hero of a level already running in <paramref name="runtime"/>, from
    /// wherever it stands (a hero revived at a checkpoint goes on from there): call
    /// <see cref="Drive"/> before each frame until <see cref="LevelEnded"/>, then <see cref="LetGo"/>.
    /// </summary>
    public static RouteBot TakeOver(Runtime runtime, LevelMap map, Character hero, IReadOnlyList<string>? plan = null) =>
        new(runtime, map, hero, plan);

    /// <summary>The level-complete event came since the autopilot took over.</summary>
    public bool LevelEnded => _done;

    /// <summary>Decides and presses this frame's keys.</summary>
    public void Drive() => Press(Decide(_runtime.Time.Time), _runtime.Time.Time);

    /// <summary>Lets go of every key it holds.</summary>
    public void LetGo() => Press([], _runtime.Time.Time);

    /// <summary>
    /// The places to head for: the plan's lines in turn when there is a plan ("x y" in tiles, or a
    /// class name for all its objects from left to right), else the key then Home, or the chests.
    /// </summary>
    private static List<Vector2> Waypoints(LevelMap map, IReadOnlyList<string>? plan)
    {
        if (plan is not null)
        {
            var points = new List<Vector2>();
            foreach (var line in plan.Select(l => l.Split("//")[0].Trim()).Where(l => l.Length > 0))
            {
                var xy = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (xy.Length == 2 && float.TryParse(xy[0], CultureInfo.InvariantCulture, out var x) && float.TryParse(xy[1], CultureInfo.InvariantCulture, out var y))
                    points.Add(new Vector2(x, y));
                else
                    points.AddRange(map.OfType(line).Select(o => o.Shape == ObjectShape.Rect ? o.Position + new Vector2(0f, 0.5f) : o.Position).OrderBy(p => p.X));
            }
            return points;
        }
        return Waypoints(map, map.IsChallenge ? ["BoxChallegen"] : ["Key", "Home"]);
    }

    // ----- what to press -----

    private HashSet<Keys> Decide(double now)
    {
        var keys = new HashSet<Keys>();
        LookAround(now);
        if (_swingAt >= 0 && now >= _swingAt) { keys.Add(Keys.J); _lastAttack = now; _swingAt = -1; }
        var feet = Anticipated(_hero.Transform.Position);
        var controller = _hero.Controller;
        bool grounded = controller.State.IsGrounded;
        SkipReached(feet);
        if (_next >= _waypoints.Count) return keys;
        var target = _waypoints[_next];
        if (_detour is { } back)
        {
            if (MathF.Abs(back.X - feet.X) < 0.4f || target.Y <= feet.Y + 1f) _detour = null;
            else target = back;
        }
        bool keepAway = false;
        if (BossMove(feet, now) is { } boss) (target, keepAway) = boss;
        int dir = target.X > feet.X + 0.2f ? 1 : target.X < feet.X - 0.2f ? -1 : 0;

        // Only a potion in the bag: with none the button offers a rewarded video, which a route must not lean on
        // (and which, in the window, stops the level while it plays).
        if (_hero.Health is { } health && health.CurrentHealth < health.MaximumHealth * 0.4f && now - _lastPotion > 11
            && DataManager.Instance.MaterialDataSave.Potion > 0)
        {
            keys.Add(Keys.Q);
            _lastPotion = now;
        }

        var foe = keepAway ? null : FoeInReach(feet, dir);
        // Low on health with a monster at hand, it raises a shield from the bag (never the video offer).
        if (foe is not null && _hero.Health is { } hurt && hurt.CurrentHealth <= hurt.MaximumHealth / 2 && now - _lastShield > 11
            && DataManager.Instance.MaterialDataSave.Shield > 0)
        {
            keys.Add(Keys.E);
            _lastShield = now;
        }
        if (foe is not null)
        {
            int side = foe.Value.X >= feet.X ? 1 : -1;
            bool chest = IsChest(foe.Value);
            // The standing swing is chest-high: what is lower (a challenge chest, a bat at the feet) takes the crouching one.
            bool low = chest || TopOf(foe.Value) < feet.Y + 1.15f;
            // A low monster that stays put (a turret's head) is jumped over and left behind; a chest, or a bat that would
            // only follow, is crouched at and struck.
            if (low && !chest && dir != 0 && !IsChaser(foe.Value))
            {
                keys.Add(dir > 0 ? Keys.Right : Keys.Left);
                if (grounded) StartJump(now);
                if (JumpHeld(now)) keys.Add(Keys.Space);
                return keys;
            }
            if (low) keys.Add(Keys.Down);
            // The sword reaches further than a monster's touch: back off when it comes too close, strike from arm's length.
            // (A flyer above cannot be outwalked: stand and strike.)
            // (A rooted one, a flower, never comes closer: backing off it only turns the blade away; stand and strike.)
            if (!low && !IsRooted(foe.Value) && MathF.Abs(foe.Value.X - feet.X) < TooClose && MathF.Abs(foe.Value.Y - feet.Y) < 0.5f) keys.Add(side > 0 ? Keys.Left : Keys.Right);
            else if (_hero.IsFacingRight != (side > 0)) keys.Add(side > 0 ? Keys.Right : Keys.Left);
            else if (now - _lastAttack > 0.32 && _swingAt < 0) Swing(now, keys);
            if (Debug) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{now:0.00} fighting at {foe.Value.X:0.00},{foe.Value.Y:0.00} from {feet.X:0.00},{feet.Y:0.00}: {string.Join(' ', keys)}; {FoeBodies(feet)}"));
            _progressAt = now;
        }
        else if (RidingPlatform(out var plank) && !(dir != 0 && BankAhead(feet, dir, plank)))
        {
            // Ride until the far bank is near, then walk off the plank's end like any edge; duck under a low rock on the way.
            if (LowPassageNear(feet)) keys.Add(Keys.Down);
            _progressAt = now;
        }
        else if (grounded && DropsToward(feet, target))
        {
            // A waypoint straight below the plank underfoot: down and jump drops through it, the quick way down.
            keys.Add(Keys.Down);
            StartJump(now, 0.1f);
            _progressAt = now;
        }
        else if (dir != 0)
        {
            bool riding = controller.State.StandingOnPlatform is not null;
            bool pit = grounded && !riding && PitAhead(feet, dir);
            bool waiting = pit && (WaitForPlank(feet, dir) || WaitForStones(feet, dir, now)
                || (!PlankComing(feet, dir) && FallZoneAhead(feet, dir) && !LandingInReach(feet, dir)));
            waiting |= grounded && SpiderInTheWay(feet, dir);
            waiting |= grounded && FrogWillLeapAtHero(feet, dir);
            if (!waiting) keys.Add(dir > 0 ? Keys.Right : Keys.Left);
            else _progressAt = now;
            if (grounded && !waiting && PadAhead(feet, dir)) StartJump(now, 0.06f);
            else if (grounded && !waiting && (WallAhead(feet, dir) || SpikesAhead(feet, dir) || (PitAhead(feet, dir) && (riding || !PlankComing(feet, dir))) || PlankAboveTowards(feet, dir, target)))
                StartJump(now);
        }
        else if (grounded && target.Y > feet.Y + 1f) StartJump(now);

        if (grounded && ShotComing(feet)) StartJump(now);

        if (MathF.Abs(feet.X - _progressX) > 0.5f) { _progressX = feet.X; _progressAt = now; }
        else if (now - _progressAt > 1.2 && grounded)
        {
            // Stuck under a place too high to jump to: back to the spring for another go, else jump where it stands.
            _detour = SpringRunUp(feet, _waypoints[_next]);
            if (_detour is null) StartJump(now);
            _progressAt = now;
        }

        if (JumpHeld(now)) keys.Add(Keys.Space);
        return keys;
    }

    /// <summary>Starts a jump, unless one is under way; a person's lands a few frames off and is held a few frames more or less.</summary>
    private void StartJump(double now, float hold = JumpHold)
    {
        if (now < _jumpUntil + 0.05) return;
        _jumpFrom = now + PressDelay();
        _jumpUntil = _jumpFrom + Held(hold);
    }

    private bool JumpHeld(double now) => now >= _jumpFrom && now < _jumpUntil;

    /// <summary>Swings now, or, as a person, a few frames from now.</summary>
    private void Swing(double now, HashSet<Keys> keys)
    {
        double delay = PressDelay();
        if (delay <= 0) { keys.Add(Keys.J); _lastAttack = now; }
        else _swingAt = now + delay;
    }

    private void SkipReached(Vector2 feet)
    {
        while (_next < _waypoints.Count)
        {
            var w = _waypoints[_next];
            bool reached = IsChest(w) ? !ChestStands(w) : Vector2.Distance(w, feet) < 1.2f;
            if (!reached) break;
            _next++;
        }
    }

    private bool IsChest(Vector2 at) => _map.OfType("BoxChallegen").Any(o => o.Position == at);

    private static bool ChestStands(Vector2 at) =>
        GameObject.FindObjectsOfType<Collider2D>()
            .Any(c => c.Enabled && c.GameObject.Name.StartsWith("BoxChallegen", StringComparison.Ordinal) && Vector2.Distance(c.Transform.Position, at) < 0.6f);

    /// <summary>The living monsters: everything tagged "Enemies" that has health left (walkers, shooters, flyers alike).</summary>
    private static IEnumerable<(GameObject Body, Health Health)> AllFoes() =>
        GameObject.FindGameObjectsWithTag("Enemies")
            .Select(go => (Body: go, Health: go.GetComponent<Health>()!))
            .Where(f => f.Health is not null && f.Health.CurrentHealth > 0 && f.Body.ActiveInHierarchy);

    /// <summary>The living monsters the bot has noticed.</summary>
    private IEnumerable<(GameObject Body, Health Health)> Foes() => AllFoes().Where(f => Notices(f.Body));

    /// <summary>A chasing flyer at <paramref name="at"/>: it makes for the hero's feet, so it cannot be left behind.</summary>
    private bool IsChaser(Vector2 at) => Foes().Any(f => f.Body.Transform.Position == at && f.Body.GetComponent<EnemyFly>() is not null);

    /// <summary>A foe at <paramref name="at"/> that never moves from its spot (a flower).</summary>
    private bool IsRooted(Vector2 at) => Foes().Any(f => f.Body.Transform.Position == at && f.Body.GetComponent<EnemyFlower>() is not null);

    /// <summary>The top of the foe standing at <paramref name="at"/>: its collider's, or a tile above its feet.</summary>
    private float TopOf(Vector2 at) =>
        Foes().Where(f => f.Body.Transform.Position == at).Select(f => f.Body.GetComponent<Collider2D>()?.Bounds.Max.Y).FirstOrDefault() ?? at.Y + 1f;

    private Vector2? FoeInReach(Vector2 feet, int dir)
    {
        Vector2? best = null;
        foreach (var (body, _) in Foes())
        {
            var p = body.Transform.Position;
            float dx = p.X - feet.X, dy = p.Y - feet.Y;
            // The swing is chest-high: a foe a step below is out of its reach (walk down to it), one above in the air is not.
            // A bat flies into the blade: swing as it comes, before it is at arm's length.
            float reach = body.GetComponent<EnemyFly>() is null ? ReachX : ReachX + 0.6f;
            if (MathF.Abs(dx) > reach || dy < -0.5f || dy > ReachY) continue;
            if (best is null || MathF.Abs(dx) < MathF.Abs(best.Value.X - feet.X)) best = p;
        }
        if (best is null && _next < _waypoints.Count && IsChest(_waypoints[_next]))
        {
            var chest = _waypoints[_next];
            if (MathF.Abs(chest.X - feet.X) < 0.8f && MathF.Abs(chest.Y - feet.Y) < 1f) best = chest;
        }
        return best;
    }

    /// <summary>For FORGE_DEBUG: the monsters near the hero, their health and boxes, and the sword's box.</summary>
    private string FoeBodies(Vector2 feet)
    {
        var c = CultureInfo.InvariantCulture;
        var foes = Foes().Where(f => Vector2.Distance(f.Body.Transform.Position, feet) < 3f).Select(f =>
        {
            var b = f.Body.GetComponent<Collider2D>()?.Bounds;
            return string.Create(c, $"{f.Body.Name} hp {f.Health.CurrentHealth} box {b?.Min.X:0.00},{b?.Min.Y:0.00}-{b?.Max.X:0.00},{b?.Max.Y:0.00}");
        });
        var swords = GameObject.FindObjectsOfType<MeleeWeapon>().Where(m => m.IsDamageAreaActive && m.DamageArea?.GetComponent<BoxCollider2D>() is not null)
            .Select(m => m.DamageArea!.GetComponent<BoxCollider2D>()!.Bounds).Select(b => string.Create(c, $"sword {b.Min.X:0.00},{b.Min.Y:0.00}-{b.Max.X:0.00},{b.Max.Y:0.00}"));
        return string.Join("; ", foes.Concat(swords));
    }

    /// <summary>For the trace: the boss's health and place once its fight has started.</summary>
    private static string BossNote() =>
        MapBoss.Instance is { isFighting: true, SpiderBoss: { } boss } && boss.GetComponent<Health>() is { } health
            ? string.Create(CultureInfo.InvariantCulture, $"  boss hp {health.CurrentHealth} at {boss.Transform.Position.X:0.0},{boss.Transform.Position.Y:0.0}{(boss.GetComponent<SpiderBoss>() is { } spider ? $", pass {spider.Passes}" : "")}")
            : "";

    private string PlankNote()
    {
        var on = _hero.Controller.State.StandingOnPlatform;
        var near = Planks().Select(p => p.Transform.Position.X).Where(x => MathF.Abs(x - _hero.Transform.Position.X) < 20f).ToList();
        return near.Count == 0 ? "" : string.Create(CultureInfo.InvariantCulture, $"  planks at {string.Join(", ", near.Select(x => x.ToString("0.0", CultureInfo.InvariantCulture)))}{(on is null ? "" : ", riding")}");
    }

    // ----- what the hero sees, through the physics -----

    /// <summary>A monster's shot flying at the hero's legs or body from close by: jump it.</summary>
    private bool ShotComing(Vector2 feet) =>
        GameObject.FindObjectsOfType<BulletItem>().Where(b => Notices(b.GameObject)).Any(b =>
        {
            var p = b.Transform.Position;
            var v = b.GetComponent<Rigidbody2D>()?.Velocity ?? Vector2.Zero;
            float dx = p.X - feet.X;
            return MathF.Abs(dx) is > 0.6f and < 2.6f && p.Y - feet.Y is > -0.2f and < 1.6f && MathF.Sign(v.X) == -MathF.Sign(dx) && MathF.Abs(v.X) > 1f;
        });

    /// <summary>
    /// Where to stand to hop onto the nearest spring again when <paramref name="target"/> is out of a jump's reach above:
    /// a little before the spring on the side away from the target, so the hop goes its way. Null without a spring near.
    /// </summary>
    private Vector2? SpringRunUp(Vector2 feet, Vector2 target)
    {
        if (target.Y <= feet.Y + HeroFeel.JumpHeight - 0.5f) return null;
        // A spring stays put: one seen on the way in is remembered after it has left the screen.
        var pad = GameObject.FindObjectsOfType<JumpPad>().Where(p => Notices(p.GameObject) || SeenBefore(p.GameObject))
            .Select(p => p.Transform.Position).Where(p => MathF.Abs(p.Y - feet.Y) < 0.6f && MathF.Abs(p.X - feet.X) < 12f)
            .OrderBy(p => MathF.Abs(p.X - feet.X)).Cast<Vector2?>().FirstOrDefault();
        if (pad is not { } spring) return null;
        float side = target.X >= spring.X ? 1f : -1f;
        return new Vector2(spring.X - side * 2.5f, spring.Y);
    }

    /// <summary>A spring a short hop ahead: it launches only a hero landing on it.</summary>
    private bool PadAhead(Vector2 feet, int dir) =>
        GameObject.FindObjectsOfType<JumpPad>().Where(p => Notices(p.GameObject)).Any(p => (p.Transform.Position.X - feet.X) * dir is > 0.9f and < 1.9f && MathF.Abs(p.Transform.Position.Y - feet.Y) < 0.5f);

    /// <summary>
    /// A spike trap ahead at the hero's feet (they hurt whenever touched): jumped so that the jump's top is over the
    /// trap's middle, which clears the widest a running jump can.
    /// </summary>
    private bool SpikesAhead(Vector2 feet, int dir) =>
        GameObject.FindObjectsOfType<Spike>().Where(s => Notices(s.GameObject)).Select(s => s.GameObject.GetComponent<BoxCollider2D>()?.Bounds).OfType<Bounds2D>().Any(b =>
            (dir > 0 ? b.Min.X - feet.X : feet.X - b.Max.X) > -0.2f && MathF.Abs(b.Center.X - feet.X) < HalfJump && MathF.Abs(b.Min.Y - feet.Y) < 0.6f);

    private static bool Solid(Vector2 p) => Physics2D.OverlapPoint(p, 1 << CombatLayers.Ground) is not null;

    private static bool WallAhead(Vector2 feet, int dir)
    {
        float x = feet.X + dir * 0.85f;
        return Solid(new Vector2(x, feet.Y + 0.4f)) || Solid(new Vector2(x, feet.Y + 1.4f));
    }

    /// <summary>Nothing to stand on within four tiles down, just ahead.</summary>
    private bool PitAhead(Vector2 feet, int dir)
    {
        var hit = Physics2D.Raycast(new Vector2(feet.X + dir * 0.45f, feet.Y + 0.05f), new Vector2(0f, -1f), 4.5f, _solidMask);
        return !hit;
    }

    /// <summary>A fall zone just ahead: a pit that reads as a pit.</summary>
    private bool FallZoneAhead(Vector2 feet, int dir)
    {
        var probe = new Vector2(feet.X + dir * 1.2f, feet.Y - 1.5f);
        return _map.OfType("CheckDeadPoint").Any(z => z.Area.Contains(probe) || (z.Area.Min.X <= probe.X && z.Area.Max.X >= probe.X && z.Area.Max.Y <= feet.Y));
    }

    /// <summary>Ground to land on within a running jump's reach ahead, up to five tiles down: the far side of a gap, seen from its lip.</summary>
    private bool LandingInReach(Vector2 feet, int dir)
    {
        for (float d = 1f; d <= 5f; d += 0.25f)
        {
            // Under a low roof the probe would start in the rock and take the roof for a landing.
            var from = new Vector2(feet.X + dir * d, feet.Y + 3f);
            if (Solid(from)) from = new Vector2(from.X, feet.Y + 1f);
            if (Physics2D.Raycast(from, new Vector2(0f, -1f), 8f, _solidMask)) return true;
        }
        return false;
    }

    private IEnumerable<MovingPlatform> Planks() =>
        GameObject.FindObjectsOfType<MovingPlatform>().Where(p => Notices(p.GameObject));

    private bool PlankComing(Vector2 feet, int dir) => Planks().Any(p => PlankServes(p, feet, dir));

    /// <summary>A plank whose box passes the gap just ahead at the hero's feet.</summary>
    private static bool PlankServes(MovingPlatform plank, Vector2 feet, int dir)
    {
        var box = plank.GameObject.GetComponent<BoxCollider2D>()?.Bounds;
        if (box is not { } b) return false;
        // A plank wholly behind the hero (the one it came over by) serves no gap ahead.
        bool behind = dir > 0 ? b.Max.X < feet.X - 0.5f : b.Min.X > feet.X + 0.5f;
        return !behind && MathF.Abs(b.Max.Y - feet.Y) < 1.5f && MathF.Abs((dir > 0 ? b.Min.X : b.Max.X) - feet.X) < 16f;
    }

    /// <summary>At a gap a plank ferries over: wait until it is alongside.</summary>
    private bool WaitForPlank(Vector2 feet, int dir)
    {
        foreach (var plank in Planks())
        {
            if (!PlankServes(plank, feet, dir)) continue;
            var b = plank.GameObject.GetComponent<BoxCollider2D>()!.Bounds;
            float near = dir > 0 ? b.Min.X - feet.X : feet.X - b.Max.X;
            bool alongside = near < 0.9f && near > -1.5f && MathF.Abs(b.Max.Y - feet.Y) < 0.3f;
            return !alongside;
        }
        return false;
    }

    /// <summary>When each fading stone last came back (its box switched on), as the bot saw it.</summary>
    private readonly Dictionary<BoxCollider2D, double> _stoneBack = new();

    /// <summary>
    /// At a gap bridged by fading stones, from firm ground: wait until the stones have just come
    /// back, so the whole of their time there is left for the hops. Once on a stone it goes on.
    /// </summary>
    private bool WaitForStones(Vector2 feet, int dir, double now)
    {
        var stones = GameObject.FindObjectsOfType<AlphaLoop>().Select(a => a.GetComponent<BoxCollider2D>()).OfType<BoxCollider2D>().ToList();
        foreach (var box in stones)
        {
            bool on = box.Enabled;
            if (!on) _stoneBack.Remove(box);
            else if (!_stoneBack.ContainsKey(box)) _stoneBack[box] = _stoneBack.Count == 0 && now < 0.1 ? double.NegativeInfinity : now;
        }
        var underfoot = Physics2D.Raycast(new Vector2(feet.X, feet.Y + 0.05f), new Vector2(0f, -1f), 0.3f, _solidMask);
        if (underfoot.Collider?.GameObject.GetComponent<AlphaLoop>() is not null) return false;
        var ahead = stones.Where(b =>
        {
            var lip = dir > 0 ? b.Bounds.Min.X - feet.X : feet.X - b.Bounds.Max.X;
            return lip is > -0.5f and < 4f && MathF.Abs(b.Bounds.Max.Y - feet.Y) < 2.5f;
        }).ToList();
        if (ahead.Count == 0) return false;
        return ahead.Any(b => !b.Enabled || now - _stoneBack.GetValueOrDefault(b, double.NegativeInfinity) > 0.4);
    }

    /// <summary>A low passage the plank carries the hero into, just ahead or around it: crouch, or drop through the plank.</summary>
    private static bool LowPassageNear(Vector2 feet) =>
        GameObject.FindObjectsOfType<PlatformCrouch>().Select(p => p.GetComponent<BoxCollider2D>()?.Bounds).OfType<Bounds2D>().Any(b =>
            // Any part of the hero's height in the passage's band: a passage drawn as one row above the plank counts too.
            feet.X > b.Min.X - 2.5f && feet.X < b.Max.X + 0.5f && feet.Y + HeroHeight > b.Min.Y && feet.Y < b.Max.Y);

    private bool RidingPlatform(out MovingPlatform plank)
    {
        plank = _hero.Controller.State.StandingOnPlatform!;
        return plank is not null;
    }

    private static bool BankAhead(Vector2 feet, int dir, MovingPlatform plank)
    {
        var b = plank.GameObject.GetComponent<BoxCollider2D>()!.Bounds;
        float edge = dir > 0 ? b.Max.X : b.Min.X;
        for (float d = 0.2f; d < 1.9f; d += 0.2f)
            if (Physics2D.Raycast(new Vector2(edge + dir * d, feet.Y + 0.6f), new Vector2(0f, -1f), 1.2f, 1 << CombatLayers.Ground)) return true;
        return false;
    }

    /// <summary>
    /// The waypoint is well below, within a step either side, and the hero stands on a one-way plank (not on ground):
    /// it drops through rather than looking for an edge to walk off.
    /// </summary>
    private static bool DropsToward(Vector2 feet, Vector2 target)
    {
        if (target.Y > feet.Y - 1f || MathF.Abs(target.X - feet.X) > 0.6f) return false;
        var below = new Vector2(feet.X, feet.Y + 0.05f);
        return Physics2D.Raycast(below, new Vector2(0f, -1f), 0.3f, 1 << CombatLayers.OneWay)
            && !Physics2D.Raycast(below, new Vector2(0f, -1f), 0.3f, 1 << CombatLayers.Ground);
    }

    /// <summary>The waypoint is higher up and a plank or ledge to land on is overhead, a step or two on.</summary>
    private bool PlankAboveTowards(Vector2 feet, int dir, Vector2 target)
    {
        if (target.Y < feet.Y + 1f || MathF.Abs(target.X - feet.X) > 9f) return false;
        for (float d = 0.3f; d <= 2.1f; d += 0.3f)
        {
            var hit = Physics2D.Raycast(new Vector2(feet.X + dir * d, feet.Y + 3.1f), new Vector2(0f, -1f), 2.0f, _solidMask);
            if (hit && hit.Point.Y > feet.Y + 0.9f && !Solid(new Vector2(feet.X, feet.Y + 2.2f))) return true;
        }
        return false;
    }

    // ----- pressing -----

    private void Press(HashSet<Keys> wanted, double now)
    {
        double t = Math.Floor(now * 10000) / 10000;
        foreach (var key in Pressable)
        {
            bool down = wanted.Contains(key);
            if (down == _held.Contains(key)) continue;
            if (down) _held.Add(key); else _held.Remove(key);
            _runtime.Input.SetKey(key, down);
            _route.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{t:0.0000} key {(down ? "down" : "up")} {key}"));
        }
    }
}
