using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>The challenge slot asset: the level's face with its number and best time, and its three stars beneath.</summary>
public static class ChallengeSlotAsset
{
    public static readonly Vector2 FaceSize = new(168f, 176f);
    public const float StarSize = 54f;

    /// <summary>A big number in the face's middle; on a locked face a small one below the padlock.</summary>
    public static readonly ChallengeSlotNumber NumberLook = new(68f, new Vector2(0f, 8f), 34f, new Vector2(0f, -52f));

    public static GameObject Build(PopupSkin skin)
    {
        var rect = RectTransform.Create("Level");
        rect.SizeDelta = ChallengeSelectAssets.SlotCell;

        var face = PopupSkin.Element("Icon", rect.Transform, new Vector2(0.5f, 1f), FaceSize, new Vector2(0f, -FaceSize.Y / 2f));
        var icon = PopupSkin.Picture(face, skin.Ui("slot_unlocked"), raycast: true);
        // The number sits on the face, a little above the picture's middle where the face's own middle is.
        var number = PopupSkin.Label(PopupSkin.Element("txtLevel", face.Transform, RectTransform.Centre, new Vector2(140f, 100f), NumberLook.Position), "1", NumberLook.Size, outline: 5f);

        // The best time, small, on the face's lower edge under the number; empty until a first clear.
        var best = PopupSkin.Label(PopupSkin.Element("txtBest", face.Transform, RectTransform.Centre, new Vector2(150f, 44f), new Vector2(0f, -56f)), "", 30f, outline: 4f);

        var boss = PopupSkin.Element("IconBoss", face.Transform, Vector2.One, new Vector2(64f), new Vector2(-18f, -18f));
        PopupSkin.Picture(boss, skin.Icon("Skull"));
        boss.GameObject.SetActive(false);

        var starPictures = ChallengeStars.From(skin);
        var stars = new Image[3];
        for (int k = 0; k < stars.Length; k++)
        {
            // A gentle arc: the middle star a little lower than the outer two.
            var star = PopupSkin.Element("Star" + (k + 1), rect.Transform, new Vector2(0.5f, 0f), new Vector2(StarSize), new Vector2((k - 1) * 52f, k == 1 ? 18f : 24f));
            stars[k] = PopupSkin.Picture(star, null);
            starPictures.Paint(stars[k], lit: false);
        }

        LevelSlotChallenge? slot = null;
        rect.GameObject.AddComponent<Button>(b => b.TargetGraphic = icon).OnClick.AddListener(() => slot?.ClickButtonLevel());
        slot = rect.GameObject.AddComponent<LevelSlotChallenge>(s =>
        {
            s.IconSelect = skin.Ui("slot_current");
            s.IconUnlocked = skin.Ui("slot_unlocked");
            s.IconLock = skin.Ui("slot_locked");
            s.IconBoss = boss.GameObject;
            s.txtLevel = number;
            s.txtBest = best;
            s.Stars = stars;
            s.Icon = icon;
            s.StarSprites = starPictures;
            s.NumberLook = NumberLook;
        });
        return rect.GameObject;
    }
}
