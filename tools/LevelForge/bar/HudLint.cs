using System.Globalization;
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Levels;

namespace Zorvik.LevelForge;

/// <summary>
/// Monsters placed where the controls hide them: the level is built headless, the hero stood at each place it rests
/// (its spawn, each checkpoint, each return point) until the camera settles, and every monster's spawn box that is
/// then on screen but mostly under the joystick, jump, attack, potion or shield button is named.
/// </summary>
public static class HudLint
{
    private const float SettleSeconds = 1.5f;
    private static readonly HashSet<string> RestPlaces = ["HeroSpawn", "CheckPointPlus", "ReturnPoint"];

    public static IReadOnlyList<string> Problems(string mapPath, LevelMap map)
    {
        string scene = LevelScenes.SceneNameOf(Path.GetFileName(mapPath)) ?? throw new LevelSourceException($"{map.File} does not name a level scene");
        using var host = new HeadlessHost();
        var runtime = host.Runtime;
        LevelScenes.RegisterMap(runtime, scene, mapPath, new LevelSceneOptions());
        runtime.Scenes.LoadNow(scene);
        var hero = CharacterControllerExtend.Instance?.GetComponent<Character>() ?? throw new LevelSourceException($"{map.File}: the scene has no hero");
        var cover = HudCover.Of(LevelHud.Current);
        if (Environment.GetEnvironmentVariable("FORGE_DEBUG") is not null)
            foreach (var (name, r) in cover.Controls) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0}"));
        var monsters = map.Objects.Where(o => o.Declared?.Properties.Any(p => p.Name == "HPBase") == true && o.Type != "StoneSquare").ToList();
        var problems = new List<string>();
        foreach (var rest in map.Objects.Where(o => RestPlaces.Contains(o.Type)))
        {
            hero.Controller.Teleport(rest.Position);
            hero.Face(true);
            host.StepSeconds(SettleSeconds);
            if (Camera2D.Main is not { } camera) break;
            var view = camera.ViewRect;
            foreach (var monster in monsters)
            {
                foreach (var x in Beat(monster))
                {
                    var box = Body(monster, x);
                    if (!box.Overlaps(view) || cover.Hiding(camera.View, box) is not { } control) continue;
                    string walking = x == monster.Position.X ? "" : string.Create(CultureInfo.InvariantCulture, $" (on its patrol, at x {x:0.#})");
                    problems.Add(string.Create(CultureInfo.InvariantCulture,
                        $"{map.File}: object {monster.Id} ({monster.Type}) at x {monster.Position.X:0.#}: behind the {control} button{walking} while the hero rests at object {rest.Id} ({rest.Type}, x {rest.Position.X:0.#})"));
                    break;
                }
            }
        }
        return problems.Distinct().ToList();
    }

    /// <summary>Where a monster can be found at rest: its point, and for a walker with a patrol every half tile of it.</summary>
    private static IEnumerable<float> Beat(MapObject monster)
    {
        float x0 = monster.Position.X;
        yield return x0;
        float patrol = monster.Type == "MonsterWalker" && monster.Has("Patrol") ? monster.Float("Patrol") : 0f;
        for (float x = x0 - patrol; patrol > 0f && x <= x0 + patrol; x += 0.5f) yield return x;
    }

    /// <summary>
    /// A monster's body standing at <paramref name="x"/>: on the ground, round its point for a flyer, or for a spider on its
    /// thread at the thread's foot, where it comes down to the hero.
    /// </summary>
    private static WorldRect Body(MapObject monster, float x)
    {
        var p = new Vector2(x, monster.Position.Y);
        if (monster.Type == "SpiderLine")
            return WorldRect.FromCenter(p - new Vector2(0f, monster.Float("Drop") - 0.3f), new Vector2(0.8f, 0.6f));
        return monster.Type is "EnemyFly" or "EnemyFlyPath" or "StoneSpawn"
            ? WorldRect.FromCenter(p, new Vector2(1f, 1f))
            : new WorldRect(p - new Vector2(0.5f, 0f), p + new Vector2(0.5f, 1.8f));
    }
}
