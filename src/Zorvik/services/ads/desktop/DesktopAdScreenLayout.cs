using Microsoft.Xna.Framework;
using Zorvik.Art;
using Zorvik.Engine;

namespace Zorvik.Ads.Desktop;

/// <summary>
/// The desktop video's screen, on a canvas above everything: a dark screen, the kind of ad as
/// a title under the video icon, the big countdown in a dark panel, a line of what happens at
/// the end, and the close button at the top right. With art it wears the game's skin; without
/// (headless) the same objects are built bare.
/// </summary>
public static class DesktopAdScreenLayout
{
    public const string ObjectName = "AdsVideo";

    private static readonly Color Ink = new(24, 16, 40);
    private static readonly Color Gold = new(255, 214, 90);

    public static string Title(AdVideoKind kind) => kind switch
    {
        AdVideoKind.Rewarded => "Rewarded video",
        AdVideoKind.Interstitial => "Advertisement",
        _ => "Welcome back",
    };

    public static string HintText(AdVideoKind kind, bool ended) => (kind, ended) switch
    {
        (AdVideoKind.Rewarded, false) => "Watch to the end for your reward",
        (AdVideoKind.Rewarded, true) => "Reward earned!",
        (_, false) => "The game goes on after the ad",
        _ => "Close the ad to go on",
    };

    public static DesktopAdScreen Build(Runtime runtime, AdVideoKind kind, GameArt? art)
    {
        var ui = art?[UiArt.AtlasName];
        var icons = art?[IconArt.AtlasName];
        var root = new GameObject(runtime, ObjectName);
        GameObject.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>(c => c.SortingOrder = DesktopAdScreen.SortingOrder);
        // Top of the navigation while it shows, so the popup under it leaves the keys alone; the screen reads its own back keys.
        root.AddComponent<NavigationScope>();
        var canvas = root.Transform;

        // The dark screen takes every touch, so nothing under the video can be pressed.
        var shade = RectTransform.Create("Shade", canvas);
        shade.FillParent();
        shade.GameObject.AddComponent<Image>(i => i.Color = new Color(8, 6, 18, 250));

        Place(canvas, "Icon", 960f, 170f, 180f, 180f).GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = icons?["Video"];
            i.Color = icons is null ? Gold : Color.White;
            i.RaycastTarget = false;
        });
        Label(canvas, "Title", 960f, 330f, 1400f, 110f, Title(kind), 80f, Color.White);

        var panel = Place(canvas, "Panel", 960f, 590f, 560f, 380f).GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = ui?["panel_dark"];
            i.Mode = ui is null ? ImageDrawMode.Simple : ImageDrawMode.Sliced;
            i.Color = ui is null ? new Color(60, 44, 100) : Color.White;
            i.RaycastTarget = false;
        });
        var countdown = Label(panel.Transform, "Countdown", 280f, 190f, 560f, 380f, "", 260f, Gold);
        var hint = Label(canvas, "Hint", 960f, 870f, 1600f, 80f, "", 48f, new Color(220, 214, 240));

        var close = Place(canvas, "ButtonClose", 1800f, 120f, 130f, 130f);
        close.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = ui?["round_red"];
            i.Color = ui is null ? new Color(250, 80, 90) : Color.White;
        });
        var button = close.GameObject.AddComponent<Button>();
        if (icons is not null)
            Place(close.Transform, "Cross", 65f, 60f, 84f, 84f).GameObject.AddComponent<Image>(i => { i.Sprite = icons["Close"]; i.RaycastTarget = false; });
        else Label(close.Transform, "Cross", 65f, 65f, 130f, 130f, "X", 70f, Color.White);

        var screen = root.AddComponent<DesktopAdScreen>(s =>
        {
            s.Kind = kind;
            s.Countdown = countdown;
            s.Hint = hint;
            s.CloseButton = close.GameObject;
        });
        button.OnClick.AddListener(screen.Close);
        return screen;
    }

    /// <summary>An element centred at (<paramref name="x"/>, <paramref name="y"/>) of its parent, in pixels from the top left.</summary>
    private static RectTransform Place(Transform parent, string name, float x, float y, float width, float height)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, -y);
        return rect;
    }

    private static Text Label(Transform parent, string name, float x, float y, float width, float height, string value, float size, Color color) =>
        Place(parent, name, x, y, width, height).GameObject.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = size;
            t.Color = color;
            t.Bold = true;
            t.OutlineColor = Ink;
            t.OutlineWidth = 4f;
            t.RaycastTarget = false;
        });
}
