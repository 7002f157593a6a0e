using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Material;
using Zorvik.Platform;
using Zorvik.Seams;

/// <summary>
/// What starting a level costs is paid only once the level has built: the briefing and the
/// replay name the scene and the cost, and the cost is saved when that scene has been built
/// and woken. A level that fails to prepare or build costs nothing, and the player is taken
/// back to the world map with a notice saying the level did not open, whatever the fault was.
/// </summary>
public static class LevelStart
{
    public const string CouldNotOpen = "This level could not be opened. Nothing was spent.";

    private sealed class Pending
    {
        public string? Scene;
        public Action<Materials>? Cost;
        public string? Notice;
    }

    private static readonly RuntimeLocal<Pending> State = new(static () => new Pending());

    /// <summary>Hooks the scene manager's load events once per run; the level scenes call it as they register.</summary>
    public static void Install(Runtime runtime)
    {
        if (runtime.Services.TryGet<Pending>(out _)) return;
        runtime.Services.Set(State.Value);
        runtime.Scenes.SceneLoaded += Loaded;
        runtime.Scenes.SceneLoadFailed += Failed;
    }

    /// <summary>The cost of the next start of <paramref name="scene"/>, taken from the record once it has built.</summary>
    public static void ChargeOnBuild(string scene, Action<Materials> cost)
    {
        var state = State.Value;
        state.Scene = scene;
        state.Cost = cost;
    }

    /// <summary>One energy, the price of an adventure start.</summary>
    public static void ChargeEnergyOnBuild(string scene) =>
        ChargeOnBuild(scene, static m => m.Energy = Currency.Add(m.Energy, -1));

    /// <summary>A cost waits for this scene to build.</summary>
    public static bool IsPending(string scene) => State.Value.Scene == scene;

    private static void Loaded(Scene scene)
    {
        var state = State.Value;
        if (state.Scene == scene.Name && state.Cost is { } cost && DataManager.TryGetInstance(out var data))
        {
            // The cost and whatever it writes beside the record (a ticket's timestamp) land together.
            Prefs.InTransaction(() =>
            {
                cost(data.MaterialDataSave);
                data.SaveMaterials();
            });
        }
        // The loading screen on the way keeps the cost waiting; any other scene ends it, paid or not.
        if (scene.Name != LoadingScreenScene.Name)
        {
            state.Scene = null;
            state.Cost = null;
        }
        ShowPendingNotice(state);
    }

    private static void ShowPendingNotice(Pending state)
    {
        if (state.Notice is not { } notice) return;
        state.Notice = null;
        NoticeBanner.Current.ShowText(notice);
    }

    private static void Failed(string scene, Exception error)
    {
        var state = State.Value;
        if (state.Scene == scene)
        {
            state.Scene = null;
            state.Cost = null;
        }
        if (!Zorvik.Levels.LevelId.TryParseScene(scene, out _)) return;
        // The map's own complaint when there is one; any other fault gets the general notice.
        state.Notice = error is Zorvik.Levels.LevelMapException refused ? refused.Message : CouldNotOpen;
        string kind = error is Zorvik.Levels.LevelMapException ? "" : $" ({error.GetType().Name})";
        Log.Error($"The level \"{scene}\" does not open: {error.Message}{kind}");
        if (!Runtime.Current.Scenes.Contains(BootRoute.WorldMap))
        {
            // A build of levels alone has no map to go back to; the notice shows where the player is.
            ShowPendingNotice(state);
            return;
        }
        Log.Info("Back to the world map; nothing was spent.");
        BootRoute.OpenWorldMap(throughLoadingScreen: false);
    }
}
