/*
 * Drives achievement rows through claims in a headless scene and checks the gems, stars, counters,
 * saved record and analytics that result. Each test sets progress and stars first, then opens the
 * popup, since a row takes its claimable state on opening. A claim starts the reward popup, and
 * PlayReward must run before the settled state can be read. Achievement ids start at 1 while the
 * Materials arrays start at 0, so id 2 is checked at index 1.
 */
using Zorvik.Data;
using Zorvik.Material;
using Zorvik.Seams;
using Zorvik.Ulity;
using Xunit;

namespace Zorvik.Tests.Ui.Achievements;

/// <summary>Claiming a star: what it pays, plain and by video, once per star, what it saves, and what it tells the hub.</summary>
public class AchievementClaimTests
{
    /// <summary>
    /// The stars pay 5, 10 and 15 gems in turn, and a video doubles that. The counter falls back to
    /// the target just claimed, not to the remainder: 60 against a target of 10 becomes 10, and 140
    /// against 100 becomes 100.
    /// </summary>
    public static TheoryData<int, int, bool, int, int, string> Claims => new()
    {
        // stars claimed, progress, by video; gems paid, progress after, what the row reads after (targets 10/50/100)
        { 0, 60, false, 5, 10, "10/50" },
        { 0, 60, true, 10, 10, "10/50" },
        { 1, 70, false, 10, 50, "50/100" },
        { 2, 100, false, 15, 100, "100/100" },
        { 2, 140, true, 30, 100, "100/100" },
    };

    [Theory]
    [MemberData(nameof(Claims))]
    public void A_claim_saves_the_star_with_its_gems_at_once_counts_them_in_after_the_reward_popup_and_restarts_the_counter_from_the_target(
        int stars, int progress, bool video, int gems, int progressAfter, string reads)
    {
        // Starting from 7 gems instead of 0 shows that the reward is added to the balance rather
        // than replacing it.
        using var scene = new AchievementsScene();
        scene.Materials.Gem = 7;
        scene.Set(2, progress, stars);
        scene.Open();
        var row = scene.Row(2);

        if (video) row.ButtonClaimVideo!.Click();
        else row.ButtonClaim!.Click();
        scene.Host.Step();
        // The star and its gems are saved together as the reward popup starts; the gem counter
        // holds the old total until the popup ends, and the buttons are off.
        Assert.True(PopupReward.Instance!.IsBusy);
        Assert.Equal(gems.ToString(), PopupReward.Instance.TextAmount!.Value);
        Assert.Equal((7 + gems, stars + 1), (scene.Materials.Gem, scene.Materials.Achievementstars[1]));
        Assert.Equal(gems, CreditCountUp.PendingGem);
        Assert.False(row.ButtonClaim!.Interactable);

        scene.PlayReward();

        Assert.Equal(7 + gems, scene.Materials.Gem);
        Assert.Equal(stars + 1, scene.Materials.Achievementstars[1]);
        Assert.Equal(progressAfter, scene.Materials.Achievements[1]);
        Assert.Equal(reads, row.txtAmountCollect!.Value);
        // The star just claimed lights along with the earlier ones: with 1 star before, indexes 0
        // and 1 are on and 2 is off.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i <= stars), row.listStars.Select(s => s.ActiveSelf));
        Assert.False(row.canClaim);
        Assert.False(row.ButtonClaim.Interactable || row.ButtonClaimVideo!.Interactable);
        // The gem reward is shown only while another star is left to earn, so it goes once the
        // third is claimed.
        Assert.Equal(stars + 1 < 3, row.Gem!.ActiveSelf);
        // A video claim logs its own event and then the common one, in that order; a plain claim
        // logs just the common one.
        Assert.Equal(video ? ["button_claim_archie_video", "button_claim_archie"] : ["button_claim_archie"], scene.Events.Events);
        Assert.Equal(1, scene.BadgeRefreshes);
    }

