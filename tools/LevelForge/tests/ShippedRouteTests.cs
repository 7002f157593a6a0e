using Zorvik.LevelForge;
using Zorvik.Levels;

namespace LevelForge.Tests;

/// <summary>
/// Every shipped level is finishable: its route, replayed headless, reaches the goal (a
/// challenge: breaks every chest within its 3-star time). A class the game does not build yet
/// plays as the forge's stand-in, so the level's road is still checked; as the classes arrive
/// the same replay meets them.
/// </summary>
public class ShippedRouteTests
{
    public static TheoryData<string> Maps()
    {
        var data = new TheoryData<string>();
        foreach (var (_, path) in LevelScenes.MapsIn(LevelScenes.DefaultFolder)) data.Add(Path.GetFileName(path));
        return data;
    }

    [Fact]
    public void The_five_first_levels_are_shipped()
    {
        var names = LevelScenes.MapsIn(LevelScenes.DefaultFolder).Select(m => Path.GetFileName(m.Path)).ToHashSet();
        Assert.Subset(names, new HashSet<string> { "Level1.tmj", "Level2.tmj", "Level3.tmj", "Level16.tmj", "LevelChallenge1.tmj" });
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void The_route_finishes_the_level(string map)
    {
        var outcome = RouteReplayer.Replay(Path.Combine(LevelScenes.DefaultFolder, map), options: new LevelSceneOptions { Catalog = ForgeCatalog.Find });

        Assert.True(outcome.Won, outcome.ToString());
        Assert.True(outcome.HeroAlive, outcome.ToString());
    }
}
