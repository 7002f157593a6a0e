using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Art;

/// <summary>
/// The game's particle effects in its own sprites: each starts from the engine's preset and
/// swaps the plain quads for our sparks, stars, bubbles and smoke. Use as
/// <c>go.AddComponent&lt;ParticleEffect&gt;(e =&gt; ArtEffects.HitSpark(e, art))</c>.
/// </summary>
public static class ArtEffects
{
    private static Sprite S(GameArt art, string name) => art.Sprite(EffectArt.AtlasName, name);

    /// <summary>A short white-gold burst where a blow lands.</summary>
    public static void HitSpark(ParticleEffect e, GameArt art)
    {
        ParticlePresets.Burst(e);
        e.Sprite = S(art, "spark");
        e.BurstCount = 14;
        e.Speed = new Vector2(3f, 7f);
        e.StartSize = new Vector2(0.18f, 0.32f);
        e.Lifetime = new Vector2(0.15f, 0.3f);
        e.DestroyWhenDone = false;
    }

    /// <summary>Twinkling stars rising where a coin was picked up.</summary>
    public static void CoinSparkle(ParticleEffect e, GameArt art)
    {
        ParticlePresets.Burst(e);
        e.Sprite = S(art, "sparkle");
        e.BurstCount = 8;
        e.Speed = new Vector2(1f, 2.5f);
        e.Direction = 90f;
        e.Spread = 160f;
        e.Gravity = new Vector2(0f, 1.5f);
        e.StartSize = new Vector2(0.22f, 0.4f);
        e.Lifetime = new Vector2(0.35f, 0.6f);
        e.Colors = [Color.White, new Color(255, 230, 120), new Color(255, 200, 60)];
    }

    /// <summary>The breaking of a challenge chest: a hot flash of stars, then puffs of smoke.</summary>
    public static void ChestExplosion(ParticleEffect e, GameArt art)
    {
        ParticlePresets.Burst(e);
        e.Sprite = S(art, "firework_star");
        e.BurstCount = 26;
        e.Speed = new Vector2(3f, 8f);
        e.Gravity = new Vector2(0f, -6f);
        e.StartSize = new Vector2(0.2f, 0.38f);
        e.Lifetime = new Vector2(0.4f, 0.8f);
        e.Colors = [new Color(255, 236, 140), new Color(255, 150, 60), new Color(190, 140, 255)];
    }

    public static void ChestSmoke(ParticleEffect e, GameArt art)
    {
        ParticlePresets.Burst(e);
        e.Sprite = S(art, "smoke");
        e.BurstCount = 7;
        e.Speed = new Vector2(0.6f, 1.6f);
        e.Gravity = new Vector2(0f, 0.8f);
        e.StartSize = new Vector2(0.6f, 1.0f);
        e.EndSizeFactor = 1.6f;
        e.Lifetime = new Vector2(0.6f, 1.0f);
        e.Colors = [new Color(230, 226, 240, 220)];
    }

    /// <summary>The victory's fireworks, in star sprites.</summary>
    public static void Fireworks(ParticleEffect e, GameArt art)
    {
        ParticlePresets.Fireworks(e);
        e.Sprite = S(art, "firework_star");
        e.StartSize = new Vector2(0.16f, 0.28f);
    }

    /// <summary>Green bubbles and hearts rising round the hero while a potion heals.</summary>
    public static void PotionBubbles(ParticleEffect e, GameArt art)
    {
        e.EmissionRate = 18f;
        e.Duration = 1.2f;
        e.Sprite = S(art, "heal_bubble");
        e.Lifetime = new Vector2(0.6f, 1.1f);
        e.Speed = new Vector2(0.6f, 1.4f);
        e.Direction = 90f;
        e.Spread = 50f;
        e.BurstArea = new Vector2(0.5f, 0.2f);
        e.StartSize = new Vector2(0.16f, 0.3f);
        e.EndSizeFactor = 0.6f;
        e.Colors = [Color.White];
    }

    /// <summary>Dust kicked up by a landing or a skid.</summary>
    public static void Dust(ParticleEffect e, GameArt art)
    {
        ParticlePresets.Burst(e);
        e.Sprite = S(art, "puff");
        e.BurstCount = 6;
        e.Direction = 90f;
        e.Spread = 150f;
        e.Speed = new Vector2(0.5f, 1.5f);
        e.StartSize = new Vector2(0.25f, 0.45f);
        e.EndSizeFactor = 1.4f;
        e.Colors = [new Color(255, 255, 255, 200)];
    }
}

/// <summary>The look of floating numbers: damage in hot red-orange, gold in yellow, both outlined dark.</summary>
public static class NumberStyles
{
    public sealed record NumberStyle(Color Fill, Color Outline, float OutlineWidth, int FontSize, bool Bold);

    /// <summary>A hit's number ("-" and the amount), font size 60 as the damage text sets.</summary>
    public static readonly NumberStyle Damage = new(new Color(255, 96, 70), new Color(60, 16, 30), 5f, 60, true);

    /// <summary>A critical hit's number (size 70).</summary>
    public static readonly NumberStyle CriticalDamage = new(new Color(255, 214, 60), new Color(90, 20, 20), 6f, 70, true);

    /// <summary>A coin's gold number ("+" and the amount), size 80.</summary>
    public static readonly NumberStyle Gold = new(new Color(255, 220, 70), new Color(90, 50, 10), 6f, 80, true);

    /// <summary>A heal's number.</summary>
    public static readonly NumberStyle Heal = new(new Color(130, 240, 110), new Color(20, 70, 30), 5f, 60, true);
}
