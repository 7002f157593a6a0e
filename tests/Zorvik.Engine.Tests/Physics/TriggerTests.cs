/*
 * Checks when trigger colliders report enter, stay and exit, and which objects hear it. A test
 * builds shapes with the fixture's helpers, calls Listen so that callbacks land in a shared
 * journal as text such as "Zone.Enter(Hero)", then moves or alters an object and steps a
 * HeadlessHost. Clearing the journal between phases drops entries already judged or not of
 * interest. Comparing whole lists makes a duplicate, missing or reordered notice fail just as a
 * wrong one does. The two small components at the end change the world from inside a callback,
 * where the pair being reported is still in use.
 */
using Microsoft.Xna.Framework;
using static Zorvik.Engine.Tests.Physics.PhysicsFixture;

namespace Zorvik.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>A 2 m trigger zone at x = 0 and a 1 m hero two metres to its left.</summary>
    private static (GameObject Hero, GameObject Zone) HeroAndZone(List<string> journal, RigidbodyType2D? zoneBody = null, bool heroTrigger = false)
    {
        // With zoneBody left null the zone is a bare static collider, so the hero's kinematic body
        // is what qualifies the pair to report; two bare colliders stay silent.
        var zone = Box("Zone", Vector2.Zero, new Vector2(2f, 2f), zoneBody, trigger: true);
        // The hero's right edge is at -3 + 0.5 = -2.5 and the zone's left edge at -1, so a step
        // taken from here finds a 1.5 m gap and the journal stays empty.
        var hero = Box("Hero", new Vector2(-3f, 0f), Vector2.One, RigidbodyType2D.Kinematic, trigger: heroTrigger);
        zone.Listen(journal);
        hero.Listen(journal);
        return (hero, zone);
    }

    [Theory]
    [InlineData(null, false)]                        // static trigger, solid kinematic hero
    [InlineData(RigidbodyType2D.Kinematic, false)]   // kinematic trigger
    [InlineData(RigidbodyType2D.Static, false)]      // trigger on a static rigidbody
    [InlineData(null, true)]                         // trigger against trigger
    public void A_kinematic_mover_walking_through_a_trigger_enters_stays_and_exits(RigidbodyType2D? zoneBody, bool heroTrigger)
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var (hero, _) = HeroAndZone(journal, zoneBody, heroTrigger);
        host.Step();
        Assert.Empty(journal);

        hero.Transform.Position = new Vector2(-1.4f, 0f); // edges overlap by 0.1 m
        host.Step();
        Assert.Equal(new[] { "Zone.Enter(Hero)", "Hero.Enter(Zone)" }, journal);

        // Two steps of resting inside give one Stay per side per step, so four entries, with the
        // zone's before the hero's in both steps.
        journal.Clear();
        host.Step(2);
        Assert.Equal(new[] { "Zone.Stay(Hero)", "Hero.Stay(Zone)", "Zone.Stay(Hero)", "Hero.Stay(Zone)" }, journal);

        journal.Clear();
        // The left edge lands at 1.6 - 0.5 = 1.1 against the zone's 1. Of the three steps that
        // follow, the first brings the exits and the other two must add nothing.
        hero.Transform.Position = new Vector2(1.6f, 0f); // just clear of the right edge
        host.Step(3);
        Assert.Equal(new[] { "Zone.Exit(Hero)", "Hero.Exit(Zone)" }, journal);
    }

    [Fact]
    public void A_velocity_driven_kinematic_body_triggers_without_any_code_moving_its_transform()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var (hero, _) = HeroAndZone(journal);
        // At 3 m/s from x = -3 the hero touches the zone near x = -1.5 after about 0.5 s, clears
        // it near x = 1.5 after about 1.5 s, and ends close to x = 6.
        hero.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(3f, 0f);

        host.StepSeconds(3f);

        // The number of stays in between depends on the step length, so the test pins the first
        // and last entries and the count of enters and exits instead of the whole list.
        Assert.Equal("Zone.Enter(Hero)", journal.First());
        Assert.Equal("Hero.Exit(Zone)", journal.Last());
        Assert.Single(journal, "Zone.Enter(Hero)");
        Assert.Single(journal, "Zone.Exit(Hero)");
    }

    /// <summary>
    /// Rows come in pairs just inside and just outside contact. For upright boxes the half sizes
    /// add up to 1 + 0.5 = 1.5, so 1.49 overlaps by 10 mm and 1.505 misses. Against the turned box
    /// the hero's left edge is at 1.4 or 1.43, either side of the corner at 1.414. For circle and
    /// box at 1.3 the hero's near corner is (0.8, 0.8), about 1.13 m from the centre of a circle of
    /// radius 1.
    /// </summary>
    [Theory]
    [InlineData("box", 0f, "box", 1.49f, 0f, true)]
    [InlineData("box", 0f, "box", 1.505f, 0f, false)]       // 5 mm apart: no collision skin
    [InlineData("box", 45f, "box", 1.9f, 0f, true)]         // the turned zone's corner reaches x = 1.414
    [InlineData("box", 45f, "box", 1.93f, 0f, false)]
    [InlineData("circle", 0f, "box", 1.1f, 1.1f, true)]     // the hero's corner is 0.85 m from the centre
    [InlineData("circle", 0f, "box", 1.3f, 1.3f, false)]    // bounding boxes meet, shapes do not
    [InlineData("circle", 0f, "circle", 1.49f, 0f, true)]
    [InlineData("circle", 0f, "circle", 1.505f, 0f, false)]
    public void Trigger_overlaps_follow_the_exact_shapes(string zoneShape, float zoneAngle, string heroShape, float x, float y, bool enters)
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var zone = zoneShape == "box" ? Box("Zone", Vector2.Zero, new Vector2(2f, 2f), trigger: true) : Circle("Zone", Vector2.Zero, 1f, trigger: true);
        // Turned before the first step, so the first overlap check already sees the rotated shape.
        zone.Transform.Rotation = zoneAngle;
        var hero = heroShape == "box"
            ? Box("Hero", new Vector2(x, y), Vector2.One, RigidbodyType2D.Kinematic)
            : Circle("Hero", new Vector2(x, y), 0.5f, RigidbodyType2D.Kinematic);
        // With the hero as the sole listener, a hit shows up as one entry and a miss as an empty
        // journal.
        hero.Listen(journal);

        host.Step();

        Assert.Equal(enters ? new[] { "Hero.Enter(Zone)" } : Array.Empty<string>(), journal);
    }

    /// <summary>
    /// A pair needs a rigidbody on at least one side, a trigger on at least one side, and layers
    /// that may collide. The rows break these one at a time: the first has no body, the second no
    /// trigger, and the third has both but puts the mover on layer 8.
    /// </summary>
    [Theory]
    [InlineData("two bare static colliders", false, false, true, 0)]
    [InlineData("no trigger among them", true, false, false, 0)]
    [InlineData("layers that do not collide", true, true, true, 8)]
    public void Pairs_outside_the_rule_never_report(string _, bool moverHasBody, bool moverIsTrigger, bool zoneIsTrigger, int moverLayer)
    {
        using var host = new HeadlessHost();
        // Switched off in all three rows, but it matters just for the third, since the other two
        // put the mover on layer 0.
        host.Runtime.Layers.SetCollision(0, 8, false);
        var journal = new List<string>();
        var zone = Box("Zone", Vector2.Zero, new Vector2(2f, 2f), trigger: zoneIsTrigger);
        var mover = Box("Mover", new Vector2(-3f, 0f), Vector2.One, moverHasBody ? RigidbodyType2D.Kinematic : null, moverIsTrigger, moverLayer);
        zone.Listen(journal);
        mover.Listen(journal);

        // Steps of 0.5 are exact in binary, so x = 3 is reached and the mover makes 13 stops. It
        // overlaps the zone from x = -1 to x = 1 and starts and ends clear, so a wrongly reported
        // pair would have the chance to show an enter, stays and an exit.
        for (float x = -3f; x <= 3f; x += 0.5f)
        {
            mover.Transform.Position = new Vector2(x, 0f);
            host.Step();
        }

        Assert.Empty(journal);
    }

    [Fact]
    public void Within_a_step_all_exits_come_before_enters_and_enters_before_stays()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        // Left spans x = -6 to -4, Right 4 to 6 and Wide -10 to 10. The jump from -5 to 5
        // therefore ends one pair, starts another and keeps the third, giving one notice of each
        // kind in a single step.
        Box("Left", new Vector2(-5f, 0f), new Vector2(2f, 2f), trigger: true);
        Box("Right", new Vector2(5f, 0f), new Vector2(2f, 2f), trigger: true);
        Box("Wide", Vector2.Zero, new Vector2(20f, 2f), trigger: true);
        var hero = Box("Hero", new Vector2(-5f, 0f), Vector2.One, RigidbodyType2D.Kinematic);
        hero.Listen(journal);
        host.Step();

        journal.Clear();
        hero.Transform.Position = new Vector2(5f, 0f); // leaves Left and enters Right in one step, stays in Wide
        host.Step();

        Assert.Equal(new[] { "Hero.Exit(Left)", "Hero.Enter(Right)", "Hero.Stay(Wide)" }, journal);
    }

    [Fact]
    public void Disabling_a_collider_inside_exits_once_and_enabling_it_inside_enters_again()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var (hero, zone) = HeroAndZone(journal);
        hero.Transform.Position = Vector2.Zero;
        // The first step brings the enters and the second the stays, so the pair is settled before
        // the collider goes off.
        host.Step(2);

        journal.Clear();
        var collider = zone.GetComponent<Collider2D>()!;
        collider.Enabled = false;
        host.Step(3);
        Assert.Equal(new[] { "Zone.Exit(Hero)", "Hero.Exit(Zone)" }, journal); // the zone's own scripts still run, so they hear too

        journal.Clear();
        // The hero has not moved, so the new enter comes from the collider returning and not from
        // motion. It has to be an Enter and not a Stay, because the exit closed the earlier
        // contact.
        collider.Enabled = true;
        host.Step();
        Assert.Equal(new[] { "Zone.Enter(Hero)", "Hero.Enter(Zone)" }, journal);
    }

    /// <summary>
    /// The expected text is split at spaces into journal entries. In the rows that remove the zone
    /// at once the hero alone hears the exit, and the three steps afterwards must not repeat it.
    /// </summary>
    [Theory]
    [InlineData("deactivate", "Hero.Exit(Zone)")]
    [InlineData("destroy immediately", "Hero.Exit(Zone)")]
    [InlineData("destroy", "Zone.Stay(Hero) Hero.Stay(Zone) Hero.Exit(Zone)")] // the object lives to the end of the frame
    public void Deactivating_or_destroying_an_object_inside_tells_the_other_side_once(string how, string expected)
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var (hero, zone) = HeroAndZone(journal);
        hero.Transform.Position = Vector2.Zero;
        host.Step(2);

        journal.Clear();
        switch (how)
        {
            case "deactivate": zone.SetActive(false); break;
            case "destroy": GameObject.Destroy(zone); break;
            // Takes the "destroy immediately" row, and would also take a misspelt one.
            default: GameObject.DestroyImmediate(zone); break;
        }
        host.Step(3);

        Assert.Equal(expected.Split(' '), journal);

        // A destroyed zone cannot come back, so the return into contact is checked for the
        // deactivated one alone.
        if (how != "deactivate") return;
        journal.Clear();
        zone.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "Zone.Enter(Hero)", "Hero.Enter(Zone)" }, journal);
    }

    [Fact]
    public void A_pickup_that_destroys_itself_on_enter_is_entered_once_and_exited_once()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        // Coin and hero share the origin, so they overlap in the first step. The coin is gone by
        // the end of that frame, hence an exit with no stay before it.
        var coin = Circle("Coin", Vector2.Zero, 0.3f, trigger: true);
        coin.AddComponent<SelfDestroyOnEnter>();
        var hero = Box("Hero", Vector2.Zero, Vector2.One, RigidbodyType2D.Kinematic);
        hero.Listen(journal);

        host.Step(4);

        Assert.Equal(new[] { "Hero.Enter(Coin)", "Hero.Exit(Coin)" }, journal);
        Assert.True(coin.IsDestroyed);
    }

    [Fact]
    public void Notices_reach_the_rigidbody_object_of_a_collider_on_a_child()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        Box("Zone", new Vector2(0f, 1f), new Vector2(2f, 2f), trigger: true);
        var hero = new GameObject("Hero");
        // The body sits on the parent and the collider on the child, and Hero itself has no
        // collider. Both are told of the one contact, the collider's object first and the body's
        // object second.
        hero.AddComponent<Rigidbody2D>(rb => rb.BodyType = RigidbodyType2D.Kinematic);
        var hitbox = Box("Hitbox", new Vector2(0f, 1f), Vector2.One);
        hitbox.Transform.SetParent(hero.Transform);
        hero.Listen(journal);
        hitbox.Listen(journal);

        host.Step();

        Assert.Equal(new[] { "Hitbox.Enter(Zone)", "Hero.Enter(Zone)" }, journal);
    }

    [Fact]
    public void A_callback_that_turns_off_a_collider_keeps_every_side_balanced()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        // All three boxes share the origin, so both of the hero's pairs begin in the same step and
        // First's callback can act before Second's pair has been reported.
        var first = Box("First", Vector2.Zero, new Vector2(2f, 2f), trigger: true);
        var second = Box("Second", Vector2.Zero, new Vector2(2f, 2f), trigger: true);
        var hero = Box("Hero", Vector2.Zero, Vector2.One, RigidbodyType2D.Kinematic);
        first.AddComponent<DisableOtherOnEnter>();
        first.Listen(journal);
        second.Listen(journal);
        hero.Listen(journal);

        host.Step(3);

        // First switches the hero's collider off while hearing its enter. That notice still
        // reaches the hero and both get an exit on the next step; the hero's pair with Second,
        // whose enter had not gone out yet, is dropped without enter or exit.
        Assert.Equal(new[] { "First.Enter(Hero)", "Hero.Enter(First)", "First.Exit(Hero)", "Hero.Exit(First)" }, journal);
    }

    private sealed class SelfDestroyOnEnter : Component
    {
        /// <summary>
        /// The deferred Destroy keeps the coin alive until the frame ends, so the hero can still be
        /// told of the enter that set it off.
        /// </summary>
        protected internal override void OnTriggerEnter2D(Collider2D other) => GameObject.Destroy(GameObject);
    }

    private sealed class DisableOtherOnEnter : Component
    {
        /// <summary>
        /// Switches off the other side's collider, not its own, which also cuts that collider's
        /// contacts with third objects.
        /// </summary>
        protected internal override void OnTriggerEnter2D(Collider2D other) => other.Enabled = false;
    }
}
