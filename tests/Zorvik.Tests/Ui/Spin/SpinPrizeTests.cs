/*
 * Follows a spin prize from the draw to the on-screen count, and the video allowance through the
 * store and the clock. The prize tests either name a segment to PayPrize and ShowReward, skipping
 * the draw, or start a gem turn and look up the drawn row in Data.spin_Datas. PayPrize changes the
 * holdings at once, while CreditCountUp keeps gold and gems pending until the reward popup is
 * done. The allowance tests seed the store before the popup opens, or advance the scene's clock
 * and reopen the popup before reading what is left.
 */
using Zorvik.Engine;
using Zorvik.Ulity;
using Xunit;

namespace Zorvik.Tests.Ui.Spin;

/// <summary>The prize each segment pays, when it arrives, and the video turns' daily allowance kept in the store.</summary>
public class SpinPrizeTests
{
    /// <summary>
    /// The order gold, gems, potions, shields, energy is shared with the arrays in Prizes, which
    /// are added to it position by position.
    /// </summary>
    private static int[] Holdings(SpinScene s) => [s.Materials.Gold, s.Materials.Gem, s.Materials.Potion, s.Materials.Shield, s.Materials.Energy];

    public static TheoryData<int, int[]> Prizes => new()
    {
        // segment, gained: gold, gems, potions, shields, energy
        { 0, [50, 0, 0, 0, 0] },
        { 1, [0, 5, 0, 0, 0] },
        { 2, [0, 0, 2, 0, 0] },
        { 3, [100, 0, 0, 0, 0] },
        { 4, [0, 0, 0, 0, 5] },
        { 5, [200, 0, 0, 0, 0] },
        { 6, [0, 0, 0, 2, 0] },
        { 7, [0, 50, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Prizes))]
    public void A_segments_prize_is_saved_as_the_turn_draws_it_and_counted_in_once_the_reward_popup_has_played(int segment, int[] gained)
    {
        using var scene = new SpinScene();
        var before = Holdings(scene);
        var after = before.Zip(gained, (b, g) => b + g).ToArray();

        scene.Popup.PayPrize(segment);
        Assert.Equal(after, Holdings(scene));
        // The closing comma keeps a longer number from matching: a total of 50 is not found in
        // 500.
        Assert.Contains("\"Gold\":" + after[0] + ",", Prefs.GetString(KEY.MATERIAL_DATA_SAVE));

        scene.Popup.ShowReward(segment);
        Assert.Equal(global::Data.spin_Datas[segment].number.ToString(), PopupReward.Instance!.TextAmount!.Value);
        scene.Wait(PopupReward.HoldSeconds);
        // The counters hold the old totals until the popup has finished.
        Assert.Equal((gained[0], gained[1]), (CreditCountUp.PendingGold, CreditCountUp.PendingGem));

        scene.Wait(PopupReward.BurstSeconds + 0.6f);
        Assert.Equal((0, 0), (CreditCountUp.PendingGold, CreditCountUp.PendingGem));
        // Unchanged since PayPrize, so showing the reward paid nothing a second time.
        Assert.Equal(after, Holdings(scene));
    }

    [Fact]
    public void A_wheel_the_scene_takes_away_mid_turn_has_paid_the_prize_it_drew_once()
    {
        using var scene = new SpinScene(gems: 30);
        var before = Holdings(scene);
        // The price is taken off the gems beforehand, so the later differences hold the prize
        // alone.
        before[1] -= PopupSpin.GemPrice;
        scene.Button("ButtonGemSpin").Click();
        var row = global::Data.spin_Datas[scene.Popup.reward!.spin!.Drawn];
        scene.Wait(1f);

        scene.Popup.GameObject.SetActive(false);

        // A prize raises a single holding, so the sum of the differences is its amount: two
        // potions give 0+0+2+0+0 = 2.
        int gained = Holdings(scene).Zip(before, (a, b) => a - b).Sum();
        Assert.Equal(row.number, gained);
        Assert.False(scene.Popup.isSpining);
        Assert.True(scene.Wheel.IsIdle);
        Assert.Equal(global::Data.spin_Datas.ToList().IndexOf(row), SpinWheelEngine.SegmentAt(scene.Wheel.Transform.LocalRotation)); // at rest on it
        // Waits as long as a full turn, so a payment still tied to the stopped wheel would show in
        // the sum below.
        scene.Wait(SpinWheelEngine.TurnSeconds);
        Assert.Equal(row.number, Holdings(scene).Zip(before, (a, b) => a - b).Sum()); // and only once
        Assert.Equal((0, 0), (CreditCountUp.PendingGold, CreditCountUp.PendingGem));
    }

