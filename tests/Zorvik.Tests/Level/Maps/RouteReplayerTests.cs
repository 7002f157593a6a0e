/*
 * Drives RouteReplayer from end to end on the fixture map and checks the outcome it returns. The
 * first test passes no route, so the replayer finds the map's own; the others write a throwaway
 * route under the temp folder and delete it in a finally block, even when an assertion fails.
 */
using Zorvik.Levels;
using static Zorvik.Tests.Level.Maps.FixtureMaps;

namespace Zorvik.Tests.Level.Maps;

public class RouteReplayerTests
{
    [Fact]
    public void The_fixture_route_jumps_the_pit_and_reaches_home()
    {
        var outcome = RouteReplayer.Replay(FixturePath, options: new LevelSceneOptions { Catalog = Find });

        Assert.True(outcome.Won, outcome.ToString());
        // About 2.5 s of running into the goal, then the goal's 3.5 s end sequence.
        Assert.InRange(outcome.GameSeconds, 5.5f, 7.5f);
        Assert.True(outcome.HeroAlive);
    }

    [Fact]
    public void A_route_that_stops_short_reports_where_the_hero_got_stuck()
    {
        string route = Path.Combine(Path.GetTempPath(), $"zorvik-route-{Guid.NewGuid():N}.route");
        File.WriteAllText(route, "0.2 key down Right\n"); // runs into the pit without jumping
        try
        {
            // The key goes down at 0.2 s and is never released; the 4 s limit ends the run, and
            // the outcome text repeats that number.
            var outcome = RouteReplayer.Replay(FixturePath, route, new LevelSceneOptions { Catalog = Find }, timeLimit: 4f);

            Assert.False(outcome.Won);
            Assert.False(outcome.HeroAlive);
            Assert.InRange(outcome.FurthestX, 10f, 12f); // the pit's columns
            Assert.Contains("did not end within 4 s", outcome.ToString());
            Assert.Contains("dead", outcome.ToString());
        }
        finally
        {
            File.Delete(route);
        }
    }

    [Fact]
    public void A_route_that_does_not_parse_names_its_line()
    {
        string route = Path.Combine(Path.GetTempPath(), $"zorvik-route-{Guid.NewGuid():N}.route");
        File.WriteAllText(route, "0.2 key down Right\n0.1 key up Right\n");
        try
        {
            var error = Assert.Throws<FormatException>(() => RouteReplayer.Replay(FixturePath, route, new LevelSceneOptions { Catalog = Find }));
            Assert.Contains("line 2", error.Message);
        }
        finally
        {
            File.Delete(route);
        }
    }
}
