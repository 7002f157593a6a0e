using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Levels;

/// <summary>
/// Where the boot and the loading screen send the player, and how: directly or through the
/// loading screen. The world map is opened by name; a build without one opens the last unlocked
/// adventure level that ships instead.
/// </summary>
public static class BootRoute
{
    public const string WorldMap = "WorldMap";

    /// <summary>The last adventure level that can be started; the one after it is still being built.</summary>
    public const int LastPlayableLevel = 59;

    public static void OpenWorldMap(bool throughLoadingScreen)
    {
        if (Runtime.Current.Scenes.Contains(WorldMap))
        {
            Open(WorldMap, throughLoadingScreen);
            return;
        }
        var level = LevelId.Adventure(LevelInsteadOfWorldMap());
        Log.Info($"\"{WorldMap}\" is not in this build; opening \"{level.SceneName}\", the last unlocked level, instead.");
        DataManager.SelectLevel(level);
        // Without a map to come back to, the level is always reached through the loading screen.
        LoadingSceneManagerCustom.LoadScene(level.SceneName);
    }

    /// <summary>The last unlocked level if it ships, else the highest shipped level below it, else level 1.</summary>
    public static int LevelInsteadOfWorldMap()
    {
        var scenes = Runtime.Current.Scenes;
        int last = Math.Clamp(DataManager.GetLevelLast(), 1, LastPlayableLevel);
        for (int level = last; level >= 1; level--)
            if (scenes.Contains(LevelId.Adventure(level).SceneName)) return level;
        return 1;
    }

    public static void Open(string scene, bool throughLoadingScreen)
    {
        if (throughLoadingScreen)
        {
            LoadingSceneManagerCustom.LoadScene(scene);
            return;
        }
        if (!Runtime.Current.Scenes.Contains(scene))
        {
            Log.Error($"\"{scene}\" is not in this build; the game stays where it is.");
            return;
        }
        Scenes.Load(scene);
    }
}
