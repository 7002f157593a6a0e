using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// The challenge list popup ("Popup/PopupLevelSelectChallenge": the scrolling slots on the left,
/// the briefing on the right) and its slot ("Level/Level"), registered like every popup's asset.
/// </summary>
public static class ChallengeSelectAssets
{
    public static readonly Vector2 PanelSize = new(1700f, 900f);
    public static readonly Vector2 CardSize = new(780f, 740f);
    public const float CardX = 410f, CardY = -45f;

    /// <summary>Four slots a row: the 15 levels take four rows, and the fourth peeks in below the view so the list reads as one that scrolls.</summary>
    public const int Columns = 4;
    public static readonly Vector2 SlotCell = new(180f, 204f);
    public static readonly Vector2 SlotSpacing = new(8f, 14f);

    public static void Register(Runtime runtime, PopupSkin skin)
    {
        runtime.Prefabs.Register(PopupManager.AssetPath(PopupType.PopupLevelSelectChallenge), () => BuildPopup(skin));
        runtime.Prefabs.Register(PopupLevelSelectChallenge.ItemClonePath, () => ChallengeSlotAsset.Build(skin));
    }

    public static GameObject BuildPopup(PopupSkin skin)
    {
        var frame = PopupLayout.Build(skin, nameof(PopupType.PopupLevelSelectChallenge), "CHALLENGE", PanelSize);
        var content = frame.Content;

        var list = Card(skin, content, "Levels", new Vector2(-CardX, CardY));
        var scroll = PopupSkin.Element("Scroll", list.Transform, RectTransform.Centre, CardSize - new Vector2(20f, 24f));
        // The empty space between the slots takes drags too.
        PopupSkin.Picture(scroll, null, Color.Transparent, raycast: true);
        var root = PopupSkin.Element("Root", scroll.Transform, new Vector2(0.5f, 1f), new Vector2(scroll.SizeDelta.X, 0f));
        root.Pivot = new Vector2(0.5f, 1f);
        root.GameObject.AddComponent<LayoutGroup>(l =>
        {
            l.Direction = LayoutDirection.Grid;
            l.Columns = Columns;
            l.CellSize = SlotCell;
            l.Spacing = SlotSpacing;
            l.Padding = new Thickness(0f, 14f, 0f, 14f);
            l.ChildAlignment = TextAlign.UpperCenter;
            l.FitContent = true;
        });
        var view = scroll.GameObject.AddComponent<ScrollView>(s =>
        {
            s.Content = root;
            s.Horizontal = false;
            s.Movement = ScrollMovement.Elastic;
        });

        var briefing = Card(skin, content, "PopupLevelInfoChallenge", new Vector2(CardX, CardY));
        ChallengeBriefingLayout.Build(skin, briefing.GameObject);
        // Keys and pad start on START.
        frame.Scope.DefaultControl = briefing.Transform.Find("ButtonStart")?.GameObject.GetComponent<Button>();

        // Last, so it lies over everything once a start is under way.
        var blocker = RectTransform.Create("NoClick", frame.Root.Transform);
        blocker.FillParent();
        PopupSkin.Picture(blocker, null, Color.Transparent, raycast: true);
        briefing.GameObject.GetComponent<PopupLevelInfoChallenge>()!.NoClick = blocker.GameObject;
        blocker.GameObject.SetActive(false);

        frame.Root.AddComponent<PopupLevelSelectChallenge>(p =>
        {
            p.Root = root;
            p.Scroll = view;
        });
        return frame.Root;
    }

    /// <summary>One of the popup's two inner cards, in the skin's recessed panel.</summary>
    private static RectTransform Card(PopupSkin skin, Transform parent, string name, Vector2 position)
    {
        var card = PopupSkin.Element(name, parent, RectTransform.Centre, CardSize, position);
        PopupSkin.Picture(card, skin.Ui("panel_inner"), skin.Art is null ? new Color(236, 214, 176) : null, sliced: true);
        return card;
    }
}
