/*
 * Checks what the world map does by itself on arrival, depending on the flags that a finished
 * level left in DataManager. Each test sets those static flags and the last unlocked level, calls
 * Open so that the start reads them, and steps time to see which popup is requested and when. A
 * flag that was acted on must be cleared, so that the next visit does not repeat it. The remaining
 * tests cover the curtain, the import of old stars and the booster draw.
 */
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Ulity;

namespace Zorvik.Tests.Ui.WorldMap;

public class ManagerWorldMapTests
{
    [Theory]
    // won an adventure level  last unlocked  the level list opens, for chapter
    [InlineData(true, 16, true, 1)]
    [InlineData(true, 3, true, 0)]
    [InlineData(true, 46, true, 3)]
    [InlineData(true, 2, false, 0)] // the first menu tutorial takes this return
    [InlineData(true, 6, false, 0)] // and the challenge tutorial this one
    [InlineData(false, 16, false, 0)]
    public void After_an_adventure_win_the_new_chapters_level_list_opens_a_second_later_except_for_the_tutorial_returns(
        bool victory, int last, bool opens, int chapter)
    {
        using var map = new WorldMapGame();
        DataManager.SetLevelLast(last);
        DataManager.IsVictory = victory;
        DataManager.ChapterSelect = 0;

        map.Open();
        map.Wait(0.9f);
        Assert.Empty(map.Requested);
        map.Wait(0.15f);

        Assert.Equal(opens ? [PopupType.PopupLevelSelect] : [], map.Requested);
        // Chapters hold 15 levels and count from 0, so level 16 gives (16 - 1) / 15 = 1 and level
        // 46 gives 3. Where no list opens, ChapterSelect keeps the 0 set above.
        Assert.Equal(chapter, DataManager.ChapterSelect);
        // Acted on, the flag is cleared; otherwise it keeps its value for the tutorial.
        Assert.Equal(victory && !opens, DataManager.IsVictory);
    }

    [Fact]
    public void The_after_win_wait_is_game_time_and_stands_still_while_the_game_is_paused()
    {
        using var map = new WorldMapGame();
        DataManager.SetLevelLast(16);
        DataManager.IsVictory = true;
        map.Open();
        map.Runtime.Time.TimeScale = 0f;
        map.Wait(2f);
        Assert.Empty(map.Requested);
        map.Runtime.Time.TimeScale = 1f;
        map.Wait(1.05f);
        Assert.Equal([PopupType.PopupLevelSelect], map.Requested);
    }

    [Fact]
    public void A_defeat_that_asked_for_the_upgrade_opens_the_hero_popup_a_fifth_of_a_second_after_the_start()
    {
        using var map = new WorldMapGame();
        DataManager.IsUpgrade = true;
        map.Open();
        // The request is taken up during Open, before the popup's own wait has run out.
        Assert.False(DataManager.IsUpgrade);
        map.Wait(0.15f);
        Assert.Empty(map.Requested);
        map.Wait(0.1f);
        Assert.Equal([PopupType.PopupHero], map.Requested);
    }

    [Theory]
    // challenge mode  challenge won  the challenge list reopens
    [InlineData(true, true, true)]
    [InlineData(true, false, false)] // back from a challenge defeat
    [InlineData(false, true, false)]
    public void A_challenge_victory_reopens_the_challenge_list_through_the_hubs_button_and_a_defeat_does_not(bool challengeMode, bool won, bool reopens)
    {
        using var map = new WorldMapGame();
        // Level 7 is past the challenge button's limit of 6, so the lock cannot be the reason a
        // list stays closed.
        DataManager.SetLevelLast(7);
        DataManager.IsChallengeMode = challengeMode;
        DataManager.IsVictoryChallenge = won;

        map.Open();
        map.Wait(0.35f);

        Assert.Equal(reopens ? [PopupType.PopupLevelSelectChallenge] : [], map.Requested);
        Assert.Equal(reopens ? ["button_challenge"] : [], map.Events.Events.Where(e => e.StartsWith("button_", StringComparison.Ordinal)));
        // A win flag found outside challenge mode is left set; only reopening the list uses it up.
        Assert.Equal(won && !reopens, DataManager.IsVictoryChallenge);
    }

    [Fact]
    public void The_start_opens_the_curtain_draws_the_booster_and_brings_in_the_old_stars_once()
    {
        using var map = new WorldMapGame();
        DataManager.SetLevelLast(3);
        Zorvik.Platform.LevelGridProfile.SetBool("Level 1", "star_1", true);
        map.Open();

        var curtain = LoadingGameEffect.Instance!;
        Assert.Same(curtain, LoadingCurtain.Current);
        Assert.True(curtain.LoadingOut!.ActiveSelf);
        map.Wait(1.3f);
        Assert.False(curtain.LoadingOut.ActiveSelf);

        // With level 3 the last unlocked, only levels 1 and 2 are brought in: the first with its
        // old star, the second with none.
        Assert.Equal([(1, 1), (2, 0)], map.Materials.ListStarsWinMain.Select(s => (s.level, s.star1)));
        Assert.Equal((1, 1), (Prefs.GetInt(KEY.BackupDataOldChallanges), Prefs.GetInt(KEY.BackupDataOldAdventures)));
        // A second visit must find the backup marks and add nothing; a repeated import would
        // lengthen the list.
        map.Open();
        Assert.Equal(2, map.Materials.ListStarsWinMain.Count);
    }

    [Fact]
    public void Each_visit_draws_the_booster_anew_and_both_kinds_come_up()
    {
        using var map = new WorldMapGame();
        var drawn = new HashSet<int>();
        for (int visit = 0; visit < 20; visit++)
        {
            // -1 is outside the valid draws, so a visit that drew nothing would put it in the set
            // and fail the comparison. With even odds, 20 visits miss one kind about twice in a
            // million runs.
            DataManager.RandomBooster = -1;
            map.Open();
            drawn.Add(DataManager.RandomBooster);
        }
        Assert.Equal([0, 1], drawn.Order());
    }
}
