/*
 * Follows two roads to the world map, from the boot scene and from a level's popups, with the
 * game's full scene registration. Both tests load a starting scene, let the game change scenes by
 * itself, and step frames through StepUntilMap until the map is active.
 */
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Tests.Data;
using Zorvik.Ulity;

namespace Zorvik.Tests.Ui.WorldMap;

/// <summary>The roads into the world map, with every scene of the game registered as the window registers them (bare).</summary>
public class WorldMapRoutesTests
{
    /// <summary>
    /// Waits for the manager as well as the scene name, and gives up after 3600 so that a broken
    /// route fails instead of hanging.
    /// </summary>
    private static bool StepUntilMap(HeadlessHost host) =>
        host.StepUntil(() => host.Runtime.Scenes.Active.Name == WorldMapScene.Name && ManagerWorldMap.Instance is not null, 3600);

    [Theory]
    [InlineData("TUTMENUSERVER")] // a first start that skips the tutorial play
    [InlineData("FIRST_OPEN_GAME")] // any later start
    public void The_boot_opens_the_world_map_directly_and_its_start_runs(string key)
    {
        using var t = new DataTestHost();
        GameScenes.RegisterAll(t.Runtime, new GameSceneOptions { BootLoad = _ => null });
        Prefs.SetInt(key, 1);
        var seen = new List<string>();
        // Subscribed before the first load so that the boot scene is recorded too; the exact list
        // then rules out any scene in between.
        t.Runtime.Scenes.SceneLoaded += s => seen.Add(s.Name);

        t.Runtime.Scenes.LoadNow(BootScene.Name);

        Assert.True(StepUntilMap(t.Host));
        t.Host.Step();
        Assert.Equal([BootScene.Name, WorldMapScene.Name], seen);
        Assert.NotNull(ButtonManager.Instance);
        Assert.True(LoadingGameEffect.Instance!.LoadingOut!.ActiveSelf); // opening
        Assert.True(DataManager.IsStartGame);
    }

    [Theory]
    [InlineData(PopupType.PopupDefeat)]
    [InlineData(PopupType.PopupPause)]
    public void The_menu_buttons_of_a_levels_defeat_and_pause_popups_land_on_the_world_map(PopupType type)
    {
        using var t = new DataTestHost();
        t.StartData();
        GameScenes.RegisterAll(t.Runtime);
        // The level is selected before its scene loads, as the scene is opened by name alone.
        DataManager.SelectLevel(Zorvik.Levels.LevelId.Adventure(2));
        t.Runtime.Scenes.LoadNow("Level 2");
        t.Host.Step();

        var popup = PopupManager.Instance!.SpawnPopup(type)!;
        if (type == PopupType.PopupDefeat) popup.GetComponent<PopupDefeat>()!.OnClickButtonMenu();
        else popup.GetComponent<PopupPause>()!.OnClickButtonMenu();

        Assert.True(StepUntilMap(t.Host));
        // Whatever the popup did to the time scale, the map must run at normal speed.
        Assert.Equal(1f, t.Runtime.Time.TimeScale);
        Assert.NotNull(PopupManager.Instance);
    }
}
