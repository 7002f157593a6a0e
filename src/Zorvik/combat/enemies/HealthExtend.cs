using Microsoft.Xna.Framework;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Ulity;

/// <summary>
/// A monster's (or boss's) health. Each of the hero's hits shows its damage as a floating
/// number, flashes the sprite and plays the hit sound; a killing blow shows its full damage.
/// On death the monster counts for the kill achievements, may make the hidden platforms
/// appear, and throws its coins out in a fan, each a little higher than the one before.
/// </summary>
public class HealthExtend : Health
{
    public const string DamageTrigger = "Damage";

    /// <summary>The achievement counters every kill adds to.</summary>
    private static readonly int[] KillCounters = [3, 4, 17];

    /// <summary>Coins leave from this far above the monster's position.</summary>
    public static readonly Vector2 CoinSpawnOffset = new(0f, 1f);

    /// <summary>Resource path of the coin thrown out on death.</summary>
    public string? CoinsSpawn;

    public int NumberCoins;

    public DamageEffect? damageEffect;

    /// <summary>The hero's stats; hits count only once the hero is known.</summary>
    public CharacterStats? characterStats;

    /// <summary>This monster's death makes the hidden platforms appear.</summary>
    public bool IsPlatformHide;

    /// <summary>Played on each hit, unless the hit kills and there is a death sound.</summary>
    public AudioClip? DamageSfx;

    /// <summary>Played when the monster dies.</summary>
    public AudioClip? DeathSfx;

    /// <summary>Kept, not read.</summary>
    public int DamagePlayer;
    public float coolDown = 0.5f;
    public int Damages;
    public bool IsBoss;
    public Camera2D? camera1;
    public Vector3 shake = new(1f, 0.5f, 0f);

    private SimpleFlash? _flash;

    protected override void Start()
    {
        base.Start();
        damageEffect = GetComponent<DamageEffect>();
        _flash = GetComponent<SimpleFlash>();
        characterStats = FindHeroStats();
    }

    public override void Damage(int damage, GameObject? instigator, float flickerDuration, float invincibilityDuration)
    {
        if (damage == 0 || Invulnerable || !IsActiveAndEnabled) return;
        if (CurrentHealth <= 0 && InitialHealth != 0) return;

        int previous = CurrentHealth;
        HandleDamage(damage);
        InvokeHitDelegates();
        if (CurrentHealth < 0) CurrentHealth = 0;
        if (invincibilityDuration > 0f)
        {
            DamageDisabled();
            EnableDamageAfterDelay(invincibilityDuration);
        }
        RaiseDamageTaken(instigator, damage, previous);
        (Character?.CharacterAnimator ?? GetComponent<Animator>())?.SetTrigger(DamageTrigger);
        bool killed = CurrentHealth <= 0;
        if (!(killed && DeathSfx is not null)) ClipPlayer.Play(DamageSfx);
        if (HitEffectPrefab is { } hitEffect) GameObject.Runtime.Prefabs.Instantiate(hitEffect, Transform.Position, Transform.Rotation);
        _flash?.Flash();
        UpdateHealthBar(true);

        if (CurrentHealth > 0) return;
        Die();
    }

    /// <summary>Shows the hit's number and takes it off; nothing happens while the hero is unknown.</summary>
    public void HandleDamage(int damage)
    {
        characterStats ??= FindHeroStats();
        if (characterStats is null) return;
        damageEffect?.SpawnText(damage, false, false);
        CurrentHealth -= damage;
    }

    private void Die()
    {
        if (IsPlatformHide) DelegateManager.MonsterDead();
        CurrentHealth = 0;
        if (Character is { IsPlayer: true } player && LevelManager.For(GameObject.Runtime) is { } level)
        {
            level.KillPlayer(player);
            return;
        }
        Vector2 diedAt = Transform.Position; // the kill may send the monster back to its pool
        Kill();
        if (CurrentHealth <= 0)
        {
            var materials = DataManager.Instance.MaterialDataSave;
            foreach (int counter in KillCounters) materials.Achievements[counter]++;
            DataManager.Instance.SaveMaterials();
        }
        ThrowCoins(diedAt);
    }

    /// <summary>The framework's death, with the death sound first.</summary>
    public override void Kill()
    {
        ClipPlayer.Play(DeathSfx);
        base.Kill();
    }

    /// <summary>
    /// Coin i of n leaves with the velocity (i x 1.5 - n/2, i - n/2 + 7), n/2 rounded down:
    /// three coins fly at (-1, 6), (0.5, 7) and (2, 8).
    /// </summary>
    public static Vector2 CoinForce(int index, int count)
    {
        int half = count / 2;
        return new Vector2(index * 1.5f - half, index - half + 7);
    }

    private void ThrowCoins(Vector2 diedAt)
    {
        if (CoinsSpawn is not { } coinPrefab || NumberCoins <= 0) return;
        var pool = GameObject.Runtime.Pools.GetOrCreate(KEY.Bullet);
        for (int i = 0; i < NumberCoins; i++)
        {
            var coin = pool.Spawn(coinPrefab, diedAt + CoinSpawnOffset);
            var force = CoinForce(i, NumberCoins);
            coin.GetComponent<Coin>()?.SetForce(force.X, force.Y);
        }
    }

    private CharacterStats? FindHeroStats()
    {
        var runtime = GameObject.Runtime;
        if (LevelManager.For(runtime) is { Players.Count: > 0 } level) return level.Players[0].GetComponent<CharacterStats>();
        return CharacterRegistry.Of(runtime).FindPlayer(CharacterControllerExtend.PlayerId)?.GetComponent<CharacterStats>();
    }
}
