/*
 * Follows a bridge that burns under the hero: a contact with its sensor starts a warning, then
 * fire, then the plank shrinks until its collider goes off. Gap builds the world, bridge and hero;
 * the tests put the hero somewhere, step the simulated clock and read the bridge's state. The
 * first two contacts move the sensor, so where the hero is put next decides whether another
 * contact follows. The popup tests mend the same bridge through gems or a video.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

namespace Zorvik.Tests.Level.Objects;

public class BridgeTests
{
    /// <summary>
    /// A 10.32-wide bridge from x 0 with its top at y 0 over a gap, land left of it and far
    /// below; its sensor starts on the plank's first unit, goes to x -2.5 and then to its far end.
    /// </summary>
    private static (ObjectsWorld World, Brigde Bridge, Character Hero) Gap()
    {
        var world = new ObjectsWorld(ground: false);
        // Both lands end flush with the plank at y 0, so only the plank spans the gap; the floor
        // at y -12 catches a hero who falls.
        CombatPrefabs.Ground(world.Runtime, "Land", -20f, 0f, 0f);
        CombatPrefabs.Ground(world.Runtime, "Floor", -20f, 40f, -12f);
        CombatPrefabs.Ground(world.Runtime, "FarLand", Brigde.PlankWidth, 40f, 0f);
        // Starts 8 units left of the plank, clear of the sensor, so no contact counts until a test
        // moves the hero.
        var hero = world.Hero(new Vector2(-8f, 0f));
        var bridge = world.Build(world.AddRect("Brigde", new Vector2(0f, -0.4f), new Vector2(Brigde.PlankWidth, 0f))).GetComponent<Brigde>()!;
        // The picture the drawn level gives the plank (headless builds draw nothing).
        bridge.BridgeBody!.AddComponent<SpriteRenderer>(s => { s.DrawMode = SpriteDrawMode.Sliced; s.Size = new Vector2(Brigde.PlankWidth, 0.4f); });
        return (world, bridge, hero);
    }

    /// <summary>
    /// The plank's collider sits on BridgeBody; the one on the bridge object itself is the sensor.
    /// </summary>
    private static BoxCollider2D Plank(Brigde bridge) => bridge.BridgeBody!.GetComponent<BoxCollider2D>()!;

    private static bool Warning(ObjectsWorld world) => world.Hud.BridgeWarning!.ActiveSelf;

    /// <summary>Runs until the plank's collider goes off, noting each width the plank burns down to and when.</summary>
    private static List<(double Time, float Width)> BurnDown(ObjectsWorld world, Brigde bridge)
    {
        var steps = new List<(double, float)>();
        // The starting width is not noted, only changes from it, so the list has one entry per
        // burn step.
        float last = bridge.Width;
        Assert.True(world.Host.StepUntil(() =>
        {
            if (bridge.Width != last) steps.Add((world.Runtime.Time.Time, last = bridge.Width));
            return !Plank(bridge).Enabled;
        }, 600));
        return steps;
    }

    [Fact]
    public void A_single_contact_warns_for_five_seconds_burns_away_in_eleven_steps_and_comes_back_for_good()
    {
        var (world, bridge, hero) = Gap();
        using var _ = world;
        ObjectsWorld.Put(hero, new Vector2(0.5f, 0f));
        world.Host.Step(2);
        Assert.Equal(1, bridge.count);
        Assert.Equal(-2.5f, bridge.GetComponent<BoxCollider2D>()!.Offset.X);
        Assert.True(Warning(world));
        ObjectsWorld.Put(hero, new Vector2(5f, 0f)); // out on the plank, away from the sensor

        // Waits of 4.9 s and then 0.15 s bracket the 5 s warning: no fire before it ends, fire
        // after.
        world.Host.StepSeconds(4.9f);
        Assert.False(bridge.Fire!.ActiveSelf);
        Assert.Equal(Brigde.PlankWidth, bridge.Width);
        world.Host.StepSeconds(0.15f);
        Assert.True(bridge.Fire.ActiveSelf);
        Assert.True(bridge.waited);
        double lit = world.Runtime.Time.Time;

        var steps = BurnDown(world, bridge);
        Assert.Equal(11, steps.Count);
        // The fire was already burning for a moment when its time was read, so the first step may
        // come sooner than the 0.3 s between later ones.
        Assert.InRange(steps[0].Time - lit, 0.1, 0.31);
        for (int i = 0; i < steps.Count; i++)
        {
            // From 10.32 the widths run 9.32, 8.32 and so on down to 10.32 - 11 = -0.68, the first
            // below zero, which is why there are eleven steps.
            Assert.Equal(Brigde.PlankWidth - (i + 1), steps[i].Width, 3);
            if (i > 0) Assert.Equal(0.3, steps[i].Time - steps[i - 1].Time, 1);
        }
        Assert.True(bridge.Width < 0f);
        Assert.False(Warning(world));
        var picture = bridge.BridgeBody!.GetComponent<SpriteRenderer>()!;
        // The picture does not follow the width below zero: it ends at 0 and fully transparent.
        Assert.Equal((0f, 0f), (picture.Width, picture.Alpha));

        world.Host.StepSeconds(0.5f);
        Assert.True(hero.Transform.Position.Y < -1f, "the hero did not fall with the plank");

        // With the 0.5 s above, this makes 2.05 s since the collider went off. By then the plank
        // must be solid again, though its picture gets another second to fade in.
        world.Host.StepSeconds(1.55f);
        Assert.True(bridge.fixedBridge);
        Assert.True(Plank(bridge).Enabled);
        Assert.Equal((Brigde.PlankWidth, 0.4f), (picture.Size.X, picture.Size.Y));
        Assert.Equal(0, bridge.count);
        world.Host.StepSeconds(1f);
        Assert.Equal(1f, picture.Alpha, 2);

        // Mended, it never burns again in this attempt.
        ObjectsWorld.Put(hero, new Vector2(-2.5f, 0f));
        world.Host.Step(2);
        ObjectsWorld.Put(hero, new Vector2(0.5f, 0f));
        // Both of these sensor places have now been touched, and 10 s outlasts a 5 s warning plus
        // a 3.3 s burn, so a new burn would have shown.
        world.Host.StepSeconds(10f);
        Assert.Equal(0, bridge.count);
        Assert.False(Warning(world));
        Assert.Equal(Brigde.PlankWidth, bridge.Width);
        Assert.True(Plank(bridge).Enabled);
    }

    [Fact]
    public void Stepping_back_within_the_warning_lights_it_at_once_and_a_hero_who_gets_across_leaves_it_burnt()
    {
        var (world, bridge, hero) = Gap();
        using var _ = world;
        ObjectsWorld.Put(hero, new Vector2(0.5f, 0f));
        world.Host.Step(2);
        world.Host.StepSeconds(1f);

        ObjectsWorld.Put(hero, new Vector2(-2.5f, 0f)); // onto the moved sensor: the second contact
        world.Host.Step(3);
        Assert.Equal(2, bridge.count);
        Assert.True(bridge.Fire!.ActiveSelf);
        Assert.Equal(bridge.FarOffsetX, bridge.GetComponent<BoxCollider2D>()!.Offset.X);
        double lit = world.Runtime.Time.Time;

        ObjectsWorld.Put(hero, new Vector2(Brigde.PlankWidth - 0.5f, 0f)); // the far end
        world.Host.Step(2);
        // The third contact, at the far end, hides the warning while the plank goes on burning.
        Assert.Equal(3, bridge.count);
        Assert.False(Warning(world));

        // The first warning's run ends 5 s after the first contact: it only shows the fire, it does not burn a second time.
        var steps = BurnDown(world, bridge);
        Assert.Equal(11, steps.Count);
        // Eleven steps of 0.3 s make 3.3 s; a second burn running beside the first would finish
        // sooner.
        Assert.Equal(lit + 3.3, steps[^1].Time, 1);
        // Five seconds is well past the 2 s or so after which a lone contact's plank comes back,
        // so here it stays burnt.
        world.Host.StepSeconds(5f);
        Assert.False(Plank(bridge).Enabled);
        Assert.False(bridge.fixedBridge);
        Assert.True(bridge.Width < 0f);
    }

    public static TheoryData<int, bool> GemRepairs => new() { { 5, true }, { 4, false } };

    [Theory]
    [MemberData(nameof(GemRepairs))]
    public void The_repair_popup_mends_the_burning_bridge_for_five_gems_and_does_nothing_with_fewer(int gems, bool mended)
    {
        var (world, bridge, hero) = Gap();
        using var _ = world;
        var popup = new GameObject("PopupFixBridge").AddComponent<PopupFixBridge>();
        world.Materials.Gem = gems;
        ObjectsWorld.Put(hero, new Vector2(0.5f, 0f));
        world.Host.Step(2);
        world.Host.StepSeconds(6f); // lit, and a few units burnt
        Assert.True(bridge.Width < Brigde.PlankWidth - 1f);

        popup.ButtonGem();
        world.Host.Step();

        Assert.Equal(mended, bridge.fixedBridge);
        // The price is five gems: 5 leave 0 and put 5 into achievement entry 10, while 4 stay
        // untouched and the popup stays open.
        Assert.Equal(mended ? 0 : gems, world.Materials.Gem);
        Assert.Equal(mended ? 5 : 0, world.Materials.Achievements[10]);
        Assert.Equal(!mended, popup.GameObject.ActiveSelf);
        // Mended mid-burn, the burn under way stops: the plank stays whole.
        world.Host.StepSeconds(6f);
        // Six seconds would finish the rest of the 3.3 s burn if it were still running. The row
        // with 4 gems is not checked here.
        if (mended) Assert.Equal((Brigde.PlankWidth, true), (bridge.Width, Plank(bridge).Enabled));
    }

    [Fact]
    public void After_the_repair_video_the_bridge_is_mended_half_a_second_later_and_the_popup_closes()
    {
        var (world, bridge, _) = Gap();
        using var __ = world;
        // The test hands the popup no bridge, and no contact has happened: the repair sets
        // fixedBridge even on a whole plank.
        var popup = new GameObject("PopupFixBridge").AddComponent<PopupFixBridge>();
        world.Host.Step();

        popup.RewardVideoDone();
        // Checks at 0.4 s and 0.55 s bracket the half second.
        world.Host.StepSeconds(0.4f);
        Assert.False(bridge.fixedBridge);
        world.Host.StepSeconds(0.15f);
        Assert.True(bridge.fixedBridge);
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_no_bridge_in_the_level_the_gem_button_takes_no_gems()
    {
        using var world = new ObjectsWorld();
        var popup = new GameObject("PopupFixBridge").AddComponent<PopupFixBridge>();
        // Nine gems would cover the price of five, so only the lack of a bridge can stop the
        // payment.
        world.Materials.Gem = 9;

        popup.ButtonGem();

        Assert.Equal((9, 0, true), (world.Materials.Gem, world.Materials.Achievements[10], popup.GameObject.ActiveSelf));
    }
}
