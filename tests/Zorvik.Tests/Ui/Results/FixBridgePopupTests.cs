/*
 * Plays the bridge repair popup on a level that it stops by setting the time scale to 0.
 * PopupFixBridge.Offer opens it, a button or ExitDialog answers it, and the tests then read the
 * bridge's fixedBridge flag, the notices and the time scale. The bridge is created before the
 * offer, and time is stepped with WaitReal because game time stands still.
 */
using Zorvik.Engine;

namespace Zorvik.Tests.Ui.Results;

/// <summary>The bridge's repair popup as the level shows it: over a game standing still.</summary>
public class FixBridgePopupTests
{
    /// <summary>
    /// A refused purchase leaves the popup open and the game stopped, so the player can choose
    /// again; only closing brings the time scale back to 1. The bridge stays broken in all three
    /// rows.
    /// </summary>
    [Theory]
    // gems, video available, what is pressed: the notice
    [InlineData(0, true, "gem", "Not enough gems")]
    [InlineData(0, false, "video", "Video is unvaiable")]
    [InlineData(0, true, "close", null)]
    public void It_holds_the_game_still_says_why_nothing_was_bought_and_its_close_lets_play_go_on(int gems, bool video, string press, string? notice)
    {
        using var level = new ResultsLevel(video: video);
        var bridge = new GameObject("Bridge").AddComponent<Brigde>();
        level.Materials.Gem = gems;
        PopupFixBridge.Offer();
        level.WaitReal(0.35f);
        var popup = level.Manager.FindPopup(PopupType.PopupFixBridge)!.GetComponent<PopupFixBridge>()!;
        Assert.Equal(0f, level.Runtime.Time.TimeScale);

        if (press == "gem") popup.ButtonGem();
        else if (press == "video") popup.ButtonVideo();
        else popup.ExitDialog();
        level.WaitReal(0.35f);

        Assert.Equal(notice is null ? [] : [notice], level.Notices);
        Assert.Equal(notice is not null, level.IsShown(PopupType.PopupFixBridge));
        Assert.Equal(notice is null ? 1f : 0f, level.Runtime.Time.TimeScale);
        Assert.False(bridge.fixedBridge);
    }

    /// <summary>
    /// The reward has to arrive while the time scale is 0, since the popup itself is what holds the
    /// game.
    /// </summary>
    [Fact]
    public void A_watched_video_mends_the_bridge_though_the_game_stands_still_and_play_goes_on()
    {
        using var level = new ResultsLevel(video: true);
        var bridge = new GameObject("Bridge").AddComponent<Brigde>();
        PopupFixBridge.Offer();
        level.WaitReal(0.35f);

        level.Manager.FindPopup(PopupType.PopupFixBridge)!.GetComponent<PopupFixBridge>()!.ButtonVideo();
        level.WaitReal(0.8f);

        Assert.True(bridge.fixedBridge);
        Assert.False(level.IsShown(PopupType.PopupFixBridge));
        Assert.Equal(1f, level.Runtime.Time.TimeScale);

        // A mended bridge offers nothing more.
        PopupFixBridge.Offer();
        // Waits as long as the first offer did, so a popup that was merely slow to open would be
        // seen.
        level.WaitReal(0.35f);
        Assert.False(level.IsShown(PopupType.PopupFixBridge));
    }
}
