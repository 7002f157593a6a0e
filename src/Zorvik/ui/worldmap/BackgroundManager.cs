using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Art;

/// <summary>
/// In an adventure level: picks the backdrop of the chapter being played from the selected
/// level as the level starts; the tutorial play (level 0) counts as the first chapter. A chapter
/// whose backdrop was not loaded leaves the one the level was built with.
/// </summary>
public sealed class BackgroundManager : Component
{
    /// <summary>The backdrop shown.</summary>
    public ParallaxBackground? Bg;

    /// <summary>One backdrop per chapter, in chapter order; a chapter not loaded is null.</summary>
    public Atlas?[] ListBg = [];

    protected override void Start()
    {
        // Integer division truncates toward zero, so level 0 lands on the first chapter too.
        int chapter = (DataManager.LevelSelect - 1) / DataManager.LevelsPerChapter;
        if (Bg is not null && chapter >= 0 && chapter < ListBg.Length && ListBg[chapter] is { } backdrop) Bg.Backdrop = backdrop;
    }

    /// <summary>The four chapters' backdrops that <paramref name="art"/> holds.</summary>
    public static Atlas?[] ChapterBackdrops(GameArt art) =>
        [.. Enumerable.Range(0, Zorvik.Material.Materials.ChapterCount).Select(c => art.Atlases.GetValueOrDefault(BackdropArt.AtlasName((ArtChapter)c)))];
}
