using Zorvik.Art;
using Zorvik.Engine;

/// <summary>
/// What a scene needs to show popups and notices: the popup assets, the popup manager's
/// container (drawn over the scene's own screen), the reward popup's stand-in, the notice banner
/// and the key banner. A scene opened on its own, with no boot scene before it, also gets the
/// sprite table the reward pictures come from. Levels and the world map build the same set.
/// </summary>
public static class ScenePopups
{
    /// <summary>Popups draw over the HUD or the hub (10); the banners over the popups.</summary>
    public const int PopupSortingOrder = 50, BannerSortingOrder = 60;

    public static PopupManager Build(Runtime runtime, GameArt? art)
    {
        var skin = new PopupSkin(art);
        PopupAssets.Register(runtime, skin);
        StartSpriteTable(runtime, skin);
        var manager = PopupContainer.Build(runtime, PopupSortingOrder);
        manager.GameObject.AddComponent<RewardPopupOpener>();
        NoticeBanners.Build(runtime, skin, BannerSortingOrder);
        return manager;
    }

    private static void StartSpriteTable(Runtime runtime, PopupSkin skin)
    {
        if (skin.Art is null) return;
        // A table made earlier in this same build (the world map opened alone) has not woken as the serving one yet: look for it too.
        var table = SpriteManager.TryGetInstance(out var serving) ? serving
            : GameObject.FindObjectOfType<SpriteManager>(includeInactive: true) ?? new GameObject(runtime, "SpriteManager").AddComponent<SpriteManager>();
        // A scene opened without the boot before it (or one whose boot made the table bare) fills the reward icons from its own art.
        if (table.Gold is null) RewardIconSetup.Fill(table, skin.Art);
    }
}

/// <summary>A level scene's popups: the set every scene has (<see cref="ScenePopups"/>).</summary>
public static class LevelPopups
{
    public const int PopupSortingOrder = ScenePopups.PopupSortingOrder, BannerSortingOrder = ScenePopups.BannerSortingOrder;

    public static PopupManager Build(Runtime runtime, GameArt? art) => ScenePopups.Build(runtime, art);
}

/// <summary>The popup manager's own object: a full-screen canvas the popups are built under.</summary>
public static class PopupContainer
{
    public const string Name = "PopupManager";

    public static PopupManager Build(Runtime runtime, int sortingOrder)
    {
        var go = new GameObject(runtime, Name);
        go.AddComponent<RectTransform>().FillParent();
        go.AddComponent<Canvas>(c => c.SortingOrder = sortingOrder);
        return go.AddComponent<PopupManager>();
    }
}
