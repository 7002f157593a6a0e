/*
 * Builds goals, checkpoints, fall zones and the boss arena's anchor from map objects in a
 * simulated level and lets a hero meet them. The hero walks in by held input or is teleported, and
 * the host is then stepped so that contacts and timers run. Results are read from the level's
 * controller, HUD, camera, ads and popup list. Delays are checked on the simulated clock, often by
 * looking just before and just after the moment something is due, so the order and length of the
 * waits matter.
 */
using Microsoft.Xna.Framework;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Ulity;
using Xunit;

namespace Zorvik.Tests.Level;

/// <summary>The goal, checkpoints and fall zones, built from map objects and met by the hero.</summary>
public class GoalAndCheckpointTests
{
    /// <summary>
    /// The third star needs at least half of the maximum health. Half of 999 is 499.5, so 500 earns
    /// it and 499 does not; halving in whole numbers would give 499 and wrongly let the last row
    /// through.
    /// </summary>
    [Theory]
    [InlineData(500, 1000, true)] // exactly half
    [InlineData(499, 1000, false)]
    [InlineData(500, 999, true)]
    [InlineData(499, 999, false)] // 49.95 %
    public void The_goal_gives_the_first_star_after_a_second_and_completes_the_level_after_three_and_a_half(int health, int maximum, bool thirdStar)
    {
        using var world = new LevelWorld(7);
        var hero = world.Hero(new Vector2(-3f, 0f), maximum);
        hero.Health!.CurrentHealth = health;
        world.Build(30, 10, LevelWorld.Rect(1, "Home", new Vector2(0f, 0f), new Vector2(2f, 3f)));
        world.Input.SetHorizontalMovement(1f);

        // The control buttons going away is the sign that the goal has taken over. The hero starts
        // at x -3 and walks right into a zone 2 wide around x 0.
        Assert.True(world.Host.StepUntil(() => !world.Hud.ControlButtons!.ActiveSelf, 200), "the hero reached the goal");
        // The later waits add up from here: no star at 0.9 s, the first at 1.05 s, the shade at
        // 2.05 s and completion at 3.5 s.
        double enteredAt = world.Now;
        Assert.False(world.Hud.Joystick!.ActiveSelf);
        Assert.False(world.Hud.PotionButton!.ActiveSelf);
        Assert.False(hero.FindAbility<CharacterLevelBounds>()!.AbilityPermitted);

        world.Wait(0.9);
        Assert.Equal(0, world.Controller.star1);
        world.Wait(0.15);
        Assert.Equal(1, world.Controller.star1);
        Assert.Equal(thirdStar ? 1 : 0, world.Controller.star3);
        // Entry 11 goes with the third star, so it stays 0 when less than half the health is left.
        Assert.Equal(thirdStar ? 1 : 0, world.Materials.Achievements[11]);
        // The test never lets go of the stick it pushed to 1, so the goal itself must have cleared
        // the input.
        Assert.Equal(0f, world.Input.Horizontal);
        Assert.True(world.Hud.WinShade!.GameObject.ActiveSelf);

        world.Wait(1);
        Assert.InRange(world.Hud.WinShade.Alpha, 0.69f, 0.71f);
        Assert.True(world.Host.StepUntil(() => world.CompletedAt.Count > 0, 300));
        // The lower edge allows for rounding in the summed frame times, the upper for up to two
        // frames, since things happen only on a step.
        Assert.InRange(world.CompletedAt[0] - enteredAt, 3.5 - 1e-4, 3.5 + 2 * world.Host.FrameSeconds);
        Assert.Equal(1, world.Ads.Requested);
        // The popup is looked for one step after completion, while the ad request is already
        // counted before it.
        world.Host.Step();
        Assert.Equal([PopupType.PopupVictory], world.Opened);
    }

    [Fact]
    public void A_checkpoint_counts_once_however_often_the_hero_passes()
    {
        using var world = new LevelWorld(7);
        var hero = world.Hero(new Vector2(-4f, 0f));
        var built = world.Build(30, 10, LevelWorld.Point(1, "CheckPointPlus", new Vector2(0f, 0f)));
        var checkpoint = built.Object(1)!;

        // Each pass puts the hero on the checkpoint and takes it away again, with five steps at
        // both places so that the contact really begins and ends three times.
        for (int pass = 0; pass < 3; pass++)
        {
            hero.Controller.Teleport(new Vector2(0f, 0.01f));
            world.Host.Step(5);
            hero.Controller.Teleport(new Vector2(-4f, 0.01f));
            world.Host.Step(5);
        }

        Assert.Equal(1, world.Controller.NumCheckPoint);
        Assert.Same(checkpoint.GetComponent<Checkpoint>(), world.Levels.CurrentCheckpoint);
        // The flag takes time to rise, so its height is read only after 1.1 s.
        world.Wait(1.1);
        var flag = checkpoint.Transform.GetChild(0);
        Assert.Equal(CheckPointPlus.RaisedHeight, flag.LocalPosition.Y, 3);
        Assert.True(flag.GameObject.GetComponent<Animator>()!.GetBool(CheckPointPlus.RaisedParameter));
        Assert.Equal(0, world.Ads.CheckpointAdsShown);
    }

