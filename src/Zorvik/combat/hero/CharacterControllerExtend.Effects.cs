using System.Collections;
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Ulity;

public partial class CharacterControllerExtend
{
    /// <summary>A potion heals this share of the maximum health, never above the maximum.</summary>
    public const float PotionHealShare = 0.3f;

    /// <summary>A shield keeps the hero from harm, flickering, for this long.</summary>
    public const float ShieldSeconds = 10f;

    /// <summary><see cref="Shields"/> raises the shield this many times, a second apart.</summary>
    public const int ShieldRepeats = 10;

    /// <summary>How far to the right of the hero <see cref="Shields"/> shows each of its effects.</summary>
    public const float ShieldsEffectShift = 5f;

    /// <summary>Resource path of the effect shown when a potion is drunk; none when null.</summary>
    public string? Potion;

    /// <summary>Resource path of the effect shown when a shield is raised; none when null.</summary>
    public string? Shield;

    /// <summary>
    /// The health after a potion: full when at most 30 % short of the maximum (compared as
    /// floats), else 30 % of the maximum (truncated) more.
    /// </summary>
    public static int HealthAfterPotion(int current, int maximum) =>
        current >= maximum - maximum * PotionHealShare ? maximum : current + (int)(maximum * PotionHealShare);

    /// <summary>Drinks a potion: the effect on the hero, the heal, the HUD bar.</summary>
    public void UsingPotion()
    {
        ShowEffect(Potion);
        if (_health is { } health) health.CurrentHealth = HealthAfterPotion(health.CurrentHealth, health.MaximumHealth);
        RefreshHealthBar();
    }

    /// <summary>Raises the shield: the effect on the hero and <see cref="ShieldSeconds"/> of invulnerability with flicker.</summary>
    public void UsingShield()
    {
        ShowEffect(Shield);
        if (_health is HealthPlayer health) health.RaiseShield(ShieldSeconds);
    }

    /// <summary>
    /// Raises the shield again every second, with its effect shown to the hero's right, until
    /// it has been raised <see cref="ShieldRepeats"/> times; <paramref name="count"/> is how
    /// many were done already (0 for all ten).
    /// </summary>
    public IEnumerator Shields(int count)
    {
        while (count < ShieldRepeats)
        {
            count++;
            if (ShowEffect(Shield) is { } effect) effect.Transform.Position += new Vector2(ShieldsEffectShift, 0f);
            _health?.Damage(0, GameObject, ShieldSeconds, ShieldSeconds);
            yield return new WaitForSeconds(1f);
        }
    }

    /// <summary>
    /// Takes an effect from the pool "Bullet" onto the hero. Effects are authored turned to face
    /// the camera (local angles -90, 0, 0); in the plane that is no turn at all.
    /// </summary>
    private GameObject? ShowEffect(string? prefab)
    {
        if (prefab is null) return null;
        var effect = GameObject.Runtime.Pools.GetOrCreate(KEY.Bullet).Spawn(prefab, Transform.Position);
        effect.Transform.SetParent(Transform, worldPositionStays: true);
        effect.Transform.LocalRotation = 0f;
        return effect;
    }
}
