using Zorvik.Engine;
using Zorvik.Sound;

/// <summary>
/// The settings beyond the sound and music switches: the two volumes, when the on-screen
/// controls show, screen shake, flashes, colour-safe marks and fullscreen. Each time the popup opens they show
/// what is saved; each change is saved and applied at once (the volumes to the music playing
/// now, the rest where they are read).
/// </summary>
public sealed class SettingsExtras : Component
{
    /// <summary>The words of the on-screen controls' choices, in the order of <see cref="TouchControlsMode"/>.</summary>
    public static readonly string[] TouchControlsWords = ["AUTO", "ALWAYS", "HIDDEN"];

    public StepSlider? MusicVolume, EffectsVolume, TouchControls;
    public Text? MusicVolumeText, EffectsVolumeText, TouchControlsText;
    public Image? MusicVolumeFill, EffectsVolumeFill;
    public Toggle? Shake, Flashes, ColourSafe, Fullscreen;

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
        Show();
    }

    /// <summary>The fullscreen switch follows F11 and Alt+Enter pressed while the popup is open.</summary>
    protected override void Update()
    {
        if (Fullscreen is { } toggle && toggle.IsOn != PlayerSettings.Fullscreen) toggle.SetIsOnWithoutNotify(PlayerSettings.Fullscreen);
    }

    private static int VolumeStep(float volume) => (int)MathF.Round(volume / PlayerSettings.VolumeStep);

    private void Show()
    {
        ShowVolume(MusicVolume, MusicVolumeText, MusicVolumeFill);
        ShowVolume(EffectsVolume, EffectsVolumeText, EffectsVolumeFill);
        if (TouchControls is not null && TouchControlsText is not null) TouchControlsText.Value = TouchControlsWords[TouchControls.Value];
    }

    private static void ShowVolume(StepSlider? slider, Text? text, Image? fill)
    {
        if (slider is null) return;
        float share = slider.Steps > 1 ? slider.Value / (float)(slider.Steps - 1) : 0f;
        if (text is not null) text.Value = $"{MathF.Round(share * 100f)}%";
        if (fill is not null) fill.FillAmount = share;
    }
}
