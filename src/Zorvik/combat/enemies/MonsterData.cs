using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Ulity;

/// <summary>
/// A monster's strength for the level it is in: health and contact damage from the base
/// values set in the scene, the level number, the remotely tuned growth and the hero's
/// defense. Monsters grow every few levels; bosses have fixed health per chapter. Contact
/// damage is never 0 or less: what the defense would take to nothing falls back to the base
/// (20 for bosses). Set once, when the monster is created; the health's start fills the
/// current health from the initial one.
/// </summary>
public class MonsterData : Component
{
    public const int DefaultEnemyHealthGrowth = 10, DefaultEnemyDamageGrowth = 10, DefaultLevelsPerGrowth = 3;
    public const int DefaultSpiderBossHealth = 3000, DefaultDesertBossHealth = 6000, LastChapterBossHealth = 12000;
    public const int DefaultSpiderBossDamage = 50, DefaultDesertBossDamage = 120, BossDamageFloor = 20;

    /// <summary>Not read.</summary>
    public int Id;

    /// <summary>The level number, taken when the monster is created.</summary>
    public int Level;

    public int HPBase;
    public int AttackBase;
    public bool IsBoss;

    protected override void Awake()
    {
        Level = DataManager.LevelSelect;
        SetStats();
    }

    public void SetStats()
    {
        int level = DataManager.LevelSelect;
        int defense = DataManager.Instance.HeroDataSave.Defense;

        if (GetComponent<HealthExtend>() is { } health)
        {
            int hp;
            if (IsBoss)
            {
                if (level <= 15) HPBase = Stored(KEY.HP_BOSS_SPIDER, DefaultSpiderBossHealth);
                if (level >= 30) HPBase = Stored(KEY.HP_BOSS_DESERT, DefaultDesertBossHealth);
                if (level >= 45) HPBase = LastChapterBossHealth;
                hp = HPBase;
            }
            else
            {
                hp = HPBase + Level / Stored(KEY.LevelUpEnemy, DefaultLevelsPerGrowth) * Stored(KEY.HPEnemyNew, DefaultEnemyHealthGrowth);
            }
            health.InitialHealth = hp;
            health.MaximumHealth = hp;
        }

        if (GetComponent<DamageOnTouch>() is { } touch)
        {
            int damage;
            if (IsBoss)
            {
                if (level <= 15) AttackBase = Stored(KEY.DAMAGE_BOSS_SPIDER, DefaultSpiderBossDamage);
                else if (level >= 30) AttackBase = Stored(KEY.DAMAGE_BOSS_DESERT, DefaultDesertBossDamage);
                damage = AttackBase - defense;
                if (damage <= 0) damage = BossDamageFloor;
            }
            else
            {
                damage = AttackBase + Level / Stored(KEY.LevelUpEnemy, DefaultLevelsPerGrowth) * Stored(KEY.DmgEnemyNew, DefaultEnemyDamageGrowth) - defense;
                if (damage <= 0) damage = AttackBase;
            }
            touch.DamageCaused = damage;
        }
    }

    /// <summary>The remotely configured value under <paramref name="key"/>; 0 (not configured) gives <paramref name="fallback"/>.</summary>
    private static int Stored(string key, int fallback)
    {
        int value = Prefs.GetInt(key);
        return value != 0 ? value : fallback;
    }
}
