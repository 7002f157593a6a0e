/*
 * Presses the spin popup's buttons and keys in a SpinScene and checks the price, the counters, the
 * logged events and whether the wheel turns. A gem turn starts with the click, while a video turn
 * waits until the test calls Video.Finish, which lets a test start a gem turn in between. A video
 * that ends while the wheel is busy leaves a turn in Owed, which starts when the wheel stops or
 * the popup shows again. Price and prize are saved before the wheel comes to rest, so amounts are
 * compared both during and after a turn.
 */
using Microsoft.Xna.Framework.Input;
using Zorvik.Engine;
using Zorvik.Seams;
using Xunit;

namespace Zorvik.Tests.Ui.Spin;

/// <summary>What each button costs and counts, when it turns the wheel, and that nothing works while it turns.</summary>
public class SpinTurnTests
{
    /// <summary>
    /// Positions in Materials.Achievements, under shorter names for the asserts.
    /// </summary>
    private const int GemsSpent = PopupSpin.GemAchievement, Spins = PopupSpin.SpinAchievement, Videos = PopupSpin.VideoAchievement;

    /// <summary>
    /// 30 gems are just enough and leave 0; 29 are refused and stay 29, with nothing added to the
    /// spent counter and the fail event logged.
    /// </summary>
    [Theory]
    [InlineData(30, true, 0)]
    [InlineData(29, false, 29)]
    [InlineData(0, false, 0)]
    public void The_gem_turn_takes_exactly_its_price_or_nothing(int gems, bool turns, int gemsLeft)
    {
        using var scene = new SpinScene(gems);

        scene.Button("ButtonGemSpin").Click();

        Assert.Equal(turns, scene.Popup.isSpining);
        Assert.Equal(turns, !scene.Wheel.IsIdle);
        Assert.Equal(turns, scene.Popup.objPanel!.ActiveSelf);
        Assert.Equal(gemsLeft, scene.Materials.Gem);
        Assert.Equal(turns ? 30 : 0, scene.Materials.Achievements[GemsSpent]);
        // A gem turn adds only to the gems spent; the spin and video counters belong to video
        // turns.
        Assert.Equal((0, 0), (scene.Materials.Achievements[Spins], scene.Materials.Achievements[Videos]));
        Assert.Equal([turns ? "button_gem_spin" : "button_gem_spin_fail"], scene.Events);
        if (turns) Assert.Contains("\"Gem\":" + gemsLeft + ",", Prefs.GetString(Zorvik.Ulity.KEY.MATERIAL_DATA_SAVE)); // the charge is saved
    }

    [Fact]
    public void A_watched_video_turns_the_wheel_and_counts_a_spin_and_a_video_but_costs_nothing()
    {
        using var scene = new SpinScene(gems: 5);

        scene.Button("ButtonFreeSpin").Click();
        Assert.False(scene.Popup.isSpining); // nothing until the video has been watched
        scene.Video.Finish(watched: true);

        Assert.True(scene.Popup.isSpining);
        Assert.Equal(5, scene.Materials.Gem);
        Assert.Equal((0, 1, 1), (scene.Materials.Achievements[GemsSpent], scene.Materials.Achievements[Spins], scene.Materials.Achievements[Videos]));
        Assert.Equal(["button_free_spin"], scene.Events);
        // One of the day's two video turns is used up.
        Assert.Equal(1, VideoSpinAllowance.Left);
        Assert.Empty(scene.Notices);
    }

    [Fact]
    public void No_video_shows_the_notice_and_turns_nothing_spends_nothing_counts_nothing()
    {
        using var scene = new SpinScene(gems: 100);

        scene.Button("ButtonFreeSpin").Click();
        scene.Video.Finish(watched: false);
        // Gives a turn started late by the failed video time to show before the asserts say that
        // there was none.
        scene.Wait(1f);

        Assert.Equal([NoticeBanner.VideoUnavailable], scene.Notices);
        Assert.False(scene.Popup.isSpining);
        Assert.True(scene.Wheel.IsIdle);
        Assert.Equal(100, scene.Materials.Gem);
        Assert.Equal(0, scene.Materials.Achievements[Spins] + scene.Materials.Achievements[Videos]);
        Assert.Empty(scene.Events);
        // A video that could not be shown leaves the day's allowance whole.
        Assert.Equal(VideoSpinAllowance.PerDay, VideoSpinAllowance.Left);
    }

