using Zorvik.Art;
using Zorvik.Engine;

/// <summary>
/// The world map scene: the map with the player's currencies and tickets across the top and the
/// hub's battle and challenge buttons at the foot, the popups and banners every scene has, the
/// scene-change curtain the start opens, and the start itself (<see cref="ManagerWorldMap"/>).
/// Opened on its own (no boot before it) it starts the app-wide objects the boot would have made.
/// </summary>
public static class WorldMapScene
{
    public const string Name = BootRoute.WorldMap;

    /// <param name="drawn">Loads the menu art; false builds the same objects bare (headless runs).</param>
    public static void Build(Runtime runtime, bool drawn)
    {
        BootScene.StartAppServices(runtime);
        var art = drawn ? SceneArt.ForMenus(runtime) : null;
        var skin = new PopupSkin(art);
        var hub = WorldMapView.Build(runtime, skin);
        var popups = ScenePopups.Build(runtime, art);
        TutMenuView.Build(skin, hub);
        popups.GameObject.AddComponent<PopupBackKey>();
        CurtainView.Build(runtime);
        new GameObject(runtime, nameof(ManagerWorldMap)).AddComponent<ManagerWorldMap>();
    }
}
