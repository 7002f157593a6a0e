using Zorvik.LevelForge;
using Zorvik.Levels;

namespace LevelForge.Tests;

/// <summary>The map rules the forge refuses a map for: where a fall zone puts the hero back, and spots it cannot leave.</summary>
public class MapLintTests
{
    // A pit four tiles wide between x 12 and 16; the hero starts on the left unless the row says otherwise.
    private const string Ground = "############    ############";
    private const string Floor = "############~~~~############";

    [Theory]
    [InlineData(" @      R                   ", null)] // 3.5 tiles back from the lip
    [InlineData(" @       R                  ", "2.5 tiles from the pit's lip; it must be at least 3")]
    [InlineData(" @         R                ", "0.5 tiles from the pit's lip; it must be at least 3")]
    [InlineData(" @                 R        ", "past the pit, on the far side")]
    [InlineData("     R                    @ ", "past the pit, on the far side")] // coming from the right, put back on the left
    [InlineData("                   R      @ ", null)] // coming from the right, put back on the right
    [InlineData(" @           R              ", "over the pit")]
    public void A_fall_zone_must_put_the_hero_back_on_its_own_side_well_clear_of_the_lip(string road, string? refusal)
    {
        using var fixture = new ForgeFixture();
        string[] rows = ["                            ", "                            ", road, Ground, Floor];
        if (refusal is null)
        {
            Assert.True(File.Exists(fixture.Build(4, rows)));
            return;
        }
        var e = Assert.Throws<LevelSourceException>(() => fixture.Build(4, rows));
        Assert.Contains("Level4.tmj: object", e.Message);
        Assert.Contains("(CheckDeadPoint): property \"ReturnPoint\"", e.Message);
        Assert.Contains(refusal, e.Message);
    }

    [Fact]
    public void A_return_point_in_mid_air_is_refused()
    {
        using var fixture = new ForgeFixture();
        var e = Assert.Throws<LevelSourceException>(() => fixture.Build(4,
        [
            "      R                     ",
            "                            ",
            " @                          ",
            Ground,
            Floor,
        ]));
        Assert.Contains("stands on nothing solid", e.Message);
    }

    [Theory]
    // A hollow five deep with no fall zone: dropped in, the hero cannot jump out.
    [InlineData(new[] { "           H", " @         H", "###     ####", "###     ####", "###     ####", "###     ####", "###     ####", "############" }, "x 3-7, y 1")]
    // Three deep: a jump clears it.
    [InlineData(new[] { "           H", " @         H", "###     ####", "###     ####", "###     ####", "############" }, null)]
    // Five deep but with a spring at its bottom.
    [InlineData(new[] { "           H", " @         H", "###     ####", "###     ####", "###     ####", "###     ####", "###  ^  ####", "############" }, null)]
    // Five deep, but a fall zone over it puts the hero back.
    [InlineData(new[] { "           H", "R@         H", "####    ####", "####~~~~####", "####~~~~####", "####~~~~####", "####~~~~####", "############" }, null)]
    public void A_spot_the_hero_can_reach_but_not_leave_is_named(string[] rows, string? spot)
    {
        using var fixture = new ForgeFixture();
        var map = TmjReader.ReadFile(BuildWithoutLint(fixture, rows));
        var problems = TrapLint.Problems(map).ToList();
        if (spot is null) Assert.Empty(problems);
        else Assert.Contains(problems, p => p.Contains(spot) && p.Contains("not away from it"));
    }

    // A shaft with walls five high: a one-shot lift rises three tiles from its floor to the ledge the goal is on.
    private static readonly string[] LiftShaft =
    [
        "             H",
        "             H",
        "        ######",
        "#       ######",
        "#       ######",
        "#  U    ######",
        "# @     ######",
        "##############",
    ];

    public static TheoryData<string[], string, string?> Lifts => new()
    {
        // Dropped back into the shaft from the ledge, the lift is up there and the walls are too high.
        { LiftShaft, "U MovingPlatformResetPosition w=3 h=1 Speed=2 path=0,0;0,3", "x 1-7, y 1 but not away from it: no jump, fall or plank leads on to the goal, a fall zone or the bottom of the map, once the one-shot lift at x 4.5 has gone" },
        // A plank that rides up and down for ever leaves no one behind.
        { LiftShaft, "U MovingPlatform w=3 h=1 Speed=2 path=0,0;0,3", null },
        // Over a fall: a fall after the lift has gone puts the hero back with the lift at its start again.
        {
            [
                "                                            ",
                "                                         HHH",
                "  @      R                               HHH",
                "################L               ############",
                "################~~~~~~~~~~~~~~~~############",
                "################~~~~~~~~~~~~~~~~############",
            ],
            "L MovingPlatformResetPosition w=3 h=1 Speed=3 path=0,0;13,0",
            null
        },
    };

    [Theory]
    [MemberData(nameof(Lifts))]
    public void A_spot_left_without_a_way_on_once_a_one_shot_lift_has_gone_is_named(string[] rows, string lift, string? spot)
    {
        using var fixture = new ForgeFixture();
        var map = TmjReader.ReadFile(BuildWithoutLint(fixture, rows, lift));
        var problems = TrapLint.Problems(map).ToList();
        if (spot is null) Assert.Empty(problems);
        else Assert.Contains(problems, p => p.Contains(spot));
    }

    [Fact]
    public void A_trap_makes_the_build_refuse_the_draft()
    {
        using var fixture = new ForgeFixture();
        var e = Assert.Throws<LevelSourceException>(() => fixture.Build(4,
            ["           H", " @         H", "###     ####", "###     ####", "###     ####", "###     ####", "###     ####", "############"]));
        Assert.Contains("Level4.tmj: the hero can get to x 3-7, y 1", e.Message);
    }

    /// <summary>The map written as the build writes it, without the build's own refusal, so the trap search can be asked directly.</summary>
    private static string BuildWithoutLint(ForgeFixture fixture, string[] rows, params string[] legend)
    {
        var draft = LevelSource.Load(fixture.Draft(4, rows, legend));
        string path = Path.Combine(fixture.Folder, "Level4.tmj");
        File.WriteAllText(path, TmjWriter.Write(draft));
        return path;
    }
}