    [Fact]
    public void While_the_wheel_turns_no_button_no_key_and_not_the_close_does_anything_and_one_prize_comes()
    {
        using var scene = new SpinScene(gems: 90);
        // Gems are left out because their base is known: 90 less the price of 30 is 60.
        int gold = scene.Materials.Gold, potions = scene.Materials.Potion, shields = scene.Materials.Shield, energy = scene.Materials.Energy;
        scene.Button("ButtonGemSpin").Click();
        int drawn = scene.Popup.reward!.spin!.Drawn;
        var row = global::Data.spin_Datas[drawn];
        // The prize may itself be gems and is already in the holdings while the wheel turns: a
        // draw of 5 gems gives 65 here, a gold prize leaves 60.
        int gemsPaid = row.typeItem == TypeShopItem.Gem ? row.number : 0;
        scene.Wait(1f);

        scene.Button("ButtonGemSpin").Click();
        scene.Button("ButtonFreeSpin").Click();
        // Called past the button as well, so the popup's own method must refuse while the wheel
        // turns.
        scene.Popup.ButtonFreeSpin();
        scene.Tap(Keys.Enter);
        scene.Tap(Keys.Escape);
        scene.Popup.ButtonClose();

        // The price and the prize were saved together as the wheel started.
        Assert.Equal(60 + gemsPaid, scene.Materials.Gem);
        Assert.Equal(0, scene.Video.Requests);
        Assert.Equal(["button_gem_spin"], scene.Events);
        Assert.True(scene.Map.IsShown(PopupType.PopupSpin));
        Assert.Equal(drawn, scene.Popup.reward.spin.Drawn);

        scene.FinishTurn();
        // Just one of the five differences is not zero, whichever segment was drawn, so the sum
        // must equal that row's number; a second prize would make it larger.
        int gained = (scene.Materials.Gold - gold) + (scene.Materials.Gem - 60) + (scene.Materials.Potion - potions) + (scene.Materials.Shield - shields) + (scene.Materials.Energy - energy);
        Assert.Equal(row.number, gained);
        Assert.False(scene.Popup.isSpining);

        scene.Tap(Keys.Escape); // at rest the back key closes it
        scene.Wait(0.3f);
        Assert.False(scene.Map.IsShown(PopupType.PopupSpin));
    }

    [Fact]
    public void Keys_and_pad_start_on_the_spin_button_and_enter_pays_for_a_turn()
    {
        using var scene = new SpinScene(gems: 30);
        // Lets the popup finish opening before the focus is read.
        scene.Wait(0.4f);

        Assert.Equal("ButtonGemSpin", UiNavigation.For(scene.Runtime).Focused?.Name);
        scene.Tap(Keys.Enter);
        Assert.True(scene.Popup.isSpining);
        Assert.Equal(0, scene.Materials.Gem);
    }

    [Fact]
    public void A_video_that_ends_as_a_gem_turn_begins_keeps_its_turn_for_when_the_wheel_stops()
    {
        using var scene = new SpinScene(gems: 30);
        scene.Button("ButtonFreeSpin").Click();
        scene.Button("ButtonGemSpin").Click(); // pressed while the video was still loading
        scene.Video.Finish(watched: true);

        // The wheel is busy with the gem turn, so the watched video is kept as one owed turn and
        // not lost.
        Assert.Equal(1, scene.Popup.reward!.Owed);
        // Just past the end of the first turn, when the owed one has already begun.
        scene.Wait(SpinWheelEngine.TurnSeconds + 0.1f);
        Assert.True(scene.Popup.isSpining); // the video's own turn, straight after
        Assert.Equal(0, scene.Popup.reward.Owed);
        scene.FinishTurn();
        Assert.False(scene.Popup.isSpining);
        // The gem turn accounts for the 30 gems, the video turn for the one spin and the one
        // video.
        Assert.Equal((30, 1, 1), (scene.Materials.Achievements[GemsSpent], scene.Materials.Achievements[Spins], scene.Materials.Achievements[Videos]));
    }

