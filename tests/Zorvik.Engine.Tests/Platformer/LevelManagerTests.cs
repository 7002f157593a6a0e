/*
 * Follows a hero through death, respawn, checkpoints and level bounds, using a level manager in a
 * headless scene. The Level helper creates the manager and collects raised level events in a list,
 * which tests inspect after stepping the host. It is called after the host exists, because it
 * subscribes through the current runtime, and before the hero is created. Killing and respawning
 * are separate calls, and the delay between a death and its event is set per test.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine.Platformer;
using static Zorvik.Engine.Tests.Platformer.PlatformerScene;

namespace Zorvik.Engine.Tests.Platformer;

public class LevelManagerTests
{
    /// <summary>
    /// The trigger is 2 high and centred at y = 1, so it stands on the ground at 0. The spawn
    /// offset of -1 brings the respawn point down to ground level.
    /// </summary>
    private static Checkpoint Checkpoint(string name, float x)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector2(x, 1f);
        go.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(1f, 2f); c.IsTrigger = true; });
        return go.AddComponent<Checkpoint>(c => c.SpawnOffset = new Vector2(0f, -1f));
    }

    /// <summary>
    /// The returned list is live and grows as events are raised, so it can be read again after more
    /// steps. The delay is set in the initialiser.
    /// </summary>
    private static (LevelManager Level, List<LevelEvent> Events) Level(float deathDelay = 0f)
    {
        var level = new GameObject("LevelManager").AddComponent<LevelManager>(l => l.PlayerDeathEventDelay = deathDelay);
        var events = new List<LevelEvent>();
        LevelEvents.Of(Runtime.Current).Raised += events.Add;
        return (level, events);
    }

    [Fact]
    public void The_hero_respawns_at_the_furthest_checkpoint_reached_and_at_its_start_before_any()
    {
        using var host = Host();
        Ground();
        var (level, _) = Level();
        var first = Checkpoint("First", 5f);
        var second = Checkpoint("Second", 12f);
        var hero = Hero(new Vector2(-3f, 0f));
        host.Step(3);
        Assert.Same(hero, Assert.Single(level.Players));
        Assert.Equal(new[] { first, second }, level.Checkpoints);

        // No checkpoint has been touched yet, so the respawn must use the place where the hero was
        // created.
        hero.Health!.Kill();
        level.RespawnPlayer(hero);
        host.Step(3);
        Assert.Equal(new Vector2(-3f, 0f), hero.Transform.Position);

        var reached = new List<string>();
        first.Reached += (c, _) => reached.Add(c.Name);
        second.Reached += (c, _) => reached.Add(c.Name);
        // Teleporting jumps over the first checkpoint, so only the second is reported. Touching
        // the first afterwards raises nothing, because a further one is already current.
        hero.Controller.Teleport(new Vector2(12f, 0f));
        host.Step(2);
        hero.Controller.Teleport(new Vector2(5f, 0f)); // walking back past the first does not take it back
        host.Step(2);
        Assert.Same(second, level.CurrentCheckpoint);
        Assert.Equal(new[] { "Second" }, reached);

        // Dying well away from both checkpoints means that x = 12 after the respawn can only come
        // from the second one.
        hero.Controller.Teleport(new Vector2(30f, 0f));
        hero.Health.Kill();
        level.RespawnPlayer(hero);
        host.Step(3);
        Assert.Equal(12f, hero.Transform.Position.X, 3);
        Assert.Equal(0f, hero.Feet(), 3);
        Assert.False(hero.IsDead);
        Assert.Equal(100, hero.Health.CurrentHealth);
    }

    /// <summary>
    /// At 60 frames a second, a delay of 1 second takes 60 frames plus the one that raises the
    /// event. The check allows a frame either way, and with no delay the event may already be there
    /// before the first step.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 61)]
    public void A_killing_blow_on_the_hero_goes_through_the_level_manager_which_raises_player_death_after_its_delay(float delay, int framesToEvent)
    {
        using var host = Host();
        Ground();
        var (_, events) = Level(delay);
        var hero = Hero(Vector2.Zero);
        host.Step(3);

        // More than the hero's 100 health, so a single blow kills.
        hero.Health!.Damage(500, null, 0f, 0f);
        Assert.True(hero.IsDead);
        // The object has to outlive the death, since a respawn reuses it.
        Assert.False(hero.GameObject.IsDestroyed);

        int frames = 0;
        // The limit of 200 ends the loop if the event never comes, and the range check then fails.
        while (events.Count == 0 && frames < 200) { host.Step(); frames++; }
        Assert.InRange(frames, Math.Max(0, framesToEvent - 1), framesToEvent + 1);
        Assert.Equal(new LevelEvent(LevelEventType.PlayerDeath, hero), Assert.Single(events));
    }

    [Fact]
    public void A_respawn_before_the_delay_is_over_cancels_the_player_death_event()
    {
        using var host = Host();
        Ground();
        var (level, events) = Level(deathDelay: 1f);
        var hero = Hero(Vector2.Zero);
        host.Step(3);

        level.KillPlayer(hero);
        host.Step(10);
        level.RespawnPlayer(hero);
        // Runs well past the moment the event was due, 1 second after the kill, so a respawn that
        // merely postponed it would be noticed.
        host.StepSeconds(2f);

        Assert.Empty(events);
    }

    [Fact]
    public void The_level_bounds_hold_the_hero_sideways_and_a_fall_below_them_kills_once()
    {
        using var host = Host();
        // The floor ends at x = 5 while the bounds reach to 20, so running right leads to a fall
        // and not to a stop at the side.
        Block("Floor", new Vector2(-10f, -1f), new Vector2(5f, 0f));
        var (level, events) = Level();
        level.LevelBounds = Bounds2D.FromMinMax(new Vector2(-8f, -10f), new Vector2(20f, 30f));
        var hero = Hero(new Vector2(-6f, 0f));
        var falls = 0;
        host.Step();
        hero.FindAbility<CharacterLevelBounds>()!.FellBelowLevel += _ => falls++;

        Input.SetHorizontalMovement(-1f);
        host.StepSeconds(1f);
        // The edge of the hero's collider is held at the bound, not its centre.
        Assert.Equal(-8f, hero.Controller.Bounds.Min.X, 3);

        Input.SetHorizontalMovement(1f);
        host.StepSeconds(3f);
        // The hero may stay below the level for many frames, yet the fall must be reported once.
        Assert.Equal(1, falls);
        Assert.True(hero.IsDead);
        Assert.Single(events, e => e.Type == LevelEventType.PlayerDeath);
    }

    [Fact]
    public void Switched_off_the_bounds_let_the_hero_walk_out_and_bounds_can_be_replaced_for_one_character()
    {
        using var host = Host();
        Ground();
        var (level, _) = Level();
        level.LevelBounds = Bounds2D.FromMinMax(new Vector2(-5f, -10f), new Vector2(5f, 10f));
        var hero = Hero(Vector2.Zero);
        host.Step();
        var bounds = hero.FindAbility<CharacterLevelBounds>()!;

        // These bounds lie inside the level's own -5 to 5, so stopping at 2 shows that the
        // character's replacement is the one in force.
        bounds.SetBounds(Bounds2D.FromMinMax(new Vector2(-2f, -10f), new Vector2(2f, 10f)));
        Input.SetHorizontalMovement(1f);
        host.StepSeconds(1f);
        Assert.Equal(2f, hero.Controller.Bounds.Max.X, 3);

        bounds.AbilityPermitted = false;
        host.StepSeconds(1f);
        // Beyond both the replacement limit of 2 and the level's limit of 5, so neither is applied
        // any more.
        Assert.True(hero.Controller.Bounds.Max.X > 6f);
    }
}
