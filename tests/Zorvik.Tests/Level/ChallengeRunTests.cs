/*
 * Exercises ChallengeModeIngame inside a LevelWorld: the clock that waits for a first move, the
 * chests that count down to a win, the time-out, the stars and the ghost recorded for the next
 * try. Most tests get a world and a run from Start, then simulate input or set the run's fields,
 * let frames pass and read the results from the run, the HUD, the popups or the saved record.
 * Strike breaks a chest the way a weapon hit does. The world must exist before the run component
 * is added.
 */
using Microsoft.Xna.Framework;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Seams;
using Zorvik.Ulity;
using Xunit;

namespace Zorvik.Tests.Level;

/// <summary>The challenge run: its clock, its chests, its end and its score.</summary>
public class ChallengeRunTests
{
    /// <summary>
    /// The step after adding the component lets the run set itself up before a test reads it. The
    /// caller owns the world and must dispose it.
    /// </summary>
    private static (LevelWorld World, ChallengeModeIngame Run) Start(int level = 1)
    {
        var world = new LevelWorld(level, challenge: true);
        var run = new GameObject("ChallengeMode").AddComponent<ChallengeModeIngame>();
        world.Host.Step();
        return (world, run);
    }

    [Fact]
    public void The_run_takes_its_chests_from_the_table_and_stands_in_for_the_clock()
    {
        var (world, run) = Start(3);
        using var _ = world;
        // The table is indexed from zero, so level 3 uses row 2.
        Assert.Equal(world.Manager.LevelChallengeSaves[2].Box, run.countChest);
        Assert.Equal(run.countChest.ToString(), run.txtAmountChest.Text);
        Assert.Same(run, ChallengeTimer.Current);
    }

    [Fact]
    public void The_clock_waits_for_the_first_move_and_stands_still_during_the_lesson()
    {
        var (world, run) = Start();
        using var _ = world;
        world.Wait(1);
        Assert.Equal(0f, run.timeRun);

        ChallengeTimer.StartIfChallenge(); // what the joystick and the attack button do
        world.Wait(1);
        Assert.InRange(run.timeRun, 0.95f, 1.05f);
        // The invariant culture keeps the decimal point on machines whose locale writes a comma.
        Assert.Equal(run.timeRun.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture), run.txtTimeRun.Text);
        Assert.Matches(@"^\d+\.\d\d$", run.txtTimeRun.Text);

        var lesson = new TutorialFlagsState { IsChallengeMode = true };
        TutorialFlags.Current = lesson;
        // Taken after the lesson begins; comparing with it shows that the clock is paused and not
        // reset.
        float before = run.timeRun;
        world.Wait(1);
        Assert.Equal(before, run.timeRun);
        lesson.IsChallengeMode = false;

