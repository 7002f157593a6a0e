using System.Threading;
using Zorvik.Engine;

namespace Zorvik.Tests.Boot;

public class LoadingScreenTests
{
    [Fact]
    public void The_new_scene_comes_in_only_after_the_bar_has_shown_one_hundred_percent()
    {
        using var host = new HeadlessHost();
        var runtime = host.Runtime;
        var prepared = new ManualResetEventSlim();
        runtime.Scenes.Register(LoadingScreenScene.Name, LoadingScreenScene.Build);
        runtime.Scenes.Register(new SceneDefinition("Level 7", (_, _) => { }, progress => { prepared.Wait(TimeSpan.FromSeconds(30)); progress.Report(1f); return null; }));
        runtime.Scenes.Register("Start", _ => { });
        runtime.Scenes.LoadNow("Start");

        LoadingSceneManagerCustom.LoadScene("Level 7");
        host.Step(2);
        Assert.Equal(LoadingScreenScene.Name, runtime.Scenes.Active.Name);
        var screen = GameObject.FindObjectOfType<LoadingSceneManagerCustom>()!;
        Assert.Contains(screen.txtTips!.Value, LoadingTips.All);

        // While the scene is being prepared the bar waits at its progress.
        host.StepSeconds(2f);
        Assert.Equal(("0%", LoadingScreenScene.Name), (screen.TextPercent!.Value, runtime.Scenes.Active.Name));

        prepared.Set();
        // The scene is prepared on a worker thread, in real time.
        Assert.True(SpinWait.SpinUntil(() => screen.AsyncOperation!.Progress >= 0.9f, TimeSpan.FromSeconds(30)));
        var seen = new List<string>();
        // The preparation finishes on a worker thread, which a busy test run may hold up for a
        // while: frames are stepped against the wall clock, not a frame count.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (runtime.Scenes.Active.Name != "Level 7" && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            seen.Add(screen.TextPercent!.Value);
            host.Step();
            if (screen.TextPercent.Value == "0%") Thread.Sleep(1);
        }
        Assert.Equal("Level 7", runtime.Scenes.Active.Name);
        Assert.Equal("100%", seen[^1]);
        // It climbs at 2 fill a second, so it takes at least half a second from 0.
        Assert.True(seen.Count >= 30, $"only {seen.Count} frames");
        Assert.Equal(seen.Count - 1, seen.IndexOf("100%"));
    }

    [Fact]
    public void A_scene_the_build_does_not_hold_stops_the_loading_screen_with_a_message()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Register(LoadingScreenScene.Name, LoadingScreenScene.Build);
        host.Runtime.Scenes.Register("Start", _ => { });
        host.Runtime.Scenes.LoadNow("Start");
        LoadingSceneManagerCustom.LoadScene("Level 99");
        host.StepSeconds(3f);
        var screen = GameObject.FindObjectOfType<LoadingSceneManagerCustom>()!;
        Assert.Equal(LoadingScreenScene.Name, host.Runtime.Scenes.Active.Name);
        Assert.Contains("\"Level 99\" is not in this build", screen.txtTips!.Value);
        Assert.Null(screen.AsyncOperation);
    }
}
