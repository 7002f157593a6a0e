/*
 * Pins down how a level's number and mode translate to its chapter, its boss flag, its scene name
 * and its map file, and how names are read back. The parsing cases go both ways: good names must
 * return an equal id, and near misses must be refused.
 */
using Zorvik.Levels;

namespace Zorvik.Tests.Level;

public class LevelIdTests
{
    /// <summary>
    /// Levels count from 1, so 15 still belongs to chapter 0 and 16 opens chapter 1. Level 0, the
    /// tutorial, stays in chapter 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(15, 0)]
    [InlineData(16, 1)]
    [InlineData(45, 2)]
    [InlineData(46, 3)]
    [InlineData(59, 3)]
    public void Levels_fall_into_chapters_of_fifteen(int level, int chapter) =>
        Assert.Equal(chapter, LevelId.Adventure(level).Chapter);

    /// <summary>
    /// The scene name has a space before the number and the map file has none. Every fifteenth
    /// adventure level is a boss, while challenge 15 is not.
    /// </summary>
    [Theory]
    [InlineData(1, LevelMode.Adventure, "Level 1", "Level1.tmj", false)]
    [InlineData(14, LevelMode.Adventure, "Level 14", "Level14.tmj", false)]
    [InlineData(15, LevelMode.Adventure, "Level 15", "Level15.tmj", true)]
    [InlineData(30, LevelMode.Adventure, "Level 30", "Level30.tmj", true)]
    [InlineData(60, LevelMode.Adventure, "Level 60", "Level60.tmj", true)]
    [InlineData(15, LevelMode.Challenge, "LevelChallenge 15", "LevelChallenge15.tmj", false)]
    [InlineData(3, LevelMode.Challenge, "LevelChallenge 3", "LevelChallenge3.tmj", false)]
    public void A_level_names_its_scene_and_map_and_reads_back_from_both(int number, LevelMode mode, string scene, string file, bool boss)
    {
        var id = new LevelId(number, mode);
        Assert.Equal((scene, file, boss), (id.SceneName, id.MapFileName, id.IsBoss));
        Assert.True(LevelId.TryParseScene(scene, out var fromScene));
        Assert.True(LevelId.TryParseMapFile(file, out var fromFile));
        Assert.Equal((id, id, id), (fromScene, fromFile, LevelId.ParseScene(scene)));
    }

    /// <summary>
    /// Reading is strict about case, spacing and leading zeros, so a level has one spelling. The
    /// trailing newline row matters because a regex ending in $ would let it through.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("WorldMap")]
    [InlineData("Level")]
    [InlineData("Level 0")]
    [InlineData("Level 01")]
    [InlineData("level 1")]
    [InlineData("Level1")]
    [InlineData("Level 1 ")]
    [InlineData("Level 1\n")]
    [InlineData("Level -1")]
    [InlineData("LevelChallenge1")]
    [InlineData("Level 99999999999")] // past what an int holds
    public void Other_names_are_no_level(string? name)
    {
        Assert.False(LevelId.TryParseScene(name, out _));
        // Null is tried on the non-throwing path only, as the message checked below quotes the
        // name.
        if (name is null) return;
        var refused = Assert.Throws<FormatException>(() => LevelId.ParseScene(name));
        Assert.StartsWith($"\"{name}\" is not a level scene", refused.Message);
    }

    [Fact]
    public void The_tutorial_play_is_in_the_first_chapter_and_plays_level_one()
    {
        Assert.Equal((0, LevelId.Adventure(1), 0), (LevelId.Tutorial.Number, LevelId.Tutorial.MapLevel, LevelId.Tutorial.Chapter));
        Assert.False(LevelId.Challenge(0).IsTutorial);
        Assert.Equal(LevelId.Challenge(2), LevelId.Challenge(2).MapLevel);
    }

    /// <summary>
    /// Chapter and slot both count from 0: chapter 3, slot 14 is 3 * 15 + 14 + 1 = 60.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0, 14, 15)]
    [InlineData(1, 0, 16)]
    [InlineData(3, 14, 60)]
    public void A_chapter_slot_is_its_level(int chapter, int slot, int level)
    {
        var id = LevelId.InChapter(chapter, slot);
        Assert.Equal((LevelId.Adventure(level), chapter), (id, id.Chapter));
    }
}
