using Zorvik.Engine;
using Zorvik.Platform.Services;
using Zorvik.Seams;
using Zorvik.Sound;

/// <summary>
/// The settings: the sound and music switches, the rate button (the store page) and the
/// fan-page button, each of which asks before it sends the player to the browser. Each time it opens the switches show what is saved; flipping one applies
/// and saves it at once.
/// </summary>
public sealed class PopupSetting : Component
{
    public Toggle? toggleSound, toggleMusic, toggleGhost;

    /// <summary>The store page the rate button opens.</summary>
    public string StoreLink = StorePage.DefaultAddress;

    /// <summary>The social page the fan-page button opens.</summary>
    public string FanpageLink = SocialPage.DefaultAddress;

    protected override void OnEnable()
    {
        toggleSound?.SetIsOnWithoutNotify(SoundFX.SoundOn);
        toggleMusic?.SetIsOnWithoutNotify(SoundFX.MusicOn);
        toggleGhost?.SetIsOnWithoutNotify(Zorvik.Ghost.GhostHero.Shown);
    }

    /// <summary>Bound to the sound switch: applies its new state.</summary>
    public void ButtonSound()
    {
        if (toggleSound is not null) SoundFX.SetSound(toggleSound.IsOn);
    }

    /// <summary>Bound to the music switch: applies its new state.</summary>
    public void ButtonMusic()
    {
        if (toggleMusic is not null) SoundFX.SetMusic(toggleMusic.IsOn);
    }

    /// <summary>Bound to the ghost switch: shows or hides the best run's ghost in challenge mode.</summary>
    public void ButtonGhost()
    {
        if (toggleGhost is not null) Zorvik.Ghost.GhostHero.SetShown(toggleGhost.IsOn);
    }

    /// <summary>The rate button: asks before the store page opens in the browser.</summary>
    public void OnClickRate() => AskToOpen(PopupOpenPage.Page.Store, StoreLink);

    /// <summary>The fan-page button: asks before the fan page opens (its event is logged when it does).</summary>
    public void OnClickFanpage() => AskToOpen(PopupOpenPage.Page.FanPage, FanpageLink);

    private static void AskToOpen(PopupOpenPage.Page page, string address)
    {
        Popups.SpawnPopup(PopupType.PopupOpenPage);
        PopupOpenPage.Instance?.SetContent(page, address);
    }
}
