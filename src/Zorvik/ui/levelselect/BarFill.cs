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

    /// <summary>
    /// A bar of <paramref name="size"/> in the skin's track, filled in <paramref name="fillSprite"/>:
    /// returns the track and the filled image whose amount its owner sets (the image itself stays clear).
    /// </summary>
    public static (RectTransform Track, Image Fill) Build(PopupSkin skin, Transform parent, string name, Vector2 size, Vector2 position, string fillSprite = "bar_fill_yellow")
    {
        var track = PopupSkin.Element(name, parent, RectTransform.Centre, size, position);
        PopupSkin.Picture(track, skin.Ui("bar_track"), skin.Art is null ? new Color(60, 44, 80) : null, sliced: true);
        var fillRect = PopupSkin.Element("Fillbar", track.Transform, RectTransform.Centre, size - new Vector2(10f, 10f));
        var fill = fillRect.GameObject.AddComponent<Image>(i =>
        {
            i.Color = Color.Transparent;
            i.Mode = ImageDrawMode.Filled;
            i.FillMethod = FillMethod.Horizontal;
            i.FillOrigin = FillOrigin.Left;
            i.FillAmount = 0f;
            i.RaycastTarget = false;
        });
        var mask = PopupSkin.Element("Mask", fillRect.Transform, new Vector2(0f, 0.5f), Vector2.Zero);
        mask.Pivot = new Vector2(0f, 0.5f);
        mask.GameObject.AddComponent<RectMask>();
        var shown = PopupSkin.Element("Bar", mask.Transform, new Vector2(0f, 0.5f), Vector2.Zero);
        shown.Pivot = new Vector2(0f, 0.5f);
        PopupSkin.Picture(shown, skin.Ui(fillSprite), skin.Art is null ? new Color(255, 210, 60) : null, sliced: true);
        fillRect.GameObject.AddComponent<BarFill>(b => { b.Mask = mask; b.Bar = shown; });
        return (track, fill);
    }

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
