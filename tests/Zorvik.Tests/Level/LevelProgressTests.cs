using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Material;
using Zorvik.Ulity;
using Xunit;

namespace Zorvik.Tests.Level;

/// <summary>What a won level leaves in the saved progress: stars, chapter totals, the last unlocked level.</summary>
public class LevelProgressTests
{
    private static void Win(LevelWorld world)
    {
        LevelEvents.Of(world.Runtime).Trigger(LevelEventType.LevelComplete);
        world.Host.Step(2);
    }

    [Theory]
    // level, last unlocked, replay, stored entry (-1: none), this attempt's stars, entry after, chapter, chapter total after, last after, achievements after
    [InlineData(7, 7, false, -1, 101, 101, 0, 2, 8, 1)] // first clear of the furthest level
    [InlineData(7, 8, true, 101, 111, 111, 0, 3, 8, 0)] // replay with all stars: only the second star is new
    [InlineData(7, 8, true, 111, 111, 111, 0, 2, 8, 0)] // replay again: nothing new (total as stored)
    [InlineData(16, 16, false, -1, 110, 110, 1, 2, 17, 1)] // first clear in chapter 1
    [InlineData(0, 1, false, -1, 101, 101, 0, 2, 2, 0)] // the tutorial play records level 1 and unlocks 2
    [InlineData(0, 2, false, 101, 101, 101, 0, 2, 2, 0)] // the tutorial play won again: its stars are not counted twice
    [InlineData(7, 8, false, 100, 111, 111, 0, 4, 8, 0)] // replayed from its own victory (no replay flag): only the new stars count
    public void A_victory_records_stars_and_unlocks(int level, int lastUnlocked, bool replay, int stored, int stars, int expected, int chapter, int chapterTotal, int lastAfter, int achievements)
    {
        using var world = new LevelWorld(level);
        DataManager.SetLevelLast(lastUnlocked);
        DataManager.IsReplay = replay;
        int recorded = Math.Max(1, level);
        if (stored >= 0)
        {
            world.Materials.ListStarsWinMain.Add(Entry(recorded, stored));
            world.Materials.StarChaps[chapter] = 2;
        }
        (world.Controller.star1, world.Controller.star2, world.Controller.star3) = (stars / 100, stars / 10 % 10, stars % 10);

        Win(world);

        var entries = world.Materials.ListStarsWinMain.Where(e => e.level == recorded).ToList();
        Assert.Single(entries);
        Assert.Equal(expected, entries[0].star1 * 100 + entries[0].star2 * 10 + entries[0].star3);
        Assert.Equal(chapterTotal, world.Materials.StarChaps[chapter]);
        Assert.Equal(lastAfter, DataManager.GetLevelLast());
        Assert.Equal([achievements, achievements, achievements], world.Materials.Achievements[0..3]);
        Assert.Equal(level == 0, world.Recorder.Events.Contains("tut_1"));
        Assert.Contains("level_win_" + level, world.Recorder.Events);
        Assert.True(DataManager.IsVictory);
        // What was recorded is what the store holds.
        Assert.Contains("\"level\":" + recorded, Prefs.GetString(KEY.MATERIAL_DATA_SAVE));
    }

    [Fact]
    public void A_second_level_complete_records_nothing_more()
    {
        using var world = new LevelWorld(7);
        DataManager.SetLevelLast(7);
        world.Controller.star1 = 1;
        Win(world);
        Win(world);
        Assert.Single(world.Materials.ListStarsWinMain);
        Assert.Equal(1, world.Materials.StarChaps[0]);
        Assert.Single(world.Opened);
    }

    [Theory]
    // level, last unlocked challenge, replay, stored star (-1: none), run time, star after, last after
    [InlineData(3, 3, false, -1, 10f, 3, 4)] // first clear of the furthest challenge, fast
    [InlineData(2, 4, true, 3, 90f, 3, 4)] // a worse replay keeps the better star; the last level stays
    [InlineData(2, 4, true, 1, 10f, 3, 4)] // a better replay raises it
    [InlineData(4, 4, false, -1, 99.5f, 0, 5)] // above every threshold: no star, still unlocks the next
    public void A_challenge_victory_records_the_best_star(int level, int lastUnlocked, bool replay, int stored, float time, int starAfter, int lastAfter)
    {
        using var world = new LevelWorld(level, challenge: true, configure: c => c.StarsChallenge = 2);
        DataManager.SetLevelLastChallenge(lastUnlocked);
        DataManager.IsReplayChallenge = replay;
        if (stored >= 0) world.Materials.ListStarsWin.Add(new StarWin { level = level, star = stored });
        var run = new GameObject("Challenge").AddComponent<ChallengeModeIngame>();
        world.Host.Step();
        run.timeRun = time;

        Win(world);

        Assert.Equal(starAfter, Assert.Single(world.Materials.ListStarsWin, e => e.level == level).star);
        Assert.Equal(lastAfter, DataManager.GetLevelLastChallenge());
        Assert.Equal(2, world.Materials.StarChapsChallenge[0]);
        Assert.True(DataManager.IsVictoryChallenge);
        Assert.Equal([PopupType.PopupVictoryChallenge], world.Opened);
        Assert.Contains("level_win_challenge_" + level, world.Recorder.Events);
    }

    [Theory]
    [InlineData(0, 0, 0, 1)]
    [InlineData(1, 0, 0, 1)]
    [InlineData(1, 1, 0, 2)]
    [InlineData(1, 0, 1, 2)]
    [InlineData(1, 1, 1, 3)]
    public void The_victory_popup_counts_the_stars(int star1, int star2, int star3, int shown)
    {
        using var world = new LevelWorld(7);
        (world.Controller.star1, world.Controller.star2, world.Controller.star3) = (star1, star2, star3);
        Assert.Equal(shown, world.Controller.GetStars());
    }

    private static StarWinMain Entry(int level, int stars) => new() { level = level, star1 = stars / 100, star2 = stars / 10 % 10, star3 = stars % 10 };
}
