using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Platform.Services;
using Zorvik.Seams;

/// <summary>
/// The hero's health. A hit takes exactly its damage; at 0 the hero is handed to the level
/// manager (which raises the player death the level controller answers with revive or
/// defeat) and the challenge run counts as lost. A won challenge, an invulnerable hero or a
/// dead one takes nothing. A hit of 0 is how invulnerability is granted: the shield, and the
/// fall back onto a checkpoint. Everything else is the framework's health.
/// </summary>
public class HealthPlayer : Health
{
    /// <summary>Played on each hit, unless the shield button is cooling down (the shield's own hit is silent).</summary>
    public AudioClip? DamageSfx;

    /// <summary>Played when the hero dies.</summary>
    public AudioClip? DamageSfxDead;

    /// <summary>Buzz the device on death.</summary>
    public bool VibrateOnDeath;

    /// <summary>Kept, not read.</summary>
    public int coins;
    public GameObject? posCoins;
    public int tempDmg;

    private bool IsDead => CurrentHealth <= 0 && InitialHealth != 0;

    public override void Damage(int damage, GameObject? instigator, float flickerDuration, float invincibilityDuration)
    {
        if (LevelAttempt.Current.IsWinChallenge || Invulnerable || !IsActiveAndEnabled) return;
        if (IsDead) return;

        // A real hit gives the player the breathing room of the hero's feel, whatever the
        // monster asked for; a hit of 0 (the shield, a checkpoint) keeps its own durations.
        if (damage > 0)
        {
            invincibilityDuration = MathF.Max(invincibilityDuration, HeroFeel.HitInvulnerabilitySeconds);
            flickerDuration = MathF.Max(flickerDuration, HeroFeel.HitInvulnerabilitySeconds);
        }
        int previous = CurrentHealth;
        CurrentHealth -= damage;
        if (invincibilityDuration > 0f)
        {
            DamageDisabled();
            EnableDamageAfterDelay(invincibilityDuration);
        }
        RaiseDamageTaken(instigator, damage, previous);
        if (ButtonShield.Instance is not { isClicked: true }) ClipPlayer.Play(DamageSfx);
        if (HitEffectPrefab is { } hitEffect) GameObject.Runtime.Prefabs.Instantiate(hitEffect, Transform.Position, Transform.Rotation);
        if (FlickerOnHit) StartFlicker(flickerDuration);
        if (damage > 0) ScreenShake.Shake(LevelLookup.MainCamera(), ScreenShake.HeroHitAmplitude, ScreenShake.HeroHitSeconds);
        UpdateHealthBar(true);

        if (CurrentHealth > 0) return;
        LevelAttempt.Current.IsLoseChallenge = true;
        ClipPlayer.Play(DamageSfxDead);
        CurrentHealth = 0;
        if (Character is { IsPlayer: true, PlayerId: CharacterControllerExtend.PlayerId } hero && LevelManager.For(GameObject.Runtime) is { } level)
            level.KillPlayer(hero);
        else
            Kill();
    }

    /// <summary>
    /// Raises the shield: no health lost, invulnerable and flickering for <paramref name="seconds"/>.
    /// A hero still invulnerable from a hit gets the shield all the same (a hit of 0 would be
    /// ignored then, and the shield spent for nothing); a dead hero or a won challenge gets none.
    /// </summary>
    public void RaiseShield(float seconds)
    {
        if (!Invulnerable)
        {
            Damage(0, GameObject, seconds, seconds);
            return;
        }
        if (IsDead || LevelAttempt.Current.IsWinChallenge || !IsActiveAndEnabled) return;
        DamageDisabled();
        EnableDamageAfterDelay(seconds);
        if (FlickerOnHit) StartFlicker(seconds);
    }

    public override void Kill()
    {
        if (VibrateOnDeath) DeviceVibration.Current.Vibrate();
        base.Kill();
    }

    /// <summary>Monsters' health never turns invulnerable through the hero's rules.</summary>
    public override void DamageDisabled()
    {
        if (!CompareTag("Enemies")) Invulnerable = true;
    }

    /// <summary>The framework's bars, and the level HUD's bar of the hero.</summary>
    public override void UpdateHealthBar(bool show)
    {
        base.UpdateHealthBar(show);
        if (Character is { IsPlayer: true } hero) LevelHud.Current?.UpdateHealthBar(hero.PlayerId, CurrentHealth, 0f, MaximumHealth);
    }
}
