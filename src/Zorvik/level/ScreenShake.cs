using Zorvik.Engine.Platformer;

/// <summary>
/// The level's shakes of the view, each as strong and as long as its moment deserves, and none
/// at all for a player who turned screen shake off in the settings.
/// </summary>
public static class ScreenShake
{
    /// <summary>The hero is hurt: a short jolt, small enough not to lose sight of the monster.</summary>
    public const float HeroHitAmplitude = 0.12f, HeroHitSeconds = 0.2f;

    /// <summary>A challenge chest bursts: a little heavier.</summary>
    public const float ChestAmplitude = 0.2f, ChestSeconds = 0.25f;

    public static void Shake(CameraController? camera, float amplitude, float seconds)
    {
        if (camera is null || !PlayerSettings.ScreenShake) return;
        camera.Shake(amplitude, seconds);
    }
}
