using Microsoft.Xna.Framework;

namespace Zorvik.Engine.Platformer;

/// <summary>
/// Swells and shrinks its object gently while shown, on real time, so a warning or an offer
/// catches the eye. It owns the object's scale: put it on an inner picture, not on an element
/// that level code scales.
/// </summary>
public sealed class HudPulse : Component
{
    /// <summary>How far past its size the object swells (0.08: 8 %).</summary>
    public float Amount = 0.08f;

    /// <summary>Swells per second.</summary>
    public float Rate = 1.6f;

    private double _since;

    protected internal override void OnEnable() => _since = GameObject.Runtime.Time.RealTime;

    protected internal override void Update()
    {
        float t = (float)(GameObject.Runtime.Time.RealTime - _since);
        float k = 1f + Amount * (0.5f - 0.5f * MathF.Cos(t * Rate * MathHelper.TwoPi));
        Transform.LocalScale = new Vector2(k, k);
    }

    protected internal override void OnDisable() => Transform.LocalScale = Vector2.One;
}
