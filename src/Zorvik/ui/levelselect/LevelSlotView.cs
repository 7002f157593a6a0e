using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// The level slot asset ("Level/LevelMain"): a rounded tile in the state's colour (gold and
/// glowing for the level to play next, blue when won, grey with a padlock when locked) with the
/// level number on it, the boss skull on its corner and three stars under it.
/// </summary>
public static class LevelSlotView
{
    public static readonly Vector2 Size = new(150f, 157f);
    public const float StarSize = 46f;

    public static GameObject Build(PopupSkin skin)
    {
        var rect = RectTransform.Create("LevelMain");
        rect.SizeDelta = Size;
        LevelSlotMain? slot = null;
        var locked = skin.Ui("slot_locked");
        var face = PopupSkin.Picture(rect, locked, raycast: true);
        var button = rect.GameObject.AddComponent<Button>(b => b.TargetGraphic = face);
        button.OnClick.AddListener(() => slot?.ClickButtonLevel());

        // The number sits on the tile's upper face, clear of the padlock a locked tile wears low.
        var number = PopupSkin.Label(PopupSkin.Element("TxtLevel", rect.Transform, RectTransform.Centre, new Vector2(140f, 80f), new Vector2(0f, 14f)), "1", 60f, outline: 5f);

        var boss = PopupSkin.Element("IconBoss", rect.Transform, Vector2.One, new Vector2(74f), new Vector2(-8f, -6f));
        PopupSkin.Picture(boss, skin.Ui("round_red"));
        PopupSkin.Picture(PopupSkin.Element("Skull", boss.Transform, RectTransform.Centre, new Vector2(50f), new Vector2(0f, 3f)), skin.Icon("Skull"));
        boss.GameObject.SetActive(false);

        var stars = new Image[3];
        for (int k = 0; k < stars.Length; k++)
        {
            var star = PopupSkin.Element("Star" + (k + 1), rect.Transform, new Vector2(0.5f, 0f), new Vector2(StarSize), new Vector2((k - 1) * 44f, k == 1 ? -14f : -6f));
            stars[k] = PopupSkin.Picture(star, skin.Ui("slot_star_lit"), LevelSlotMain.StarMissing);
        }

        slot = rect.GameObject.AddComponent<LevelSlotMain>(s =>
        {
            s.IconSelect = skin.Ui("slot_current");
            s.IconUnlocked = skin.Ui("slot_unlocked");
            s.IconLock = locked;
            s.Face = face;
            s.IconBoss = boss.GameObject;
            s.txtLevel = number;
            s.Stars = stars;
        });
        return rect.GameObject;
    }
}
