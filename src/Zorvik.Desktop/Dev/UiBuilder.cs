using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Desktop.Dev;

using Text = Zorvik.Engine.Text;

/// <summary>
/// Makes the showcase's UI elements from rectangles measured from the parent's top-left corner,
/// y down, as a layout sketch reads; each element is pinned to that corner with its pivot in
/// the middle, so a scale tween grows it from its centre.
/// </summary>
internal static class UiBuilder
{
    public static readonly Color Ink = new(34, 28, 48);

    public static RectTransform Box(string name, Transform parent, RectangleF at)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = RectTransform.Centre;
        rect.SizeDelta = new Vector2(at.Width, at.Height);
        rect.AnchoredPosition = new Vector2(at.X + at.Width / 2f, -(at.Y + at.Height / 2f));
        return rect;
    }

    /// <summary>An element over the whole of its parent, less <paramref name="inset"/> on every side.</summary>
    public static RectTransform Stretch(string name, Transform parent, float inset = 0f)
    {
        var rect = RectTransform.Create(name, parent);
        rect.FillParent();
        rect.OffsetMin = new Vector2(inset, inset);
        rect.OffsetMax = new Vector2(-inset, -inset);
        return rect;
    }

    public static Image Image(RectTransform rect, Sprite? sprite, Color color, ImageDrawMode mode = ImageDrawMode.Simple) =>
        rect.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.Color = color;
            i.Mode = mode;
        });

    /// <summary>A filled image that a fill tween runs.</summary>
    public static Image Filled(RectTransform rect, Sprite? sprite, Color color, FillMethod method, FillOrigin origin) =>
        rect.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.Color = color;
            i.Mode = ImageDrawMode.Filled;
            i.FillMethod = method;
            i.FillOrigin = origin;
            i.FillAmount = 0f;
        });

    public static Text Label(RectTransform rect, string value, float size, Color color, TextAlign align, bool bold = false, float outline = 0f) =>
        rect.GameObject.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = size;
            t.Color = color;
            t.Alignment = align;
            t.Bold = bold;
            t.OutlineColor = Ink;
            t.OutlineWidth = outline;
            t.Wrap = false;
        });
}
