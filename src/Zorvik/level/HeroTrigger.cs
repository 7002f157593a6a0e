using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>
/// A trigger area of the level that acts on the camera, the controls and the hero (the goal,
/// the boss-arena anchor): it finds the three by their tags when the level starts, unless the
/// level set them.
/// </summary>
public abstract class HeroTrigger : Component
{
    public const string PlayerTag = LevelLookup.PlayerTag;

    public CameraController? mainCamera;
    public InputManager? input;
    public Character? player;

    protected override void Start()
    {
        mainCamera ??= LevelLookup.MainCamera();
        input ??= LevelLookup.ControlsInput();
        player ??= LevelLookup.Hero();
    }
}
