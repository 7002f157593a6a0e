/*
 * Tests the further rows of the settings popup: volumes, shake, flashes, fullscreen, touch
 * controls, window size and colour-safe marks. Most tests open the popup on a world map, change a
 * row by key, pointer or property, and check three places that must agree: the row, the saved
 * value and the part of the game that obeys it. The window size rules are also tested directly on
 * WindowSizes, without a popup. The last test uses a combat world to show that the shake and flash
 * settings reach the effects themselves.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zorvik.Engine;
using Zorvik.Sound;
using Zorvik.Tests.Ui.WorldMap;
using Zorvik.Ulity;

namespace Zorvik.Tests.Ui.Settings;

public class SettingsExtrasTests
{
    /// <summary>
    /// SettingsExtras sits on the same popup object as the other settings, so it is reached by
    /// spawning PopupSetting. The wait lets the popup finish opening.
    /// </summary>
    private static SettingsExtras Open(WorldMapGame map)
    {
        var popup = map.Popups.SpawnPopup(PopupType.PopupSetting)!.GetComponent<SettingsExtras>()!;
        map.Wait(0.35f);
        return popup;
    }

    [Fact]
    public void The_keys_walk_down_the_rows_and_left_and_right_step_a_volume_saved_and_heard_at_once()
    {
        using var map = new WorldMapGame().Open();
        map.Wait(LoadingGameEffect.OpenDelaySeconds + LoadingGameEffect.OpenSeconds);
        var extras = Open(map);
        var navigation = UiNavigation.For(map.Runtime);

        map.Tap(Keys.Down); // the first key shows the focus on the sound switch
        map.Tap(Keys.Down);
        map.Tap(Keys.Down);
        Assert.Same(extras.MusicVolume, navigation.Focused);
        // Each press takes a tenth off a volume that starts full: 1.0, 0.9, 0.8, 0.7.
        map.Tap(Keys.Left);
        map.Tap(Keys.Left);
        map.Tap(Keys.Left);
        Assert.Same(extras.MusicVolume, navigation.Focused); // left steps the slider, it does not move the focus
        Assert.Equal(0.7f, PlayerSettings.MusicVolume, 3);
        Assert.Equal("70%", extras.MusicVolumeText!.Value);
        Assert.Equal(0.7f, SoundManager.Instance!.Music.Volume, 3);

        map.Tap(Keys.Down);
        // Ten presses bring the full volume to 0, and the other five must neither go below it nor
        // wrap round to full.
        for (int i = 0; i < 15; i++) map.Tap(Keys.Left); // past silence it stays silent
        Assert.Equal(0f, PlayerSettings.EffectsVolume);
        Assert.Equal(0f, SoundManager.Instance.EffectsVolume);
        Assert.Equal(0f, extras.EffectsVolumeFill!.FillAmount);
    }

    [Fact]
    public void The_switches_and_the_choice_save_what_is_shown_and_the_popup_reopens_on_it()
    {
        using var map = new WorldMapGame().Open();
        var extras = Open(map);
        extras.Shake!.IsOn = false; // as a tap does
        extras.Flashes!.IsOn = false;
        extras.Fullscreen!.IsOn = true;
        extras.TouchControls!.Value = (int)TouchControlsMode.Never;
        // Shake and flashes are saved as their off state, so switching them off stores 1, while
        // fullscreen stores 1 when it is on. The touch choice is stored as the number of its mode,
        // here 2 for Never.
        Assert.Equal((1, 1, 1, 2), (Prefs.GetInt(KEY.SHAKE_OFF), Prefs.GetInt(KEY.FLASHES_OFF), Prefs.GetInt(KEY.FULLSCREEN), Prefs.GetInt(KEY.TOUCH_CONTROLS)));
        Assert.Equal("HIDDEN", extras.TouchControlsText!.Value);

        extras.GetComponent<PopupInit>()!.ExitDialog();
        map.Wait(0.3f);
        PlayerSettings.ScreenShake = true; // changed elsewhere while closed
        Prefs.SetFloat(KEY.MUSIC_VOLUME, 7f); // a stored value out of range reads as full
        extras = Open(map);
        Assert.Equal((true, false, true), (extras.Shake!.IsOn, extras.Flashes!.IsOn, extras.Fullscreen!.IsOn));
        // Steps count from 0, so the last one, VolumeSteps - 1, is full volume. The stored 7 is
        // brought into range before it reaches the slider.
        Assert.Equal(SettingsExtras.VolumeSteps - 1, extras.MusicVolume!.Value);
        Assert.Equal((int)TouchControlsMode.Never, extras.TouchControls!.Value);
        extras.TouchControls.Value++; // the choice goes round
        // Starting from Never, one step through Value and one through a move to the right must
        // arrive at Always.
        extras.TouchControls.OnNavigationMove(NavigationMove.Right);
        Assert.Equal(TouchControlsMode.Always, PlayerSettings.TouchControls);
    }

    [Fact]
    public void The_window_size_row_offers_the_sizes_that_fit_the_display_and_a_pick_is_saved_and_leaves_fullscreen()
    {
        using var map = new WorldMapGame().Open();
        // The display and window sizes are set before the popup opens, because the row makes its
        // list of choices from them.
        var window = map.Runtime.Services.Get<WindowInfo>();
        window.Display = new Point(1920, 1200);
        window.Windowed = new Point(1000, 700); // dragged to a size of its own
        PlayerSettings.Fullscreen = true;
        var extras = Open(map);
        var row = extras.WindowSize!;
        Assert.Equal(4, row.Steps); // 1000x700, 1280x720, 1600x900, 1920x1080; 2560x1440 does not fit
        Assert.Equal("1000 x 700", extras.WindowSizeText!.Value);

        row.OnNavigationMove(NavigationMove.Right);
        Assert.Equal("1280 x 720", extras.WindowSizeText.Value);
        // The size is shown with spaces but saved without them. The spaced form does not read
        // back, as the theory below shows.
        Assert.Equal("1280x720", Prefs.GetString(KEY.WINDOW_SIZE));
        Assert.False(PlayerSettings.Fullscreen); // a size is shown in a window

        window.Windowed = new Point(1600, 900); // the player drags the edge with the popup open
        // A short wait is enough for the open popup to notice the new window size. The list is now
        // 1280x720, 1600x900 and 1920x1080, which puts 1600x900 at index 1 of 3.
        map.Wait(0.05f);
        Assert.Equal("1600 x 900", extras.WindowSizeText.Value);
        Assert.Equal((3, 1), (row.Steps, row.Value)); // 1000x700 is no longer the window's, so no longer offered
    }

    /// <summary>
    /// A width of 0 marks text that must not read back. The refused rows include stray spaces, a
    /// negative number and sizes too small or too large, while 320x240 is still accepted.
    /// </summary>
    [Theory]
    // saved text -> read back (null: not saved, or did not read and was kept aside)
    [InlineData("1600x900", 1600, 900)]
    [InlineData("320x240", 320, 240)]
    [InlineData("1600 x 900", 0, 0)]
    [InlineData("100x100", 0, 0)]
    [InlineData("99999x900", 0, 0)]
    [InlineData("-5x900", 0, 0)]
    [InlineData("", 0, 0)]
    public void A_saved_window_size_reads_back_or_is_kept_aside_as_damaged(string text, int width, int height)
    {
        using var host = new Zorvik.Tests.Data.DataTestHost();
        Prefs.SetString(KEY.WINDOW_SIZE, text);
        // Reading has a side effect: text that does not parse is moved to the damaged key and its
        // own key is removed. The checks below therefore depend on this read coming first.
        var read = WindowSizes.Saved;
        if (width > 0)
        {
            Assert.Equal(new Point(width, height), read);
            return;
        }
        Assert.Null(read);
        Assert.Equal(text, Prefs.GetString(KEY.WINDOW_SIZE_DAMAGED));
        Assert.False(Prefs.HasKey(KEY.WINDOW_SIZE));
    }

    [Fact]
    public void A_window_opens_inside_the_display_and_the_sizes_offered_fit_it()
    {
        // A window larger than the display is cut down to it, and one that already fits keeps its
        // size.
        Assert.Equal(new Point(1366, 768), WindowSizes.Fit(new Point(1920, 1080), new Point(1366, 768)));
        Assert.Equal(new Point(1280, 720), WindowSizes.Fit(new Point(1280, 720), new Point(1920, 1080)));
        // The current size of 1366x768 is not a standard one but is still offered, in order after
        // 1280x720. The larger standard sizes are left out.
        Assert.Equal([new Point(1280, 720), new Point(1366, 768)], WindowSizes.Choices(new Point(1366, 768), new Point(1366, 768)));
    }

    [Fact]
    public void A_drag_along_a_volume_bar_sets_it_where_the_pointer_is()
    {
        using var map = new WorldMapGame().Open();
        map.Wait(LoadingGameEffect.OpenDelaySeconds + LoadingGameEffect.OpenSeconds);
        var extras = Open(map);
        var track = extras.MusicVolume!.Track!;
        // ScreenPointAt takes fractions of the track, so the point called quarter lies 30% along
        // it, at half its height.
        Vector2 left = track.ScreenPointAt(new Vector2(0f, 0.5f)), quarter = track.ScreenPointAt(new Vector2(0.3f, 0.5f));
        map.Runtime.Input.SetPointer(track.ScreenPointAt(new Vector2(0.9f, 0.5f)), true);
        map.Wait(0.05f);
        foreach (float t in new[] { 0.7f, 0.5f, 0.3f })
        {
            // Lerp does not clamp, so t / 0.3 may exceed 1: a t of 0.7 gives about 2.33 and lands
            // 70% along the track. At 0.3 the factor is 1, which is the quarter point.
            map.Runtime.Input.SetPointer(Vector2.Lerp(left, quarter, t / 0.3f), true);
            map.Wait(0.05f);
        }
        // Letting go at the last dragged point must leave the volume there, at 0.3.
        map.Runtime.Input.SetPointer(quarter, false);
        map.Wait(0.05f);
        Assert.Equal(0.3f, PlayerSettings.MusicVolume, 3);

        // The arrows beside the bar step it, clicked as a mouse does.
        var less = extras.EffectsVolume!.Transform.Find("Less")!.GameObject.GetComponent<RectTransform>()!;
        var at = less.ScreenPointAt(new Vector2(0.5f, 0.5f));
        // Press and release happen at the same point with a wait after each, so they count as one
        // click and one step, from 1.0 to 0.9.
        map.Runtime.Input.SetPointer(at, true);
        map.Wait(0.02f);
        map.Runtime.Input.SetPointer(at, false);
        map.Wait(0.02f);
        Assert.Equal(0.9f, PlayerSettings.EffectsVolume, 3);
    }

    [Fact]
    public void Colour_safe_marks_an_enemy_shot_by_shape_while_on_and_the_switch_saves_it()
    {
        using var map = new WorldMapGame().Open();
        var extras = Open(map);
        // The shot prefabs have to be registered before Instantiate can find one by name.
        MonsterShots.Register(map.Runtime);
        var shot = map.Runtime.Prefabs.Instantiate(MonsterShots.Fire, Vector2.Zero, 0f)!;
        map.Wait(0.05f);
        var mark = shot.GetComponent<HazardMark>()!;
        Assert.False(mark.Showing);
        // The shot is already in flight when the switch is turned on, so its mark has to follow
        // the setting as it changes and not only read it at the start.
        extras.ColourSafe!.IsOn = true; // as a tap does
        map.Wait(0.05f);
        Assert.Equal(1, Prefs.GetInt(KEY.COLOUR_SAFE));
        Assert.True(mark.Showing);
    }

    [Fact]
    public void With_shake_or_flashes_off_the_camera_stays_still_and_a_struck_monster_does_not_flash()
    {
        using var world = new Zorvik.Tests.Combat.CombatWorld();
        var camera = new GameObject("Camera") { Tag = LevelLookup.MainCameraTag }.AddComponent<Zorvik.Engine.Platformer.CameraController>();
        var flash = new GameObject("Monster").AddComponent<SpriteRenderer>(s => s.Sprite = Sprite.WhitePixel).GameObject.AddComponent<SimpleFlash>();
        world.Host.Step();
        // Off comes first, since a shake or flash begun with the settings on would still be
        // running in the next pass. The second pass proves that these objects can shake and flash
        // at all.
        foreach (bool on in new[] { false, true })
        {
            PlayerSettings.ScreenShake = on;
            PlayerSettings.Flashes = on;
            ScreenShake.Shake(camera, 0.3f, 0.3f);
            flash.Flash();
            Assert.Equal((on, on), (camera.IsShaking, flash.IsFlashing));
        }
    }
}