    [Fact]
    public void A_star_is_paid_once_however_often_its_buttons_are_pressed()
    {
        using var scene = new AchievementsScene();
        scene.Set(1, 60, 0);
        scene.Open();
        var row = scene.Row(1);

        // The first call pays 5 gems. The repeat and the video press fall while that claim is
        // running and must be dropped, the latter before a video is requested; the calls after the
        // reward find the counter at 10, short of 50.
        row.OnClickClamp(1);
        row.OnClickClamp(1);
        row.ButtonVideo();
        scene.PlayReward();
        row.OnClickClamp(1);
        row.OnClickClamp(2);
        scene.PlayReward();

        Assert.Equal(5, scene.Materials.Gem);
        Assert.Equal(1, scene.Materials.Achievementstars[0]);
        Assert.Equal(0, scene.Video.Requests);
        Assert.Equal(["button_claim_archie"], scene.Events.Events);
    }

    [Fact]
    public void A_row_not_full_ignores_a_claim_and_a_finished_one_is_never_claimable_again()
    {
        using var scene = new AchievementsScene();
        // The two edges: 9 is one short of the first target, and 10,000 on three stars has no
        // further star to pay for.
        scene.Set(1, 9, 0);
        scene.Set(2, 10_000, 3);
        scene.Open();

        scene.Row(1).OnClickClamp(1);
        scene.Row(2).OnClickClamp(2);
        scene.Row(2).ButtonVideo();
        scene.PlayReward();

        Assert.Equal(0, scene.Materials.Gem);
        Assert.Equal([0, 3], scene.Materials.Achievementstars[..2]);
        Assert.Empty(scene.Events.Events);
    }

    [Fact]
    public void The_next_star_lights_only_when_the_popup_is_opened_again_with_its_target_reached()
    {
        using var scene = new AchievementsScene();
        scene.Set(1, 60, 0);
        scene.Open();
        scene.Row(1).OnClickClamp(1);
        scene.PlayReward();
        scene.Close();

        // The claim left the counter at 10, so the second target is set by hand. Reopening makes
        // the row claimable, and the second star brings the total to 5 + 10 = 15.
        scene.Materials.Achievements[0] = 50;
        scene.Open();
        Assert.True(scene.Row(1).canClaim);
        scene.Row(1).OnClickClamp(1);
        scene.PlayReward();
        Assert.Equal((15, 2), (scene.Materials.Gem, scene.Materials.Achievementstars[0]));
    }

    [Fact]
    public void Without_a_video_the_notice_shows_and_nothing_is_paid_and_the_row_stays_claimable()
    {
        using var scene = new AchievementsScene(videoAvailable: false);
        scene.Set(1, 10, 0);
        scene.Open();
        var row = scene.Row(1);

        row.ButtonClaimVideo!.Click();
        scene.PlayReward();

        // A refused video must leave the row as it was, with no gems, star or event, so that
        // either button can be pressed again.
        Assert.Equal([NoticeBanner.VideoUnavailable], scene.Notices.Shown);
        Assert.Equal((0, 0), (scene.Materials.Gem, scene.Materials.Achievementstars[0]));
        Assert.Empty(scene.Events.Events);
        Assert.True(row.canClaim && row.ButtonClaim!.Interactable && row.ButtonClaimVideo.Interactable);

        row.ButtonClaim.Click(); // the plain claim still works
        scene.PlayReward();
        Assert.Equal(5, scene.Materials.Gem);
    }

    [Fact]
    public void The_claim_is_saved_and_a_claim_cut_off_by_the_scene_ending_is_still_paid()
    {
        using var scene = new AchievementsScene();
        scene.Set(1, 10, 0);
        scene.Set(3, 120, 2);
        scene.Open();
        scene.Row(1).OnClickClamp(1);
        scene.PlayReward();

        // Reads the stored record instead of the live Materials, so the claim must really have
        // been written.
        var saved = SavedRecordSlot.Read<Materials>(KEY.MATERIAL_DATA_SAVE, mayWrite: false)!;
        Assert.Equal((5, 1, 10), (saved.Gem, saved.Achievementstars[0], saved.Achievements[0]));

        scene.Row(3).OnClickClamp(1);
        scene.Host.Step();
        scene.Runtime.Scenes.LoadNow("Empty"); // the reward popup goes before its animation ends
        scene.Host.Step();

        // The third star's 15 gems join the 5 already saved, and the counter drops from 120 to
        // 100, though the animation never finished.
        saved = SavedRecordSlot.Read<Materials>(KEY.MATERIAL_DATA_SAVE, mayWrite: false)!;
        Assert.Equal((20, 3, 100), (saved.Gem, saved.Achievementstars[2], saved.Achievements[2]));
    }
}
