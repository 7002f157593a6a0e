using Microsoft.Xna.Framework.Input;
using Zorvik.Engine;
using Zorvik.Platform.Services;
using Zorvik.Sound;
using Zorvik.Tests.Ui.WorldMap;
using Zorvik.Ulity;

namespace Zorvik.Tests.Ui.Settings;

public class PopupSettingTests
{
    private sealed class RecordingPages : IStorePage, ISocialPage
    {
        public List<string> Opened { get; } = new();
        public void Open(string address) => Opened.Add(address);
    }

    private static PopupSetting Open(WorldMapGame map)
    {
        var popup = map.Popups.SpawnPopup(PopupType.PopupSetting)!.GetComponent<PopupSetting>()!;
        map.Wait(0.35f);
        return popup;
    }

    [Theory]
    // saved SOUND, MUSIC: the switches shown
    [InlineData(null, null, true, true)]
    [InlineData(1, 0, false, true)]
    [InlineData(0, 1, true, false)]
    [InlineData(1, 1, false, false)]
    public void The_switches_show_what_is_saved(int? sound, int? music, bool soundOn, bool musicOn)
    {
        using var game = new WorldMapGame();
        if (sound is { } s) game.Runtime.Store.SetInt(KEY.SOUND, s);
        if (music is { } m) game.Runtime.Store.SetInt(KEY.MUSIC, m);
        var popup = Open(game.Open());

        Assert.Equal((soundOn, musicOn), (popup.toggleSound!.IsOn, popup.toggleMusic!.IsOn));
    }

    [Fact]
    public void Flipping_a_switch_applies_and_saves_it_and_the_popup_reopens_on_what_is_saved_now()
    {
        using var map = new WorldMapGame().Open();
        var popup = Open(map);

        popup.toggleSound!.IsOn = false; // as a tap does
        popup.toggleMusic!.IsOn = false;
        Assert.Equal((1, 1), (Prefs.GetInt(KEY.SOUND), Prefs.GetInt(KEY.MUSIC)));
        Assert.False(SoundManager.Instance!.EffectsOn);
        Assert.True(SoundManager.Instance.MusicMuted, "the boot's music source was left playing");

        popup.GetComponent<PopupInit>()!.ExitDialog();
        map.Wait(0.3f);
        SoundFX.SetSound(true); // changed while the popup was closed
        popup = Open(map);
        Assert.Equal((true, false), (popup.toggleSound!.IsOn, popup.toggleMusic!.IsOn));

        popup.toggleSound.IsOn = false;
        popup.toggleSound.IsOn = true;
        Assert.Equal(0, Prefs.GetInt(KEY.SOUND));
        Assert.True(SoundManager.Instance.EffectsOn);
    }

    [Fact]
    public void The_keys_start_on_the_sound_switch_and_enter_flips_it()
    {
        using var map = new WorldMapGame().Open();
        map.Wait(LoadingGameEffect.OpenDelaySeconds + LoadingGameEffect.OpenSeconds); // the curtain takes every press until it has opened
        var popup = Open(map);

        Assert.Same(popup.toggleSound, UiNavigation.For(map.Runtime).Focused);
        map.Tap(Keys.Enter);

        Assert.False(popup.toggleSound!.IsOn);
        Assert.Equal(1, Prefs.GetInt(KEY.SOUND));
    }

    [Fact]
    public void Rate_opens_the_store_page_and_the_fan_page_button_the_social_page_with_its_event()
    {
        using var map = new WorldMapGame().Open();
        var pages = new RecordingPages();
        StorePage.Current = pages;
        SocialPage.Current = pages;
        var popup = Open(map);

        popup.OnClickRate();
        Assert.Equal([StorePage.DefaultAddress], pages.Opened);
        Assert.DoesNotContain("button_fanpage", map.Events.Events);

        popup.OnClickFanpage();
        Assert.Equal([StorePage.DefaultAddress, SocialPage.DefaultAddress], pages.Opened);
        Assert.Contains("button_fanpage", map.Events.Events);
    }
}