    private static void Reopen(SpinScene scene)
    {
        // The old popup must have finished closing before the next opening, and the extra step
        // lets the new one run a frame.
        scene.Popup.GetComponent<PopupInit>()!.ExitDialog();
        scene.Wait(PopupInit.CloseSeconds + 0.05f);
        scene.Map.Scene.Open(PopupType.PopupSpin);
        scene.Map.Scene.Host.Step();
    }

    private static Image VideoIcon(SpinScene scene) => scene.Popup.IconGem!;

    [Fact]
    public void Two_video_turns_a_day_then_the_video_button_takes_gems_until_a_whole_day_has_passed()
    {
        using var scene = new SpinScene(gems: 30);
        Assert.Equal(2, Prefs.GetInt(KEY.COUNT_VIDEO_SPIN));
        Assert.True(Prefs.HasKey(PopupSpin.TIME_VIDEO_SPIN));
        Assert.Same(SpinScene.VideoPicture, VideoIcon(scene).Sprite);

        for (int i = 0; i < 2; i++)
        {
            scene.Button("ButtonFreeSpin").Click();
            scene.Video.Finish(watched: true);
            scene.FinishTurn();
        }
        Assert.Equal(0, Prefs.GetInt(KEY.COUNT_VIDEO_SPIN));
        Assert.Same(SpinScene.GemPicture, VideoIcon(scene).Sprite);
        Assert.Equal("30", scene.Popup.txtVideo!.Value);

        scene.Button("ButtonFreeSpin").Click(); // now a gem turn
        // Still the two requests of the loop: with the allowance at 0 the same button no longer
        // asks for a video.
        Assert.Equal(2, scene.Video.Requests);
        Assert.True(scene.Popup.isSpining);
        Assert.Equal(0, scene.Materials.Gem);
        scene.FinishTurn();

        // Ten minutes short of a day, reopening leaves the count at 0; the 600 seconds added below
        // complete the day and bring it back to 2.
        scene.Clock.Advance(VideoSpinAllowance.SecondsPerDay - 600);
        Reopen(scene);
        Assert.Equal(0, VideoSpinAllowance.Left);

        scene.Clock.Advance(600);
        Reopen(scene);
        Assert.Equal(2, VideoSpinAllowance.Left);
        Assert.Same(SpinScene.VideoPicture, VideoIcon(scene).Sprite);
        Assert.Equal("FREE 2/2", scene.Popup.txtVideo!.Value);
    }

    /// <summary>
    /// The counts 7 and -1 lie outside 0 to 2 and come with a valid current time, so the count
    /// alone is at fault. In the last row 0 is a possible count, and only the unreadable time makes
    /// it a new day.
    /// </summary>
    [Theory]
    [InlineData(7, null)]
    [InlineData(-1, null)]
    [InlineData(0, "not a time")]
    public void A_damaged_allowance_in_the_store_is_taken_as_a_new_day(int count, string? time)
    {
        using var scene = new SpinScene(store: s =>
        {
            s.SetInt(KEY.COUNT_VIDEO_SPIN, count);
            s.SetString(PopupSpin.TIME_VIDEO_SPIN, time ?? Timer.Now.ToBinary().ToString(System.Globalization.CultureInfo.InvariantCulture));
        });

        Assert.Equal(2, Prefs.GetInt(KEY.COUNT_VIDEO_SPIN));
        Assert.Equal(2, VideoSpinAllowance.Left);
    }

    [Fact]
    public void An_allowance_of_today_is_kept_across_openings()
    {
        using var scene = new SpinScene(store: s =>
        {
            s.SetInt(KEY.COUNT_VIDEO_SPIN, 1);
            // Five hours back is within the day, so the one turn left is kept and not filled up to
            // 2.
            s.SetString(PopupSpin.TIME_VIDEO_SPIN, Timer.Now.AddHours(-5).ToBinary().ToString(System.Globalization.CultureInfo.InvariantCulture));
        });

        Assert.Equal(1, VideoSpinAllowance.Left);
        Assert.Equal("FREE 1/2", scene.Popup.txtVideo!.Value);
    }
}
