/*
 * Runs AI brains in a small platformer scene and checks that their states change when their
 * decisions say so. A brain is a set of named states: Do attaches the action to run, and When ties
 * a decision to the state entered if it holds and, optionally, the one entered if it does not.
 * Guard builds the patrol, chase and search brain that four of the tests share, while the shooter
 * test wires its own. Hero, Monster, Ground and Block come from PlatformerScene and need its Host
 * to exist first, so Host opens each test. Tests then move the hero or step time and read
 * CurrentState.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine.Platformer;
using static Zorvik.Engine.Tests.Platformer.PlatformerScene;

namespace Zorvik.Engine.Tests.Platformer;

public class AIBrainTests
{
    /// <summary>A guard that patrols, chases the hero when within <paramref name="radius"/>, and gives up after 2 s without seeing it.</summary>
    private static AIBrain Guard(Vector2 feet, float radius)
    {
        AIBrain brain = null!;
        Monster("Guard", feet, go =>
        {
            var patrol = go.AddComponent<AIActionPatrol>();
            var chase = go.AddComponent<AIActionMoveTowardsTarget>();
            var sees = go.AddComponent<AIDecisionDetectTargetRadius>(d => { d.Radius = radius; d.TargetLayerMask = 1 << PlayerLayer; });
            // Equal minimum and maximum make the wait exactly 2 s, which the timed checks on
            // leaving "Searching" rely on.
            var bored = go.AddComponent<AIDecisionTimeInState>(d => { d.AfterTimeMin = 2f; d.AfterTimeMax = 2f; });
            brain = go.AddComponent<AIBrain>();
            brain.AddState("Patrolling").Do(patrol).When(sees, "Chasing");
            // The null means that seeing the hero changes nothing; losing sight of it is what
            // leads to "Searching".
            brain.AddState("Chasing").Do(chase).When(sees, null, "Searching");
            brain.AddState("Searching").When(bored, "Patrolling").When(sees, "Chasing");
        });
        return brain;
    }

    [Fact]
    public void A_guard_chases_the_hero_in_range_searches_when_it_is_gone_and_patrols_again_after_a_while()
    {
        using var host = Host();
        Ground();
        var hero = Hero(new Vector2(-8f, 0f));
        var brain = Guard(new Vector2(0f, 0f), radius: 5f);
        var visited = new List<string>();
        // Subscribed before the first step, so the list begins with the entry into the starting
        // state; Skip(1) below drops that one.
        brain.StateChanged += (_, to) => visited.Add(to.Name);
        host.Step(10);
        Assert.Equal("Patrolling", brain.CurrentState!.Name);

        // Placed relative to the guard because it has been patrolling and is no longer at x = 0. A
        // distance of 4 is inside the radius of 5.
        hero.Controller.Teleport(new Vector2(brain.Transform.Position.X - 4f, 0f));
        host.Step(2);
        Assert.Equal("Chasing", brain.CurrentState.Name);
        Assert.Same(hero.Transform, brain.Target);
        host.Step(30);
        Assert.True(brain.GetComponent<CharacterController2D>()!.Velocity.X < 0f); // towards the hero on its left

        hero.Controller.Teleport(new Vector2(-40f, 0f));
        host.Step(2);
        Assert.Equal("Searching", brain.CurrentState.Name);
        Assert.Null(brain.Target);
        // Two steps plus 1.9 s fall just short of the 2 s wait, and the further 0.2 s passes it.
        host.StepSeconds(1.9f);
        Assert.Equal("Searching", brain.CurrentState.Name);
        host.StepSeconds(0.2f);
        Assert.Equal("Patrolling", brain.CurrentState.Name);
        Assert.Equal(new[] { "Chasing", "Searching", "Patrolling" }, visited.Skip(1));
    }

    [Theory]
    [InlineData(5f, true)]   // the limit counts as in range
    [InlineData(5.1f, false)]
    public void Detecting_in_a_radius_includes_its_limit(float distance, bool seen)
    {
        using var host = Host();
        Ground();
        var brain = Guard(new Vector2(0f, 0f), radius: 5f);
        // A patrolling guard would change the distance before it is judged, and at exactly 5 the
        // smallest move decides the result.
        brain.GetComponent<AIActionPatrol>()!.Enabled = false; // stand still
        var hero = Hero(new Vector2(distance, 0f));

        host.Step(2);

        Assert.Equal(seen ? "Chasing" : "Patrolling", brain.CurrentState!.Name);
    }

    [Fact]
    public void A_patrol_turns_at_walls_and_ledges_and_keeps_to_its_platform()
    {
        using var host = Host();
        // The wall stands on the platform's left end, so the guard can use x = -5 to 6, with a
        // wall on one side and a drop on the other. No hero is in the scene, so it keeps
        // patrolling.
        Block("Platform", new Vector2(-6f, -1f), new Vector2(6f, 0f));
        Block("Wall", new Vector2(-6f, 0f), new Vector2(-5f, 3f));
        var brain = Guard(new Vector2(0f, 0f), radius: 1f);
        var body = brain.GetComponent<CharacterController2D>()!;
        float left = 0f, right = 0f;

        for (int i = 0; i < 60 * 12; i++)
        {
            host.Step();
            left = MathF.Min(left, body.Bounds.Min.X);
            right = MathF.Max(right, body.Bounds.Max.X);
            // The first three frames are exempt, to let the guard settle on the ground.
            Assert.True(body.State.IsGrounded || i < 3, $"walked off on frame {i}");
        }

        Assert.Equal(-5f, left, 2);          // stopped by the wall
        Assert.InRange(right, 5.5f, 6.06f);  // turned at the ledge
    }

    [Fact]
    public void A_shooter_fires_along_its_line_of_sight_and_stops_when_the_hero_hides_behind_a_wall()
    {
        using var host = Host();
        Ground();
        // Builds a fresh projectile for each shot. It sits on the enemy layer and its damage mask
        // names the player layer alone.
        Func<GameObject> shotFactory = () =>
        {
            var shot = new GameObject("EnemyShot") { Layer = EnemyLayer };
            shot.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(0.2f, 0.2f); c.IsTrigger = true; });
            shot.AddComponent<DamageOnTouch>(d => { d.DamageCaused = 5; d.TargetLayerMask = 1 << PlayerLayer; });
            shot.AddComponent<Projectile>(p => p.Speed = 10f);
            return shot;
        };
        ProjectileWeapon gun = null!;
        AIBrain brain = null!;
        var shooter = Monster("Shooter", new Vector2(0f, 0f), go =>
        {
            var weapon = new GameObject("Gun");
            weapon.Transform.SetParent(go.Transform, worldPositionStays: false);
            gun = weapon.AddComponent<ProjectileWeapon>(w => { w.ProjectileFactory = shotFactory; w.TimeBetweenUses = 0.5f; w.WeaponAttachmentOffset = new Vector3(0f, 1f, 0f); });
            go.AddComponent<CharacterWeaponHandler>();
            var shoot = go.AddComponent<AIActionShootAtTarget>();
            var sees = go.AddComponent<AIDecisionDetectTargetLine>(d => { d.Distance = 10f; d.TargetLayerMask = 1 << PlayerLayer; d.ObstacleMask = 1 << GroundLayer; d.LookBothWays = true; });
            brain = go.AddComponent<AIBrain>();
            brain.AddState("Watching").When(sees, "Shooting");
            // Losing the line of sight ends "Shooting" at once; unlike Guard there is no search
            // state in between.
            brain.AddState("Shooting").Do(shoot).When(sees, null, "Watching");
        });
        var hero = Hero(new Vector2(-6f, 0f));
        int shots = 0;
        host.Step();
        gun.Used += _ => shots++;

        host.StepSeconds(1.2f);
        Assert.Equal("Shooting", brain.CurrentState!.Name);
        Assert.False(shooter.IsFacingRight);
        // Uses 0.5 s apart fit at 0, 0.5 and 1 s within 1.2 s, so three, or two if the first fell
        // in the step before counting began.
        Assert.InRange(shots, 2, 3);
        Assert.True(host.StepUntil(() => hero.Health!.CurrentHealth < 100, 60));

        // Stands between the shooter at x = 0 and the hero at x = -6, and cuts the sight line
        // because the decision's obstacle mask names the ground layer.
        Block("Cover", new Vector2(-3f, 0f), new Vector2(-2.5f, 3f));
        host.Step(2);
        Assert.Equal("Watching", brain.CurrentState.Name);
        // Read after the two steps, so a last shot fired before the wall was noticed is not held
        // against it. The next second spans two firing intervals, enough for a gun still in use to
        // show.
        int before = shots;
        host.StepSeconds(1f);
        Assert.Equal(before, shots);
    }

    [Fact]
    public void A_dead_monsters_brain_rests()
    {
        using var host = Host();
        Ground();
        var brain = Guard(new Vector2(0f, 0f), radius: 5f);
        // Keeps the body in the scene after death, so that its brain can still be read.
        brain.GetComponent<Health>()!.DestroyOnDeath = false;
        host.Step(5);
        var hero = Hero(new Vector2(3f, 0f));

        // Killed before a step has run with the hero in range. At 3 m a living guard would be
        // "Chasing" within two steps, so "Patrolling" shows that the brain stopped deciding.
        brain.GetComponent<Health>()!.Kill();
        host.Step(5);

        Assert.Equal("Patrolling", brain.CurrentState!.Name);
    }
}
