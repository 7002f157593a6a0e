/*
 * Checks that a key press is answered by one layer only: the pause key on a clear level, the back
 * action of the popup on top, or an ad video lying over it. Tests build a ResultsLevel, bring up a
 * popup, send keys through Tap, and then read the focus from UiNavigation, the popups shown and
 * the recorded curtain requests and scene loads. Where leaving the level is expected or ruled out,
 * they first wait a little over a second of game time, so that a load has time to happen.
 */
using Microsoft.Xna.Framework.Input;
using Zorvik.Ads.Desktop;
using Zorvik.Audio;
using Zorvik.Engine;
using Zorvik.Levels;
using Zorvik.Tests.Combat.Enemies;
using Xunit;

namespace Zorvik.Tests.Ui.Results;

/// <summary>The pause, revive and defeat popups by keyboard and gamepad: their first focus and what back does.</summary>
public class ResultsNavigationTests
{
    /// <summary>
    /// Press and release get a frame each, so two taps of the same key in a row count as two
    /// separate presses.
    /// </summary>
    private static void Tap(ResultsLevel level, Keys key)
    {
        level.Runtime.Input.SetKey(key, true);
        level.World.Host.Step();
        level.Runtime.Input.SetKey(key, false);
        level.World.Host.Step();
    }

    private static UiNavigation Navigation(ResultsLevel level) => UiNavigation.For(level.Runtime);

    [Fact]
    public void Escape_opens_the_pause_on_continue_and_closes_it_once_while_the_arrows_move_between_its_buttons()
    {
        using var level = new ResultsLevel(level: 3);
        LevelHudSetup.Build();
        var sounds = new SoundLog();
        // Replaces the current sound effects with a log, so that closing the popup can be counted
        // by its button sound.
        SoundEffects.Current = sounds;
        level.World.Host.Step();

        Tap(level, Keys.Escape); // no popup yet: the pause key's, not the navigation's
        Assert.True(level.IsShown(PopupType.PopupPause));
        Assert.Equal("ButtonContinue", Navigation(level).Focused?.Name);

        Tap(level, Keys.Left); // shows the focus
        Tap(level, Keys.Left);
        Assert.Equal("ButtonReplay", Navigation(level).Focused?.Name);
        Assert.Equal(0f, level.Runtime.Time.TimeScale);

        Tap(level, Keys.Escape);
        Assert.Equal(1f, level.Runtime.Time.TimeScale);
        Assert.Equal(1, sounds.Count(SoundNames.ButtonFx)); // closed once, not by the pause key as well
        level.WaitReal(0.3f);
        Assert.False(level.IsShown(PopupType.PopupPause));
        Assert.Empty(level.Loaded);
    }

    [Fact]
    public void The_revive_offer_focuses_the_free_revive_once_it_has_slid_in_and_back_declines_it()
    {
        using var level = new ResultsLevel();
        PopupReviveTests.Offer(level);
        // The focus is read only after the delay and the slide are both over. Taking the sum from
        // the popup's own constants keeps the test right if the timing changes.
        level.Wait(PopupRevive.SlideDelaySeconds + PopupRevive.SlideSeconds);
        Assert.Equal("FreeRevive", Navigation(level).Focused?.Name);

        Tap(level, Keys.Escape);
        Assert.False(level.World.Controller.IsRevive);
        Assert.True(level.IsShown(PopupType.PopupDefeat));
        Assert.Equal("ButtonReplay", Navigation(level).Focused?.Name); // the defeat popup's first focus
    }

    [Fact]
    public void Right_after_a_revive_the_shrunk_offer_takes_no_key()
    {
        using var level = new ResultsLevel();
        // Gems are stocked before the offer is made, so that the purchase through ButtonGem can go
        // ahead.
        level.Materials.Gem = 100;
        var popup = PopupReviveTests.Offer(level);
        popup.ButtonGem(); // the offer shrinks to nothing at once and closes a second later

        // Escape falls in the second between the shrink and the close. If the offer still took it
        // as a decline, the defeat popup would open, as in the test above.
        Tap(level, Keys.Escape);
        level.Wait(1.2);
        Assert.False(level.IsShown(PopupType.PopupDefeat));
        Assert.False(level.IsShown(PopupType.PopupRevive));
    }

    [Fact]
    public void Back_on_the_defeat_popup_goes_to_the_world_map_as_its_menu_button_does()
    {
        using var level = new ResultsLevel();
        level.Open<PopupDefeat>(PopupType.PopupDefeat);
        level.World.Host.Step();

        Tap(level, Keys.Escape);
        // The second Escape arrives while the way out is already running. One load and one curtain
        // request below show that it is not started twice.
        Tap(level, Keys.Escape);
        level.Wait(1.05);
        Assert.Equal([BootRoute.WorldMap], level.Loaded);
        Assert.Equal([LoadingCurtain.Close], level.Curtain.Requests);
    }

    [Fact]
    public void While_a_free_booster_flies_neither_back_nor_a_press_leaves_the_defeat_popup()
    {
        using var level = new ResultsLevel();
        level.Materials.Energy = 3;
        var popup = level.Open<PopupDefeat>(PopupType.PopupDefeat);
        level.World.Host.Step();
        popup.Button1Boosters(PopupDefeat.TypePotion);
        // Noclick is the blocker that covers the popup while the booster is in flight.
        Assert.True(popup.Noclick!.ActiveSelf);

        Tap(level, Keys.Escape);
        Tap(level, Keys.Enter); // on the replay button, under the blocker
        level.Wait(1.2);
        // Leaving by either key would have asked for the curtain, and a replay would also have
        // lowered the energy from 3.
        Assert.Empty(level.Curtain.Requests);
        Assert.Equal(3, level.Materials.Energy);

        Tap(level, Keys.Enter); // the booster has landed: replay works again
        level.Wait(1.1);
        // The replay costs one energy, 3 - 1 = 2, which proves that the earlier Enter failed
        // because of the blocker and not because of a wrong focus.
        Assert.Equal(2, level.Materials.Energy);
    }

    [Fact]
    public void Over_a_popup_the_ad_video_takes_the_back_press_and_the_popup_under_it_does_nothing()
    {
        using var level = new ResultsLevel();
        level.Open<PopupDefeat>(PopupType.PopupDefeat);
        int closed = 0;
        var ad = DesktopAdScreen.Open(level.Runtime, AdVideoKind.Rewarded, null, null, () => closed++);
        level.World.Host.Step();

        Tap(level, Keys.Escape); // too early to close the video
        Assert.False(ad.IsDestroyed);
        // The video's closing time is waited out in real time, and the same key that was ignored
        // before now closes it.
        level.WaitReal(ad.CloseAfter);
        Tap(level, Keys.Escape);
        Assert.True(ad.IsDestroyed);
        Assert.Equal(1, closed);

        // Long enough for the defeat popup to have left for the map, so an Escape that had leaked
        // through to it would show up as a curtain request.
        level.Wait(1.1);
        Assert.Empty(level.Curtain.Requests);
        Assert.True(level.IsShown(PopupType.PopupDefeat));
    }
}
