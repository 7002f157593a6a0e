using System.Diagnostics;
using System.Globalization;
using Zorvik.Desktop;
using Zorvik.Engine;
using Zorvik.Ulity;

namespace Zorvik.Bench.Boot;

/// <summary>
/// From pressing PLAY in a level briefing to the level's first frame, as the window runs it
/// (headless, frames paced at 60 a second, the art drawn): a player who has been here before
/// (level 2 unlocked) boots to the world map, opens the first chapter's list, and presses
/// start. The press closes the curtain and waits its designed second before the level loads;
/// the figure is given whole and without that second. Each sample is a fresh process with a
/// profile of its own, on one data folder whose art cache a first run fills. Prints the median of 5.
/// Run: dotnet run -c Release --project bench/Zorvik.Bench -- briefing [samples]
/// </summary>
public sealed class BriefingStartHarness : IHarness
{
    private const string ChildFlag = "--one";

    public string Name => "briefing";

    public int Run(string[] args)
    {
        if (args.Length == 3 && args[0] == ChildFlag) return RunOne(args[1], args[2]);
        int samples = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 5;
        string folder = Path.Combine(Path.GetTempPath(), "zorvik-bench-briefing-" + Guid.NewGuid().ToString("N"));
        try
        {
            Child(folder, "warmup"); // fills the caches
            // Each sample plays a profile of its own (its first start spends energy), on the caches the first filled.
            var figures = Enumerable.Range(0, samples).Select(i => Child(folder, "sample" + i)).Where(f => f is not null).Select(f => f!.Value).ToList();
            if (figures.Count == 0)
            {
                Console.WriteLine("briefing: every sample failed");
                return 1;
            }
            double median = figures.Order().ElementAt(figures.Count / 2);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"briefing: median of {figures.Count} fresh processes, warm cache: PLAY to the level's first frame {median:0} ms ({median - 1000:0} ms after the curtain's designed second)"));
            return figures.Count == samples ? 0 : 1;
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    private static double? Child(string dataFolder, string profile) =>
        ChildSample.Run("briefing", ChildFlag, dataFolder, profile) is { } line ? double.Parse(line, CultureInfo.InvariantCulture) : null;

    private static int RunOne(string dataFolder, string profileName)
    {
        Directory.CreateDirectory(dataFolder);
        var profile = SaveProfile.Resolve(profileName, dataFolder);
        using var runtime = new Runtime(new RuntimeOptions { Store = profile.OpenStore() });
        runtime.Services.Set(profile);
        SceneCatalog.RegisterAll(runtime);
        var logLines = new List<string>();
        runtime.Log.Written += line => logLines.Add(line.Text);
        Prefs.SetInt(KEY.FIRST_OPEN_GAME, 1);
        Prefs.SetInt(KEY.LEVEL_CURRENT, 2);
        runtime.Scenes.LoadNow(SceneCatalog.StartScene);

        var frame = Stopwatch.StartNew();
        var limit = Stopwatch.StartNew();
        Stopwatch? pressed = null;
        double listAt = 0, mapAt = double.MaxValue;
        bool entered = false, curtainSeen = false;
        while (limit.Elapsed < TimeSpan.FromSeconds(90))
        {
            float seconds = (float)frame.Elapsed.TotalSeconds;
            frame.Restart();
            runtime.Step(seconds);
            string scene = runtime.Scenes.Active.Name;
            if (scene == BootRoute.WorldMap && mapAt == double.MaxValue) mapAt = limit.Elapsed.TotalSeconds;
            // As a player would: once the map's curtain has opened, and with the daily reward it opens by itself put off.
            if (scene == BootRoute.WorldMap && LoadingGameEffect.Instance is { LoadingOut.ActiveSelf: true }) curtainSeen = true;
            if (PopupManager.Instance?.FindPopup(PopupType.PopupDailyReward) is { ActiveSelf: true } daily && daily.GetComponent<PopupInit>() is { IsOpen: true } init) init.ExitDialog();
            if (scene == BootRoute.WorldMap && curtainSeen && PopupManager.Instance is { } popups && listAt == 0 && LoadingGameEffect.Instance is { LoadingOut.ActiveSelf: false }
                && limit.Elapsed.TotalSeconds > mapAt + 1.5)
            {
                Zorvik.Data.DataManager.ChapterSelect = 0;
                popups.SpawnPopup(PopupType.PopupLevelSelect);
                listAt = limit.Elapsed.TotalSeconds;
            }
            else if (pressed is null && listAt > 0 && limit.Elapsed.TotalSeconds - listAt > 0.5 && PopupLevelInfo.Instance is { } briefing)
            {
                briefing.ButtonStart();
                pressed = Stopwatch.StartNew();
            }
            else if (pressed is not null && scene == "Level 2" && !entered) entered = true; // the switch happened at the end of this frame
            else if (entered && pressed is not null && GameManagerExtend.Instance is not null) // its first whole frame: started and updated
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"sample {pressed.Elapsed.TotalMilliseconds:0.0}"));
                return 0;
            }
            var left = TimeSpan.FromSeconds(1.0 / 60.0) - frame.Elapsed;
            if (left > TimeSpan.Zero) Thread.Sleep(left);
        }
        Console.WriteLine($"level 2 did not open within 90 s (scene \"{runtime.Scenes.Active.Name}\", pressed {pressed is not null}, list at {listAt:0.0} s; last log lines: {string.Join(" | ", logLines.TakeLast(12))})");
        return 1;
    }
}
