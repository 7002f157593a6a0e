/*
 * Follows the back press on the world map: on a clear map it offers to quit, and over a popup or a
 * video it only closes what is on top. Press turns a BackKey into a tap on the keyboard or
 * gamepad, and QuitRequests counts how often the quit popup was asked for. Tests also read
 * statePP, which is 1 with the quit popup up and 0 once it is closed, and the RecordedAppQuit,
 * which counts requests to end the application.
 */
using Microsoft.Xna.Framework.Input;
using Zorvik.Engine;
using Zorvik.Platform.Services;
using Zorvik.Quit;
using Zorvik.Tests.Ui.WorldMap;

namespace Zorvik.Tests.Ui.Settings;

public class QuitGameTests
{
    public enum BackKey { Escape, Z, GamepadB }

    /// <summary>
    /// Built from the enum itself, so a new BackKey joins the theories by itself. It also needs a
    /// case in Press, or it would be sent as gamepad B by the default branch.
    /// </summary>
    public static TheoryData<BackKey> BackKeys => new(Enum.GetValues<BackKey>());

    private static void Press(WorldMapGame map, BackKey key)
    {
        switch (key)
        {
            case BackKey.Escape: map.Tap(Keys.Escape); break;
            case BackKey.Z: map.Tap(Keys.Z); break; // the game's back key, not the menus' own
            default: map.TapButton(Buttons.B); break;
        }
    }

    /// <summary>
    /// Counts requests and not visible popups, so a press handled twice is noticed even if only one
    /// popup can be seen.
    /// </summary>
    private static int QuitRequests(WorldMapGame map) => map.Requested.Count(t => t == PopupType.PopupQuitGame);

    [Theory]
    [MemberData(nameof(BackKeys))]
    public void Back_on_the_clear_world_map_opens_the_quit_popup_once(BackKey key)
    {
        using var map = new WorldMapGame().Open();

        Press(map, key);
        map.Wait(0.35f);

        Assert.Equal(1, QuitRequests(map));
        Assert.True(map.IsShown(PopupType.PopupQuitGame));
        Assert.Equal(1, map.Popups.statePP);
    }

    [Theory]
    [MemberData(nameof(BackKeys))]
    public void Back_over_a_popup_closes_it_and_offers_no_quit_and_the_next_press_on_the_clear_map_does(BackKey key)
    {
        using var map = new WorldMapGame().Open();
        var chapters = map.Popups.SpawnPopup(PopupType.PopupChapterSelect)!;
        map.Wait(0.35f);

        Press(map, key);
        map.Wait(0.3f);
        Assert.False(chapters.ActiveSelf);
        // The press that closed the chapter popup must not reach the map as well, so there is no
        // request and statePP is still 0.
        Assert.Equal((0, 0), (QuitRequests(map), map.Popups.statePP));

        Press(map, key);
        map.Wait(0.35f);
        Assert.Equal(1, QuitRequests(map));
    }

    [Theory]
    [MemberData(nameof(BackKeys))]
    public void Back_on_the_quit_popup_closes_it_and_does_not_quit(BackKey key)
    {
        using var map = new WorldMapGame().Open();
        // The cast relies on the opened map having a RecordedAppQuit as the current one; it throws
        // otherwise.
        var quit = (RecordedAppQuit)AppQuit.Current;
        Press(map, key);
        map.Wait(0.35f);

        Press(map, key);
        map.Wait(0.3f);

        Assert.False(map.IsShown(PopupType.PopupQuitGame));
        // The one request is from the first press. The second press added none, and it did not
        // count as a yes either.
        Assert.Equal((1, 0, 0), (QuitRequests(map), map.Popups.statePP, quit.Requests));
    }

    [Theory]
    [MemberData(nameof(BackKeys))]
    public void Back_that_closes_a_video_over_the_clear_map_offers_no_quit(BackKey key)
    {
        using var map = new WorldMapGame().Open();
        bool closed = false;
        Zorvik.Ads.Desktop.DesktopAdScreen.Open(map.Runtime, Zorvik.Ads.Desktop.AdVideoKind.AppOpen, null, null, () => closed = true);
        map.Wait(0.1f);

        // The map under the video is clear, so this press would open the quit popup if the video
        // did not use it up.
        Press(map, key);
        map.Wait(0.35f);

        Assert.True(closed);
        Assert.Equal(0, QuitRequests(map));
    }

    [Fact]
    public void No_closes_the_popup_and_yes_ends_the_application_through_the_platform()
    {
        using var map = new WorldMapGame().Open();
        var quit = (RecordedAppQuit)AppQuit.Current;
        map.Tap(Keys.Escape);
        map.Wait(0.35f);
        var popup = map.Popups.FindPopup(PopupType.PopupQuitGame)!.GetComponent<PopupQuitGame>()!;

        popup.OnClickNo();
        map.Wait(0.3f);
        Assert.Equal((false, 0, 0), (map.IsShown(PopupType.PopupQuitGame), map.Popups.statePP, quit.Requests));

        map.Tap(Keys.Escape);
        map.Wait(0.35f);
        // The component was fetched before the first close, so this press relies on the popup
        // manager showing the same object again.
        popup.OnClickYes();
        Assert.Equal(1, quit.Requests);
    }

    [Fact]
    public void The_keys_start_on_no_so_enter_after_back_stays_in_the_game()
    {
        using var map = new WorldMapGame().Open();
        var quit = (RecordedAppQuit)AppQuit.Current;
        map.Wait(LoadingGameEffect.OpenDelaySeconds + LoadingGameEffect.OpenSeconds); // the curtain takes every press until it has opened
        map.Tap(Keys.Escape);
        map.Wait(0.35f);

        // Enter presses whatever has the focus. A closed popup with no quit request means that
        // this was No.
        map.Tap(Keys.Enter);
        map.Wait(0.3f);

        Assert.Equal((false, 0), (map.IsShown(PopupType.PopupQuitGame), quit.Requests));
    }
}
