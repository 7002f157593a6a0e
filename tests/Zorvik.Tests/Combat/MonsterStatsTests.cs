/*
 * Checks how a monster's health and contact damage come out of its level, its base values, the
 * stored tuning and the hero's defense. Each case builds its own world, stores the tuning, adds
 * MonsterData beside the health and touch-damage components, and after one step reads the results
 * from those two.
 */
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

namespace Zorvik.Tests.Combat;

public class MonsterStatsTests
{
    public sealed record Case(string Name, bool Boss, int Level, int HpBase, int AttackBase, int Defense, (string Key, int Value)[] Stored, int Health, int Damage)
    {
        /// <summary>
        /// Gives the test run a readable row name instead of the record's full list of values.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// At level 12 with a step of 5, growth counts 12 / 5 = 2 times: 50 + 2 * 20 = 90 health and 15
    /// + 2 * 10 = 35 damage. Defense comes off last, as in 70 - 5 = 65 for the level 15 boss; 45 -
    /// 60 would be negative, so that monster keeps its base 15. The level 45 boss ignores its
    /// stored health but uses its stored damage.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new("level 10 with nothing stored", false, 10, 50, 15, 0, [], 80, 45),
        new("level 2 grows nothing", false, 2, 50, 15, 0, [], 50, 15),
        new("every fifth level, 20 more health", false, 12, 50, 15, 0, [("LevelUpEnemy", 5), ("HPEnemyNew", 20)], 90, 35),
        new("stored damage growth", false, 9, 50, 15, 0, [("DmgEnemyNew", 4)], 80, 27),
        new("defense above the damage falls back to the base", false, 9, 50, 15, 60, [], 80, 15),
        new("boss of level 15", true, 15, 300, 10, 0, [], 3000, 50),
        new("boss of level 15 against a defense of 50", true, 15, 300, 10, 50, [], 3000, 20),
        new("boss of level 15 with stored values", true, 15, 300, 10, 5, [("HP_BOSS_SPIDER", 1200), ("DAMAGE_BOSS_SPIDER", 70)], 1200, 65),
        new("boss of level 20 keeps the scene's values", true, 20, 700, 55, 5, [("HP_BOSS_SPIDER", 1200)], 700, 50),
        new("boss of level 30", true, 30, 700, 55, 0, [], 6000, 120),
        new("boss of level 45", true, 45, 700, 55, 10, [("HP_BOSS_DESERT", 1800)], 12000, 110),
        new("boss of level 45 with stored damage", true, 45, 700, 55, 10, [("DAMAGE_BOSS_DESERT", 80)], 12000, 70),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Health_and_contact_damage_follow_the_level_the_tuning_and_the_defense(Case c)
    {
        using var world = new CombatWorld(c.Level);
        world.Manager.HeroDataSave.Defense = c.Defense;
        // Defense and tuning must be in place before the monster is added and stepped, since its
        // numbers are settled by the end of that step.
        foreach (var (key, value) in c.Stored) Prefs.SetInt(key, value);

        var go = new GameObject("Monster");
        var health = go.AddComponent<HealthExtend>();
        var touch = go.AddComponent<DamageOnTouch>();
        var data = go.AddComponent<MonsterData>(m => { m.IsBoss = c.Boss; m.HPBase = c.HpBase; m.AttackBase = c.AttackBase; });
        world.Host.Step();

        Assert.Equal(c.Level, data.Level);
        // All three must agree: a monster starts at full health.
        Assert.Equal((c.Health, c.Health, c.Health), (health.InitialHealth, health.MaximumHealth, health.CurrentHealth));
        Assert.Equal(c.Damage, touch.DamageCaused);
    }
}
