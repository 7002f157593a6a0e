/*
 * Covers the sound and music switches of the settings popup and its two links to outside pages,
 * all on an opened world map. Open spawns the popup and waits until it has settled; the tests then
 * flip switches or press buttons and compare the popup with the saved preferences and the
 * SoundManager. The links go through PopupOpenPage, which asks first, and RecordingPages takes the
 * place of the browser so that the opened addresses can be read.
 */
using Microsoft.Xna.Framework.Input;
using Zorvik.Engine;
using Zorvik.Platform.Services;
using Zorvik.Sound;
using Zorvik.Tests.Ui.WorldMap;
using Zorvik.Ulity;

namespace Zorvik.Tests.Ui.Settings;

public class PopupSettingTests
{
    /// <summary>
    /// One recorder serves as both store page and social page. Opens is the answer it gives, with
    /// false playing a machine where no browser starts.
    /// </summary>
    private sealed class RecordingPages : IStorePage, ISocialPage
    {
        public List<string> Opened { get; } = new();
        public bool Opens { get; init; } = true;

        /// <summary>
        /// The address is noted whatever the answer, so a failed opening can be told from one that
        /// was never tried.
        /// </summary>
        public bool Open(string address)
        {
            Opened.Add(address);
            return Opens;
        }
    }

    /// <summary>
    /// The wait of 0.35 seconds lets the popup finish opening before a test touches it.
    /// </summary>
    private static PopupSetting Open(WorldMapGame map)
    {
        var popup = map.Popups.SpawnPopup(PopupType.PopupSetting)!.GetComponent<PopupSetting>()!;
        map.Wait(0.35f);
        return popup;
    }

    /// <summary>
    /// The store keeps the off state: 1 means silenced, while 0 or no entry means on. Saved values
    /// of 1 and 0 therefore show sound off and music on.
    /// </summary>
    [Theory]
    // saved SOUND, MUSIC: the switches shown
    [InlineData(null, null, true, true)]
    [InlineData(1, 0, false, true)]
    [InlineData(0, 1, true, false)]
    [InlineData(1, 1, false, false)]
    public void The_switches_show_what_is_saved(int? sound, int? music, bool soundOn, bool musicOn)
    {
        using var game = new WorldMapGame();
        // The values are stored before the map opens, and a null leaves its key unset to cover a
        // first start.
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
        // The change is made behind the popup's back. The reopened popup must show sound on and
        // music still off, so it has to read the saved values anew on opening.
        SoundFX.SetSound(true); // changed while the popup was closed
        popup = Open(map);
        Assert.Equal((true, false), (popup.toggleSound!.IsOn, popup.toggleMusic!.IsOn));

        // Flipping off and on again must end at the saved 0, with the effects audible once more.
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
        // Enter acts on the focused switch at its first press, unlike an arrow, whose first press
        // only makes the focus visible.
        map.Tap(Keys.Enter);

        Assert.False(popup.toggleSound!.IsOn);
        Assert.Equal(1, Prefs.GetInt(KEY.SOUND));
    }

    [Theory]
    // which button, whether a browser opens: what is opened, whether the question stays, the notice
    [InlineData("rate", true)]
    [InlineData("rate", false)]
    [InlineData("fanpage", true)]
    [InlineData("fanpage", false)]
    public void Rate_and_fan_page_ask_first_then_open_the_configured_page_or_say_where_it_is(string button, bool browser)
    {
        using var map = new WorldMapGame().Open();
        var pages = new RecordingPages { Opens = browser };
        StorePage.Current = pages;
        SocialPage.Current = pages;
        var popup = Open(map);
        // The expected address comes from the popup itself, so the test does not break when the
        // configured page changes.
        string address = button == "rate" ? popup.StoreLink : popup.FanpageLink;

        if (button == "rate") popup.OnClickRate();
        else popup.OnClickFanpage();
        map.Wait(0.35f);

        // Nothing leaves the game before the player says yes.
        Assert.True(map.IsShown(PopupType.PopupOpenPage));
        Assert.Empty(pages.Opened);
        var ask = PopupOpenPage.Instance!;
        Assert.Equal(button == "rate" ? PopupOpenPage.StoreQuestion : PopupOpenPage.FanPageQuestion, ask.txtQuestion!.Value);

        ask.OnClickYes();
        map.Wait(0.35f);

        Assert.Equal([address], pages.Opened);
        // Only the fan page button logs an event, and it does so even if no browser opens.
        Assert.Equal(button == "fanpage", map.Events.Events.Contains("button_fanpage"));
        // With a browser the question closes. Without one it stays up, shows the address for the
        // player to read and hides its Yes button, since trying again would not help.
        Assert.Equal(!browser, map.IsShown(PopupType.PopupOpenPage));
        if (browser) Assert.Empty(map.Notices.Shown);
        else
        {
            Assert.Equal(["The page is at " + address], map.Notices.Shown);
            Assert.Contains(address, ask.txtQuestion.Value);
            Assert.False(ask.ButtonYes!.ActiveSelf);
        }
    }

    [Fact]
    public void No_to_the_question_opens_nothing()
    {
        using var map = new WorldMapGame().Open();
        var pages = new RecordingPages();
        StorePage.Current = pages;
        Open(map).OnClickRate();
        map.Wait(0.35f);

        PopupOpenPage.Instance!.OnClickNo();
        map.Wait(0.35f);

        Assert.False(map.IsShown(PopupType.PopupOpenPage));
        // RecordingPages notes even failed attempts, so an empty list means that no page was asked
        // for.
        Assert.Empty(pages.Opened);
    }
}