    [Theory]
    [InlineData(1, true, true)]
    [InlineData(0, true, false)] // the remote setting off: never an ad
    [InlineData(1, false, false)] // nothing loaded
    public void The_checkpoint_ad_plays_before_the_flag_when_asked_and_loaded(int status, bool loaded, bool ad)
    {
        using var world = new LevelWorld(7);
        // The setting and the loaded ad have to be in place before the hero, who already stands on
        // the point, touches it in the first steps.
        Prefs.SetInt(KEY.CHECKPOINTSTATUS, status);
        world.Ads.CheckpointAdLoaded = loaded;
        world.Hero(new Vector2(0f, 0f));
        world.Build(30, 10, LevelWorld.Point(1, "CheckPointPlus", new Vector2(0f, 0f)));
        world.Host.Step(2);

        // With an ad due, the overlay comes up at once and the checkpoint is not counted yet;
        // without one it counts straight away and the test is over.
        Assert.Equal(ad, world.Hud.AdLoadingOverlay!.ActiveSelf);
        Assert.Equal(ad ? 0 : 1, world.Controller.NumCheckPoint);
        if (!ad) return;

        // The two waits bracket the ad's start: not yet shown after 1.2 s, shown after 1.35 s.
        world.Wait(1.2);
        Assert.Equal(0, world.Ads.CheckpointAdsShown);
        world.Wait(0.15);
        Assert.Equal(1, world.Ads.CheckpointAdsShown);
        Assert.Equal(0, world.Controller.NumCheckPoint); // not until the ad is closed
        // Calling the held callback stands for the player closing the ad; the count and the
        // overlay change within the call, without a step.
        world.Ads.OpenCheckpointAd!();
        Assert.Equal(1, world.Controller.NumCheckPoint);
        Assert.False(world.Hud.AdLoadingOverlay.ActiveSelf);
    }

    [Fact]
    public void A_fall_into_a_pit_puts_the_hero_back_unhurt_and_unhurtable_for_two_seconds()
    {
        using var world = new LevelWorld(7, ground: false);
        // The floor ends at x 0, so a hero walking right from -2 drops into the zone below.
        CombatPrefabs.Ground(world.Runtime, "Left", -20f, 0f, 0f);
        world.Levels.LevelBounds = Bounds2D.FromMinMax(new Vector2(-20f, -3f), new Vector2(40f, 20f));
        var hero = world.Hero(new Vector2(-2f, 0f), 1000);
        // With 1 health left of 1000, even the smallest damage from the fall would kill the hero.
        hero.Health!.CurrentHealth = 1;
        // The zone's ReturnPoint property holds the id of the map object to return to: 2, the
        // point at x -3.
        world.Build(60, 23,
            LevelWorld.Rect(1, "CheckDeadPoint", new Vector2(5f, -2f), new Vector2(10f, 1.5f), new Dictionary<string, object> { ["ReturnPoint"] = 2 }),
            LevelWorld.Point(2, "ReturnPoint", new Vector2(-3f, 0f)));
        world.Input.SetHorizontalMovement(1f);

        // The camera stops when the hero falls in and runs again once it is put back, about a
        // second later, so its switch marks both ends.
        Assert.True(world.Host.StepUntil(() => !world.Camera.Enabled, 400), "the hero fell into the zone");
        world.Input.SetHorizontalMovement(0f);
        double fellAt = world.Now;
        Assert.True(world.Host.StepUntil(() => world.Camera.Enabled, 200));
        Assert.InRange(world.Now - fellAt, 1.0 - 1e-4, 1.0 + 2 * world.Host.FrameSeconds);

        Assert.False(hero.IsDead);
        Assert.Equal(1, hero.Health.CurrentHealth);
        Assert.Equal(-3f, hero.Transform.Position.X, 2);
        Assert.False(hero.IsFacingRight); // it ran right into the pit and is put back facing away from it
        Assert.True(hero.FindAbility<CharacterLevelBounds>()!.AbilityPermitted);
        // This hit of 50 must do nothing to a hero with 1 health; the same hit 2.1 s later kills.
        hero.Health.Damage(50, null, 0f, 0f);
        Assert.Equal(1, hero.Health.CurrentHealth);
        world.Wait(2.1);
        // Asked before the killing hit, so it speaks for the fall alone: no popup was opened.
        Assert.Empty(world.Opened);
        hero.Health.Damage(50, null, 0f, 0f);
        Assert.True(hero.Health.CurrentHealth <= 0);
    }
}

/// <summary>The boss arena's camera anchor.</summary>
public class ArenaAnchorTests
{
    [Fact]
    public void The_anchor_ends_the_bounds_at_the_arena_and_holds_the_view_while_the_hero_stands_in_it()
    {
        using var world = new LevelWorld(15, ground: false);
        CombatPrefabs.Ground(world.Runtime, "Floor", 0f, 40f, 1f);
        var map = Bounds2D.FromMinMax(Vector2.Zero, new Vector2(40f, 10f));
        world.Levels.LevelBounds = map;
        var hero = world.Hero(new Vector2(5f, 1f));
        world.Build(40, 10, LevelWorld.Rect(1, "VictoryPoint", new Vector2(25f, 1f), new Vector2(10f, 5f)));
        world.Host.Step();

        var bounds = world.Levels.LevelBounds;
        // The arena is 10 wide around x 25, so it ends at 30. The map keeps its width of 40 and is
        // moved, not cut: 0 to 40 becomes -10 to 30.
        Assert.Equal(30f, bounds.Max.X, 3);
        Assert.Equal(map.Size, bounds.Size);
        Assert.Equal(map.Center.Y, bounds.Center.Y);
        Assert.Equal(bounds, world.Camera.LevelBounds);
        world.Host.Step(10);
        Assert.True(world.Camera.Enabled, "outside the arena the camera follows");

        // No movement input is held, so the hero stands idle inside the arena, which spans x 20 to
        // 30; x 5 before and x 10 after lie outside it.
        hero.Controller.Teleport(new Vector2(25f, 1.01f));
        world.Host.Step(10);
        Assert.False(world.Camera.Enabled, "standing idle in the arena freezes the view");

        hero.Controller.Teleport(new Vector2(10f, 1.01f));
        world.Host.Step(3);
        Assert.True(world.Camera.Enabled);
    }
}
