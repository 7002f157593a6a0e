/*
 * Plays boss arenas from the hero's entry to the reward: waking the boss, locking the bounds,
 * paying gems and stars, and showing the health bar. The nested Fight builds a level with one boss
 * and one arena and leaves the hero outside. A test then calls Walk to start the fight, usually
 * KillBoss to end it, and waits in game time for the result. Rewards are checked as differences
 * from amounts read before the kill. The winter and desert arenas have tests of their own because
 * their bosses enter differently.
 */
using Microsoft.Xna.Framework;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Levels;
using Zorvik.Tests.Level;

namespace Zorvik.Tests.Combat.Bosses;

public class BossArenaTests
{
    /// <summary>Inside the arena, which spans x -10 to 10 and y 0 to 12.</summary>
    private static readonly Vector2 Inside = new(-8f, 0f), Outside = new(-15f, 0f);

    private sealed class Fight : IDisposable
    {
        /// <summary>
        /// Object 1 is the boss and object 2 the arena, whose "Boss" property refers to the boss by
        /// that id. The hero is placed at x -15, left of the arena's edge at -10, so no fight
        /// starts before a test calls Walk.
        /// </summary>
        public Fight(string arena = BossObjectTypes.MapBoss, int level = 15)
        {
            World = new LevelWorld(level);
            Hero = World.Hero(Outside);
            var ctx = World.Build(40, 20,
                LevelWorld.Point(1, "SkullGapBoss", new Vector2(6f, 4f)),
                LevelWorld.Rect(2, arena, Vector2.Zero, new Vector2(20f, 12f), new Dictionary<string, object> { ["Boss"] = 1 }));
            Boss = ctx.Object(1)!;
            Arena = ctx.Object(2)!.GetComponent<MapBoss>()!;
            World.Host.Step();
        }

        public LevelWorld World { get; }
        public Character Hero { get; }
        public GameObject Boss { get; }
        public MapBoss Arena { get; }
        public Health BossHealth => Boss.GetComponent<Health>()!;

        /// <summary>
        /// Sets the position outright, so the hero does not cross the ground between, then runs two
        /// frames before the caller checks anything.
        /// </summary>
        public void Walk(Vector2 to)
        {
            Hero.Transform.Position = to;
            World.Host.Step();
            World.Host.Step();
        }

        public void KillBoss() => BossHealth.Damage(1_000_000, null, 0f, 0f);

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void Walking_in_starts_the_fight_once_and_walking_in_again_does_nothing()
    {
        using var f = new Fight();
        Assert.False(f.Boss.ActiveSelf); // asleep until the hero comes
        f.Walk(Inside);

        // Centre and half size: (0, 6) with (10, 6) spans x -10 to 10 and y 0 to 12, the arena's
        // own rectangle. The level, the camera and the hero must all be limited to it.
        var box = new Bounds2D(new Vector2(0f, 6f), new Vector2(10f, 6f));
        Assert.True(f.Arena.isFighting);
        Assert.True(f.Boss.ActiveSelf);
        Assert.False(f.World.Hud.PotionButton!.ActiveSelf);
        Assert.False(f.World.Hud.ShieldButton!.ActiveSelf);
        Assert.Equal(box, f.World.Levels.LevelBounds);
        Assert.Equal(box, f.World.Camera.LevelBounds);
        Assert.Equal(box, f.Hero.FindAbility<CharacterLevelBounds>()!.Bounds);

        Assert.NotNull(f.Arena.GetComponent<MuteMusic>()); // its song keeps to the music switch
        Assert.Same(f.Arena.GetComponent<MuteMusic>()!.Source, f.Arena.musicBoss);

        // Undo what a start would redo, then leave and come back.
        f.Boss.SetActive(false);
        f.World.Hud.PotionButton.SetActive(true);
        f.Walk(Outside);
        f.Walk(Inside);
        Assert.False(f.Boss.ActiveSelf);
        Assert.True(f.World.Hud.PotionButton.ActiveSelf);
    }

    [Fact]
    public void A_boss_lying_dead_for_many_frames_pays_its_gems_achievement_and_victory_once()
    {
        using var f = new Fight();
        int gems = f.World.Materials.Gem, bosses = f.World.Materials.Achievements[MapBoss.BossAchievement];
        f.Walk(Inside);
        f.KillBoss();
        // Stops 0.2 seconds short of the reward, when the boss already counts as dead but nothing
        // has been completed.
        f.World.Wait(MapBoss.RewardDelaySeconds - 0.2);
        Assert.True(f.Arena.BossDead);
        Assert.Empty(f.World.CompletedAt); // the death plays out before the reward
        f.World.Wait(3.0);

        Assert.Equal(gems + 100, f.World.Materials.Gem);
        Assert.Equal(bosses + 1, f.World.Materials.Achievements[MapBoss.BossAchievement]);
        Assert.Single(f.World.CompletedAt);
        Assert.Equal((1, 1), (f.World.Controller.star1, f.World.Controller.star2));
        Assert.True(f.Arena.count > 100, "watched the dead boss for many frames");
        Assert.False(f.Hero.Health!.CanTakeDamage); // nothing left in the glade can undo the win
    }

