using Microsoft.Xna.Framework;
using Zorvik.Audio;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Levels;

namespace Zorvik.Tests.Level.Objects;

public class PlatformTests
{
    /// <summary>A 3 x 0.5 plank from x 2 to 5 with its top at y 3.</summary>
    private static GameObject WakingPlank(ObjectsWorld world, string trigger)
    {
        // The route's first point is the plank's own centre, ((2 + 5) / 2, (2.5 + 3) / 2) = (3.5,
        // 2.75), so waking does not make it jump. It then leads 6 tiles to the right.
        var route = world.Route(new Vector2(3.5f, 2.75f), new Vector2(9.5f, 2.75f));
        var plank = world.AddRect("PlatformBottomPlayer", new Vector2(2f, 2.5f), new Vector2(5f, 3f), new()
        {
            ["TriggerCurrent"] = trigger,
            ["Path"] = route.Id,
        });
        return world.Build(plank);
    }

    /// <summary>Something tagged as the hero whose bottom edge is at <paramref name="feetY"/>, standing on the plank.</summary>
    private static void Feet(ObjectsWorld world, float feetY)
    {
        // The box is 1 high and centred 0.5 above feetY, which puts its bottom edge exactly at
        // feetY. Being static and a trigger, it neither falls nor gets pushed out of the plank, so
        // the height under test stays as given.
        var feet = new GameObject("Feet") { Tag = "Player" };
        feet.Transform.Position = new Vector2(3.5f, feetY + 0.5f);
        feet.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(0.8f, 1f); c.IsTrigger = true; });
        feet.AddComponent<Rigidbody2D>(rb => rb.BodyType = RigidbodyType2D.Static);
        world.Host.Step(2);
    }

    /// <summary>
    /// The top is at 3 and the tolerance 0.05, so the limit is 2.95: feet at 2.96 wake the plank
    /// and feet at 2.94 do not. At 3.15 they are above the top and still count as landing; at 2.2
    /// the body reaches through the plank from below and must not wake it.
    /// </summary>
    public static TheoryData<string, float, bool> Landings => new()
    {
        { nameof(TypeTrigger.MovingPlatform), 3.15f, true },
        { nameof(TypeTrigger.MovingPlatform), 3f - 0.04f, true },
        { nameof(TypeTrigger.MovingPlatform), 3f - 0.06f, false },
        { nameof(TypeTrigger.MovingPlatform), 2.2f, false },
        { nameof(TypeTrigger.DamageOnTouch), 3f - 0.04f, true },
        { nameof(TypeTrigger.DamageOnTouch), 3f - 0.06f, false },
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void Only_feet_at_most_a_twentieth_below_the_top_wake_the_plank(string trigger, float feetY, bool wakes)
    {
        using var world = new ObjectsWorld();
        var plank = WakingPlank(world, trigger);

        Feet(world, feetY);

        // The plank sleeps by having this component disabled, so Enabled tells whether the landing
        // woke it.
        Behaviour woken = trigger == nameof(TypeTrigger.MovingPlatform) ? new(plank.GetComponent<MovingPlatform>()!) : new(plank.GetComponent<DamageOnTouch>()!);
        Assert.Equal(wakes, woken.Component.Enabled);
    }

    /// <summary>
    /// Gives the two branches above one common type, so that Enabled can be read the same way for
    /// either component.
    /// </summary>
    private readonly record struct Behaviour(Component Component);

    [Fact]
    public void The_hero_landing_on_a_sleeping_plank_rides_it_along_its_route()
    {
        using var world = new ObjectsWorld();
        var plank = WakingPlank(world, nameof(TypeTrigger.MovingPlatform));
        // A second without a hero shows that the plank does not set off by itself; its position
        // must still be exactly the route's start.
        world.Host.StepSeconds(1f);
        Assert.Equal(new Vector2(3.5f, 2.75f), plank.Transform.Position);

        var hero = world.Hero(new Vector2(3.5f, 4.5f));
        world.Host.StepSeconds(1.5f);

        // From 3.5 to beyond 5 is more than 1.5 tiles, which leaves no doubt that the plank moves.
        // The hero's x is then compared in whole tiles only, as he need not stand exactly at the
        // centre, and his feet to a tenth.
        Assert.True(plank.Transform.Position.X > 5f, "the plank did not set off");
        Assert.Equal(plank.Transform.Position.X, hero.Transform.Position.X, 0);
        Assert.Equal(3f, hero.Controller.Bounds.Min.Y, 1);
    }

    [Fact]
    public void A_crusher_landed_on_falls_and_thuds_on_the_ground()
    {
        using var world = new ObjectsWorld();
        var plank = WakingPlank(world, nameof(TypeTrigger.DamageOnTouch));
        world.Host.StepSeconds(1f);
        // The silence before the landing makes the single thud counted at the end belong to the
        // fall.
        Assert.Equal(0, world.Sounds.Count(SoundNames.PlatformFalling));

        world.Hero(new Vector2(3.5f, 4.5f));
        world.Host.StepSeconds(2f);

        Assert.True(plank.GetComponent<DamageOnTouch>()!.Enabled);
        // The centre starts at 2.75, and a plank 0.5 high lying on the ground has it near 0.25, so
        // below 1 means it has really come down.
        Assert.True(plank.Transform.Position.Y < 1f, "the crusher did not fall");
        Assert.Equal(1, world.Sounds.Count(SoundNames.PlatformFalling));
    }

    [Fact]
    public void Every_monster_barrier_vanishes_at_the_first_enemy_death_anywhere()
    {
        using var world = new ObjectsWorld();
        // The map names the monster that opens its barriers, as a map with barriers must.
        world.Add("MonsterWalker", new Vector2(-30f, 0f), properties: new() { ["HPBase"] = 10, ["AttackBase"] = 0, ["IsPlatformHide"] = true }, declared: LevelObjectCatalog.Find("MonsterWalker"));
        // The barriers stand 40 and 60 tiles from the monster at x -30, so neither distance nor
        // touch can be what opens them.
        var barriers = new[] { 10f, 30f }.Select(x =>
            world.Build(world.AddRect("PlatformHide", new Vector2(x, 0f), new Vector2(x + 1f, 4f), new() { ["TypePlatformHideCur"] = "Monster" }))).ToArray();
        foreach (var barrier in barriers) barrier.AddComponent<SpriteRenderer>();
        // The map object above only satisfies the barriers' check and is never built. This is the
        // monster that dies, so it needs the mark set by hand.
        var monster = world.Combat.Monster(new Vector2(-30f, 0f));
        monster.GetComponent<HealthExtend>()!.IsPlatformHide = true;
        world.Hero(new Vector2(-40f, 0f));
        Assert.All(barriers, b => Assert.True(b.GetComponent<BoxCollider2D>()!.Enabled));

        monster.GetComponent<HealthExtend>()!.Damage(1000, null, 0f, 0f);
        // The pictures fade out over time, so 0.6 s pass before an alpha of 0 is expected.
        world.Host.StepSeconds(0.6f);

        Assert.All(barriers, b =>
        {
            Assert.False(b.GetComponent<BoxCollider2D>()!.Enabled);
            Assert.Equal(0f, b.GetComponent<SpriteRenderer>()!.Alpha);
        });
    }

    [Fact]
    public void A_revive_puts_every_touched_platform_back_at_its_start_waiting_for_the_hero()
    {
        using var world = new ObjectsWorld();
        // Two platforms, each starting at the centre of its rect and rising 6 tiles from y 2.75 to
        // 8.75, show that a revive resets all that were touched and not just the last.
        var platforms = new[] { 0f, 20f }.Select(x =>
        {
            var route = world.Route(new Vector2(x + 1f, 2.75f), new Vector2(x + 1f, 8.75f));
            return world.Build(world.AddRect("MovingPlatformResetPosition", new Vector2(x, 2.5f), new Vector2(x + 2f, 3f), new() { ["Path"] = route.Id }));
        }).ToArray();
        var hero = world.Hero(new Vector2(1f, 4f));
        world.Host.StepSeconds(1f);
        // The hero leaves the first platform while it is under way. It has to finish its route
        // without him, because both must have reached their end 3 s later.
        ObjectsWorld.Put(hero, new Vector2(21f, 4f));
        world.Host.StepSeconds(3f);
        Assert.All(platforms, p => Assert.True(p.GetComponent<MovingPlatform>()!.EndReached));
        // Switched off by hand so that the check after the revive proves the collider is turned on
        // again.
        platforms[0].GetComponent<BoxCollider2D>()!.Enabled = false;

        // The hero is taken away before the revive; if he were still near a platform, he could
        // wake it again and hide whether it waits.
        ObjectsWorld.Put(hero, new Vector2(-20f, 0f));
        DelegateManager.Revive();
        world.Host.StepSeconds(1f);

        Assert.All(platforms, p =>
        {
            var path = p.GetComponent<MovingPlatform>()!;
            // Only the height is compared, since x is checked against itself; the routes are
            // vertical, so height is what a reset has to restore.
            Assert.Equal(new Vector2(p.Transform.Position.X, 2.75f), p.Transform.Position);
            Assert.True(p.GetComponent<BoxCollider2D>()!.Enabled);
            Assert.False(path.EndReached);
            Assert.False(path.Enabled);
        });

        // The hero is put just above the first platform only, whose top is at 3 again. The second
        // must stay at exactly 2.75, so a reset platform waits for its own landing.
        ObjectsWorld.Put(hero, new Vector2(1f, 3.5f));
        world.Host.StepSeconds(1f);
        Assert.True(platforms[0].Transform.Position.Y > 4f, "the platform did not run its route again");
        Assert.Equal(2.75f, platforms[1].Transform.Position.Y);
    }

    [Theory]
    [InlineData("standing")]
    [InlineData("joystick")]
    [InlineData("keyboard")]
    public void A_standing_hero_riding_into_the_passage_drops_through_the_platform_and_a_crouching_one_does_not(string how)
    {
        bool crouching = how != "standing";
        using var world = new ObjectsWorld();
        // A 2-wide platform riding from x -6 to 6 at 3 tiles a second, its top at y 3; the passage is over x -1 to 1.
        var platform = CombatPrefabs.Block(world.Runtime, "Mover", new Vector2(-7f, 2.5f), new Vector2(-5f, 3f), CombatLayers.OneWay);
        // Speed 0 holds the platform still until the hero has settled on it and the crouch is in
        // place; the ride begins when the speed is set to 3 below.
        var mover = platform.AddComponent<MovingPlatform>(m => { m.Speed = 0f; m.CycleOption = CycleOptions.OnlyOnce; });
        // The points are offsets from the platform's place, so (12, 0) takes its centre from x -6
        // to 6.
        mover.AddPoint(Vector2.Zero).AddPoint(new Vector2(12f, 0f));
        // The platform already exists, so its map object's builder just hands it over; this gives
        // PlatformCrouch an id to refer to.
        var moverObject = world.Add("MovingPlatform", Vector2.Zero, declared: new LevelObjectType("MovingPlatform", ObjectShape.Rect, [], (_, _) => platform));
        world.Build(world.AddRect("PlatformCrouch", new Vector2(-1f, 3f), new Vector2(1f, 4f), new() { ["MovingPlatform"] = moverObject.Id }));
        var box = platform.GetComponent<BoxCollider2D>()!;
        var hero = world.Hero(new Vector2(-6f, 3f));
        world.Host.StepSeconds(0.3f);
        Assert.Same(mover, hero.Controller.State.StandingOnPlatform);
        // The touch joystick's crouch, or the down key of a keyboard or gamepad, which the joystick never hears.
        JoystickExtend.IsCrouch = how == "joystick";
        // A key press has to be read by the running game before it becomes a crouch, hence the 0.2
        // s before the platform starts.
        if (how == "keyboard")
        {
            world.Runtime.Input.SetKey(Microsoft.Xna.Framework.Input.Keys.Down, true);
            world.Host.StepSeconds(0.2f);
        }

        mover.Speed = 3f;
        // The platform's collider going off is the sign of a drop. The hero rides from x -6 and
        // comes to the passage's edge at -1 after 5 / 3, about 1.7 s. A result of false means the
        // collider stayed on for all 150 steps.
        bool dropped = world.Host.StepUntil(() => !box.Enabled, 150);

        Assert.Equal(!crouching, dropped);
        if (crouching)
        {
            Assert.Equal(3f, hero.Controller.Bounds.Min.Y, 1);
            return;
        }
        // The collider must still be off after 0.9 s and on again by 1.05 s, which brackets a gap
        // of about one second. That is long enough for the hero to be under y 2, clear of the
        // platform's lower edge at 2.5, when it closes.
        world.Host.StepSeconds(0.9f);
        Assert.False(box.Enabled);
        world.Host.StepSeconds(0.15f);
        Assert.True(box.Enabled);
        Assert.True(hero.Controller.Bounds.Min.Y < 2f, "the hero did not drop through");
    }

    /// <summary>
    /// Level 0 is the only case here where the cover stays clear once the hero has gone; 1 is its
    /// nearest neighbour and 7 an ordinary level.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 1f)]
    [InlineData(7, 1f)]
    public void A_cover_clears_while_the_hero_is_behind_it_and_comes_back_after_except_in_the_first_run_play(int level, float alphaAfter)
    {
        using var world = new ObjectsWorld(level);
        var cover = world.Build(world.AddRect("PlatformHide", new Vector2(4f, 0f), new Vector2(6f, 3f), new() { ["TypePlatformHideCur"] = "Player" }));
        var look = cover.AddComponent<SpriteRenderer>();
        var hero = world.Hero(new Vector2(-2f, 0f));

        ObjectsWorld.Put(hero, new Vector2(5f, 0f));
        world.Host.StepSeconds(0.6f);
        Assert.Equal(0f, look.Alpha, 2);
        // Unlike a monster barrier, a cover for the player loses only its picture; its collider
        // stays on while the hero is behind it.
        Assert.True(cover.GetComponent<BoxCollider2D>()!.Enabled);

        ObjectsWorld.Put(hero, new Vector2(10f, 0f));
        world.Host.StepSeconds(0.6f);
        Assert.Equal(alphaAfter, look.Alpha, 2);
    }

    [Fact]
    public void A_hint_springs_up_while_the_hero_is_in_its_zone_and_goes_a_second_after()
    {
        using var world = new ObjectsWorld();
        var zone = world.Build(world.AddRect("PlatformHideLevel1", new Vector2(4f, 0f), new Vector2(6f, 3f), new() { ["Hint"] = "Jump" }));
        var hint = zone.GetComponent<PlatformHideLevel1>()!.platform!;
        var hero = world.Hero(new Vector2(-2f, 0f));
        // Before the hero comes, the hint is inactive and also scaled to zero, so that it can grow
        // from nothing when shown.
        Assert.False(hint.ActiveSelf);
        Assert.Equal(Vector2.Zero, hint.Transform.LocalScale);
        Assert.Equal("Jump", hint.GetComponent<TextRenderer>()!.Value);

        ObjectsWorld.Put(hero, new Vector2(5f, 0f));
        world.Host.StepSeconds(0.6f);
        Assert.True(hint.ActiveSelf);
        Assert.Equal(0.7f, hint.Transform.LocalScale.X, 2);

        ObjectsWorld.Put(hero, new Vector2(10f, 0f));
        // At 0.9 s after leaving, the hint must still be there, and 0.2 s later, at 1.1 s, it must
        // be gone, which places its end at about one second.
        world.Host.StepSeconds(0.9f);
        Assert.True(hint.ActiveSelf);
        world.Host.StepSeconds(0.2f);
        Assert.False(hint.ActiveSelf);
    }
}
