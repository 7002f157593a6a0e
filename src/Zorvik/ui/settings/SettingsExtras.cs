using Zorvik.Engine;
using Zorvik.Sound;

/// <summary>
/// The settings beyond the sound and music switches: the two volumes, when the on-screen
/// controls show, screen shake, flashes, colour-safe marks, fullscreen and the window's size. Each
/// time the popup opens they show what is saved; each change is saved and applied at once (the
/// volumes to the music playing now, the rest where they are read: the window's each frame).
/// </summary>
public sealed class SettingsExtras : Component
{
    /// <summary>The words of the on-screen controls' choices, in the order of <see cref="TouchControlsMode"/>.</summary>
    public static readonly string[] TouchControlsWords = ["AUTO", "ALWAYS", "HIDDEN"];

    public StepSlider? MusicVolume, EffectsVolume, TouchControls, WindowSize;
    public Text? MusicVolumeText, EffectsVolumeText, TouchControlsText, WindowSizeText;
    public Image? MusicVolumeFill, EffectsVolumeFill;
    public Toggle? Shake, Flashes, ColourSafe, Fullscreen;

    private List<Microsoft.Xna.Framework.Point> _sizes = [WindowSizes.Default];
    private Microsoft.Xna.Framework.Point _seenWindowed;

    /// <summary>A volume's steps: silence, then tenths up to full.</summary>
    public static int VolumeSteps => (int)MathF.Round(1f / PlayerSettings.VolumeStep) + 1;

    protected override void Awake()
    {
        MusicVolume?.OnValueChanged.AddListener(step =>
        {
            PlayerSettings.MusicVolume = step * PlayerSettings.VolumeStep;
            SoundFX.ApplyVolumes();
            Show();
        });
        EffectsVolume?.OnValueChanged.AddListener(step =>
        {
            PlayerSettings.EffectsVolume = step * PlayerSettings.VolumeStep;
            SoundFX.ApplyVolumes();
            Show();
        });
        TouchControls?.OnValueChanged.AddListener(step =>
        {
            PlayerSettings.TouchControls = (TouchControlsMode)step;
            Show();
        });
        Shake?.OnValueChanged.AddListener(on => PlayerSettings.ScreenShake = on);
        Flashes?.OnValueChanged.AddListener(on => PlayerSettings.Flashes = on);
        ColourSafe?.OnValueChanged.AddListener(on => PlayerSettings.ColourSafe = on);
        Fullscreen?.OnValueChanged.AddListener(on => PlayerSettings.Fullscreen = on);
        WindowSize?.OnValueChanged.AddListener(step =>
        {
            // A size picked is shown in a window at once, so it leaves fullscreen.
            WindowSizes.Save(_sizes[step]);
            PlayerSettings.Fullscreen = false;
            Show();
        });
    }

    protected override void OnEnable()
    {
        MusicVolume?.SetValueWithoutNotify(VolumeStep(PlayerSettings.MusicVolume));
        EffectsVolume?.SetValueWithoutNotify(VolumeStep(PlayerSettings.EffectsVolume));
        TouchControls?.SetValueWithoutNotify((int)PlayerSettings.TouchControls);
        Shake?.SetIsOnWithoutNotify(PlayerSettings.ScreenShake);
        Flashes?.SetIsOnWithoutNotify(PlayerSettings.Flashes);
        ColourSafe?.SetIsOnWithoutNotify(PlayerSettings.ColourSafe);
        Fullscreen?.SetIsOnWithoutNotify(PlayerSettings.Fullscreen);
        OfferWindowSizes();
        Show();
    }

    /// <summary>The fullscreen switch follows F11 and Alt+Enter pressed while the popup is open; the size row a drag of the window's edge.</summary>
    protected override void Update()
    {
        if (Fullscreen is { } toggle && toggle.IsOn != PlayerSettings.Fullscreen) toggle.SetIsOnWithoutNotify(PlayerSettings.Fullscreen);
        if (WindowSize is not null && Window.Windowed != _seenWindowed)
        {
            OfferWindowSizes();
            Show();
        }
    }

    private WindowInfo Window => GameObject.Runtime.Services.Get<WindowInfo>();

    /// <summary>The sizes that fit the display, the window's own among them and chosen.</summary>
    private void OfferWindowSizes()
    {
        if (WindowSize is null) return;
        var window = Window;
        _seenWindowed = window.Windowed;
        _sizes = WindowSizes.Choices(window.Display, window.Windowed);
        WindowSize.Steps = _sizes.Count;
        WindowSize.SetValueWithoutNotify(_sizes.IndexOf(window.Windowed));
    }

    private static int VolumeStep(float volume) => (int)MathF.Round(volume / PlayerSettings.VolumeStep);

    private void Show()
    {
        ShowVolume(MusicVolume, MusicVolumeText, MusicVolumeFill);
        ShowVolume(EffectsVolume, EffectsVolumeText, EffectsVolumeFill);
        if (TouchControls is not null && TouchControlsText is not null) TouchControlsText.Value = TouchControlsWords[TouchControls.Value];
        if (WindowSize is not null && WindowSizeText is not null) WindowSizeText.Value = WindowSizes.Words(_sizes[Math.Clamp(WindowSize.Value, 0, _sizes.Count - 1)]);
    }

    private static void ShowVolume(StepSlider? slider, Text? text, Image? fill)
    {
        if (slider is null) return;
        float share = slider.Steps > 1 ? slider.Value / (float)(slider.Steps - 1) : 0f;
        if (text is not null) text.Value = $"{MathF.Round(share * 100f)}%";
        if (fill is not null) fill.FillAmount = share;
    }
}
