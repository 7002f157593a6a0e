/*
 * Pins down when the engine calls a component and in which order. Add attaches a Probe that writes
 * each callback to the shared journal, and tests compare the journal with the full expected
 * sequence; hooks on the probe let a test act from inside a callback. Awake and OnEnable come at
 * once when an object is or becomes active, while Start, the updates and destruction need a step
 * of the host. The place of each Step and Clear among the statements is therefore part of what is
 * tested.
 */
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Fresh for each test, as xUnit makes a new instance of the class; a test that checks in
    /// stages clears it in between.
    /// </summary>
    private readonly List<string> _journal = new();

    /// <summary>
    /// The journal is set in the configure callback, before Awake runs; set after AddComponent, it
    /// would miss Awake and OnEnable of an active object.
    /// </summary>
    private Probe Add(GameObject go, Action<Probe>? configure = null) =>
        go.AddComponent<Probe>(p => { p.Journal = _journal; configure?.Invoke(p); });

    [Fact]
    public void An_active_object_wakes_at_once_and_starts_before_its_first_update()
    {
        using var host = new HeadlessHost();
        Add(new GameObject("A"));
        Assert.Equal(["A.Awake", "A.OnEnable"], _journal);
        host.Step(2);
        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate", "A.Update", "A.LateUpdate"], _journal);
    }

    [Fact]
    public void An_object_created_inactive_sleeps_until_activated()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("A");
        // Has to come before Add, or the probe would wake as soon as it was attached.
        go.SetActive(false);
        Add(go);
        host.Step(3);
        Assert.Empty(_journal);

        go.SetActive(true);
        Assert.Equal(["A.Awake", "A.OnEnable"], _journal);
        host.Step();
        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate"], _journal);
    }

    [Fact]
    public void A_component_disabled_in_its_own_start_gets_no_update_and_starts_once()
    {
        using var host = new HeadlessHost();
        // The probe notes Start before it runs the hook, so OnDisable follows Start in the
        // journal, and the update of that same frame is already skipped.
        var probe = Add(new GameObject("A"), p => p.OnStart = self => self.Enabled = false);
        host.Step(2);
        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start", "A.OnDisable"], _journal);

        _journal.Clear();
        probe.OnStart = null;
        // Enabling calls OnEnable at once, and the next frame goes straight to Update because
        // Start has already run.
        probe.Enabled = true;
        host.Step();
        Assert.Equal(["A.OnEnable", "A.Update", "A.LateUpdate"], _journal);
    }

    [Fact]
    public void Deactivating_a_parent_mid_frame_disables_children_parents_first_and_skips_their_updates()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("P");
        var child = new GameObject("C");
        child.Transform.SetParent(parent.Transform);
        var grandchild = new GameObject("G");
        grandchild.Transform.SetParent(child.Transform);
        // The hook runs in the first Update of the frame. All three Starts precede it, since the
        // engine finishes the starts before it begins the updates.
        Add(parent, p => p.OnUpdate = _ => parent.SetActive(false));
        Add(child);
        Add(grandchild);
        host.Step(); // the parent's update deactivates the tree before the children update
        Assert.Equal(
            ["P.Awake", "P.OnEnable", "C.Awake", "C.OnEnable", "G.Awake", "G.OnEnable",
             "P.Start", "C.Start", "G.Start",
             "P.Update", "P.OnDisable", "C.OnDisable", "G.OnDisable"],
            _journal);
        // The grandchild is off only through its ancestor: ActiveInHierarchy takes the parents
        // into account, ActiveSelf keeps the object's own switch.
        Assert.False(grandchild.ActiveInHierarchy);
        Assert.True(grandchild.ActiveSelf);
    }

    [Fact]
    public void An_inactive_child_stays_asleep_when_its_parent_activates()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("P");
        parent.SetActive(false);
        var child = new GameObject("C");
        child.Transform.SetParent(parent.Transform);
        child.SetActive(false);
        Add(parent);
        Add(child);
        // Wakes P alone. C keeps its own switch off, so it has neither Awake nor OnEnable until it
        // is activated itself.
        parent.SetActive(true);
        Assert.Equal(["P.Awake", "P.OnEnable"], _journal);
        child.SetActive(true);
        Assert.Equal(["P.Awake", "P.OnEnable", "C.Awake", "C.OnEnable"], _journal);
    }

    [Fact]
    public void Objects_created_during_an_update_start_on_the_next_frame()
    {
        using var host = new HeadlessHost();
        // Limits the hook to one new object, as A's Update runs again in the second frame.
        bool made = false;
        Add(new GameObject("A"), p => p.OnUpdate = _ =>
        {
            if (made) return;
            made = true;
            Add(new GameObject("B"));
        });
        host.Step();
        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start", "A.Update", "B.Awake", "B.OnEnable", "A.LateUpdate"], _journal);
        _journal.Clear();
        host.Step();
        // B's Start comes before the frame's updates; it has not joined the late phase walk of the first frame.
        Assert.Equal(["B.Start", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate"], _journal);
    }

    [Fact]
    public void Reparenting_under_an_inactive_parent_disables_and_back_enables()
    {
        using var host = new HeadlessHost();
        var hidden = new GameObject("H");
        hidden.SetActive(false);
        var go = new GameObject("A");
        Add(go);
        // Both moves take effect without a step: going under H disables A, and leaving it enables
        // A again. Awake is not repeated.
        go.Transform.SetParent(hidden.Transform);
        go.Transform.SetParent(null);
        Assert.Equal(["A.Awake", "A.OnEnable", "A.OnDisable", "A.OnEnable"], _journal);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_then_disables_and_destroys_the_tree()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("P");
        var child = new GameObject("C");
        child.Transform.SetParent(parent.Transform);
        // Destroy only marks the tree here: C still gets its Update and both get LateUpdate. At
        // the end of the frame the whole tree is disabled before the first OnDestroy.
        Add(parent, p => p.OnUpdate = _ => GameObject.Destroy(parent));
        Add(child);
        host.Step();
        Assert.Equal(
            ["P.Awake", "P.OnEnable", "C.Awake", "C.OnEnable", "P.Start", "C.Start",
             "P.Update", "C.Update", "P.LateUpdate", "C.LateUpdate",
             "P.OnDisable", "C.OnDisable", "P.OnDestroy", "C.OnDestroy"],
            _journal);
        Assert.True(child.IsDestroyed);
        Assert.Null(GameObject.Find("C"));
        _journal.Clear();
        host.Step();
        Assert.Empty(_journal);
    }

    [Fact]
    public void A_never_activated_object_is_destroyed_without_calls_and_a_delayed_destroy_waits_game_time()
    {
        using var host = new HeadlessHost();
        var sleeping = new GameObject("S");
        sleeping.SetActive(false);
        Add(sleeping);
        // The probe never woke, so it gets no OnDisable or OnDestroy either, though the object
        // does end up destroyed.
        GameObject.Destroy(sleeping);
        host.Step();
        Assert.Empty(_journal);
        Assert.True(sleeping.IsDestroyed);

        var later = new GameObject("L");
        // At 1/60 s a frame, 0.5 s is 30 frames. After 29 the object still lives, the 100 frames
        // at time scale 0 add nothing, and the single step after that is the thirtieth.
        GameObject.Destroy(later, 0.5f);
        host.Step(29);
        Assert.False(later.IsDestroyed);
        host.Runtime.Time.TimeScale = 0f;
        host.Step(100);
        Assert.False(later.IsDestroyed);
        host.Runtime.Time.TimeScale = 1f;
        host.Step(1);
        Assert.True(later.IsDestroyed);
    }

    [Fact]
    public void Destroying_one_component_leaves_the_object()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("A");
        var probe = Add(go);
        host.Step();
        _journal.Clear();
        // Called between frames, so the probe still goes through one whole frame of updates before
        // it is disabled and destroyed at its end.
        GameObject.Destroy(probe);
        host.Step();
        Assert.Equal(["A.Update", "A.LateUpdate", "A.OnDisable", "A.OnDestroy"], _journal);
        Assert.Null(go.GetComponent<Probe>());
        Assert.False(go.IsDestroyed);
    }

    [Fact]
    public void Prefab_fields_set_by_the_factory_are_seen_by_awake()
    {
        using var host = new HeadlessHost();
        // Inside the factory Awake is held back, unlike for objects made directly. It runs once
        // the new tree hangs under the holder, which is why Inner can read "Holder" as its
        // grandparent.
        host.Runtime.Prefabs.Register("Test/Thing", () =>
        {
            var root = new GameObject("Thing");
            var child = new GameObject("Inner");
            child.Transform.SetParent(root.Transform);
            Add(child, p => p.OnAwake = self => self.Journal!.Add($"parent={self.Transform.Parent?.Parent?.GameObject.Name}"));
            return root;
        });
        var holder = new GameObject("Holder");
        var made = Prefabs.Instantiate("Test/Thing", holder.Transform);
        Assert.Same(holder.Transform, made.Transform.Parent);
        Assert.Equal(["Inner.Awake", "parent=Holder", "Inner.OnEnable"], _journal);

        // An unregistered path throws at once, and the message quotes the path so that the missing
        // prefab can be found.
        var ex = Assert.Throws<MissingPrefabException>(() => Prefabs.Instantiate("Popup/Nope"));
        Assert.Contains("\"Popup/Nope\"", ex.Message);
    }

    [Fact]
    public void App_notices_reach_live_components_only()
    {
        using var host = new HeadlessHost();
        var on = new GameObject("On").AddComponent<NoticeProbe>();
        var off = new GameObject("Off").AddComponent<NoticeProbe>();
        // Disabled before the first notice is sent; the component's own switch is enough to keep
        // all three from it, though its object stays active.
        off.Enabled = false;
        host.Runtime.NotifyPause(true);
        host.Runtime.NotifyFocus(false);
        host.Runtime.NotifyQuit();
        Assert.Equal(["pause True", "focus False", "quit"], on.Seen);
        Assert.Empty(off.Seen);
    }

    private sealed class NoticeProbe : Component
    {
        public readonly List<string> Seen = new();
        protected internal override void OnApplicationPause(bool paused) => Seen.Add($"pause {paused}");
        protected internal override void OnApplicationFocus(bool focused) => Seen.Add($"focus {focused}");
        protected internal override void OnApplicationQuit() => Seen.Add("quit");
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_game_goes_on_when_not_thrown()
    {
        // Uses a Runtime directly with throwing switched off, so an exception from a callback goes
        // to the log and does not come out of Step.
        using var rt = new Runtime(new RuntimeOptions { ThrowOnCallbackError = false });
        var journal = new List<string>();
        // Created before Good, so its Update throws first; Good.Update in the journal then proves
        // that the rest of the walk was not cut short. Bad has no journal and records nothing.
        new GameObject("Bad").AddComponent<Probe>(p => p.OnUpdate = _ => throw new InvalidOperationException("boom"));
        new GameObject("Good").AddComponent<Probe>(p => p.Journal = journal);
        rt.Step(1 / 60f);
        Assert.Contains("Good.Update", journal);
        Assert.Contains(rt.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("boom"));
    }
}
