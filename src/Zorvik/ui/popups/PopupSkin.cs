using Microsoft.Xna.Framework;
using Zorvik.Art;
using Zorvik.Engine;

/// <summary>
/// The interface skin and icons the popups and banners are dressed in, taken from the art the
/// scene loaded. Without art (headless runs) every picture is null and the same objects are
/// built bare, so behaviour never depends on drawing.
/// </summary>
public sealed class PopupSkin(GameArt? art)
{
    public static readonly PopupSkin Bare = new(null);

    public GameArt? Art { get; } = art;

    /// <summary>A piece of the "ui" atlas: "panel", "ribbon", "toast", "button_green", ...</summary>
    public Sprite? Ui(string name) => Find(UiArt.AtlasName, name);

    /// <summary>An icon: "Gold", "Gem", "Close", ...</summary>
    public Sprite? Icon(string name) => Find(IconArt.AtlasName, name);

    public Sprite? Effect(string name) => Find(EffectArt.AtlasName, name);

    private Sprite? Find(string atlas, string name) =>
        Art is not null && Art.Atlases.TryGetValue(atlas, out var a) && a.TryGet(name, out var sprite) ? sprite : null;

    // ----- small builders every popup uses -----

    /// <summary>A UI element under <paramref name="parent"/>, anchored at <paramref name="anchor"/>, of <paramref name="size"/>, at <paramref name="position"/> from its anchor.</summary>
    public static RectTransform Element(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>An image of <paramref name="sprite"/>, nine-sliced when the sprite has a border; a plain block of <paramref name="tint"/> without one.</summary>
    public static Image Picture(RectTransform rect, Sprite? sprite, Color? tint = null, bool sliced = false, bool raycast = false) =>
        rect.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.Mode = sliced ? ImageDrawMode.Sliced : ImageDrawMode.Simple;
            i.PreserveAspect = !sliced;
            i.Color = tint ?? Color.White;
            i.RaycastTarget = raycast;
        });

    /// <summary>A bold label with the dark outline the game's titles and numbers wear.</summary>
    public static Text Label(RectTransform rect, string value, float size, Color? colour = null, float outline = 4f) =>
        rect.GameObject.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = size;
            t.Bold = true;
            t.Color = colour ?? Color.White;
            t.OutlineColor = new Color(40, 24, 60);
            t.OutlineWidth = outline;
            t.Wrap = false;
        });
}
