/*
 * Presses start on the challenge briefing and follows the ticket, the video, the curtain and the
 * scene loads that come of it. The level is chosen and the curtain closed at the press, the
 * loading screen opens about a second later, and a ticket leaves the record only when the level
 * scene itself loads. The tests load that scene by hand, so the state before and after spending
 * can be told apart. Without tickets a video is requested instead.
 */
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Seams;
using Zorvik.Ulity;
using Xunit;

namespace Zorvik.Tests.Ui.ChallengeSelect;

/// <summary>The challenge start: a ticket or a rewarded video, the curtain, then the level through the loading screen.</summary>
public class ChallengeStartTests
{
    /// <summary>
    /// True once a time has been stored for running out of tickets; spending the last ticket does
    /// that, while a free start by video does not.
    /// </summary>
    private static bool TicketTimeStored => Prefs.HasKey(KEY.TIMETICKETCHALLENGE);

    /// <summary>The curtain closed at once, and a second later the loading screen opened for the level.</summary>
    private static void AssertLevelOpensBehindCurtain(ChallengeSelectScene scene, int level)
    {
        // Call this right after the press, before time is stepped, because the waits count from
        // there: nothing is loaded at 0.9 s, and the loading screen is at 1.1 s.
        Assert.True(scene.Briefing.NoClick!.ActiveSelf);
        Assert.Equal([LoadingCurtain.Close], scene.Curtain.Requests);
        scene.Wait(0.9f);
        Assert.Empty(scene.Loaded);
        scene.Wait(0.2f);
        Assert.Equal([LoadingSceneManagerCustom.DefaultLoadingScreen], scene.Loaded);
        // Only the loading screen has been loaded so far; the level's name is held here for it to
        // open next.
        Assert.Equal("LevelChallenge " + level, LoadingSceneManagerCustom._sceneToLoad);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void A_ticket_is_spent_and_saved_once_the_level_has_built_and_the_last_one_stores_when_they_ran_out(int tickets, bool lastTicket)
    {
        using var scene = new ChallengeSelectScene(lastUnlocked: 3, tickets: tickets);
        scene.Tap(2);
        // Cleared after the tap, so the 2 checked below must have been set by the start press.
        DataManager.LevelSelect = 0;

        scene.Briefing.ButtonStart();

        Assert.Equal(2, DataManager.LevelSelect);
        // The label counts the ticket as spent at once, while the record waits for the level: with
        // 2 tickets the text reads 1 and the record still holds 2.
        Assert.Equal((tickets - 1).ToString(), scene.Briefing.txtTicket!.Value);
        Assert.Equal(["challenge_start_ticket"], scene.Recorder.Events);
        AssertLevelOpensBehindCurtain(scene, 2);
        Assert.Equal(tickets, scene.Materials.TicketChallenge); // the loading screen is up; the level is not built yet
        Assert.False(TicketTimeStored);

        scene.Runtime.Scenes.LoadNow("LevelChallenge 2");

        Assert.Equal(tickets - 1, scene.Materials.TicketChallenge);
        Assert.Equal(tickets - 1, scene.Saved.TicketChallenge);
        Assert.Equal(lastTicket, TicketTimeStored);
        // The stored time is compared with the test's own clock, which makes an exact match
        // possible.
        if (lastTicket) Assert.Equal(scene.Scene.Data.Clock.Now, Timer.Instance.ReadTimestamp(KEY.TIMETICKETCHALLENGE, DateTime.MinValue));
    }

    [Fact]
    public void A_second_press_while_the_level_opens_spends_nothing_more()
    {
        using var scene = new ChallengeSelectScene(tickets: 2);

        scene.Briefing.ButtonStart();
        scene.Briefing.ButtonStart();
        scene.Wait(1.1f);
        Assert.Equal([LoadingSceneManagerCustom.DefaultLoadingScreen], scene.Loaded);
        // Building the level is what spends the ticket, so without this load the count would stay
        // at 2 and a double charge could not show.
        scene.Runtime.Scenes.LoadNow(LoadingSceneManagerCustom._sceneToLoad);

        Assert.Equal(1, scene.Materials.TicketChallenge);
        Assert.Equal([LoadingCurtain.Close], scene.Curtain.Requests);
    }

    [Fact]
    public void Without_a_ticket_a_watched_video_starts_the_level_for_free()
    {
        using var scene = new ChallengeSelectScene(lastUnlocked: 3, tickets: 0);

        scene.Briefing.ButtonStart();

        Assert.Equal(1, scene.Video.Requests);
        Assert.Equal(["challenge_start_video"], scene.Recorder.Events);
        // No slot was tapped: the briefing opens on the last unlocked level, here 3.
        Assert.Equal(3, DataManager.LevelSelect);
        Assert.Equal(0, scene.Materials.TicketChallenge);
        Assert.False(TicketTimeStored);
        AssertLevelOpensBehindCurtain(scene, 3);
    }

    [Fact]
    public void Without_a_ticket_a_failed_video_says_so_spends_nothing_and_the_briefing_stays_usable()
    {
        using var scene = new ChallengeSelectScene(lastUnlocked: 3, tickets: 0, video: false);

        scene.Briefing.ButtonStart();
        scene.Wait(1.5f);

        Assert.Equal([NoticeBanner.VideoUnavailable], scene.Recorder.Notices);
        Assert.Equal(["challenge_start_video"], scene.Recorder.Events);
        Assert.Equal(3, DataManager.LevelSelect);
        Assert.Equal(0, scene.Materials.TicketChallenge);
        // The click blocker must be off after the failure, or the second press could not reach the
        // button; that press asks for a video again.
        Assert.False(scene.Briefing.NoClick!.ActiveSelf);
        Assert.Empty(scene.Curtain.Requests);
        Assert.Empty(scene.Loaded);

        scene.Briefing.ButtonStart();
        Assert.Equal(2, scene.Video.Requests);
    }

    [Theory]
    // last unlocked, challenge scenes shipped, tickets: above the fifteenth level, or a level this build does not ship
    [InlineData(16, 15, 2)]
    [InlineData(2, 1, 2)]
    [InlineData(2, 1, 0)]
    public void A_level_still_to_come_says_so_and_spends_nothing(int lastUnlocked, int shipped, int tickets)
    {
        // With 16 unlocked the briefing stands on a level past the fifteenth; with 2 unlocked and
        // 1 shipped, the scene of level 2 is not registered. The case with no tickets shows that
        // the refusal comes before any video request.
        using var scene = new ChallengeSelectScene(lastUnlocked: lastUnlocked, tickets: tickets, shipped: shipped);
        DataManager.LevelSelect = 0;
        Assert.Equal(lastUnlocked, scene.Briefing.Level);

        scene.Briefing.ButtonStart();
        scene.Wait(1.5f);

        Assert.Equal([PopupLevelInfoChallenge.ComingSoon], scene.Recorder.Notices);
        Assert.Equal(tickets, scene.Materials.TicketChallenge);
        Assert.Equal(0, scene.Video.Requests);
        Assert.Equal(0, DataManager.LevelSelect);
        Assert.Empty(scene.Recorder.Events);
        Assert.Empty(scene.Curtain.Requests);
        Assert.Empty(scene.Loaded);
        Assert.False(TicketTimeStored);
    }

    [Fact]
    public void A_level_the_table_has_no_row_for_shows_no_goals_until_a_known_level_is_tapped()
    {
        // The briefing opens on level 16, one past the last with goals, so the goals and all three
        // rewards start hidden. Tapping 15 must bring back everything that was switched off.
        using var scene = new ChallengeSelectScene(lastUnlocked: 16);
        var briefing = scene.Briefing;
        var rewards = new[] { briefing.ItemGem!, briefing.ItemGold!, briefing.ItemBooters! };

        Assert.False(briefing.Goals!.ActiveSelf);
        Assert.True(briefing.GoalsMissing!.ActiveSelf);
        Assert.All(rewards, r => Assert.False(r.GameObject.ActiveSelf));

        scene.Tap(15);

        Assert.True(briefing.Goals.ActiveSelf);
        Assert.False(briefing.GoalsMissing.ActiveSelf);
        Assert.All(rewards, r => Assert.True(r.GameObject.ActiveSelf));
    }
}
