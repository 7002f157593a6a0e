using Zorvik.LevelForge;

namespace LevelForge.Tests;

/// <summary>The autopilot's ways down: a goal straight below the plank it stands on is reached through the plank.</summary>
public class RouteBotTests
{
    // A plank over Home with its only edge far beyond it: standing over Home, the way down is through the plank.
    private static readonly string[] PlankOverHome =
    [
        .. Enumerable.Repeat("                        ", 6),
        " @                      ",
        "====================    ",
        "                        ",
        "                        ",
        "          HHH           ",
        "          HHH           ",
        "########################",
        "########################",
    ];

    [Fact]
    public void Over_its_goal_on_a_plank_it_drops_through_instead_of_standing_there()
    {
        using var fixture = new ForgeFixture();
        string map = fixture.Build(7, PlankOverHome);

        var run = RouteBot.Run(map, new BotSetup(20f));

        Assert.True(run.Ended, run.Trace);
        // Down and jump together, as soon as it stands over Home (about 1.2 s in), not after a walk to the plank's end.
        string? drop = run.Route.Split('\n').FirstOrDefault(l => l.EndsWith("key down Down", StringComparison.Ordinal));
        Assert.NotNull(drop);
        Assert.InRange(double.Parse(drop!.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture), 0.8, 2.0);
        Assert.Contains(drop.Split(' ')[0] + " key down Space", run.Route);
    }
}
