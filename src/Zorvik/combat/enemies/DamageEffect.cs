using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Ulity;

/// <summary>Shows the damage of each hit on this monster as a floating number from the pool "Bullet".</summary>
public class DamageEffect : Component
{
    /// <summary>Resource path of the damage number.</summary>
    public string? textDamage;

    /// <summary>Where the number appears relative to the monster.</summary>
    public Vector3 TextEffectOffset;

    /// <summary>The last number shown.</summary>
    public TextEffect? textDmg;

    /// <summary>Kept, not read.</summary>
    public Vector3 HealthBarOffset = new(0f, 1f, 0f);
    public string? CoinsSpawn;
    public GameObject? beAtk;

    /// <summary>Shows "-" and the damage at the monster. The hero's hits are never one-shot or critical.</summary>
    public void SpawnText(int dmg, bool isOneShot, bool isCrit)
    {
        if (textDamage is null) return;
        var at = Transform.Position;
        var number = GameObject.Runtime.Pools.GetOrCreate(KEY.Bullet).Spawn(textDamage, at);
        number.Transform.LocalPosition = at + new Vector2(TextEffectOffset.X, TextEffectOffset.Y);
        textDmg = number.GetComponent<TextEffect>();
        textDmg?.SetTextDamage(dmg, isOneShot, isCrit, Transform.LocalScale.X);
    }
}
