/*
 * Checks what the briefing panel displays for a challenge level, once a ChallengeSelectScene has
 * opened the list on prepared progress. The scene's constructor sets that progress; Tap then picks
 * a level where the test needs a different one from the last unlocked. The results are read from
 * the panel's texts, sprites and active flags. The replay flag, hero data and materials live in
 * DataManager, so tests that depend on them set them on that shared state first.
 */
using Zorvik.Data;
using Zorvik.Engine;
using Xunit;

namespace Zorvik.Tests.Ui.ChallengeSelect;

/// <summary>The challenge briefing's contents: star times, stars earned, rewards, cost, replay flag, hero badge and button.</summary>
public class ChallengeBriefingTests
{
    /// <summary>
    /// Levels count from 1 but the save list from 0, so level 2 reads index 1. A level without a
    /// row would throw here.
    /// </summary>
    private static LevelChallengeSave Row(int level) => DataManager.Instance.LevelChallengeSaves[level - 1];

    [Fact]
    public void It_first_briefs_the_last_unlocked_level_with_each_stars_time_from_the_slowest()
    {
        using var scene = new ChallengeSelectScene(lastUnlocked: 2);
        var briefing = scene.Briefing;
        var row = Row(2);

        Assert.Equal(2, briefing.Level);
        Assert.Equal("Level 2", briefing.TextNameLevel!.Value);
        // The limits run from Time_3 to Time_1, so the first star carries the slowest time and the
        // last star the fastest.
        Assert.Equal(
            [$"Clear stages in {row.Time_3}s", $"Clear stages in {row.Time_2}s", $"Clear stages in {row.Time_1}s"],
            briefing.Stars.Select(s => s.GetComponentInChildren<Text>()!.Value));
        Assert.False(briefing.IconEnergies!.ActiveSelf);
        Assert.False(briefing.NoClick!.ActiveSelf);
    }

    [Theory]
    // stars earned on level 1, then what its three stars pay (the table's level 1: 50 and 75 gold, 6 gems)
    [InlineData(0, 50, 75, 6)]
    [InlineData(1, 25, 75, 6)]
    [InlineData(2, 25, 37, 6)]
    [InlineData(3, 25, 37, 3)]
    public void The_rewards_halve_for_each_star_earned_and_three_stars_leave_three_gems(int earned, int gold1, int gold2, int gems)
    {
        using var scene = new ChallengeSelectScene(lastUnlocked: 2, won: earned > 0 ? [(1, earned)] : []);
        // The expected rewards are worked from these table values. If the table changes, this
        // fails first and points at the data, not at the halving.
        Assert.Equal((50, 75, 6), (Row(1).Reward_1, Row(1).Reward_2, Row(1).Reward_3));

        scene.Tap(1);
        var briefing = scene.Briefing;

        // Halving is integer division, so 75 becomes 37. With two stars earned the first two
        // rewards are halved and the gems stay at 6.
        Assert.Equal((gold1, gold2, gems), (briefing.reward1, briefing.reward2, briefing.reward3));
        // The rows pair with the rewards by position, not by name: ItemGem shows the first reward,
        // which is gold here, and ItemBooters shows the gems.
        Assert.Equal(
            [gold1.ToString(), gold2.ToString(), gems.ToString()],
            new[] { briefing.ItemGem, briefing.ItemGold, briefing.ItemBooters }.Select(r => r!.TextNumber!.Value));
        // As many stars lit as earned, as on the level's slot.
        Assert.Equal(earned, briefing.Stars.Count(s => briefing.StarSprites.IsLit(s)));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void Briefing_a_level_below_the_last_unlocked_one_marks_a_replay(int level, bool replay)
    {
        using var scene = new ChallengeSelectScene(lastUnlocked: 4);
        // Starting from the opposite value means the test passes only if the tap itself writes the
        // flag.
        DataManager.IsReplayChallenge = !replay;

        scene.Tap(level);

        Assert.Equal(replay, DataManager.IsReplayChallenge);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void The_start_shows_the_ticket_count_or_the_free_video(int tickets, bool ticketShown)
    {
        using var scene = new ChallengeSelectScene(tickets: tickets);
        var briefing = scene.Briefing;

        Assert.Equal(ticketShown, briefing.iconTicket!.ActiveSelf);
        Assert.Equal(!ticketShown, briefing.iconFreeVideo!.ActiveSelf);
        if (ticketShown) Assert.Equal("2", briefing.txtTicket!.Value);
    }

    [Fact]
    public void The_hero_badge_shows_from_the_exact_upgrade_price_and_follows_every_save()
    {
        using var scene = new ChallengeSelectScene();
        var data = DataManager.Instance;
        data.HeroDataSave.Level = 5;
        var row = data.ListHeroDetails[0];
        // Hero level 5 is four steps above level 1, so Gold_Up counts four times.
        int price = row.Gold + row.Gold_Up * 4 + 200;

        // One gold short must keep the badge hidden. The save after the change is what brings the
        // badge up to date.
        scene.Materials.Gold = price - 1;
        data.SaveMaterials();
        Assert.False(scene.Briefing.NotifHero!.ActiveSelf);

        scene.Materials.Gold = price;
        data.SaveMaterials();
        Assert.True(scene.Briefing.NotifHero.ActiveSelf);
    }

    [Fact]
    public void The_hero_button_opens_the_hero_upgrade_a_moment_later()
    {
        using var scene = new ChallengeSelectScene();

        scene.Briefing.ButtonHero();
        // The popup must be absent after 0.25 seconds and open after 0.35, which brackets the
        // delay.
        scene.Wait(0.25f);
        Assert.Null(scene.Scene.Manager.FindPopup(PopupType.PopupHero));
        scene.Wait(0.1f);

        Assert.True(scene.Scene.Manager.FindPopup(PopupType.PopupHero) is { ActiveSelf: true });
        Assert.Equal(["button_hero_info_level"], scene.Recorder.Events);
    }
}