    [Fact]
    public void A_kept_video_turn_is_drawn_and_saved_with_the_video_so_a_kill_before_the_wheel_frees_loses_nothing()
    {
        using var scene = new SpinScene(gems: 30);
        var m = scene.Materials;
        // Copies the amounts, because m is the live object and changes with the turns.
        var before = new Reward(m.Gold, m.Gem, m.Potion, m.Shield, m.Energy);
        scene.Button("ButtonFreeSpin").Click();
        scene.Button("ButtonGemSpin").Click(); // pressed while the video was still loading
        // Must be read now: once the kept turn is on the wheel, Drawn holds that turn's segment
        // instead.
        int gemTurn = scene.Popup.reward!.spin!.Drawn;
        scene.Video.Finish(watched: true);
        // Taken while the gem turn is still running, yet it must already hold the prizes of both
        // turns.
        var atVideo = Saved(); // what a kill now would leave on disk

        scene.Wait(SpinWheelEngine.TurnSeconds + 0.1f);
        int videoTurn = scene.Popup.reward.spin!.Drawn; // the kept turn, now on the wheel
        // The segment is used as an index below, so a negative value, with nothing drawn, has to
        // fail here first.
        Assert.True(videoTurn >= 0);
        var expected = before with { Gem = before.Gem - PopupSpin.GemPrice };
        // Both prizes are added to the start less one price. With segments 0 and 2 drawn, that is
        // 50 gold and 2 potions more and 30 gems fewer.
        foreach (int segment in new[] { gemTurn, videoTurn })
        {
            var row = global::Data.spin_Datas[segment];
            var prize = Reward.Of(row.typeItem, row.number);
            expected = new(expected.Gold + prize.Gold, expected.Gem + prize.Gem, expected.Potion + prize.Potion, expected.Shield + prize.Shield, expected.Energy + prize.Energy);
        }
        Assert.Equal(expected, atVideo);
        scene.FinishTurn();
        Assert.Equal(expected, Saved()); // the wheel showing it paid nothing twice
    }

    /// <summary>The amounts the profile's stored record holds, read back from the store.</summary>
    private static Reward Saved()
    {
        var m = Zorvik.Data.SavedRecordSlot.Read<Zorvik.Material.Materials>(Zorvik.Ulity.KEY.MATERIAL_DATA_SAVE, mayWrite: false)!;
        return new Reward(m.Gold, m.Gem, m.Potion, m.Shield, m.Energy);
    }

    [Fact]
    public void A_kept_video_turn_runs_when_the_popup_shows_again_if_it_was_hidden_first()
    {
        using var scene = new SpinScene(gems: 30);
        scene.Button("ButtonFreeSpin").Click();
        scene.Button("ButtonGemSpin").Click();
        scene.Video.Finish(watched: true);
        // Hidden while the gem turn is running and the video's turn is still owed.
        scene.Popup.GameObject.SetActive(false);

        scene.Map.Scene.Open(PopupType.PopupSpin);

        // No step or wait comes before this, so the kept turn starts as part of the popup showing
        // again.
        Assert.True(scene.Popup.isSpining);
        Assert.Equal(0, scene.Popup.reward!.Owed);
        scene.FinishTurn();
        Assert.False(scene.Popup.IsBusy);
    }

    [Fact]
    public void A_double_tap_on_the_video_button_asks_for_one_video()
    {
        using var scene = new SpinScene();
        scene.Button("ButtonFreeSpin").Click();
        // The first request is still unanswered, as HandVideo holds it until Finish, so the second
        // click must be dropped.
        scene.Button("ButtonFreeSpin").Click();
        Assert.Equal(1, scene.Video.Requests);
    }
}
