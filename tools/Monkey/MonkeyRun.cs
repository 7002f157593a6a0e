using System.Diagnostics;
using Zorvik.Ads.Desktop;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Levels;
using Zorvik.Platform.Services;

namespace Zorvik.Monkey;

/// <summary>
/// One seed's run: the whole game headless on a profile of its own (a real store in a scratch
/// folder), every scene in turn in a seeded order, each played by random hands for an episode,
/// then the way back sought: Back and the visible buttons must reach the world map within 30 s
/// of game time, else it is a soft lock (noted, and the world map is opened by force so the run
/// goes on). Exceptions that escape a frame and every error line of the log are counted.
/// </summary>
internal static class MonkeyRun
{
    public const float WayBackSeconds = 30f;

    private sealed class DoneLoad : IBootLoad
    {
        public float Fraction => 1f;
        public bool IsDone => true;
        public void Poll() { }
    }

    public static MonkeyReport Play(int seed, TimeSpan wall, float episodeSeconds)
    {
        var report = new MonkeyReport();
        string folder = Directory.CreateTempSubdirectory("zorvik-monkey-").FullName;
        try
        {
            using var store = new SqliteKeyValueStore(Path.Combine(folder, "profile.db"), _ => { });
            using var host = new HeadlessHost(new RuntimeOptions { Seed = (ulong)seed, Store = store });
            var runtime = host.Runtime;
            runtime.Log.Written += line =>
            {
                if (line.Level != LogLevel.Error) return;
                report.ErrorLines++;
                report.Add("error line in " + runtime.Scenes.Active.Name, line.Text);
            };
            runtime.Scenes.SceneLoaded += s => report.ScenesVisited[s.Name] = report.ScenesVisited.GetValueOrDefault(s.Name) + 1;
            var scenes = GameScenes.RegisterAll(runtime, new GameSceneOptions { BootLoad = _ => new DoneLoad() });
            // Seven videos in ten fill, so the refusals ("Video is unvaiable") are played too.
            var fill = AdFill.TryParse("0.7", out var rate) ? rate : AdFill.Always;
            PlatformServices.InstallDesktop(runtime, new DesktopPlatform(new DesktopAdsProvider(runtime, fill)));

            var random = new Random(seed);
            var hands = new MonkeyHands(host, random);
            var order = scenes.OrderBy(_ => random.Next()).ToList();
            var clock = Stopwatch.StartNew();
            runtime.Scenes.LoadNow(BootScene.Name);
            for (int episode = 0; clock.Elapsed < wall; episode++)
            {
                report.Episodes++;
                // The scene opens before the hands touch anything (a tap in the same frame could choose another level).
                if (episode > 0) Guarded(report, runtime, () => { Open(runtime, order[episode % order.Count]); hands.Steps(2); });
                // Real (unscaled) time of the run: a pause stops game time, not the player's hands.
                double start = runtime.Time.RealTime;
                while (runtime.Time.RealTime - start < episodeSeconds && clock.Elapsed < wall)
                {
                    Guarded(report, runtime, hands.Act);
                    report.Actions++;
                }
                hands.Release();
                if (!FindsWayBack(report, runtime, hands)) Guarded(report, runtime, () => ForceWorldMap(runtime, hands));
            }
            report.WallMinutes = clock.Elapsed.TotalMinutes;
            report.GameMinutes = runtime.Time.RealTime / 60.0;
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
        return report;
    }

    /// <summary>Longer than any curtain before a load (the briefing's and the results' 1 s).</summary>
    private const double SettleSeconds = 1.5;

    /// <summary>
    /// Opens a scene as the game would: a level with its selection made, the loading screen with
    /// somewhere to go. A loading screen under way is let finish first: a player cannot leave it,
    /// and a scene opened over it would leave its background load to land later on another level.
    /// </summary>
    private static void Open(Runtime runtime, string scene)
    {
        // A level already on its way (START pressed as the last episode ended: the curtain falls and the
        // level loads a second later) arrives first, as it would for a person, who cannot open another
        // scene behind a closed curtain; opened over it, the two loads would land one after the other.
        for (double settleFrom = runtime.Time.RealTime; runtime.Time.RealTime - settleFrom < SettleSeconds;)
            runtime.Step(HeadlessHost.DefaultFrameSeconds);
        double waitFrom = runtime.Time.RealTime;
        var wall = Stopwatch.StartNew();
        while (runtime.Scenes.Active.Name == LoadingScreenScene.Name && runtime.Time.RealTime - waitFrom < 20 && wall.Elapsed < TimeSpan.FromSeconds(20))
        {
            runtime.Step(HeadlessHost.DefaultFrameSeconds);
            System.Threading.Thread.Sleep(1); // the map is read on a worker, on the wall clock
        }
        if (LevelId.TryParseScene(scene, out var level) && DataManager.TryGetInstance(out _)) DataManager.SelectLevel(level);
        if (scene == LoadingScreenScene.Name)
        {
            LoadingSceneManagerCustom.LoadScene(BootRoute.WorldMap);
            return;
        }
        runtime.Scenes.Load(scene);
    }

    private static bool FindsWayBack(MonkeyReport report, Runtime runtime, MonkeyHands hands)
    {
        double start = runtime.Time.RealTime;
        string from = runtime.Scenes.Active.Name;
        while (runtime.Time.RealTime - start < WayBackSeconds)
        {
            if (IsBack(runtime)) return true;
            Guarded(report, runtime, hands.SeekWayOut);
        }
        if (IsBack(runtime)) return true;
        report.SoftLocks++;
        string popups = string.Join(", ", PopupManager.Instance?.ListPopup.Where(p => p.ActiveSelf).Select(p => p.Name) ?? []);
        string buttons = string.Join(", ", hands.VisibleButtons().Select(b => b.GameObject.Name).Distinct().Take(12));
        string roots = string.Join(", ", runtime.Scenes.Active.Roots.Where(r => r.ActiveSelf).Select(r => r.Name).Take(20));
        string level = GameManagerExtend.Instance is { } gm ? $"won {gm.IsWin}, select {DataManager.LevelSelect}, hero {(GameObject.Find("Player1")?.GetComponent<Zorvik.Engine.Platformer.Health>()?.CurrentHealth)}" : "no level";
        report.Add("soft lock", $"[{level}; roots {roots}] no way back to the world map in {WayBackSeconds} s from \"{from}\" (now \"{runtime.Scenes.Active.Name}\", time scale {runtime.Time.TimeScale}, popups: {popups}; buttons: {buttons}); last: {hands.Recent}");
        return false;
    }

    /// <summary>
    /// On the world map; or in the first-run tutorial play, which has no pause and no way out but
    /// to play it through (the level itself is the way on, so it strands no one).
    /// </summary>
    private static bool IsBack(Runtime runtime) =>
        runtime.Scenes.Active.Name == BootRoute.WorldMap || (GameManagerExtend.Instance is not null && DataManager.LevelSelect == 0);

    private static void ForceWorldMap(Runtime runtime, MonkeyHands hands)
    {
        runtime.Time.TimeScale = 1f;
        runtime.Scenes.Load(BootRoute.WorldMap);
        hands.Steps(120);
    }

    /// <summary>Runs one stretch of frames; an exception that escapes the frame is counted and the run goes on from the world map.</summary>
    private static void Guarded(MonkeyReport report, Runtime runtime, Action frames)
    {
        try
        {
            frames();
        }
        catch (Exception ex)
        {
            report.Exceptions++;
            report.Add("exception in " + runtime.Scenes.Active.Name, ex.GetType().Name + ": " + ex.Message + " at " + ex.StackTrace?.Split('\n').FirstOrDefault()?.Trim());
            try
            {
                if (runtime.InFrame) runtime.EndFrame();
                runtime.Input.ReleaseAll();
                runtime.Scenes.Load(BootRoute.WorldMap);
            }
            catch (Exception again)
            {
                report.Add("exception while recovering", again.Message);
            }
        }
    }
}
