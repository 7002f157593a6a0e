/*
 * Checks the level report from measuring a map to writing its table into a page. The tests that
 * measure a level draw it as text, build it through a ForgeFixture of their own and demand 0 from
 * RouteCommand before ReportCommand sees the map. The others build no map file: they cover the
 * page markers and the way ExpectedHero picks, reads and grows a hero. Level and Balance are
 * shared, and the expected values are worked out from them, so moving a column or changing a row
 * changes the asserts.
 */
using Zorvik.LevelForge;
using Zorvik.Levels;

namespace LevelForge.Tests;

/// <summary>The report's measures of one small level, and the table written into a page between its markers.</summary>
public class ReportTests
{
    /// <summary>
    /// Columns count from 0 and an object sits at its column's middle: @ is at 1.5, C at 20.5, and
    /// the H block (37 to 39) centres on 38.5, so the checkpoint lies at 19 / 37 = 0.51 of the way.
    /// The gap at columns 12 to 15 has ~ beneath it and counts as one fall zone and no deadly pit.
    /// </summary>
    private static readonly string[] Level =
    [
        .. Enumerable.Repeat("                                        ", 10),
        "                                     HHH",
        " @      R           C       g        HHH",
        "############    ########################",
        "############~~~~########################",
    ];

    private static readonly IReadOnlyList<(string, int)> Balance = [("1", 1), ("3", 2), ("16", 8), ("challenge 1", 4)];

    [Fact]
    public void A_small_level_is_measured_column_by_column()
    {
        using var fixture = new ForgeFixture();
        string map = fixture.Build(7, Level);
        // A road that cannot be finished stops the test here, before it could show up as a
        // puzzling figure below.
        Assert.Equal(0, RouteCommand.Run(map, null, TextWriter.Null, TextWriter.Null));

        // Level 7 holds two full threes, so the goblin gains 20 on both figures: health 100 + 20 =
        // 120, damage 30 + 20 - 6 = 44.
        var report = ReportCommand.Measure(map, Balance, fixture.Folder);

        Assert.Equal(("Level 7", 40), (report.Facts.Name, report.Facts.Length));
        Assert.Equal("1 goblin", report.Facts.MonsterList);
        Assert.Equal((1, 0), (report.Facts.FallZones, report.Facts.DeadlyPits));
        Assert.Equal("0.51", report.Facts.CheckpointList); // x 20.5 on the way from 1.5 to Home's middle at 38.5
        Assert.True(report.Route.Ended);
        Assert.InRange(report.Route.Seconds, 3f, 15f);
        Assert.Equal(2, report.Person.HeroLevel); // level 7 takes the row of level 3
        Assert.Equal(10, report.Person.Seeds);
        // Health 100 + 10 for every third level; damage 30 + 10 for every third level less the defense of hero level 2 (6).
        Assert.Equal("120/44", report.Strength["goblin"]);
        // Both results pass, so the test does not depend on the Tiled check having been made.
        Assert.Contains(report.Tiled, new[] { "ok", TiledCheck.NotChecked });

        // Index 2 is the first level's row, after two lines of table head. Only the row's start is
        // compared, which leaves its later cells free.
        var row = ReportCommand.Table([report]).Split('\n')[2];
        Assert.StartsWith("| Level 7 | a fixture road. | 2 | 40 | 1 goblin | 1 | 1 (0.51) |", row);
        // Too short for a phone session and without a second checkpoint: the bar names both.
        Assert.Contains(report.Misses(), m => m.StartsWith("5: the person-mode runs take", StringComparison.Ordinal));
        Assert.Contains(report.Misses(), m => m.StartsWith("5: checkpoints", StringComparison.Ordinal));
    }

    [Fact]
    public void A_frog_still_waiting_in_its_nest_is_counted_and_measured()
    {
        string[] road =
        [
            .. Enumerable.Repeat("                                        ", 10),
            "                                     HHH",
            " @                 f                 HHH",
            "########################################",
            "########################################",
        ];
        using var fixture = new ForgeFixture();
        // The extra line ties the letter f in the drawing to a FrogJump and sets its Distance.
        string map = fixture.Build(7, road, "f FrogJump Distance=4");
        Assert.Equal(0, RouteCommand.Run(map, null, TextWriter.Null, TextWriter.Null));

        // The same growth of 20 applies at level 7: health 20 + 20 = 40, damage 15 + 20 - 6 = 29.
        var report = ReportCommand.Measure(map, Balance, fixture.Folder);

        Assert.Equal("1 frog", report.Facts.MonsterList);
        // The frog's own base, 20 health and 15 damage, grown as every monster's is, less the defense of hero level 2 (6).
        Assert.Equal("40/29", report.Strength["frog"]);
    }

