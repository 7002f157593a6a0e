/*
 * Checks how a skeleton poses its parts from clips: sampling between keys, layering and blending
 * tracks, firing events and completions, tinting, and refusing bad names. Most tests spawn the
 * fixture skeleton, start a clip with SetAnimation, move it on by hand with Step and then read
 * part transforms or renderers. The two time scale tests step the host instead, so that the frame
 * loop and the game clock drive the skeleton. The expected numbers come from the bind pose and
 * clips of SkeletonFixture, so a change there shifts them here.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.Animation;

public sealed class SkeletonAnimationTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each gets its own host. Spawn
    /// takes no host, yet _host.Step moves what it spawns, so the host must exist first. With
    /// ThrowOnCallbackError set, an error inside a callback fails the test instead of only reaching
    /// the log.
    /// </summary>
    private readonly HeadlessHost _host = new(new RuntimeOptions { ThrowOnCallbackError = true });

    public void Dispose() => _host.Dispose();

    public static TheoryData<string, float, string, float> Samples => new()
    {
        // clip, time, what, expected
        { "Swing", 0f, "arm rotation", 10f },          // bind 10 + key 0
        { "Swing", 0.5f, "arm rotation", 55f },        // halfway to +90, linear
        { "Swing", 1.25f, "arm rotation", 32.5f },     // looped: a quarter into the next pass
        { "Once", 0.25f, "body x", 0.5f },             // offset added to the bind position (0, 1)
        { "Once", 5f, "body x", 2f },                  // held at its end
        { "Grow", 0.5f, "body scale x", 1.5f },        // eased in: 1 + 2 * 0.25
        { "Punch", 0.49f, "arm is fist", 0f },
        { "Punch", 0.5f, "arm is fist", 1f },          // a swap happens at its key, not in between
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void Sampling_between_keys_eases_adds_to_the_bind_pose_wraps_loops_and_holds_ends(string clip, float time, string what, float expected)
    {
        var s = SkeletonFixture.Spawn();
        // SetAnimation takes looping from its caller, so the flag is read from the clip's own
        // data; whether a time past the end wraps or holds depends on it.
        var entry = s.SetAnimation(0, clip, loop: s.Data!.Clip(clip).Loop);
        s.Step(time);

        float actual = what switch
        {
            "arm rotation" => s.ArmRotation(),
            "body x" => s.FindPart("body")!.LocalPosition.X,
            "body scale x" => s.FindPart("body")!.LocalScale.X,
            "arm is fist" => s.FindPartRenderer("arm")!.Sprite == SkeletonFixture.Fist ? 1f : 0f,
            _ => throw new ArgumentException(what),
        };
        Assert.Equal(expected, actual, 3);
        // The sampled clips do not move the body vertically, so its bind height of 1 must come
        // through; writing the clip's offset without adding the bind position would lose it.
        Assert.Equal(1f, s.FindPart("body")!.LocalPosition.Y, 3);
        Assert.Equal(clip, entry.Name);
    }

    [Fact]
    public void A_clip_that_does_not_loop_completes_once_and_holds_while_a_loop_completes_each_pass()
    {
        var s = SkeletonFixture.Spawn();
        var completed = new List<string>();
        s.Complete += e => completed.Add(e.Name);

        var once = s.SetAnimation(0, "Once", loop: false);
        for (int i = 0; i < 30; i++) s.Step(0.1f);
        Assert.True(once.IsComplete);
        Assert.Equal(["Once"], completed);
        Assert.Equal(2f, s.FindPart("body")!.LocalPosition.X, 3);

        // Emptied so that the next check also catches Once completing again when it is replaced.
        completed.Clear();
        s.SetAnimation(0, "Swing", loop: true);
        // 2.5 s of a 1 s loop passes the end at 1 s and 2 s, hence two completions. Stopping
        // midway through the third pass keeps rounding in the summed steps from changing the
        // count.
        for (int i = 0; i < 25; i++) s.Step(0.1f);
        Assert.Equal(["Swing", "Swing"], completed);
    }

    [Fact]
    public void An_overlay_track_replaces_only_what_it_keys_and_letting_it_go_shows_the_base_again()
    {
        var s = SkeletonFixture.Spawn();
        s.SetAnimation(SkeletonAnimation.BaseTrack, "Legs", loop: true);
        // With no mix the overlay takes over at once, so exact values can be compared after one
        // short step.
        s.SetAnimation(SkeletonAnimation.OverlayTrack, "Attack", loop: false, mixDuration: 0f);
        s.Step(0.1f);
        Assert.Equal((20f, -20f), (s.BodyRotation(), s.ArmRotation())); // body from the base, arm from the attack

        s.ClearTrack(SkeletonAnimation.OverlayTrack, mixDuration: 0f);
        s.Step(0.1f);
        Assert.Equal((20f, 15f), (s.BodyRotation(), s.ArmRotation()));
        Assert.Null(s.GetCurrent(SkeletonAnimation.OverlayTrack));

        // Started with a mix, an overlay blends in from what the base shows.
        s.SetAnimation(SkeletonAnimation.OverlayTrack, "Attack", loop: false, mixDuration: 0.5f);
        // Half of the 0.5 s mix: the arm is midway between 15 from Legs and -20 from Attack, so
        // (15 - 20) / 2 = -2.5.
        s.Step(0.25f);
        Assert.Equal(-2.5f, s.ArmRotation(), 3);
    }

    [Fact]
    public void A_new_clip_blends_from_the_pose_before_it_over_the_mix_time()
    {
        // The mix given to the data applies to the SetAnimation calls below that name none of
        // their own.
        var s = SkeletonFixture.Spawn(SkeletonFixture.Data(mix: 0.5f));
        s.SetAnimation(0, "Legs", loop: true);
        s.Step(0.2f);
        Assert.Equal(20f, s.BodyRotation(), 3); // the first clip of the base track does not blend in from the bind pose

        s.SetAnimation(0, "Attack", loop: false);
        // Halfway through the mix the body has gone from 20 to 10, because Attack does not key it
        // and it returns to its bind rotation of 0. The arm is on its way from 15 to -20 and
        // stands at -2.5.
        s.Step(0.25f);
        Assert.Equal((10f, -2.5f), (MathF.Round(s.BodyRotation(), 3), MathF.Round(s.ArmRotation(), 3)));
        s.Step(0.25f);
        Assert.Equal((0f, -20f), (MathF.Round(s.BodyRotation(), 3), MathF.Round(s.ArmRotation(), 3)));

        // A cleared overlay blends back out the same way.
        s.SetAnimation(1, "Swing", loop: true, mixDuration: 0f);
        // Cleared before any step, so the whole fade lies ahead: at 0.25 s the overlay must still
        // show, and at 0.55 s it must be gone.
        s.ClearTrack(1, mixDuration: 0.5f);
        s.Step(0.25f);
        Assert.NotNull(s.PartRenderers[1]);
        // Asks only that the arm is still at least 0.1 away from the base's -20, without fixing
        // the blend of a clip that turns the arm itself.
        Assert.InRange(s.ArmRotation(), -20f + 0.1f, 100f);
        s.Step(0.3f);
        Assert.Equal(-20f, s.ArmRotation(), 3);
    }

    /// <summary>
    /// Swing turns the arm from 10 by 90 each second: 0.3 s gives 10 + 27 = 37, and at double speed
    /// 0.6 s gives 10 + 54 = 64. Both pass the event once and end before a second pass.
    /// </summary>
    public static TheoryData<float, float, int> TimeScales => new()
    {
        // skeleton time scale, arm rotation after 0.3 s of frames, "hit" events (at 0.25)
        { 0f, 10f, 0 },
        { 1f, 37f, 1 },
        { 2f, 64f, 1 },
    };

    [Theory]
    [MemberData(nameof(TimeScales))]
    public void Time_scale_freezes_or_speeds_every_track(float scale, float arm, int hits)
    {
        var s = SkeletonFixture.Spawn();
        s.TimeScale = scale;
        int fired = 0;
        s.Event += (_, name) => fired += name == "hit" ? 1 : 0;
        s.SetAnimation(0, "Swing", loop: true);
        _host.FrameSeconds = 0.05f;
        _host.Step(6); // LateUpdate steps the skeleton on game time
        Assert.Equal(arm, s.ArmRotation(), 2);
        Assert.Equal(hits, fired);
    }

    [Fact]
    public void A_game_paused_at_time_scale_0_stops_skeletons_unless_they_run_on_real_time()
    {
        var game = SkeletonFixture.Spawn();
        var menu = SkeletonFixture.Spawn();
        menu.UseUnscaledTime = true;
        game.SetAnimation(0, "Swing", loop: true);
        menu.SetAnimation(0, "Swing", loop: true);
        // Both skeletons run under the same stopped clock. Ten frames of 0.05 s are 0.5 s of real
        // time, which takes the menu's arm to 10 + 45 = 55 while the other stays at the clip's
        // start.
        _host.Runtime.Time.TimeScale = 0f;
        _host.FrameSeconds = 0.05f;
        _host.Step(10);
        Assert.Equal(10f, game.ArmRotation(), 3);
        Assert.Equal(55f, menu.ArmRotation(), 2);
    }

    /// <summary>
    /// Swing fires at 0.25 in each 1 s pass, so 3 s holds 0.25, 1.25 and 2.25. The next would come
    /// at 3.25, too far off for float drift in the summed steps to reach.
    /// </summary>
    public static TheoryData<string, float[], int> EventSteps => new()
    {
        // clip, frame steps, times the clip's event fires
        { "Swing", Enumerable.Repeat(0.1f, 30).ToArray(), 3 },  // once per pass in small steps
        { "Swing", [0.2f, 0.4f], 1 },                            // one step jumps over 0.25: still fired
        { "Swing", [3.0f], 3 },                                  // one step over three passes: once for each
        { "Swing", [0.25f, 0.5f], 1 },                           // landing on the event and then leaving it: once
        { "Once", [0.5f, 4f, 4f], 1 },                           // an event at the very end fires once, even overshot
        { "Once", Enumerable.Repeat(1f / 60f, 120).ToArray(), 1 },
    };

    [Theory]
    [MemberData(nameof(EventSteps))]
    public void Events_fire_once_per_pass_whatever_the_frame_steps(string clip, float[] steps, int expected)
    {
        var s = SkeletonFixture.Spawn();
        var fired = new List<string>();
        s.Event += (_, name) => fired.Add(name);
        s.SetAnimation(0, clip, loop: s.Data!.Clip(clip).Loop);
        foreach (float step in steps) s.Step(step);
        Assert.Equal(expected, fired.Count);
    }

    [Fact]
    public void The_skeleton_colour_tints_every_part_over_its_own_tint_and_fades_them_all()
    {
        var s = SkeletonFixture.Spawn();
        s.SetAnimation(0, "Flash", loop: false);
        s.Step(0.1f);
        // Set after the step and read with no further one, so a new colour must show without
        // waiting for the next pose.
        s.Color = new Color(128, 255, 255, 128);

        var body = s.FindPartRenderer("body")!.Color;
        var arm = s.FindPartRenderer("arm")!.Color;
        Assert.Equal(new Color(128, 0, 0, 128), body); // red clip tint times the skeleton colour
        // Flash leaves the arm untinted, and white times the skeleton colour is that colour.
        Assert.Equal(new Color(128, 255, 255, 128), arm);
    }

    [Fact]
    public void A_part_hidden_in_its_bind_pose_shows_when_a_clip_fades_it_in_and_hides_again_after()
    {
        var s = SkeletonFixture.Spawn();
        // A step of 0 applies the pose without moving time, so the bind alpha can be read before a
        // clip plays.
        s.Step(0f);
        Assert.Equal(0, s.FindPartRenderer("glow")!.Color.A);
        s.SetAnimation(0, "Appear", loop: false, mixDuration: 0f);
        s.Step(0.5f);
        // Half of 255 is 127.5, so a tolerance of 1 accepts rounding either way.
        Assert.Equal(128, s.FindPartRenderer("glow")!.Color.A, 1f);
        s.ClearTrack(0, mixDuration: 0f);
        s.Step(0f);
        Assert.Equal(0, s.FindPartRenderer("glow")!.Color.A);
    }

    [Fact]
    public void Parts_hang_from_their_parents_and_draw_in_order_on_the_skeleton_layer()
    {
        var s = SkeletonFixture.Spawn();
        s.Transform.Position = new Vector2(5f, 0f);
        s.SortingLayerName = "Default";
        s.SortingOrder = 40;
        s.Step(0f);
        // The skeleton's (5, 0), the body's (0, 1) and the arm's offset of (1, 0) from the body
        // add up to (6, 1).
        Assert.Equal(new Vector2(6f, 1f), s.FindPart("arm")!.Position);
        Assert.Equal([40, 41, 42], s.PartRenderers.Select(r => r.SortingOrder));

        // Mirrors the arm about the skeleton's own x, not the world's: 5 + 1 becomes 5 - 1 = 4.
        s.FlipX = true;
        Assert.Equal(4f, s.FindPart("arm")!.Position.X, 3);
    }

    [Fact]
    public void Bad_rigs_clips_and_names_fail_with_a_message_that_names_them()
    {
        var part = new SkeletonPart("arm", "body", null, Vector2.Zero);
        Assert.Contains("\"body\"", Assert.Throws<ArgumentException>(() => new SkeletonRig([part])).Message);
        var rig = new SkeletonRig([new SkeletonPart("body", null, null, Vector2.Zero)]);
        var clip = new ClipBuilder("Wave", 1f, true).Rotate("hand", (0f, 1f)).Build();
        Assert.Contains("\"hand\"", Assert.Throws<ArgumentException>(() => new SkeletonData("x", rig, [clip])).Message);
        var s = SkeletonFixture.Spawn();
        // Looks for Swing, a clip the skeleton has, rather than the missing Dance: the message
        // must show the caller a name that would work.
        Assert.Contains("Swing", Assert.Throws<ArgumentException>(() => s.SetAnimation(0, "Dance", true)).Message);
    }

    [Fact]
    public void A_clip_requested_by_a_name_the_skeleton_lacks_throws_in_tests_and_in_the_game_is_logged_and_comes_back_empty()
    {
        var data = SkeletonFixture.Data();
        var asker = new GameObject("Portrait").AddComponent<SkeletonAnimation>();
        Assert.Same(data.Clip("Swing"), data.Request("Swing", asker, "Awake"));
        // Assert.Throws accepts only the exact type, so the unknown clip has to arrive wrapped,
        // with its cause as the inner exception.
        var thrown = Assert.Throws<CallbackException>(() => data.Request("Dance", asker, "Awake"));
        var unknown = Assert.IsType<UnknownClipException>(thrown.InnerException);
        Assert.Equal(("fixture", "Dance"), (unknown.Skeleton, unknown.Clip));

        // Objects created from here on belong to this second host, whose log is checked below, so
        // the new asker has to be made after it.
        using var game = new HeadlessHost(new RuntimeOptions { ThrowOnCallbackError = false });
        var inGame = new GameObject("Portrait").AddComponent<SkeletonAnimation>();
        Assert.Null(data.Request("Dance", inGame, "Awake"));
        Assert.Contains(game.Runtime.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("Portrait") && l.Text.Contains("\"fixture\" has no animation \"Dance\""));
    }
}
