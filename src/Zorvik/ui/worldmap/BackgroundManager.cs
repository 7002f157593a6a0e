using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Art;
using Zorvik.Levels;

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
        int chapter = DataManager.SelectedLevel.Chapter;
        if (Bg is not null && chapter >= 0 && chapter < ListBg.Length && ListBg[chapter] is { } backdrop) Bg.Backdrop = backdrop;
    }

    /// <summary>
    /// A level's backdrop object: the parallax view of <paramref name="builtWith"/>, and when
    /// <paramref name="chapters"/> are given (adventure levels), the chooser that swaps in the selected
    /// level's chapter before the view first draws.
    /// </summary>
    public static ParallaxBackground Build(Runtime runtime, Atlas builtWith, Atlas?[]? chapters, Camera2D? camera)
    {
        var view = new GameObject(runtime, "Backdrop");
        // Added first, so it starts before the view it dresses.
        var chooser = chapters is null ? null : view.AddComponent<BackgroundManager>(m => m.ListBg = chapters);
        var parallax = view.AddComponent<ParallaxBackground>(b => { b.Backdrop = builtWith; b.Camera = camera; });
        if (chooser is not null) chooser.Bg = parallax;
        return parallax;
    }

    /// <summary>The four chapters' backdrops that <paramref name="art"/> holds.</summary>
    public static Atlas?[] ChapterBackdrops(GameArt art) =>
        [.. Enumerable.Range(0, Zorvik.Material.Materials.ChapterCount).Select(c => art.Atlases.GetValueOrDefault(BackdropArt.AtlasName((ArtChapter)c)))];
}