        // The lesson is over at this point, so only the lost state can be holding the clock.
        world.Controller.IsLoseChallenge = true;
        world.Wait(1);
        Assert.Equal(before, run.timeRun);
    }

    /// <summary>
    /// The theory passes only the text keys and looks the action up here, which gives each device a
    /// readable test name; a new device needs just one more entry.
    /// </summary>
    private static readonly Dictionary<string, Action<LevelWorld>> Moves = new()
    {
        { "keyboard: the right arrow", w => w.Runtime.Input.SetKey(Microsoft.Xna.Framework.Input.Keys.Right, true) },
        { "keyboard: A walks left", w => w.Runtime.Input.SetKey(Microsoft.Xna.Framework.Input.Keys.A, true) },
        { "gamepad: the left stick", w => w.Runtime.Input.SetLeftStick(new Vector2(0.8f, 0f)) },
        { "gamepad: the pad", w => w.Runtime.Input.SetButton(Microsoft.Xna.Framework.Input.Buttons.DPadLeft, true) },
        { "touch: the joystick's push", w => w.Input.SetHorizontalMovement(1f) },
        { "touch: the jump button", w => w.Input.JumpButtonDown() },
    };

    public static TheoryData<string> FirstMoves => new(Moves.Keys);

    [Theory]
    [MemberData(nameof(FirstMoves))]
    public void The_clock_starts_on_the_first_move_of_any_device(string device)
    {
        var move = Moves[device];
        var (world, run) = Start();
        using var _ = world;
        // Idle time comes first, to show that building the world does not itself count as a move.
        world.Wait(0.5f);
        Assert.False(run.isTimeRunning, $"{device}: the clock ran before any input");

        move(world);
        world.Host.Step();
        Assert.True(run.isTimeRunning, $"{device}: the first move did not start the clock");
        world.Wait(1);
        Assert.InRange(run.timeRun, 0.95f, 1.05f);
    }

    [Fact]
    public void The_run_is_taken_down_for_the_ghost_only_while_the_clock_runs()
    {
        var (world, run) = Start();
        using var _ = world;
        // The recording follows this object, so it is set before the idle second; the zero count
        // below then comes from the stopped clock and not from a missing player.
        run.Player = world.Hero(new Vector2(-5f, 0f)).GameObject;
        world.Wait(1);
        Assert.Equal(0, run.Recording.Count);

        world.Runtime.Input.SetKey(Microsoft.Xna.Framework.Input.Keys.Right, true);
        world.Wait(1);
        // One frame is recorded per step, about 60 in a second, with some room for the start.
        Assert.InRange(run.Recording.Count, 55, 65);
        var ghost = run.Recording.ToRun(run.timeRun);
        Assert.True(ghost.Frames[^1].X > ghost.Frames[0].X + 1f, "the hero walked right but the recording did not follow");
        Assert.True(ghost.Frames[^1].FacingRight);
    }

    [Fact]
    public void A_won_run_on_the_profile_database_becomes_the_next_try_s_ghost()
    {
        // A fresh folder name keeps test runs from sharing a database file.
        string folder = Path.Combine(Path.GetTempPath(), "zorvik-ghost-run-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using var world = new LevelWorld(1, challenge: true);
            using var store = new SqliteKeyValueStore(Path.Combine(folder, "profile.db"));
            // The store is swapped before the run is created, because a run looks for its ghost
            // while it starts.
            world.Runtime.Store = store;
            var first = new GameObject("ChallengeMode").AddComponent<ChallengeModeIngame>();
            world.Host.Step();
            Assert.Null(first.Ghost);
            first.Player = world.Hero(new Vector2(-5f, 0f)).GameObject;
            // The clock is started directly and the hero stands still, yet frames are recorded:
            // recording depends on the clock, not on movement.
            first.isTimeRunning = true;
            world.Wait(1);
            first.ShowCompleted();
            Assert.Null(first.PreviousBest);
            float won = first.timeRun;
            // The first run is destroyed and a frame passes, so the second one starts alone and
            // can get its ghost only from the store.
            GameObject.Destroy(first.GameObject);
            world.Host.Step();

            var second = new GameObject("ChallengeMode").AddComponent<ChallengeModeIngame>();
            world.Host.Step();
            Assert.NotNull(second.Ghost);
            // Exact equality is meant: the ghost keeps the unrounded time, unlike the best time in
            // the materials record, which is rounded to hundredths.
            Assert.Equal(won, second.Ghost!.Time);
            Assert.InRange(second.Ghost.Frames.Count, 55, 65);
        }
        finally
        {
            // Pooled connections keep the database file open after the store is disposed, and on
            // Windows the folder could not be deleted then. The world and the store are declared
            // inside the try, so they are already disposed here.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_stick_resting_in_its_dead_zone_does_not_start_the_clock()
    {
        var (world, run) = Start();
        using var _ = world;
        // The push has a length of about 0.11, small enough to count as a stick at rest.
        world.Runtime.Input.SetLeftStick(new Vector2(0.1f, 0.05f));
        world.Wait(1);
        Assert.False(run.isTimeRunning);
        Assert.Equal(0f, run.timeRun);
    }

    [Fact]
    public void At_a_hundred_seconds_the_time_out_comes_once()
    {
        var (world, run) = Start();
        using var _ = world;
        run.isTimeRunning = true;
        // Starting at 99.5 puts the limit inside the one second waited next.
        run.timeRun = 99.5f;
        world.Wait(1);
        Assert.Equal(ChallengeModeIngame.TimeOutText, world.Hud.LoseBannerText!.Value);
        // Ten more seconds give a repeated time-out the chance to show up as a second popup or ad
        // request.
        world.Wait(10);
        Assert.Equal([PopupType.PopupDefeat], world.Opened);
        Assert.Equal(1, world.Ads.Requested);
        // The clock stops in the frame that crosses the limit, so it may overshoot by up to one
        // frame, about 0.017 s.
        Assert.InRange(run.timeRun, 100f, 100.02f);
    }

    [Fact]
    public void The_stars_follow_the_thresholds_inclusively()
    {
        var (world, run) = Start();
        using var _ = world;
        // Each threshold is tried exactly and 0.01 s later, the smallest step the clock shows: a
        // time equal to Time_1 still earns three stars, the next hundredth earns two.
        var row = world.Manager.LevelChallengeSaves[0];
        (float Time, int Stars)[] cases =
        [
            (0f, 3), (row.Time_1, 3), (row.Time_1 + 0.01f, 2), (row.Time_2, 2), (row.Time_2 + 0.01f, 1), (row.Time_3, 1), (row.Time_3 + 0.01f, 0), (100f, 0),
        ];
        foreach (var (time, stars) in cases)
        {
            run.timeRun = time;
            Assert.True(stars == run.CheckStar(), $"{time} s should score {stars}");
        }
    }

    [Fact]
    public void The_last_chest_wins_the_run_and_a_later_one_changes_nothing()
    {
        var (world, run) = Start(1); // three chests
        using var _ = world;
        var hero = world.Hero(new Vector2(-5f, 0f));
        // Four chests are built though the table counts three, so the fourth can be struck after
        // the win.
        var built = world.Build(30, 10,
            LevelWorld.Point(1, "BoxChallegen", new Vector2(0f, 0f)),
            LevelWorld.Point(2, "BoxChallegen", new Vector2(3f, 0f)),
            LevelWorld.Point(3, "BoxChallegen", new Vector2(6f, 0f)),
            LevelWorld.Point(4, "BoxChallegen", new Vector2(9f, 0f)));
        run.isTimeRunning = true;

        Strike(world, built.Object(1)!);
        Strike(world, built.Object(2)!);
        Assert.Equal(1, run.countChest);
        Assert.False(built.Object(1)!.ActiveSelf);
        Assert.Equal(2, world.Runtime.Pools.Get(KEY.Bullet).SpawnedCount); // a burst for each

        double wonAt = world.Now + world.Host.FrameSeconds; // the strike lands in the next frame's physics
        Strike(world, built.Object(3)!);
        Assert.Equal(0, run.countChest);
        Assert.True(world.Controller.IsWinChallenge);
        // The controls are hidden by scaling them to zero, so the test reads the scale and not the
        // active flag.
        Assert.Equal(Vector2.Zero, world.Hud.ControlButtons!.Transform.LocalScale);
        Assert.Equal(ChallengeModeIngame.CompletedMinimumZoom, world.Camera.MinimumZoom);
        Assert.True(hero.CharacterAnimator!.GetBool(ChallengeModeIngame.WiningParameter));
        Assert.Equal(1, world.Materials.Achievements[ChallengeModeIngame.ChallengeAchievement]);
        float clock = run.timeRun;

        // The count must stay at 0 and not fall to -1, and the achievement checked further down
        // must not be counted twice.
        Strike(world, built.Object(4)!);
        Assert.Equal(0, run.countChest);
        Assert.Equal("0", run.txtAmountChest.Text);

        Assert.True(world.Host.StepUntil(() => world.CompletedAt.Count > 0, 400));
        // Completion follows the winning strike by 2.5 s; the lower bound allows for rounding and
        // the upper one for two frames of delay.
        Assert.InRange(world.CompletedAt[0] - wonAt, 2.5 - 1e-4, 2.5 + 2 * world.Host.FrameSeconds);
        world.Wait(5);
        Assert.Single(world.CompletedAt);
        Assert.Equal(clock, run.timeRun); // the clock stopped with the last chest
        Assert.Equal(1, world.Materials.Achievements[ChallengeModeIngame.ChallengeAchievement]);
        Assert.Equal([PopupType.PopupVictoryChallenge], world.Opened);
    }

    [Fact]
    public void A_won_challenge_is_saved_whole_its_stars_best_time_and_reward_together_before_any_popup_shows()
    {
        // A kill between the level's end and the victory popup must not leave stars saved and the reward unpaid
        // (the next try would be a replay, and the reward lost for good).
        var (world, run) = Start(1); // three chests, 50 + 75 gold and 6 gems for three stars
        using var _ = world;
        world.Hero(new Vector2(-5f, 0f));
        var built = world.Build(30, 10,
            LevelWorld.Point(1, "BoxChallegen", new Vector2(0f, 0f)),
            LevelWorld.Point(2, "BoxChallegen", new Vector2(3f, 0f)),
            LevelWorld.Point(3, "BoxChallegen", new Vector2(6f, 0f)));
        // Read before the chests are struck, because the reward is checked as an increase over
        // these amounts.
        var (gold, gems) = (world.Materials.Gold, world.Materials.Gem);
        run.isTimeRunning = true;
        foreach (int chest in new[] { 1, 2, 3 }) Strike(world, built.Object(chest)!);
        Assert.True(world.Host.StepUntil(() => world.CompletedAt.Count > 0, 400));

        // Reads the record back from the store and not from memory, at the first frame that
        // reports completion; mayWrite is false so that the check itself cannot change what was
        // saved.
        var saved = SavedRecordSlot.Read<Zorvik.Material.Materials>(KEY.MATERIAL_DATA_SAVE, mayWrite: false)!;
        var row = world.Manager.LevelChallengeSaves[0];
        Assert.Contains(saved.ListStarsWin, s => s.level == 1 && s.star == 3);
        // The best time is rounded to hundredths with halves going away from zero, so 0.125 is
        // stored as 0.13.
        Assert.Equal(MathF.Round(run.timeRun, 2, MidpointRounding.AwayFromZero), saved.timeBestChallenge[0]);
        Assert.Equal((gold + row.Reward_1 + row.Reward_2, gems + row.Reward_3), (saved.Gold, saved.Gem));
        // Winning level 1 must also have opened level 2 by this moment.
        Assert.Equal(2, DataManager.GetLevelLastChallenge());
    }

    /// <summary>A strike of the hero's weapon (tagged "Knife", on the weapons' layer) appears on the chest.</summary>
    private static void Strike(LevelWorld world, GameObject chest)
    {
        var strike = new GameObject("Slash") { Tag = BoxChallegen.WeaponTag, Layer = CombatLayers.Weapons };
        // The strike has to overlap the chest, since only the physics step reports the hit; two
        // frames leave time for that.
        strike.Transform.Position = chest.Transform.Position + new Vector2(0f, 0.5f);
        strike.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(1f, 1f); c.IsTrigger = true; });
        world.Host.Step(2);
        // This holds for a chest struck after the win as well, so callers can rely on the hit
        // having landed.
        Assert.False(strike.ActiveSelf, "the chest hides the strike that broke it");
    }
}
