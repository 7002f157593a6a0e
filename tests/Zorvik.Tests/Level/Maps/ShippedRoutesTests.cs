using Zorvik.LevelForge;
using Zorvik.Levels;

namespace Zorvik.Tests.Level.Maps;

/// <summary>
/// Every shipped level is proven finishable: its route, replayed headless, reaches the goal.
/// The machinery fixture runs the same way beside them.
/// </summary>
public class ShippedRoutesTests
{
    public static TheoryData<string, string> Maps()
    {
        var data = new TheoryData<string, string>();
        foreach (var (_, path) in LevelScenes.MapsIn(LevelScenes.DefaultFolder)) data.Add("shipped", Path.GetFileName(path));
        foreach (var (_, path) in LevelScenes.MapsIn(FixtureMaps.Folder)) data.Add("fixture", Path.GetFileName(path));
        return data;
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void The_route_of_every_map_reaches_the_goal(string source, string file)
    {
        bool shipped = source == "shipped";
        string map = Path.Combine(shipped ? LevelScenes.DefaultFolder : FixtureMaps.Folder, file);
        Assert.True(File.Exists(RouteReplayer.RouteOf(map)), $"{file} has no route: write {RouteReplayer.RouteOf(map)}");

        // A boss level's route plays with the hero a player brings to it, as its fight is tuned for that hero.
        var outcome = shipped
            ? RouteReplayer.Replay(map, prepare: ExpectedHero.RoutePreparation(TmjReader.ReadFile(map)))
            : RouteReplayer.Replay(map, options: new LevelSceneOptions { Catalog = FixtureMaps.Find });

        Assert.True(outcome.Won, outcome.ToString());
    }

    [Fact]
    public void Every_map_file_in_the_levels_folder_names_a_level()
    {
        // A missing levels folder counts as having no stray maps, so the test passes then.
        var stray = Directory.Exists(LevelScenes.DefaultFolder)
            ? Directory.EnumerateFiles(LevelScenes.DefaultFolder, "*.tmj").Select(Path.GetFileName).Where(f => LevelScenes.SceneNameOf(f!) is null).ToList()
            : [];
        Assert.True(stray.Count == 0, $"these maps name no level (LevelN.tmj, LevelChallengeN.tmj) and would never be played: {string.Join(", ", stray)}");
    }
}
