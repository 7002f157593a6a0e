using Microsoft.Xna.Framework;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

namespace Zorvik.Levels;

/// <summary>
/// Plays a level headless (nothing drawn, nothing heard) with a route's input script, as a
/// player would press it, until the level is won or the time runs out. An adventure is won
/// when the level-complete event fires after the hero stepped into a <c>Home</c> (or, in a boss
/// level, after its arena saw the boss die); a challenge when the
/// event fires within the challenge table's 3-star time (Time_1). Routes live beside the maps:
/// content/levels/routes/&lt;map name&gt;.route.
/// </summary>
public static class RouteReplayer
{
    public const string RouteExtension = ".route", RoutesFolder = "routes";

    /// <summary>Game seconds a replay may run past the route's last event before it counts as stuck.</summary>
    public const float GraceSeconds = 10f;

    /// <summary>The route file of a map: routes/&lt;map name&gt;.route next to the map.</summary>
    public static string RouteOf(string mapPath) =>
        Path.Combine(Path.GetDirectoryName(mapPath) ?? ".", RoutesFolder, Path.GetFileNameWithoutExtension(mapPath) + RouteExtension);

    /// <summary>
    /// Replays the route of <paramref name="mapPath"/>; a map or route that cannot be read throws with its reason.
    /// <paramref name="prepare"/>, when given, sets up the player's data before the scene is built (a hero of the
    /// upgrade a player brings to a boss); without it the level is played with a new profile.
    /// </summary>
    public static RouteOutcome Replay(string mapPath, string? routePath = null, LevelSceneOptions? options = null, float? timeLimit = null,
        Action<Runtime, LevelMap>? prepare = null)
    {
        routePath ??= RouteOf(mapPath);
        string map = Path.GetFileName(mapPath);
        if (!File.Exists(routePath)) throw new FileNotFoundException($"{map}: has no route ({routePath})", routePath);
        var parsed = InputScript.Parse(BoundedFile.ReadText(routePath, BoundedFile.MaxScriptBytes));
        var script = parsed.Script ?? throw new FormatException($"{Path.GetFileName(routePath)}: {parsed.Error}");
        string scene = LevelScenes.SceneNameOf(map) ?? throw new ArgumentException($"{map} does not name a level scene.", nameof(mapPath));

        using var host = new HeadlessHost();
        var runtime = host.Runtime;
        var levelMap = LevelScenes.Read(scene, mapPath, options);
        prepare?.Invoke(runtime, levelMap);
        LevelScenes.RegisterMap(runtime, scene, mapPath, (options ?? new LevelSceneOptions()) with { Drawn = false });
        runtime.Scenes.LoadNow(scene);
        TutInGame.Instance?.SetAllSeen(); // the route was recorded by a player past the lessons

        var watch = new Watch(runtime, levelMap);
        var player = new InputScriptPlayer(script);
        double start = runtime.Time.Time, realStart = runtime.Time.RealTime;
        float limit = timeLimit ?? script.Length + GraceSeconds;
        while (!watch.Completed && runtime.Time.Time - start < limit)
        {
            player.Apply(runtime.Input, runtime.Time.RealTime - realStart);
            host.Step();
            watch.Track();
        }
        return watch.Outcome(map, (float)(runtime.Time.Time - start), limit);
    }

    /// <summary>Follows the hero and listens for the level's end.</summary>
    private sealed class Watch
    {
        private readonly Runtime _runtime;
        private readonly LevelMap _map;
        private readonly Character _hero;
        private float _furthest;
        private float? _completedAt;
        private Vector2 _heroAtCompletion;
        private bool _reachedHome;
        private bool _bossBeaten;
        private readonly double _start;

        public Watch(Runtime runtime, LevelMap map)
        {
            _runtime = runtime;
            _map = map;
            _hero = CharacterControllerExtend.Instance?.GetComponent<Character>() ?? throw new InvalidOperationException($"{map.File}: the scene has no hero.");
            _furthest = _hero.Transform.Position.X;
            _start = runtime.Time.Time;
            LevelEvents.Of(runtime).Raised += OnLevelEvent;
        }

        public bool Completed => _completedAt is not null;

        private void OnLevelEvent(LevelEvent e)
        {
            if (e.Type != LevelEventType.LevelComplete || _completedAt is not null) return;
            _completedAt = (float)(_runtime.Time.Time - _start);
            _heroAtCompletion = _hero.Transform.Position;
            _bossBeaten = MapBoss.Instance is { BossDead: true };
        }

        /// <summary>Notes how far the hero got and whether it has stepped into a goal (the goal then walks it out of the map).</summary>
        public void Track()
        {
            _furthest = MathF.Max(_furthest, _hero.Transform.Position.X);
            if (_reachedHome || _map.IsChallenge) return;
            var box = _hero.Controller.Bounds;
            var heroRect = new WorldRect(box.Min, box.Max);
            _reachedHome = _map.OfType("Home").Any(h => h.Area.Overlaps(heroRect));
        }

        public RouteOutcome Outcome(string map, float ran, float limit)
        {
            var position = _completedAt is null ? _hero.Transform.Position : _heroAtCompletion;
            string? checkpoint = LevelManager.For(_runtime)?.CurrentCheckpoint?.GameObject.Name;
            RouteOutcome Result(bool won, float seconds, string reason) =>
                new(map, won, seconds, position, _furthest, !_hero.IsDead, checkpoint, reason);

            if (_completedAt is not { } at) return Result(false, ran, $"the level did not end within {limit:0.#} s");
            if (!_map.IsChallenge)
            {
                if (_reachedHome || _bossBeaten) return Result(true, at, "");
                return Result(false, at, "the level ended before the hero reached Home or beat the boss");
            }
            float clock = ChallengeModeIngame.Instance is { timeRun: > 0f } run ? run.timeRun : at;
            int? threeStars = DataManager.TryGetInstance(out var data)
                ? data.LevelChallengeSaves.FirstOrDefault(r => r.Level_Id == _map.Level)?.Time_1
                : null;
            if (threeStars is not { } best) return Result(false, clock, $"the challenge table has no row for challenge {_map.Level}");
            return clock <= best ? Result(true, clock, "") : Result(false, clock, $"the chests took {clock:0.0} s, over the 3-star time of {best} s");
        }
    }
}
