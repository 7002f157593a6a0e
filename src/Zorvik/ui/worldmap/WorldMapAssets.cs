/*
 * Builds the chapter select popup in code: a framed panel, a sideways scroll view, a row wider
 * than that view and one card per chapter. Register only stores a factory, so nothing is built
 * until the prefab registry runs it. BuildChapterSelect lays out the row, has Card build each
 * chapter's card, and gathers the buttons, locks and highlights by chapter index for a
 * PopupChapterSelect on the root. That component later decides which locks and highlights show and
 * answers the clicks; nothing is switched off here.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>The world map's popup assets, registered at "Popup/" + name like every popup's.</summary>
public static class WorldMapAssets
{
    public static readonly Vector2 PanelSize = new(1640f, 860f), ViewSize = new(1520f, 640f), CardSize = new(400f, 600f);
    public const float CardGap = 44f, RowPadding = 40f;

    public static void Register(Runtime runtime, PopupSkin skin) =>
        runtime.Prefabs.Register(PopupManager.AssetPath(PopupType.PopupChapterSelect), () => BuildChapterSelect(skin));

    /// <summary>The four chapter cards in a sideways scroll, each with its lock and its highlight.</summary>
    public static GameObject BuildChapterSelect(PopupSkin skin)
    {
        var frame = PopupLayout.Build(skin, nameof(PopupType.PopupChapterSelect), "CHAPTERS", PanelSize);
        // Declared before the cards because their click handlers capture the variable, not its
        // value. It is null until the component is added below, and a click before then does
        // nothing.
        PopupChapterSelect? popup = null;

        var view = PopupSkin.Element("Scroll", frame.Content, RectTransform.Centre, ViewSize, new Vector2(0f, -44f));
        var scroll = view.GameObject.AddComponent<ScrollView>(s => { s.Horizontal = true; s.Vertical = false; });
        // The whole view takes the drag, between the cards too.
        PopupSkin.Picture(view, null, Color.Transparent, raycast: true);
        // Anchor and pivot both sit on the left edge, so the row starts flush with the view and
        // its surplus width runs off to the right.
        var row = PopupSkin.Element("Content", view.Transform, new Vector2(0f, 0.5f), new Vector2(RowWidth, ViewSize.Y));
        row.Pivot = new Vector2(0f, 0.5f);
        scroll.Content = row;

        var locks = new GameObject?[PopupChapterSelect.ChapterCount];
        var lights = new GameObject?[PopupChapterSelect.ChapterCount];
        var buttons = new Button?[PopupChapterSelect.ChapterCount];
        Button? first = null;
        for (int i = 0; i < PopupChapterSelect.ChapterCount; i++)
        {
            // A for loop shares one i among its closures, and it ends at 4, so each handler needs
            // its own copy. The id counts from 0 and so equals the number of the chapter before:
            // the third card passes 2 and, while locked, shows "Completed Chapter 2".
            int id = i;
            var (button, locked, light) = Card(skin, row.Transform, id, () => popup?.OnClickItemSelect(id));
            first ??= button;
            buttons[i] = button;
            locks[i] = locked;
            lights[i] = light;
        }

        popup = frame.Root.AddComponent<PopupChapterSelect>(p =>
        {
            p.Locks = locks;
            p.HightLight = lights;
            p.Chapter1 = first;
            p.ChapterButtons = buttons;
            p.Scroll = scroll;
        });
        return frame.Root;
    }

    /// <summary>
    /// Padding at both ends, four cards and the three gaps between them: 80 + 1600 + 132 = 1812,
    /// which is 292 more than the view's 1520 and leaves that much to scroll.
    /// </summary>
    public static float RowWidth => 2f * RowPadding + PopupChapterSelect.ChapterCount * CardSize.X + (PopupChapterSelect.ChapterCount - 1) * CardGap;

    private static (Button Button, GameObject Lock, GameObject Light) Card(PopupSkin skin, Transform row, int chapter, Action onClick)
    {
        // The card's centre, measured from the row's left edge: 240, 684, 1128 and 1572. The last
        // card ends at 1772, leaving the 40 of padding that RowWidth counts.
        float x = RowPadding + CardSize.X / 2f + chapter * (CardSize.X + CardGap);
        var card = PopupSkin.Element("Chapter" + (chapter + 1), row, new Vector2(0f, 0.5f), CardSize, new Vector2(x, 0f));

        // The highlight: a warm glow and a gold frame round the chapter the player is in.
        var light = PopupSkin.Element("HightLight", card.Transform, RectTransform.Centre, CardSize + new Vector2(8f, 8f), new Vector2(0f, 34f));
        // At 470 wide the glow reaches 35 past each side of the card, within the gap of 44, so it
        // stops short of the next card.
        PopupSkin.Picture(PopupSkin.Element("Glow", light.Transform, RectTransform.Centre, new Vector2(470f, 600f)), skin.Ui("radial_disc"), new Color(255, 220, 110, 120));
        // The highlight sits at 34 and the frame 4 lower, which centres it on the picture's 30.
        // Being 404 by 520 round a picture of 372 by 481, it shows 16 at each side; move or resize
        // them together.
        PopupSkin.Picture(PopupSkin.Element("Frame", light.Transform, RectTransform.Centre, new Vector2(404f, 520f), new Vector2(0f, -4f)), skin.Ui("panel"), new Color(255, 196, 50), sliced: true);

        var pictureSize = new Vector2(372f, 481f);
        var picture = PopupSkin.Element("Picture", card.Transform, RectTransform.Centre, pictureSize, new Vector2(0f, 30f));
        var face = PopupSkin.Picture(picture, WorldMapSkin.Screen(skin, WorldMapSkin.CardName(chapter)), skin.Art is null ? new Color(120, 180, 120) : null, raycast: true);
        var button = picture.GameObject.AddComponent<Button>(b => b.TargetGraphic = face);
        button.OnClick.AddListener(onClick);

        var plate = PopupSkin.Element("Name", card.Transform, new Vector2(0.5f, 0f), new Vector2(392f, 112f), new Vector2(0f, 40f));
        PopupSkin.Picture(plate, skin.Ui("ribbon"), sliced: true);
        PopupSkin.Label(PopupSkin.Element("Title", plate.Transform, RectTransform.Centre, new Vector2(300f, 60f), new Vector2(0f, 14f)), WorldMapSkin.ChapterTitle(chapter), 44f);
        PopupSkin.Label(PopupSkin.Element("Number", card.Transform, new Vector2(0.5f, 1f), new Vector2(300f, 56f), new Vector2(0f, -70f)), "CHAPTER " + (chapter + 1), 40f, outline: 4f);

        // The stars won in the chapter, on a dark tag across the picture's foot.
        var stars = PopupSkin.Element("Stars", picture.Transform, new Vector2(0.5f, 0f), new Vector2(220f, 64f), new Vector2(0f, 70f));
        PopupSkin.Picture(stars, skin.Ui("badge_wide"), new Color(60, 44, 90, 230), sliced: true);
        PopupSkin.Picture(PopupSkin.Element("Icon", stars.Transform, new Vector2(0f, 0.5f), new Vector2(56f), new Vector2(40f, 2f)), skin.Icon("Star"));
        // Left empty here; ChapterStarCount writes the count when it draws.
        var starText = PopupSkin.Label(PopupSkin.Element("TextAmount", stars.Transform, RectTransform.Centre, new Vector2(140f, 50f), new Vector2(22f, 2f)), "", 36f, outline: 3f);
        stars.GameObject.AddComponent<ChapterStarCount>(c => { c.Chapter = chapter; c.TextAmount = new Zorvik.Platform.UiTextLabel(starText); });

        // Child of the picture and of the same size, so it covers the picture and the star tag as
        // one piece that the popup can switch off.
        var locked = PopupSkin.Element("Lock", picture.Transform, RectTransform.Centre, pictureSize);
        PopupSkin.Picture(locked, skin.Ui("panel_dark"), skin.Art is null ? new Color(30, 20, 50, 200) : new Color(255, 255, 255, 225), sliced: true);
        PopupSkin.Picture(PopupSkin.Element("Icon", locked.Transform, RectTransform.Centre, new Vector2(150f), new Vector2(0f, 20f)), skin.Icon("Lock"));
        PopupSkin.Label(PopupSkin.Element("Hint", locked.Transform, RectTransform.Centre, new Vector2(340f, 50f), new Vector2(0f, -90f)), "LOCKED", 38f, new Color(230, 220, 250), outline: 3f);
        return (button, locked.GameObject, light.GameObject);
    }
}
