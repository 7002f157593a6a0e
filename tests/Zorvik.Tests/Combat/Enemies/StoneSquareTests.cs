/*
 * Follows the stone block through its states: Waiting until the hero is below, Falling and
 * harmful, then Landed, solid and harmless. The tests move the hero by teleporting him and step
 * the world until the block reaches the state they need. They also check that a landed block
 * changes layer once the hero is clear, after which he can stand on it.
 */
using Microsoft.Xna.Framework;
using Zorvik.Audio;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

namespace Zorvik.Tests.Combat.Enemies;

public class StoneSquareTests
{
    [Fact]
    public void A_block_that_sees_the_hero_drops_at_once_lands_solid_and_harmless_and_thuds_once()
    {
        using var w = new EnemyWorld(ground: false);
        // The ground under the block is two pieces meeting under its middle: two enters in one step.
        CombatPrefabs.Ground(w.Runtime, "Left", -50f, 0f, 0f);
        CombatPrefabs.Ground(w.Runtime, "Right", 0f, 50f, 0f);
        // At x 0.3 the hero is under the block, which reaches 0.9 to either side, but off its
        // middle.
        var hero = w.Hero(new Vector2(0.3f, 0f));
        var heroHealth = CombatWorld.HealthOf(hero);
        var block = MonsterPrefabs.StoneSquare(w.Runtime, new Vector2(0f, 6f), new Vector2(1.8f, 1.8f), EnemyWorld.Weak);
        var body = block.GetComponent<Rigidbody2D>()!;
        var box = block.GetComponent<BoxCollider2D>()!;

        // 12 steps are 0.2 s. IsTouchGround turns true here while the block still hangs in the
        // air, so it tells that the ray found the hero, not that the block has landed.
        Assert.True(w.Host.StepUntil(() => block.IsTouchGround, 12), "the ray down saw the hero within 0.2 s");
        w.Host.Step(2);
        Assert.Equal((StoneSquareState.Falling, 1f), (block.State, body.GravityScale));

        Assert.True(w.Host.StepUntil(() => block.State == StoneSquareState.Landed, 120));
        Assert.True(heroHealth.CurrentHealth < heroHealth.MaximumHealth, "it hit the hero on its way down");
        Assert.Equal(0f, box.Bounds.Min.Y, 0.01f); // on the ground's top, not sunk into it
        Assert.False(box.IsTrigger);
        Assert.False(block.GetComponent<DamageOnTouch>()!.Enabled);
        Assert.Equal(Vector2.Zero, body.Velocity);

        // The health is read after landing, so the damage of the fall is not counted against the 2
        // s that follow.
        int health = heroHealth.CurrentHealth;
        w.Run(2f);
        // Touching both ground pieces in one step must still give a single thud.
        Assert.Equal(1, w.Sounds.Count(SoundNames.StoneFalling));
        Assert.Equal(health, heroHealth.CurrentHealth); // harmless once landed
        Assert.Equal(0f, box.Bounds.Min.Y, 0.01f);
    }

    [Fact]
    public void A_landed_block_becomes_ground_when_the_hero_steps_out_from_it_and_can_be_stood_on()
    {
        using var w = new EnemyWorld();
        var hero = w.Hero(new Vector2(0f, 0f));
        var block = MonsterPrefabs.StoneSquare(w.Runtime, new Vector2(0f, 6f), new Vector2(1.8f, 1.8f), EnemyWorld.Weak);
        Assert.True(w.Host.StepUntil(() => block.State == StoneSquareState.Landed, 120));
        // Landing alone does not make it ground: with the hero still beneath, it keeps the
        // enemies' layer.
        Assert.Equal(CombatLayers.Enemies, block.GameObject.Layer);

        hero.Controller.Teleport(new Vector2(4f, 0f));
        w.Host.Step(2);
        Assert.Equal(CombatLayers.Ground, block.GameObject.Layer);

        hero.Controller.Teleport(new Vector2(0f, 3f));
        w.Run(1f);
        // The block is 1.8 high and rests at y 0, so a hero dropped from y 3 stops at 1.8 rather
        // than falling through to 0.
        Assert.Equal(1.8f, hero.Transform.Position.Y, 0.05f); // standing on the block's top
    }

    [Fact]
    public void A_block_stays_put_with_nobody_below_and_drops_when_the_hero_walks_under_it_later()
    {
        using var w = new EnemyWorld();
        var hero = w.Hero(new Vector2(5f, 0f));
        var block = MonsterPrefabs.StoneSquare(w.Runtime, new Vector2(0f, 6f), new Vector2(1.8f, 1.8f), EnemyWorld.Weak);
        w.Run(3f); // its body has long come to rest
        // The height is compared exactly: a waiting block must not sink at all in 3 s.
        Assert.Equal((StoneSquareState.Waiting, 6f), (block.State, block.Transform.Position.Y));

        hero.Controller.Teleport(new Vector2(0f, 0f));
        Assert.True(w.Host.StepUntil(() => block.State == StoneSquareState.Landed, 120), $"still at {block.Transform.Position.Y}");
    }
}
