using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// Draws the share of a filled image as the skin's nine-sliced bar, whose rounded ends would be
/// stretched out of shape if the whole picture were filled across a long track. The filled image
/// keeps the amount (its owner sets it) and stays see-through; this shows a bar of that length,
/// never shorter than its two ends, clipped to the share.
/// </summary>
public sealed class BarFill : Component
{
    /// <summary>The element that clips the bar to the share; anchored at the track's left.</summary>
    public RectTransform? Mask;

    /// <summary>The nine-sliced bar inside the mask, anchored at its left.</summary>
    public RectTransform? Bar;

    /// <summary>The shortest bar that still shows both rounded ends.</summary>
    public float MinWidth = 40f;

    private Image? _source;

    protected override void Awake() => _source = GetComponent<Image>();

    protected override void LateUpdate()
    {
        if (_source is null || Mask is null || Bar is null) return;
        if (GetComponent<RectTransform>() is not { } rect) return;
        float full = rect.SizeDelta.X, height = rect.SizeDelta.Y, share = full * _source.FillAmount;
        Mask.GameObject.SetActive(share > 0f);
        Mask.SizeDelta = new Vector2(share, height);
        Bar.SizeDelta = new Vector2(Math.Max(share, MinWidth), height);
    }
}
