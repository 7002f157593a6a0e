using Microsoft.Xna.Framework;
using Zorvik.Engine.Platformer;

namespace Zorvik.Engine.Tests.Platformer;

/// <summary>Stands in for a sprite: a tint and an opacity the hit flicker can change.</summary>
internal sealed class TintProbe : Component, IHasColor, IHasAlpha
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A / 255f;
        set => Color = new Color(Color.R, Color.G, Color.B, (byte)(value * 255f));
    }
}

/// <summary>Something with an opacity only.</summary>
internal sealed class FadeOnlyProbe : Component, IHasAlpha
{
    public float Alpha { get; set; } = 1f;
}

/// <summary>Records health bar refreshes.</summary>
internal sealed class BarProbe : Component, IHealthBar
{
    public readonly List<(float Current, float Min, float Max, bool Show)> Updates = new();

    public void UpdateBar(float current, float minimum, float maximum, bool show) => Updates.Add((current, minimum, maximum, show));
}

/// <summary>A health bar registered for the HUD, outside any scene object.</summary>
internal sealed class HudBar : IHealthBar
{
    public (float Current, float Min, float Max)? Last;

    public void UpdateBar(float current, float minimum, float maximum, bool show) => Last = (current, minimum, maximum);
}
