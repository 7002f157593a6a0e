using System.Globalization;
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Levels;

namespace Zorvik.Tests.Level.Maps;

/// <summary>
/// The hero never ends up inside the level's rock: on two small maps (fixtures/rock, drafts beside
/// them) the hero runs right from starts a fraction of a tile apart and jumps at moments a few
/// frames apart, onto a higher lip's corner and up into a roof two tiles high, and no frame finds
/// the hero's box in a ground box.
/// </summary>
public class HeroInRockTests
{
    /// <summary>Deeper than the controller's contact slack on both axes: in the rock, not touching it.</summary>
    private const float InRock = 0.03f;

    /// <summary>Where the hero's step falls against the rock's face decides whether a corner is caught; so many starts across one tile.</summary>
    private const int StartShifts = 24;

    private static string Map(string file) => Path.Combine(FixtureMaps.Folder, "rock", file);

    [Theory]
    [InlineData("Level2.tmj", 0.3f, 1.6f)] // onto the lip's corner after a running jump
    [InlineData("Level3.tmj", 0.3f, 1.4f)] // head first into the low roof's edge and its underside
    public void A_running_jump_at_any_moment_leaves_the_hero_out_of_the_rock(string file, float firstJump, float lastJump)
    {
        var stuck = new List<string>();
        for (int shift = 0; shift < StartShifts; shift++)
        for (float jump = firstJump; jump <= lastJump; jump += 3f / 60f)
            if (RunAndJump(file, shift / (float)StartShifts, jump) is { } where)
                stuck.Add(string.Create(CultureInfo.InvariantCulture, $"start {shift}/{StartShifts} of a tile on, jump at {jump:0.000} s: {where}"));
        Assert.True(stuck.Count == 0, $"{stuck.Count} runs put the hero in the rock:\n{string.Join("\n", stuck)}");
    }

    /// <summary>Runs right from <paramref name="shift"/> tiles past the spawn, jumps (held) at <paramref name="jumpAt"/>; where the hero first stood in rock, or null.</summary>
    private static string? RunAndJump(string file, float shift, float jumpAt)
    {
        string path = Map(file);
        string scene = LevelScenes.SceneNameOf(file)!;
        var script = InputScript.Parse(string.Create(CultureInfo.InvariantCulture,
            $"0.1 key down Right\n{jumpAt:0.0000} key down Space\n{jumpAt + 0.5f:0.0000} key up Space\n")).Script!;

        using var host = new HeadlessHost();
        var runtime = host.Runtime;
        var map = LevelScenes.Read(scene, path, null);
        LevelScenes.RegisterMap(runtime, scene, path, new LevelSceneOptions());
        runtime.Scenes.LoadNow(scene);
        TutInGame.Instance?.SetAllSeen();
        var hero = CharacterControllerExtend.Instance!.GetComponent<Character>()!;
        hero.Controller.Teleport(hero.Transform.Position + new Vector2(shift, 0f));
        var rock = MapColliders.GroundRectangles(map.Ground);
        var player = new InputScriptPlayer(script);
        double realStart = runtime.Time.RealTime;

        for (int frame = 0; frame < 200; frame++)
        {
            player.Apply(runtime.Input, runtime.Time.RealTime - realStart);
            host.Step();
            var box = hero.Controller.Bounds;
            foreach (var r in rock)
            {
                float intoX = MathF.Min(box.Max.X - r.Min.X, r.Max.X - box.Min.X);
                float intoY = MathF.Min(box.Max.Y - r.Min.Y, r.Max.Y - box.Min.Y);
                if (intoX > InRock && intoY > InRock)
                    return string.Create(CultureInfo.InvariantCulture, $"frame {frame}, box {box.Min}..{box.Max} is {intoX:0.000} x {intoY:0.000} into the rock {r}");
            }
        }
        return null;
    }
}
