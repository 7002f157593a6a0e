using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>
/// Ready settings for the effects the game uses most, to pass to AddComponent:
/// <c>go.AddComponent&lt;ParticleEffect&gt;(ParticlePresets.Sparks)</c>. Each can be tuned after.
/// </summary>
public static class ParticlePresets
{
    /// <summary>A steady trickle of hot sparks that jump up and fall, for torches and fuses.</summary>
    public static void Sparks(ParticleEffect e)
    {
        e.EmissionRate = 40f;
        e.Lifetime = new Vector2(0.35f, 0.7f);
        e.Speed = new Vector2(1.5f, 3.5f);
        e.Direction = 90f;
        e.Spread = 70f;
        e.Gravity = new Vector2(0f, -9f);
        e.StartSize = new Vector2(0.05f, 0.1f);
        e.EndSizeFactor = 0.2f;
        e.Colors = [new Color(255, 236, 140), new Color(255, 170, 60), new Color(255, 110, 40)];
    }

    /// <summary>One round burst that fades, for hits, pickups and breaking boxes.</summary>
    public static void Burst(ParticleEffect e)
    {
        e.EmissionRate = 0f;
        e.BurstCount = 24;
        e.BurstInterval = 0f;
        e.Lifetime = new Vector2(0.3f, 0.6f);
        e.Speed = new Vector2(2f, 5f);
        e.Spread = 360f;
        e.Drag = 3f;
        e.StartSize = new Vector2(0.08f, 0.16f);
        e.EndSizeFactor = 0f;
        e.Colors = [Color.White, new Color(255, 230, 120)];
    }

    /// <summary>Bursts of one colour each at random points above the object, for a won level.</summary>
    public static void Fireworks(ParticleEffect e)
    {
        e.EmissionRate = 0f;
        e.BurstCount = 48;
        e.BurstInterval = 0.45f;
        e.BurstArea = new Vector2(4f, 1.5f);
        e.Lifetime = new Vector2(0.8f, 1.3f);
        e.Speed = new Vector2(2f, 4f);
        e.Spread = 360f;
        e.Gravity = new Vector2(0f, -2.5f);
        e.Drag = 1.2f;
        e.StartSize = new Vector2(0.07f, 0.12f);
        e.EndSizeFactor = 0.3f;
        e.ColorPerBurst = true;
        e.MaxParticles = 600;
        e.UseUnscaledTime = true; // the victory shade stops game time
        e.Colors = [new Color(255, 90, 90), new Color(255, 210, 70), new Color(110, 220, 120), new Color(90, 170, 255), new Color(220, 120, 255)];
    }
}
