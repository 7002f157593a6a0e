/*
 * Checks that SkeletonAnimatorController turns Animator parameters into clips on the skeleton's
 * tracks. The controller is given its rules while it is being added; tests then set flags and
 * triggers on the Animator, step the host so the rules are evaluated, and read GetCurrent for
 * track 0, the base, and track 1, the overlay. Parameter changes show only after a step, so each
 * check follows one. The last two tests misspell a clip name in one place at a time and compare a
 * host that throws callback errors with one that logs them.
 */
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.Animation;

public sealed class SkeletonAnimatorControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new(new RuntimeOptions { ThrowOnCallbackError = true });

    public void Dispose() => _host.Dispose();

    /// <summary>Clip names of the fixture stand for a hero's: Legs = run, Once = die, Grow = win, Swing = idle, Attack and Punch as one-shots.</summary>
    private (Animator Animator, SkeletonAnimation Skeleton, SkeletonAnimatorController Controller) Spawn()
    {
        var s = SkeletonFixture.Spawn();
        // States are tried in the order given and the first that holds wins, so death must come
        // before winning and winning before walking. An unset flag reads as false, so without
        // HasParameter a hero whose Alive was never set would count as dead.
        var controller = s.GameObject.AddComponent<SkeletonAnimatorController>(c => c
            .State("Once", a => a.HasParameter("Alive") && !a.GetBool("Alive"), loop: false)
            .State("Grow", a => a.GetBool("Wining"))
            .State("Legs", a => a.GetBool("Walking"))
            .Default("Swing")
            .OnTrigger("Damage", "Attack")
            .OnFlag("MeleeAttack", "Punch"));
        var animator = s.GetComponent<Animator>()!;
        // Alive is set before the first step, so a test starts from a living hero and falls
        // through to the default clip.
        animator.SetBool("Alive", true);
        return (animator, s, controller);
    }

    public static TheoryData<string[], string> States => new()
    {
        { [], "Swing" },
        { ["Walking"], "Legs" },
        { ["Walking", "Wining"], "Grow" },
        { ["Walking", "dead"], "Once" },   // death outranks everything
    };

    [Theory]
    [MemberData(nameof(States))]
    public void Parameters_pick_the_base_clip_by_priority(string[] set, string expected)
    {
        var (animator, skeleton, _) = Spawn();
        foreach (string p in set)
        {
            // "dead" is not a parameter: it turns Alive off, since death is the absence of a flag
            // and the other entries switch one on.
            if (p == "dead") animator.SetBool("Alive", false);
            else animator.SetBool(p, true);
        }
        _host.Step();
        Assert.Equal(expected, skeleton.GetCurrent(0)?.Name);
    }

    [Fact]
    public void Switching_back_and_forth_follows_the_flags_and_a_revive_leaves_the_death_clip()
    {
        var (animator, skeleton, _) = Spawn();
        var seen = new List<string>();
        // One frame lets the controller react before the clip is recorded, so each entry in the
        // list is the answer to the change just before it.
        void Note() { _host.Step(); seen.Add(skeleton.GetCurrent(0)!.Name); }
        Note();
        animator.SetBool("Walking", true); Note();
        animator.SetBool("Walking", false); Note();
        animator.SetBool("Alive", false); Note();
        // Two seconds run the death clip past its end. It must stay current instead of giving way
        // to the default, because its state still holds.
        _host.StepSeconds(2f); Note();
        animator.SetBool("Alive", true); Note();
        Assert.Equal(["Swing", "Legs", "Swing", "Once", "Once", "Swing"], seen);
    }

    [Fact]
    public void A_trigger_plays_its_one_shot_over_the_base_once_and_the_overlay_is_let_go_after_it()
    {
        var (animator, skeleton, _) = Spawn();
        animator.SetBool("Walking", true);
        _host.Step();
        animator.SetTrigger("Damage");
        _host.Step();
        Assert.Equal(("Legs", "Attack"), (skeleton.GetCurrent(0)?.Name, skeleton.GetCurrent(1)?.Name));
        // The controller uses the trigger up when it plays the clip; left set, it would start the
        // attack again on later frames.
        Assert.False(animator.IsTriggerSet("Damage"));

        _host.StepSeconds(1f); // the 0.5 s attack is over and its blend out done
        Assert.Null(skeleton.GetCurrent(1));
        Assert.Equal("Legs", skeleton.GetCurrent(0)?.Name);
    }

    [Fact]
    public void A_flag_plays_its_one_shot_when_it_turns_true_not_while_it_stays_true()
    {
        var (animator, skeleton, _) = Spawn();
        int starts = 0;
        animator.SetBool("MeleeAttack", true);
        for (int i = 0; i < 180; i++)
        {
            _host.Step();
            // A Time below 0.02 marks a playback that has just begun, so this counts starts. The
            // pattern is also false for null, which covers the frames after the overlay has ended.
            if (skeleton.GetCurrent(1) is { Time: < 0.02f }) starts++;
        }
        Assert.Equal(1, starts);
        // The flag must be seen false for a frame, otherwise setting it again is no change and
        // nothing would play.
        animator.SetBool("MeleeAttack", false);
        _host.Step();
        animator.SetBool("MeleeAttack", true);
        _host.Step();
        Assert.Equal("Punch", skeleton.GetCurrent(1)?.Name);
    }

    [Fact]
    public void A_flag_turning_false_can_play_the_strike_after_a_wind_up_held_while_it_was_true()
    {
        var s = SkeletonFixture.Spawn();
        // Here Attack is both a flag and a clip name. While the flag is true the state holds Grow
        // on the base, and onRise: false moves the one-shot to the frame in which the flag falls.
        s.GameObject.AddComponent<SkeletonAnimatorController>(c => c
            .State("Grow", a => a.GetBool("Attack"), loop: false).Default("Swing")
            .OnFlag("Attack", "Attack", SkeletonAnimation.OverlayTrack, onRise: false));
        var animator = s.GetComponent<Animator>()!;
        animator.SetBool("Attack", true);
        _host.StepSeconds(0.5f);
        // The empty overlay shows that the rise of the flag played nothing.
        Assert.Equal(("Grow", null), (s.GetCurrent(0)?.Name, s.GetCurrent(1)?.Name));
        animator.SetBool("Attack", false);
        _host.Step();
        Assert.Equal(("Swing", "Attack"), (s.GetCurrent(0)?.Name, s.GetCurrent(1)?.Name));
    }

    [Fact]
    public void A_held_trigger_on_the_base_track_stays_on_its_follow_up_and_Play_jumps_to_a_clip()
    {
        var s = SkeletonFixture.Spawn();
        s.GameObject.AddComponent<SkeletonAnimatorController>(c => c.Default("Swing").OnTrigger("DoorOpening", "Once", SkeletonAnimation.BaseTrack, holds: true, then: "Legs"));
        var animator = s.GetComponent<Animator>()!;
        _host.Step();
        animator.SetTrigger("DoorOpening");
        _host.Step();
        Assert.Equal("Once", s.GetCurrent(0)?.Name);
        _host.StepSeconds(1.5f);
        Assert.Equal("Legs", s.GetCurrent(0)?.Name);
        // Three more seconds show that the follow-up keeps the base track although no state asks
        // for it; without the hold, the default Swing would return.
        _host.StepSeconds(3f);
        Assert.Equal("Legs", s.GetCurrent(0)?.Name);

        animator.Play("Grow"); // does not loop: it plays to its end, then the states decide again
        _host.Step();
        Assert.Equal("Grow", s.GetCurrent(0)?.Name);
        // Once Grow has ended the default is back, not Legs, so Play also ends the hold left by
        // the trigger.
        _host.StepSeconds(1.5f);
        Assert.Equal("Swing", s.GetCurrent(0)?.Name);
    }

    /// <summary>Each way rules or code can name a clip, with one misspelt as "Swnig".</summary>
    public static TheoryData<string> Misspellings => new() { "default", "state", "trigger", "follow-up", "played" };

    /// <summary>
    /// Misspells the one name picked by where and leaves the rest valid. "played" matches none of
    /// them, so the rules are then all correct and the test has to call Play with the bad name
    /// itself.
    /// </summary>
    private static void MisspeltRules(SkeletonAnimatorController c, string where)
    {
        c.Default(where == "default" ? "Swnig" : "Swing")
            .State(where == "state" ? "Swnig" : "Legs", a => a.GetBool("Walking"))
            .OnTrigger("Damage", where == "trigger" ? "Swnig" : "Attack")
            .OnTrigger("Open", "Once", SkeletonAnimation.BaseTrack, holds: true, then: where == "follow-up" ? "Swnig" : "Legs");
    }

    [Theory]
    [MemberData(nameof(Misspellings))]
    public void A_clip_the_skeleton_lacks_fails_the_frame_when_callback_errors_throw(string where)
    {
        var s = SkeletonFixture.Spawn();
        s.GameObject.AddComponent<SkeletonAnimatorController>(c => MisspeltRules(c, where));
        var animator = s.GetComponent<Animator>()!;
        if (where == "played") animator.Play("Swnig");

        // No flag or trigger is set, yet a single step has to fail for a bad state, trigger or
        // follow-up too: names are checked up front, not when a rule first applies. Only the step
        // is wrapped, so neither adding the component nor Play may throw.
        var error = Assert.Throws<CallbackException>(() => _host.Step());
        var unknown = Assert.IsType<UnknownClipException>(error.InnerException);
        Assert.Equal(("fixture", "Swnig"), (unknown.Skeleton, unknown.Clip));
    }

    [Theory]
    [MemberData(nameof(Misspellings))]
    public void In_the_game_a_clip_the_skeleton_lacks_is_logged_once_naming_both_and_the_other_rules_still_play(string where)
    {
        // This host logs callback errors instead of throwing. The skeleton is spawned after it and
        // so belongs to it, not to _host.
        using var host = new HeadlessHost(new RuntimeOptions { ThrowOnCallbackError = false });
        var s = SkeletonFixture.Spawn();
        s.GameObject.AddComponent<SkeletonAnimatorController>(c => MisspeltRules(c, where));
        var animator = s.GetComponent<Animator>()!;
        host.Step();
        animator.SetBool("Walking", true);
        animator.SetTrigger("Damage");
        if (where == "played") animator.Play("Swnig");
        // Shorter than the 0.5 s Attack, so the overlay is still playing when it is checked.
        host.StepSeconds(0.2f);
        if (where == "played") animator.Play("Swnig"); // asked again: still the one error
        host.Step();

        var errors = host.Runtime.Log.Lines.Where(l => l.Level == LogLevel.Error).ToList();
        Assert.Single(errors);
        Assert.Contains("\"fixture\" has no animation \"Swnig\"", errors[0].Text);
        // Only the broken rule drops out: without the Walking state the base falls back to Swing,
        // and in the other cases, a bad default included, Walking still gives Legs.
        Assert.Equal(where == "state" ? "Swing" : "Legs", s.GetCurrent(0)?.Name);
        Assert.Equal(where == "trigger" ? null : "Attack", s.GetCurrent(1)?.Name);
    }
}
