using Zorvik.LevelForge;

namespace LevelForge.Tests;

/// <summary>Person mode plays with a person's limits: what it has not yet noticed, it does not fight.</summary>
public class PersonModeTests
{
    // A straight road, a goblin that dies to one swing halfway along, Home at the end; tall enough that the camera
    // shows it whole at its usual zoom.
    private static readonly string[] Road =
    [
        .. Enumerable.Repeat("                                        ", 10),
        "                                    HHH ",
        " @                  g               HHH ",
        "########################################",
        "########################################",
    ];

    private const string WeakGoblin = "g MonsterWalker HPBase=1 AttackBase=30";

    [Fact]
    public void A_goblin_noticed_in_time_is_struck_first_and_one_noticed_too_late_strikes()
    {
        using var fixture = new ForgeFixture();
        string map = fixture.Build(7, Road, WeakGoblin);

        BotRun Play(float reaction) => RouteBot.Run(map, new BotSetup(30f) { Person = new PersonTraits(1, reaction, JitterFrames: 0) });
        var quick = Play(0f);
        var late = Play(3f); // never on screen that long before the hero is on it

        Assert.True(quick.Ended, quick.Trace);
        Assert.Empty(quick.Hits);
        Assert.Contains(late.Hits, h => h.From.StartsWith("MonsterWalker", StringComparison.Ordinal));
    }

    [Fact]
    public void The_same_seed_plays_the_same_and_the_jitter_moves_the_presses()
    {
        using var fixture = new ForgeFixture();
        string map = fixture.Build(7, Road, WeakGoblin);

        string Route(int seed, int jitter) => RouteBot.Run(map, new BotSetup(30f) { Person = new PersonTraits(seed, JitterFrames: jitter) }).Route;

        Assert.Equal(Route(3, 3), Route(3, 3));
        Assert.NotEqual(Route(3, 3), Route(4, 3));
        Assert.Equal(Route(3, 0), Route(4, 0));
    }
}
