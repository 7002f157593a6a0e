/*
 * Checks the interactive map classes as a set, from map object to playing scene object. The first
 * test builds one of each with the real art, runs them for a second and looks at what they draw.
 * The second expects a LevelMapException naming the file, object and property when an object lacks
 * something it depends on. The last follows one such dependency into play, where a barrier waits
 * for the death of a marked monster. Objects refer to each other by id or through the shared map,
 * so whatever an object depends on is added before that object is built.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Levels;
using Zorvik.Tests.Art;

namespace Zorvik.Tests.Level.Objects;

public class InteractiveObjectTypesTests
{
    [Fact]
    public void Every_class_builds_in_its_drawn_look_and_plays()
    {
        using var world = new ObjectsWorld(art: SharedArt.Value);
        // The route starts at (20, 3), the centre of the MovingPlatformResetPosition rect added
        // below (x 19 to 21, y 2.75 to 3.25), so that platform begins on its own path.
        var route = world.Route(new Vector2(20f, 3f), new Vector2(26f, 3f));
        // MovingPlatform is not among the interactive classes, so looking it up by name in Add
        // would throw; it gets a type declared on the spot, whose builder makes a bare collider.
        // It exists only for PlatformCrouch to refer to.
        var mover = world.Add("MovingPlatform", Vector2.Zero, declared: new LevelObjectType("MovingPlatform", ObjectShape.Rect, [], (_, _) =>
        {
            var go = new GameObject("Mover");
            go.AddComponent<BoxCollider2D>();
            return go;
        }));
        // The route and the mover are left out of this list on purpose, as it must hold exactly
        // the interactive classes and nothing else.
        var objects = new List<MapObject>
        {
            world.Add("Key", new Vector2(2f, 0f), properties: new() { ["Speed"] = 5f }),
            world.Add("Door", new Vector2(4f, 0f)),
            world.Add("ChestIngame", new Vector2(6f, 0f)),
            world.AddRect("Brigde", new Vector2(8f, -0.4f), new Vector2(18f, 0f)),
            world.Add("TimeModifier", new Vector2(19f, 0f)),
            world.AddRect("MovingPlatformResetPosition", new Vector2(19f, 2.75f), new Vector2(21f, 3.25f), new() { ["Path"] = route.Id }),
            world.AddRect("PlatformBottomPlayer", new Vector2(22f, 4f), new Vector2(24f, 4.5f), new() { ["TriggerCurrent"] = "DamageOnTouch" }),
            world.AddRect("PlatformCrouch", new Vector2(25f, 0f), new Vector2(27f, 1f), new() { ["MovingPlatform"] = mover.Id }),
            world.AddRect("PlatformHide", new Vector2(28f, 0f), new Vector2(30f, 3f), new() { ["TypePlatformHideCur"] = "Player" }),
            world.AddRect("PlatformHideLevel1", new Vector2(31f, 0f), new Vector2(33f, 3f), new() { ["Hint"] = "Jump" }),
            world.AddRect("Spike", new Vector2(34f, 0f), new Vector2(38f, 0.5f), new() { ["TimeDelay"] = 0.5f }),
            world.AddRect("AlphaLoop", new Vector2(39f, 1f), new Vector2(41f, 1.5f)),
        };
        // Both sides are sorted, so the order of the list does not matter. A class added to
        // InteractiveObjectTypes without an object here fails at this line, which keeps the test
        // complete as classes are added.
        Assert.Equal(InteractiveObjectTypes.All.Select(t => t.Name).Order(), objects.Select(o => o.Type).Order());

        var built = objects.ToDictionary(o => o.Type, world.Build);
        // One second outlasts the spike's TimeDelay of 0.5 s, which the check of its animators
        // below relies on.
        world.Host.StepSeconds(1f);

        foreach (var (type, go) in built)
        {
            Assert.Same(InteractiveObjectTypes.All.Single(t => t.Name == type), LevelObjectCatalog.Find(type));
            // Inactive children count too, because some pictures start hidden, such as the chest's
            // open one. PlatformCrouch is only a zone and may draw nothing.
            bool drawn = go.GetComponentsInChildren<Renderer>(includeInactive: true).Length > 0;
            Assert.True(drawn || type == "PlatformCrouch", type + " draws nothing");
        }
        Assert.True(built["Spike"].GetComponentsInChildren<Animator>().All(a => a.Enabled && a.GetBool(Spike.ActiveFlag)));

        // The drawn chest opens into its open picture.
        Zorvik.Seams.TutorialFlags.Current = new Zorvik.Seams.TutorialFlagsState { IsOpenChest = true };
        var chest = built["ChestIngame"];
        // There is no hero and no video stub here, so the button's method is called directly, and
        // the lesson flag set above lets the chest open without a video.
        chest.GetComponent<ChestIngame>()!.ButtonGift();
        world.Host.Step();
        Assert.All(chest.GetComponent<SkeletonAnimation>()!.PartRenderers, part => Assert.False(part.Enabled));
        Assert.True(chest.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>() is { IsActiveAndEnabled: true, Sprite: not null });
        Assert.Equal(10f, built["Brigde"].GetComponent<Brigde>()!.FullWidth, 3); // the rect's width, given back by a reset
    }

    /// <summary>
    /// The messages say object 1 because ids start at 1 and the refused object is the first one
    /// added to its world. The property part appears only where a property of the object causes the
    /// refusal.
    /// </summary>
    public static TheoryData<string, string> Unplayable => new()
    {
        { "Door", "Test.tmj: object 1 (Door): a Door needs a Key in the same map" },
        { "PlatformBottomPlayer", "Test.tmj: object 1 (PlatformBottomPlayer): property \"Path\": a MovingPlatform one needs a Path" },
        { "PlatformHide", "Test.tmj: object 1 (PlatformHide): property \"TypePlatformHideCur\": a Monster barrier needs a monster with IsPlatformHide in the same map" },
    };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void An_object_the_level_could_not_be_played_with_is_refused_with_its_place(string type, string message)
    {
        using var world = new ObjectsWorld();
        // Each case leaves out one thing: the door has no key, the plank is to move but has no
        // Path, and the barrier waits for a marked monster. A plank with DamageOnTouch needs no
        // Path, as the first test builds one without it.
        var o = type switch
        {
            "Door" => world.Add("Door", new Vector2(4f, 0f)),
            "PlatformHide" => world.AddRect("PlatformHide", new Vector2(2f, 0f), new Vector2(3f, 4f), new() { ["TypePlatformHideCur"] = "Monster" }),
            _ => world.AddRect("PlatformBottomPlayer", new Vector2(2f, 2.5f), new Vector2(5f, 3f), new() { ["TriggerCurrent"] = "MovingPlatform" }),
        };
        // A monster without the IsPlatformHide mark is present, which shows that just any monster
        // in the map does not satisfy the barrier. It is added after the barrier so that the
        // barrier keeps id 1.
        if (type == "PlatformHide") world.Add("MonsterWalker", new Vector2(6f, 0f), properties: new() { ["HPBase"] = 10, ["AttackBase"] = 0 }, declared: LevelObjectCatalog.Find("MonsterWalker"));

        var refused = Assert.Throws<LevelMapException>(() => world.Build(o));

        Assert.Equal(message, refused.Message);
    }

    [Fact]
    public void A_monster_barrier_stands_until_the_monster_marked_to_open_it_dies()
    {
        using var world = new ObjectsWorld();
        world.Hero(new Vector2(20f, 0f)); // a monster takes hits only once the hero is there
        var gate = world.AddRect("PlatformHide", new Vector2(2f, 0f), new Vector2(3f, 4f), new() { ["TypePlatformHideCur"] = "Monster" });
        var plain = world.Add("MonsterWalker", new Vector2(6f, 0f), properties: new() { ["HPBase"] = 10, ["AttackBase"] = 0 }, declared: LevelObjectCatalog.Find("MonsterWalker"));
        var guard = world.Add("MonsterWalker", new Vector2(9f, 0f), properties: new() { ["HPBase"] = 10, ["AttackBase"] = 0, ["IsPlatformHide"] = true }, declared: LevelObjectCatalog.Find("MonsterWalker"));
        // The guard has to be in the map by now, though it is not built yet; without a marked
        // monster this build would be refused.
        var barrier = world.Build(gate).GetComponent<BoxCollider2D>()!;
        var monsters = new[] { plain, guard }.Select(world.Build).Select(m => m.GetComponent<Zorvik.Engine.Platformer.Health>()!).ToArray();
        world.Host.StepSeconds(0.5f);

        // Index 0 is the unmarked monster, killed first so that its death can be told apart from
        // the guard's. 1000 damage is far above the HPBase of 10.
        monsters[0].Damage(1000, null, 0f, 0f);
        world.Host.StepSeconds(0.5f);
        Assert.True(barrier.Enabled, "a monster not marked to open it died and the barrier went");

        monsters[1].Damage(1000, null, 0f, 0f);
        world.Host.StepSeconds(0.5f);
        // Both must be at 0 health. Otherwise the barrier could have outlasted the first hit
        // merely because the unmarked monster survived it.
        Assert.Equal((0, 0), (monsters[0].CurrentHealth, monsters[1].CurrentHealth));
        Assert.False(barrier.Enabled);
    }
}
