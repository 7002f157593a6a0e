using Microsoft.Xna.Framework;

namespace Zorvik.Engine.Platformer;

/// <summary>
/// Draws a particle effect inside the UI, so the win fireworks burst over the darkening shade
/// (the world is drawn under every canvas). The <see cref="ParticleEffect"/> on the same object
/// keeps its settings and simulation, but is switched off as a world renderer: this graphic
/// steps it and draws its particles around the element's centre, a world unit of the effect
/// becoming <see cref="PixelsPerUnit"/> logical pixels. Showing the object plays the effect
/// afresh.
/// </summary>
public sealed class HudParticles : Graphic
{
    private ParticleEffect? _effect;

    /// <summary>Logical pixels per world unit of the effect's settings (speeds, sizes, burst area).</summary>
    public float PixelsPerUnit = 100f;

    public HudParticles() => RaycastTarget = false;

    /// <summary>The effect drawn here; null until the object wakes.</summary>
    public ParticleEffect? Effect => _effect;

    protected internal override void Awake()
    {
        base.Awake();
        _effect = GetComponent<ParticleEffect>()
            ?? throw new InvalidOperationException($"HudParticles on \"{Name}\" needs a ParticleEffect on the same object.");
        _effect.Enabled = false; // drawn here, never by the world pass
    }

    protected internal override void OnEnable()
    {
        if (_effect is null) return;
        _effect.Clear();
        if (_effect.PlayOnAwake) _effect.Play();
    }

    protected internal override void Update() => _effect?.Update();

    internal override void Emit(in UiNode node, List<UiDrawCommand> into)
    {
        if (_effect is not { ParticleCount: > 0 } effect) return;
        Vector2 origin = effect.Transform.Position;
        Vector2 centre = node.LocalMin + node.Size / 2f;
        foreach (ref readonly var p in effect.Particles)
        {
            var color = DrawColor(effect.ColorOf(p), node);
            if (color.A == 0) continue;
            float size = effect.SizeOf(p) * PixelsPerUnit;
            Vector2 at = centre + (p.Position - origin) * PixelsPerUnit;
            into.Add(new UiDrawCommand(
                UiDrawKind.Image,
                node.DrawRect(at - new Vector2(size / 2f), new Vector2(size)),
                color,
                node.Clip,
                Sprite: effect.Sprite));
        }
    }
}
