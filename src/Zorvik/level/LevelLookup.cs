using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>How the level's objects find the template's parts when they start: by the scene's tags.</summary>
public static class LevelLookup
{
    public const string PlayerTag = "Player", MainCameraTag = "MainCamera";

    /// <summary>The main camera's controller.</summary>
    public static CameraController? MainCamera() => GameObject.FindWithTag(MainCameraTag)?.GetComponent<CameraController>();

    /// <summary>The input manager of the in-level controls (tagged "UIIngame").</summary>
    public static InputManager? ControlsInput() => GameObject.FindWithTag(LevelHudBuilder.ControlsTag)?.GetComponent<InputManager>();

    /// <summary>The hero (tagged "Player").</summary>
    public static Character? Hero() => GameObject.FindWithTag(PlayerTag)?.GetComponent<Character>();
}
