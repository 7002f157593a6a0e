using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Platform;

/// <summary>
/// A small dark pill with a currency's icon and what the player owns of it, kept up to date by
/// its counter: the gems over the lucky wheel, the gold and gems over the shop.
/// </summary>
public static class CurrencyPill
{
    public static readonly Vector2 Size = new(240f, 76f);

    public static TCounter Build<TCounter>(PopupSkin skin, Transform parent, string name, string icon, Vector2 position) where TCounter : CurrencyCounter, new()
    {
        var pill = PopupSkin.Element(name, parent, RectTransform.Centre, Size, position);
        PopupSkin.Picture(pill, skin.Ui("badge_wide"), new Color(60, 44, 90), sliced: true);
        PopupSkin.Picture(PopupSkin.Element("Icon", pill.Transform, new Vector2(0f, 0.5f), new Vector2(64f), new Vector2(48f, 2f)), skin.Icon(icon));
        var text = PopupSkin.Label(PopupSkin.Element("Amount", pill.Transform, RectTransform.Centre, new Vector2(140f, 60f), new Vector2(18f, 2f)), "0", 44f, outline: 3f);
        return pill.GameObject.AddComponent<TCounter>(c => c.TextAmount = new UiTextLabel(text));
    }
}
