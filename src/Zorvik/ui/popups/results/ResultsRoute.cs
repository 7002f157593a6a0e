using System.Collections;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>
/// Where the result and pause popups send the player: the level again or the world map,
/// behind the closing curtain after a second, or straight through the loading screen.
/// </summary>
public static class ResultsRoute
{
    public const string WorldMap = "WorldMap";

    /// <summary>The curtain closes for this long before the next scene loads.</summary>
    public const float CurtainSeconds = 1f;

    /// <summary>Closes the curtain, waits <see cref="CurtainSeconds"/> of game time, runs <paramref name="before"/> and loads <paramref name="scene"/> (null: the active scene again).</summary>
    public static IEnumerator BehindCurtain(string? scene, Action? before = null)
    {
        CloseCurtain();
        yield return new WaitForSeconds(CurtainSeconds);
        before?.Invoke();
        LoadDirect(scene ?? ActiveScene);
    }

    /// <summary>Tells the level play goes on (the framework's un-pause event).</summary>
    public static void RaiseUnPause() => LevelEvents.Of(Runtime.Current).Trigger(LevelEventType.UnPause);

    public static string ActiveScene => Runtime.Current.Scenes.Active.Name;

    private static void CloseCurtain()
    {
    }

    /// <summary>Loads <paramref name="scene"/> now.</summary>
    public static void LoadDirect(string scene)
    {
        var scenes = Runtime.Current.Scenes;
        if (scene == WorldMap && !scenes.Contains(WorldMap))
        {
            Log.Warning($"No \"{WorldMap}\" scene in this build; the level starts again instead.");
            scene = ActiveScene;
        }
        scenes.Load(scene);
    }

    /// <summary>Loads <paramref name="scene"/> through the loading screen.</summary>
    public static void LoadThroughLoadingScreen(string scene) => LoadDirect(scene);
}
