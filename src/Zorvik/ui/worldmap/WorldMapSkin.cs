using Zorvik.Art;
using Zorvik.Engine;

/// <summary>The world map's big pictures (the map itself, the chapter cards), from the skin's "screens" atlas; null without art.</summary>
public static class WorldMapSkin
{
    public static Sprite? Screen(PopupSkin skin, string name) =>
        skin.Art is { } art && art.Atlases.TryGetValue(UiArt.ScreensAtlasName, out var atlas) && atlas.TryGet(name, out var sprite) ? sprite : null;

    /// <summary>The card picture of chapter <paramref name="chapter"/> (0 forest to 3 winter): "card_forest" and so on.</summary>
    public static string CardName(int chapter) => "card_" + ((ArtChapter)chapter).Key();

    /// <summary>The chapter's name as its card shows it.</summary>
    public static string ChapterTitle(int chapter) => ((ArtChapter)chapter).ToString().ToUpperInvariant();
}
