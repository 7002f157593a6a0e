using System.Collections;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>
/// Where the result and pause popups send the player: the level again or the world map,
/// behind the closing curtain after a second, or straight through the loading screen.
/// </summary>
public static class ResultsRoute
{
    /// <summary>The curtain closes for this long before the next scene loads.</summary>
    public const float CurtainSeconds = 1f;

    /// <summary>Closes the curtain, waits <see cref="CurtainSeconds"/> of game time, runs <paramref name="before"/> and loads the level again.</summary>
    public static IEnumerator ReplayBehindCurtain(Action? before = null)
    {
        yield return CloseCurtain();
        before?.Invoke();
        BootRoute.Open(ActiveScene, throughLoadingScreen: false);
    }

    /// <summary>Closes the curtain, waits <see cref="CurtainSeconds"/> and opens the world map (a level in a build without one).</summary>
    public static IEnumerator WorldMapBehindCurtain()
    {
        yield return CloseCurtain();
        BootRoute.OpenWorldMap(throughLoadingScreen: false);
    }

    /// <summary>Tells the level play goes on (the framework's un-pause event).</summary>
    public static void RaiseUnPause() => LevelEvents.Of(Runtime.Current).Trigger(LevelEventType.UnPause);

    public static string ActiveScene => Runtime.Current.Scenes.Active.Name;

    private static WaitForSeconds CloseCurtain()
    {
        LoadingCurtain.Current.Loading(LoadingCurtain.Close);
        return new WaitForSeconds(CurtainSeconds);
    }
}
