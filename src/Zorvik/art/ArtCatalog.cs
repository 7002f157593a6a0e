namespace Zorvik.Art;

/// <summary>Every atlas and every skeleton of the game, by name.</summary>
public static class ArtCatalog
{
    public static IReadOnlyList<ArtRecipe> Atlases { get; } =
    [
        new(HeroArt.AtlasName, HeroArt.Build),
        new(ObjectArt.AtlasName, ObjectArt.Build),
        new(MonsterArt.AtlasName, MonsterArt.Build),
        new(BossArt.AtlasName, BossArt.Build),
        new(EffectArt.AtlasName, EffectArt.Build),
        new(UiArt.AtlasName, UiArt.Build),
        new(UiArt.ScreensAtlasName, UiArt.BuildScreens),
        new(IconArt.AtlasName, IconArt.Build),
        .. ArtChapters.All.Select(c => new ArtRecipe(TileArt.AtlasName(c), () => TileArt.Build(c))),
        .. ArtChapters.All.Select(c => new ArtRecipe(BackdropArt.AtlasName(c), () => BackdropArt.Build(c))),
    ];

    public static IReadOnlyList<SkeletonRecipe> Skeletons { get; } =
    [
        new("hero", HeroArt.AtlasName, HeroRig.Build),
        .. ObjectRigs.All,
        .. MonsterRigs.All,
        .. BossRigs.All,
    ];

    /// <summary>The creatures shown in a chapter's preview still: skeleton, clip, position (units, feet), time, mirrored.</summary>
    public static IReadOnlyList<(string Skeleton, string Clip, float X, float Y, float Time, bool Flip)> PreviewCreatures(ArtChapter chapter) => [];

    /// <summary>Accepts every atlas a level of <paramref name="chapter"/> shows: the shared ones and that chapter's tiles and backdrop.</summary>
    public static Func<string, bool> ForChapter(ArtChapter chapter) => name =>
        !IsChapterAtlas(name) || name == TileArt.AtlasName(chapter) || name == BackdropArt.AtlasName(chapter);

    private static bool IsChapterAtlas(string name) =>
        ArtChapters.All.Any(c => name == TileArt.AtlasName(c) || name == BackdropArt.AtlasName(c));
}
