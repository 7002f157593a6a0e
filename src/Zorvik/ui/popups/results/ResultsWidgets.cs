using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>The buttons the defeat, revive and pause popups are made of, in the game's skin.</summary>
public static class ResultsWidgets
{
    public static readonly Color Ink = new(92, 58, 40);

    /// <summary>A wide skin button of <paramref name="colour"/> with an icon on its left and a label, bound to <paramref name="onClick"/>.</summary>
    public static Button Wide(PopupSkin skin, Transform parent, string name, string colour, string? icon, string label, Vector2 position, Vector2 size, Action onClick)
    {
        var rect = PopupSkin.Element(name, parent, RectTransform.Centre, size, position);
        var face = PopupSkin.Picture(rect, skin.Ui("button_" + colour), sliced: true, raycast: true);
        float textLeft = 0f;
        if (icon is not null)
        {
            float side = size.Y * 0.62f;
            PopupSkin.Picture(PopupSkin.Element("Icon", rect.Transform, new Vector2(0f, 0.5f), new Vector2(side), new Vector2(side * 0.5f + 34f, 6f)), skin.Icon(icon));
            textLeft = side * 0.5f;
        }
        PopupSkin.Label(PopupSkin.Element("Label", rect.Transform, RectTransform.Centre, new Vector2(size.X - 60f, size.Y * 0.6f), new Vector2(textLeft, 8f)), label, size.Y * 0.36f);
        return Bind(rect, face, onClick);
    }

    /// <summary>A round skin button with an icon and a caption under it, bound to <paramref name="onClick"/>.</summary>
    public static Button Round(PopupSkin skin, Transform parent, string name, string colour, string icon, string? caption, Vector2 position, float size, Action onClick)
    {
        var rect = PopupSkin.Element(name, parent, RectTransform.Centre, new Vector2(size, size * 1.06f), position);
        var face = PopupSkin.Picture(rect, skin.Ui("round_" + colour), raycast: true);
        PopupSkin.Picture(PopupSkin.Element("Icon", rect.Transform, RectTransform.Centre, new Vector2(size * 0.52f), new Vector2(0f, size * 0.04f)), skin.Icon(icon));
        if (caption is not null)
            PopupSkin.Label(PopupSkin.Element("Caption", rect.Transform, new Vector2(0.5f, 0f), new Vector2(size * 1.6f, 50f), new Vector2(0f, -34f)), caption, 38f, Ink, outline: 0f);
        return Bind(rect, face, onClick);
    }

    /// <summary>A dark text for the panel's cream face.</summary>
    public static Text Caption(Transform parent, string name, string value, float size, Vector2 position, Vector2 box) =>
        PopupSkin.Label(PopupSkin.Element(name, parent, RectTransform.Centre, box, position), value, size, Ink, outline: 0f);

    /// <summary>
    /// Sets a one-line caption's text at <paramref name="size"/>, shrunk to fit its box's width when it is wider: a
    /// line that does not wrap would otherwise run out of its box into whatever stands beside it.
    /// </summary>
    public static void FitWidth(Text caption, string value, float size)
    {
        caption.Value = value;
        float width = TextMeasure.Current.Measure(value, size, caption.Bold).X;
        float box = caption.RectTransform.SizeDelta.X;
        caption.FontSize = width > box && width > 0f ? size * box / width : size;
    }

    /// <summary>The red dot that says something waits behind a button.</summary>
    public static GameObject Badge(PopupSkin skin, Transform button, string name)
    {
        var rect = PopupSkin.Element(name, button, Vector2.One, new Vector2(54f), new Vector2(-10f, -10f));
        PopupSkin.Picture(rect, skin.Ui("badge"), new Color(250, 80, 90));
        PopupSkin.Label(PopupSkin.Element("Mark", rect.Transform, RectTransform.Centre, new Vector2(40f), new Vector2(0f, 3f)), "!", 36f, outline: 2f);
        return rect.GameObject;
    }

    /// <summary>Points a popup's corner close button at <paramref name="onClick"/> instead of a plain close.</summary>
    public static void Rebind(Button? close, Action onClick)
    {
        if (close is null) return;
        close.OnClick.RemoveAllListeners();
        close.OnClick.AddListener(onClick);
    }

    private static Button Bind(RectTransform rect, Image face, Action onClick)
    {
        var button = rect.GameObject.AddComponent<Button>(b => b.TargetGraphic = face);
        button.OnClick.AddListener(onClick);
        return button;
    }
}
