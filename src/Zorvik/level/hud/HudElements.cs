using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>The few ways the HUD builder, and level code adding to its HUD, make UI elements: placed boxes, pictures and labels.</summary>
public static class HudElements
{
    /// <summary>An element anchored at one point of its parent (fractions, y up), its pivot there unless told otherwise.</summary>
    public static RectTransform Box(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? RectTransform.Centre;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>An element covering its whole parent.</summary>
    public static RectTransform Filling(string name, Transform parent)
    {
        var rect = RectTransform.Create(name, parent);
        rect.FillParent();
        return rect;
    }

    /// <summary>A picture on <paramref name="rect"/>; it lets the pointer through unless it is a control's face.</summary>
    public static Image Picture(RectTransform rect, Sprite? sprite, Color color, bool raycast = false, ImageDrawMode mode = ImageDrawMode.Simple) =>
        rect.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.Color = color;
            i.RaycastTarget = raycast;
            i.Mode = mode;
        });

    /// <summary>A picture in a centred child box.</summary>
    public static Image Picture(string name, Transform parent, Sprite sprite, Vector2 size, Vector2 position = default, Color? color = null) =>
        Picture(Box(name, parent, RectTransform.Centre, position, size), sprite, color ?? Color.White);

    /// <summary>Bold white text with the HUD's dark outline.</summary>
    public static Text Label(RectTransform rect, string value, float fontSize, TextAlign align = TextAlign.MiddleCenter) =>
        rect.GameObject.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = fontSize;
            t.Bold = true;
            t.Alignment = align;
            t.Color = HudArt.TextColor;
            t.OutlineColor = HudArt.Ink;
            t.OutlineWidth = HudArt.TextOutline;
            t.Wrap = false;
        });

    /// <summary>A radial fill over a round button, sweeping from the top.</summary>
    public static Image RadialFill(RectTransform rect, Sprite sprite, Color color) =>
        rect.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.Color = color;
            i.RaycastTarget = false;
            i.Mode = ImageDrawMode.Filled;
            i.FillMethod = FillMethod.Radial360;
            i.FillOrigin = FillOrigin.Top;
            i.FillClockwise = true;
        });

    public static GameObject Hidden(this GameObject go)
    {
        go.SetActive(false);
        return go;
    }
}
