using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>A reward tile of the briefing and the chest popup: the item's icon on a framed card with the amount across its foot.</summary>
public static class RewardItemView
{
    public static RewardLevelUI Build(PopupSkin skin, Transform parent, string name, Vector2 position, float size, string icon)
    {
        var card = PopupSkin.Element(name, parent, RectTransform.Centre, new Vector2(size), position);
        PopupSkin.Picture(card, skin.Ui("frame_item"), sliced: true);
        var picture = PopupSkin.Picture(PopupSkin.Element("Icon", card.Transform, RectTransform.Centre, new Vector2(size * 0.62f), new Vector2(0f, size * 0.1f)), skin.Icon(icon));
        var number = PopupSkin.Label(PopupSkin.Element("TextNumber", card.Transform, new Vector2(0.5f, 0f), new Vector2(size * 1.1f, size * 0.36f), new Vector2(0f, size * 0.16f)), "0", size * 0.3f, outline: 4f);
        return card.GameObject.AddComponent<RewardLevelUI>(r =>
        {
            r.TextNumber = number;
            r.Icon = picture;
        });
    }
}
