using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// The look of the two banners: a dark rounded pill from the skin near the top of the screen
/// with one bold line of text, the key banner a little lower and with the key's gold letters.
/// </summary>
public static class NoticeBanners
{
    public static readonly Vector2 Size = new(900f, 120f);

    public static (Toast Toast, ToastKey Key) Build(Runtime runtime, PopupSkin skin, int sortingOrder)
    {
        var canvas = new GameObject(runtime, "Banners");
        canvas.AddComponent<RectTransform>().FillParent();
        canvas.AddComponent<Canvas>(c => c.SortingOrder = sortingOrder);
        var toast = Banner<Toast>(canvas.Transform, skin, "Toast", new Vector2(0f, -170f), Color.White);
        var key = Banner<ToastKey>(canvas.Transform, skin, "ToastKey", new Vector2(0f, -310f), new Color(255, 216, 80));
        return (toast, key);
    }

    private static T Banner<T>(Transform parent, PopupSkin skin, string name, Vector2 position, Color textColour) where T : NoticeBannerView, new()
    {
        var banner = PopupSkin.Element(name, parent, new Vector2(0.5f, 1f), Size, position);
        PopupSkin.Picture(banner, skin.Ui("toast"), skin.Art is null ? new Color(40, 28, 60, 235) : null, sliced: true);
        banner.GameObject.AddComponent<CanvasGroup>(g => { g.Alpha = 0f; g.BlocksRaycasts = false; });
        var text = PopupSkin.Element("Text", banner.Transform, RectTransform.Centre, Size - new Vector2(80f, 20f));
        PopupSkin.Label(text, "", 52f, textColour, outline: 3f);
        return banner.GameObject.AddComponent<T>();
    }
}
