/*
 * Drives scene changes through a headless runtime and checks when they happen and what a failed
 * one leaves behind. MakeHost registers "Boot" and "WorldMap", whose Probe components write their
 * lifecycle calls to a journal. The loading tests enter Boot with LoadNow, ask for WorldMap
 * through Engine.Scenes, then step frames until the change or the failure shows. Preparation
 * produces data, the check may refuse it, and the build callback receives it last.
 */
using Zorvik.Engine;
using Zorvik.Engine.Tests.Core;

namespace Zorvik.Engine.Tests.Scenes;

public class SceneTests
{
    /// <summary>
    /// The prepared data ends up in the object's name: "!" gives "Map!", while no preparation gives
    /// plain "Map". The caller owns the returned host and must dispose it.
    /// </summary>
    private static HeadlessHost MakeHost(List<string> journal, Func<IProgress<float>, object?>? prepare = null, Action<object?>? check = null)
    {
        var host = new HeadlessHost();
        var scenes = host.Runtime.Scenes;
        scenes.Register("Boot", s => new GameObject("BootThing").AddComponent<Probe>(p => p.Journal = journal));
        scenes.Register(new SceneDefinition("WorldMap", (s, data) =>
        {
            new GameObject("Map" + data).AddComponent<Probe>(p => p.Journal = journal);
        }, prepare, check));
        // The position in this list is the build index: Boot is 0, WorldMap is 1.
        scenes.SetBuildOrder(["Boot", "WorldMap"]);
        return host;
    }

    [Fact]
    public void A_direct_load_happens_at_the_end_of_the_frame_and_keeps_persistent_objects()
    {
        var journal = new List<string>();
        using var host = MakeHost(journal);
        // LoadNow switches inside the call, so the next lines need no step.
        host.Runtime.Scenes.LoadNow("Boot");
        Assert.Equal("Boot", Engine.Scenes.ActiveName);
        Assert.Equal(0, Engine.Scenes.ActiveBuildIndex);
        var keeper = new GameObject("Keeper");
        GameObject.DontDestroyOnLoad(keeper);
        host.Step();

        // Drops what Boot wrote while starting, so the journal covers just the frame of the
        // switch.
        journal.Clear();
        Engine.Scenes.Load("WorldMap");
        Assert.Equal("Boot", Engine.Scenes.ActiveName); // nothing changes mid-frame
        host.Step();
        Assert.Equal("WorldMap", Engine.Scenes.ActiveName);
        Assert.Equal(1, Engine.Scenes.ActiveBuildIndex);
        // The old scene finishes its Update and LateUpdate before it is torn down, and the new one
        // wakes after that, with no Update of its own until a later frame.
        Assert.Equal(["BootThing.Update", "BootThing.LateUpdate", "BootThing.OnDisable", "BootThing.OnDestroy", "Map.Awake", "Map.OnEnable"], journal);
        Assert.False(keeper.IsDestroyed);
        Assert.NotNull(GameObject.Find("Keeper"));
        Assert.Null(GameObject.Find("BootThing"));
    }

    [Fact]
    public void A_background_load_holds_at_ninety_percent_until_activation_is_allowed()
    {
        var journal = new List<string>();
        // Holds the worker halfway through preparation. Declared before the host, it is disposed
        // after it; the ten-second limit on the wait frees the worker if an assertion fails first.
        using var gate = new ManualResetEventSlim();
        using var host = MakeHost(journal, progress =>
        {
            progress.Report(0.5f);
            gate.Wait(TimeSpan.FromSeconds(10));
            return "!";
        });
        host.Runtime.Scenes.LoadNow("Boot");
        var op = Engine.Scenes.LoadAsync("WorldMap");
        // Set while the worker is still blocked, so the load cannot activate before the test
        // allows it.
        op.AllowSceneActivation = false;
        // Preparation fills the first 0.9 of the progress, so a report of 0.5 reads as 0.5 x 0.9 =
        // 0.45.
        Assert.True(SpinWait.SpinUntil(() => op.Progress >= 0.45f, 5000));
        Assert.Equal(0.45f, op.Progress, 3);
        host.Step(3);
        Assert.False(op.IsDone);

        gate.Set();
        // The worker needs real time to finish; headless frames take microseconds.
        Assert.True(host.StepUntil(() => { Thread.Sleep(1); return op.Progress >= 0.9f; }, 5000));
        // Further frames must not activate the scene, even though its data is ready.
        host.Step(10);
        Assert.Equal("Boot", Engine.Scenes.ActiveName);
        Assert.Equal(0.9f, op.Progress, 3);

        op.AllowSceneActivation = true;
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("WorldMap", Engine.Scenes.ActiveName);
        Assert.NotNull(GameObject.Find("Map!"));
    }

    [Fact]
    public void A_failing_preparation_keeps_the_old_scene_and_reports_why()
    {
        var journal = new List<string>();
        // The exception ends the operation: IsDone turns true, Error holds it, and Boot stays.
        using var host = MakeHost(journal, _ => throw new FormatException("level map is broken"));
        host.Runtime.Scenes.LoadNow("Boot");
        string? failed = null;
        host.Runtime.Scenes.SceneLoadFailed += (name, ex) => failed = $"{name}: {ex.Message}";
        var op = Engine.Scenes.LoadAsync("WorldMap");
        Assert.True(host.StepUntil(() => { Thread.Sleep(1); return op.IsDone; }, 5000));
        Assert.Equal("WorldMap: level map is broken", failed);
        Assert.IsType<FormatException>(op.Error);
        Assert.Equal("Boot", Engine.Scenes.ActiveName);
        Assert.NotNull(GameObject.Find("BootThing"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refusing_check_sees_the_prepared_data_on_the_main_thread_and_keeps_the_old_scene(bool background)
    {
        var journal = new List<string>();
        (object? Data, bool OnMainThread)? checkedWith = null;
        using var host = MakeHost(journal, _ => "!", data =>
        {
            // Recorded here and asserted later, because an exception thrown inside the check
            // counts as a refusal and would not fail the test directly.
            checkedWith = (data, Runtime.TryGetCurrent(out _));
            throw new InvalidOperationException("not the level chosen");
        });
        host.Runtime.Scenes.LoadNow("Boot");
        string? failed = null;
        host.Runtime.Scenes.SceneLoadFailed += (name, ex) => failed = $"{name}: {ex.Message}";

        // Both ways of loading must end alike; the background one also carries the exception in
        // its operation.
        if (background)
        {
            var op = Engine.Scenes.LoadAsync("WorldMap");
            Assert.True(host.StepUntil(() => { Thread.Sleep(1); return op.IsDone; }, 5000));
            Assert.IsType<InvalidOperationException>(op.Error);
        }
        else
        {
            Engine.Scenes.Load("WorldMap");
            host.Step();
        }

        Assert.Equal(("!", true), checkedWith);
        Assert.Equal("WorldMap: not the level chosen", failed);
        Assert.Equal("Boot", Engine.Scenes.ActiveName);
        Assert.NotNull(GameObject.Find("BootThing"));
        // Shows that the check ran before the old scene was torn down.
        Assert.DoesNotContain("BootThing.OnDestroy", journal);
    }

    [Fact]
    public void An_unknown_scene_is_a_clear_error()
    {
        using var host = MakeHost(new List<string>());
        // Load throws at the call, without waiting for the end of the frame, and the message also
        // names a registered scene.
        var ex = Assert.Throws<SceneNotFoundException>(() => Engine.Scenes.Load("Level 99"));
        Assert.Contains("\"Level 99\"", ex.Message);
        Assert.Contains("\"WorldMap\"", ex.Message);
    }
}
