using Microsoft.Xna.Framework;
using Zorvik.Art;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Menu;
using Zorvik.Timers;

/// <summary>
/// The first scene of the build: it shows the title over its backdrop with the loading bar, then
/// (from its second frame, so the first reaches the screen at once) makes the objects that live
/// for the whole app run, reading the tables and records, and loads the game's art and sound
/// behind the bar.
/// </summary>
public static class BootScene
{
    public const string Name = "Boot";

    /// <summary>The boot scene as the game builds it: the real art and sound load behind the bar.</summary>
    public static void Build(Scene scene) => Build(scene, BackgroundBootLoad.Start);

    /// <param name="startLoad">Starts what the bar waits for (tests give their own); it is not started when the game cannot start.</param>
    public static MenuManager Build(Scene scene, Func<Runtime, IBootLoad?> startLoad)
    {
        var runtime = Runtime.Current;
        var canvas = new GameObject(runtime, "BootScreen");
        canvas.AddComponent<Canvas>();
        var screen = BootScreenView.Build(canvas.Transform);
        var menu = canvas.AddComponent<MenuManager>(m =>
        {
            m.LoadingProgressBar = screen.Bar.Fill;
            m.TextPercent = screen.Bar.Percent;
            m.BarRoot = screen.Bar.Root;
            m.TextProblem = screen.Problem;
            m.ProblemRoot = screen.ProblemRoot;
            m.StartLoad = startLoad;
        });
        NewVersionView.Build(canvas.Transform);
        return menu;
    }

    /// <summary>
    /// The data manager with the records and tables, the energy timer, the reward icons, the remote
    /// configuration (fetched once per run), the reminders (scheduled afresh once per run) and
    /// the sound manager, kept across scenes (a scene opened without the boot before it starts them too).
    /// A second boot finds them serving and makes no copies. With
    /// broken tables only the data manager is made: nothing may run that writes a record.
    /// </summary>
    internal static DataManager StartAppServices(Runtime runtime)
    {
        if (!DataManager.TryGetInstance(out var data))
            data = new GameObject(runtime, "DataManager").AddComponent<DataManager>();
        if (data.TablesRejected) return data;
        if (!TimeBase.TryGetInstance(out _)) new GameObject(runtime, "TimeEnergy").AddComponent<TimeEnergy>();
        if (!SpriteManager.TryGetInstance(out _)) new GameObject(runtime, "SpriteManager").AddComponent<SpriteManager>();
        AnalyticsStartup.EnsureStarted(runtime);
        LocalPushManager.EnsureStarted(runtime);
        // Looked for among the kept objects: the engine's own accessor holds whichever sound manager woke last, a level's too.
        if (!runtime.Scenes.Persistent.Roots.Any(r => r.GetComponent<SoundManager>() is { IsDestroyed: false }))
        {
            var go = new GameObject(runtime, "SoundManager");
            var sound = go.AddComponent<SoundManager>();
            go.AddComponent<Zorvik.Sound.SoundFX>(s => s.bgMusic = sound.Music); // the saved switches, from the first frame
            GameObject.DontDestroyOnLoad(go);
        }
        return data;
    }
}