    [Fact]
    public void Two_levels_of_a_chapter_teaching_the_same_idea_miss_the_bar_and_the_report_says_so()
    {
        using var fixture = new ForgeFixture();
        foreach (int level in new[] { 7, 8 })
        {
            string map = fixture.Build(level, Level);
            Assert.Equal(0, RouteCommand.Run(map, null, TextWriter.Null, TextWriter.Null));
        }
        string balance = Path.Combine(fixture.Folder, "balance.md");
        // The third column is the hero level. The single row for level 1 serves both maps, being
        // the nearest at or below 7 and 8.
        File.WriteAllText(balance, $"{ExpectedHero.TableHeading}\n|---|---|---|\n| 1 | 0 | 1 |\n");
        var output = new StringWriter();

        int code = ReportCommand.Run(fixture.Folder, null, output, TextWriter.Null, fixture.Folder, balance);

        // This code tells only that some bar was missed, and the first test shows this drawing
        // missing others; the row checks below pin down the shared idea.
        Assert.Equal(1, code);
        var rows = output.ToString().Split('\n');
        // The earlier level stays free of the remark and only the later one is charged with
        // repeating it. Single also fails if a level has no row or two.
        Assert.DoesNotContain("teaches what", rows.Single(r => r.StartsWith("| Level 7 |", StringComparison.Ordinal)));
        Assert.Contains("6: it teaches what Level 7 teaches", rows.Single(r => r.StartsWith("| Level 8 |", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_table_goes_between_the_page_s_markers_and_replaces_the_last_one()
    {
        using var fixture = new ForgeFixture();
        string doc = Path.Combine(fixture.Folder, "levels.md");
        File.WriteAllText(doc, $"# Levels\n\nbefore\n{ReportCommand.StartMarker}\nold table\n{ReportCommand.EndMarker}\nafter\n");

        ReportCommand.WriteInto(doc, "| new |\n");
        // The second write works only if the first one kept both markers in place.
        ReportCommand.WriteInto(doc, "| newer |\n");

        Assert.Equal($"# Levels\n\nbefore\n{ReportCommand.StartMarker}\n| newer |\n{ReportCommand.EndMarker}\nafter\n", File.ReadAllText(doc));
        // A page without markers must be refused before anything is written, so its text is read
        // back after the throw.
        File.WriteAllText(doc, "no markers");
        Assert.Throws<LevelSourceException>(() => ReportCommand.WriteInto(doc, "| t |\n"));
        Assert.Equal("no markers", File.ReadAllText(doc));
    }

    [Theory]
    [InlineData(1, false, 1)]
    [InlineData(2, false, 1)] // between rows: the lower row's
    [InlineData(16, false, 8)]
    [InlineData(59, false, 8)]
    [InlineData(1, true, 4)] // a challenge reads the challenge rows only
    public void The_expected_hero_comes_from_the_balance_row_at_or_below_the_level(int level, bool challenge, int hero)
    {
        // The level and mode are what vary between cases; the one-tile layers merely fill the map.
        var map = new LevelMap
        {
            File = "x.tmj", Width = 1, Height = 1, Level = level, Mode = challenge ? LevelMap.Challenge : LevelMap.Adventure,
            Ground = new TileKind[1, 1], Platforms = new TileKind[1, 1], Decoration = new TileKind[1, 1], Objects = [],
        };
        Assert.Equal(hero, ExpectedHero.LevelFor(map, Balance));
    }

    [Fact]
    public void The_balance_page_s_table_is_read_and_a_row_without_a_hero_level_is_refused()
    {
        using var fixture = new ForgeFixture();
        string doc = Path.Combine(fixture.Folder, "balance.md");
        // The heading carries an extra column and text surrounds the table, yet the hero level is
        // still read from the third cell.
        File.WriteAllText(doc, $"text\n\n{ExpectedHero.TableHeading} Attack |\n|---|---|---|---|\n| 1 | 0 | 1 | 50 |\n| challenge 1 | 575 | 4 | 65 |\n\nmore\n");
        Assert.Equal([("1", 1), ("challenge 1", 4)], ExpectedHero.ReadTable(doc));

        File.AppendAllText(doc, $"\n{ExpectedHero.TableHeading}\n|---|---|---|\n| 2 | 95 | many |\n");
        // The searched row must match the one written above exactly, since Replace leaves the text
        // unchanged when it finds nothing.
        File.WriteAllText(doc, File.ReadAllText(doc).Replace("| 1 | 0 | 1 | 50 |", "| 1 | 0 | one | 50 |"));
        var e = Assert.Throws<LevelSourceException>(() => ExpectedHero.ReadTable(doc));
        Assert.Contains("gives no hero level", e.Message);
    }

    [Fact]
    public void The_stats_of_an_upgraded_hero_grow_by_the_game_s_own_gains()
    {
        // Seven flat gains would give only 85 attack, 780 health and 12 defense, so a plain
        // multiplication by level does not meet the expected values.
        var row = new Zorvik.HeroData.HeroDetail { Attack = 50, Health = 500, Defense = 5, Health_Up = 40, Attack_Up = 5, Defense_Up = 1 };
        var hero = ExpectedHero.StatsAt(row, 8);
        // balance.md: hero level 8 has 88 attack, 795 health and 15 defense.
        Assert.Equal((8, 88, 795, 15), (hero.Level, hero.Attack, hero.Health, hero.Defense));
    }
}
