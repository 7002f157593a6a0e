/*
 * Follows the key from pickup to the opened door, and checks how the shut door treats a hero who
 * comes without it. Level places the key at x 5 and the door at x 12; tests teleport the hero for
 * setup but walk him into the door, so that the touch comes from real movement. Results are read
 * from the key banner, the recorded sounds and the colliders.
 */
using Microsoft.Xna.Framework;
using Zorvik.Audio;
using Zorvik.Engine;

namespace Zorvik.Tests.Level.Objects;

public class KeyAndDoorTests
{
    /// <summary>
    /// The key is built before the door because a Door is refused when its map has no Key. The
    /// caller disposes the world.
    /// </summary>
    private static (ObjectsWorld World, Key Key, Door Door) Level(float keySpeed = 4f)
    {
        var world = new ObjectsWorld();
        var key = world.Build(world.Add("Key", new Vector2(5f, 0f), properties: new() { ["Speed"] = keySpeed })).GetComponent<Key>()!;
        var door = world.Build(world.Add("Door", new Vector2(12f, 0f))).GetComponent<Door>()!;
        return (world, key, door);
    }

    /// <summary>
    /// The door's first child carries the solid collider that stops the hero; the collider on the
    /// door itself is a separate one.
    /// </summary>
    private static Collider2D Blocker(Door door) => door.Transform.GetChild(0).GameObject.GetComponent<Collider2D>()!;

    [Fact]
    public void The_door_without_the_key_asks_for_it_once_per_touch_and_stays_shut()
    {
        var (world, _, door) = Level();
        using var _ = world;
        var hero = world.Hero(new Vector2(9f, 0f));

        // Pushing against the shut door does not ask again (the banner keeps a showing notice from restarting; the door must not re-ask).
        world.Walk(1f, 2f);
        Assert.Equal(["Find Key"], world.KeyBanner.Shown);
        Assert.False(door.HitDoor);
        Assert.True(Blocker(door).Enabled);
        Assert.True(hero.Controller.Bounds.Max.X <= Blocker(door).Bounds.Min.X + 0.01f, "the shut door let the hero through");

        world.Walk(-1f, 0f);
        // The hero must back off clear of the door before a new touch can count; the step limit
        // makes a stuck hero fail with his position.
        Assert.True(world.Host.StepUntil(() => hero.Controller.Bounds.Max.X < 10.5f, 120), $"the hero did not step back: {hero.Transform.Position}");
        world.Walk(1f, 0f);
        Assert.True(world.Host.StepUntil(() => world.KeyBanner.Shown.Count == 2, 120), $"the second touch was not heard: {hero.Transform.Position}");
    }

    [Fact]
    public void The_key_follows_the_hero_then_flies_into_the_door_which_opens_half_a_second_later()
    {
        var (world, key, door) = Level(keySpeed: 4f);
        using var _ = world;
        var hero = world.Hero(new Vector2(5f, 0f));
        world.Host.Step();
        Assert.True(key.IsClaim);
        Assert.False(key.GetComponent<Collider2D>()!.Enabled);
        Assert.Equal(1, world.Sounds.Count(SoundNames.OpenReward));

        // The key keeps to its speed on the way after the hero.
        ObjectsWorld.Put(hero, new Vector2(-5f, 0f));
        Vector2 before = key.Transform.Position;
        world.Host.StepSeconds(0.5f);
        float moved = Vector2.Distance(before, key.Transform.Position);
        // At speed 4, half a second covers 2 tiles; the range allows a slightly slower start and a
        // small overshoot.
        Assert.InRange(moved, 1.8f, 2.05f);
        Assert.True(key.Transform.Position.X < before.X);

        ObjectsWorld.Put(hero, new Vector2(9f, 0f));
        world.Host.Step();
        world.Walk(1f, 0f);
        Assert.True(world.Host.StepUntil(() => door.HitDoor, 120));
        Assert.Empty(world.KeyBanner.Shown);
        world.Host.StepSeconds(0.4f);
        Assert.True(Blocker(door).Enabled);
        Assert.Equal(0, world.Sounds.Count(SoundNames.OpenDoor));

        // 0.4 s after the touch the door was still shut; this brings the total to 0.55 s, just
        // past the half second.
        world.Host.StepSeconds(0.15f);
        Assert.Equal(1, world.Sounds.Count(SoundNames.OpenDoor));
        Assert.True(door.GetComponent<Animator>()!.IsTriggerSet(Door.OpeningTrigger));
        Assert.False(Blocker(door).Enabled);
        Assert.False(door.GetComponent<Collider2D>()!.Enabled);
        Assert.False(key.IsClaim);
        Assert.False(key.GameObject.ActiveSelf);

        // The way is open.
        world.Walk(1f, 1.5f);
        Assert.True(hero.Transform.Position.X > 13f);
    }
}
