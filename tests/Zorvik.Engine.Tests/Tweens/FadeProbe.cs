namespace Zorvik.Engine.Tests.Tweens;

/// <summary>The smallest thing with an opacity and a fill, as sprites, texts and images will be.</summary>
public sealed class FadeProbe : Component, IHasAlpha, IHasFill
{
    public float Alpha { get; set; } = 1f;

    public float FillAmount { get; set; }
}
