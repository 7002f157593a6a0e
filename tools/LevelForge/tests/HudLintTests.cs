using Zorvik.LevelForge;
using Zorvik.Levels;

namespace LevelForge.Tests;

/// <summary>A monster standing where a control covers it while the hero rests is named.</summary>
public class HudLintTests
{
    [Fact]
    public void Only_the_monsters_under_a_control_at_the_hero_s_start_are_named()
    {
        using var fixture = new ForgeFixture();
        // Goblins every other tile across the screen's lower right: the start's camera rests on the map's left edge.
        string map = fixture.Build(7,
        [
            .. Enumerable.Repeat("                                        ", 10),
            "                                     HHH",
            " @   g g g g g g g g g g g g g g     HHH",
            "########################################",
            "########################################",
        ]);

        var problems = HudLint.Problems(map, TmjReader.ReadFile(map));

        Assert.Contains(problems, p => p.Contains("behind the potion button while the hero rests at object") && p.Contains("(HeroSpawn, x 1.5)"));
        // The first goblins stand in the open middle of the screen.
        Assert.DoesNotContain(problems, p => p.Contains("at x 5.5:") || p.Contains("at x 7.5:") || p.Contains("at x 9.5:"));
    }
}