    [Fact]
    public void A_replayed_boss_level_pays_the_replay_gems()
    {
        using var f = new Fight();
        // Set before the hero walks in. The same kill then pays 15 gems instead of 100.
        DataManager.IsReplay = true;
        int gems = f.World.Materials.Gem;
        f.Walk(Inside);
        f.KillBoss();
        f.World.Wait(2.0);
        Assert.Equal(gems + 15, f.World.Materials.Gem);
    }

    [Theory]
    [InlineData(500, 1)] // exactly half of 1000
    [InlineData(490, 0)] // 49 %
    public void The_third_star_needs_half_the_heros_health_when_the_boss_falls(int health, int star3)
    {
        using var f = new Fight();
        f.Walk(Inside);
        // Set just before the kill, as the star depends on the health left when the boss falls.
        // The first two stars come with the win, so 500 gives three in all and 490 gives two.
        f.Hero.Health!.CurrentHealth = health;
        f.KillBoss();
        f.World.Wait(2.0);
        Assert.Equal((1, 1, star3), (f.World.Controller.star1, f.World.Controller.star2, f.World.Controller.star3));
        Assert.Equal(star3 == 1 ? 3 : 2, f.World.Controller.GetStars());
    }

    [Fact]
    public void The_winter_arena_puts_its_boss_back_to_sleep_and_waits_for_the_scene()
    {
        using var f = new Fight(BossObjectTypes.MapBossWinter, level: 50);
        f.Walk(Inside);
        // The arena counts as fighting while its boss stays inactive, unlike the default arena,
        // which wakes the boss on entry. Three more seconds do not change that.
        Assert.True(f.Arena.isFighting);
        Assert.False(f.Boss.ActiveSelf);
        f.World.Wait(3.0);
        Assert.False(f.Boss.ActiveSelf);
    }

    [Fact]
    public void The_desert_arena_brings_its_boss_down_two_seconds_after_the_hero_walks_in_and_watches_it()
    {
        using var f = new Fight(BossObjectTypes.MapBossDesert, level: 30);
        var arena = Assert.IsType<MapBossDesert>(f.Arena);
        // The object that comes down in place of the boss; the real one stays inactive until the
        // landing.
        var fake = arena.BossFake!;
        f.Walk(Inside);
        Assert.False(f.Boss.ActiveSelf);
        // Two seconds after the entrance delay the fake must be strictly between its starting and
        // landing heights. The further 2.2 seconds below see it landed and swapped for the real
        // boss.
        f.World.Wait(MapBossDesert.EntranceDelaySeconds + 2.0);
        Assert.True(fake.ActiveSelf);
        Assert.True(fake.Transform.LocalPosition.Y < BossObjectTypes.EntranceHeight && fake.Transform.LocalPosition.Y > MapBossDesert.LandingLocalY, "on its way down");
        f.World.Wait(2.2);
        Assert.False(fake.ActiveSelf);
        Assert.True(f.Boss.ActiveSelf);
        Assert.Same(f.Boss, arena.BossReal);
        Assert.True(arena.HealthBar!.GameObject.ActiveSelf, "the bar waited for the boss coming in");
        Assert.Equal(1f, arena.HealthBar.Fraction);

        int gems = f.World.Materials.Gem;
        Assert.False(f.Arena.BossDead); // a boss not yet in the fight is not a dead one
        f.KillBoss();
        f.World.Wait(2.0);
        Assert.Equal(gems + 100, f.World.Materials.Gem);
        Assert.Single(f.World.CompletedAt);
    }

    [Fact]
    public void The_boss_health_bar_shows_with_the_fight_and_follows_the_boss()
    {
        using var f = new Fight();
        var bar = f.Arena.HealthBar!;
        Assert.False(bar.GameObject.ActiveSelf);
        f.Walk(Inside);
        Assert.True(bar.GameObject.ActiveSelf);
        // A quarter of the maximum leaves 0.75 on the bar.
        f.BossHealth.Damage(f.BossHealth.MaximumHealth / 4, null, 0f, 0f);
        f.World.Host.Step();
        Assert.Equal(0.75f, bar.Fraction, 3);
        f.KillBoss();
        // Waits a tenth of a second past the hide delay, so the bar must be gone by then.
        f.World.Wait(BossHealthBar.HideAfterDeathSeconds + 0.1);
        Assert.False(bar.GameObject.ActiveSelf);
    }
}
