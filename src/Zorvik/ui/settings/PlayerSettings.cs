using Zorvik.Engine;
using Zorvik.Ulity;

/// <summary>When the on-screen joystick and buttons show.</summary>
public enum TouchControlsMode
{
    /// <summary>While the player uses the mouse or a finger; hidden for the keyboard and the gamepad.</summary>
    FollowDevice = 0,
    Always = 1,
    Never = 2,
}

/// <summary>
/// The player's own settings beyond the sound and music switches, each kept in the profile's
/// store and read from it whenever it is needed, so a change applies at once wherever it is
/// read. A stored value the game never writes reads as the default (a volume out of 0..1 is
/// held inside it). What applies a setting outside the game's own frame (the window's
/// fullscreen, the mixer's volumes) reads it each frame too: the store keeps its values in memory.
/// </summary>
public static class PlayerSettings
{
    /// <summary>How far one press of left or right moves a volume.</summary>
    public const float VolumeStep = 0.1f;

    public static TouchControlsMode TouchControls
    {
        get => Prefs.GetInt(KEY.TOUCH_CONTROLS) is var mode && Enum.IsDefined((TouchControlsMode)mode) ? (TouchControlsMode)mode : TouchControlsMode.FollowDevice;
        set => Save(KEY.TOUCH_CONTROLS, (int)value);
    }

    public static float MusicVolume
    {
        get => Volume(KEY.MUSIC_VOLUME);
        set => SaveVolume(KEY.MUSIC_VOLUME, value);
    }

    public static float EffectsVolume
    {
        get => Volume(KEY.SOUND_VOLUME);
        set => SaveVolume(KEY.SOUND_VOLUME, value);
    }

    public static bool ScreenShake
    {
        get => Prefs.GetInt(KEY.SHAKE_OFF) != 1;
        set => Save(KEY.SHAKE_OFF, value ? 0 : 1);
    }

    public static bool Flashes
    {
        get => Prefs.GetInt(KEY.FLASHES_OFF) != 1;
        set => Save(KEY.FLASHES_OFF, value ? 0 : 1);
    }

    public static bool ColourSafe
    {
        get => Prefs.GetInt(KEY.COLOUR_SAFE) == 1;
        set => Save(KEY.COLOUR_SAFE, value ? 1 : 0);
    }

    public static bool Fullscreen
    {
        get => Prefs.GetInt(KEY.FULLSCREEN) == 1;
        set => Save(KEY.FULLSCREEN, value ? 1 : 0);
    }

    /// <summary>Whether the on-screen controls show for <paramref name="mode"/>, while the player's hands are on <paramref name="device"/>.</summary>
    public static bool ShowsTouchControls(TouchControlsMode mode, InputDevice device) => mode switch
    {
        TouchControlsMode.Always => true,
        TouchControlsMode.Never => false,
        _ => device == InputDevice.Pointer,
    };

    private static float Volume(string key)
    {
        if (!Prefs.HasKey(key)) return 1f;
        float v = Prefs.GetFloat(key, 1f);
        return float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;
    }

    private static void SaveVolume(string key, float value)
    {
        // Whole steps, so ten presses down always reach silence and back up reach full.
        float stepped = MathF.Round(Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f) / VolumeStep) * VolumeStep;
        Prefs.SetFloat(key, stepped);
    }

    private static void Save(string key, int value) => Prefs.SetInt(key, value);
}
