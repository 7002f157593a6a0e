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
    public void A_sitting_frog_facing_the_hero_is_waited_for_and_struck_where_it_lands()
    {
        // The frog wakes 18 tiles off, sits two seconds and leaps about ten tiles at the hero: run on and the leap
        // comes down on the hero; wait beyond it and the frog lands at arm's length.
        string[] road =
        [
            .. Enumerable.Repeat("                                                  ", 10),
            "                                              HHH ",
            " @                          f                 HHH ",
            "##################################################",
            "##################################################",
        ];
        using var fixture = new ForgeFixture();
        string map = fixture.Build(7, road, "f FrogJump Distance=18");

        var run = RouteBot.Run(map, new BotSetup(40f) { Person = new PersonTraits(1, 0.25f, JitterFrames: 0) });

        Assert.True(run.Ended, run.Trace);
        Assert.DoesNotContain(run.Hits, h => h.From.StartsWith("FrogChild", StringComparison.Ordinal));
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
