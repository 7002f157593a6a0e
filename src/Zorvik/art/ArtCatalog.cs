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
    public static IReadOnlyList<(string Skeleton, string Clip, float X, float Y, float Time, bool Flip)> PreviewCreatures(ArtChapter chapter) => chapter switch
    {
        // The creatures each chapter's levels meet first, caught mid-attack, on the still's ground (y 3), step (y 5) and planks.
        ArtChapter.Forest => [("goblin", GoblinClips.Attack, 14.2f, 3f, 0.15f, false), ("flower", FlowerClips.Attack, 18.2f, 5f, 0.2f, false), ("bat", BatClips.Flying, 10.5f, 8.2f, 0.3f, true)],
        ArtChapter.Desert => [("brute", BruteClips.Attack, 14.2f, 3f, 0.2f, false), ("wolfhead", WolfHeadClips.Attack, 18.4f, 5f, 0.25f, false), ("rockdropper", RockDropperClips.WindUp, 9f, 9.6f, 0.3f, false)],
        ArtChapter.Cave => [("spider", SpiderClips.Attack, 14.8f, 3f, 0.2f, false), ("bat", BatClips.Attack, 10.4f, 8f, 0.2f, true), ("stoneblock", StoneBlockClips.Shake, 17.6f, 8.4f, 0.1f, false)],
        ArtChapter.Winter => [("goblin", GoblinClips.WindUp, 14.2f, 3f, 0.3f, false), ("wasp", WaspClips.Attack, 10.6f, 8.2f, 0.2f, true), ("frog", FrogClips.Idle, 18f, 5f, 0.2f, false)],
        _ => [("goblin", GoblinClips.Walk, 14.2f, 3f, 0.2f, false), ("wasp", WaspClips.Flying, 10.6f, 8.2f, 0.2f, true)],
    };

    /// <summary>
    /// Accepts every atlas a level of <paramref name="chapter"/> shows: the shared ones and that
    /// chapter's tiles and backdrop. The menus' big pictures (the world map, the boot and loading
    /// backdrops) are the largest atlas and no level shows them, so they stay out.
    /// </summary>
    public static Func<string, bool> ForChapter(ArtChapter chapter) => ForLevel(chapter, withBosses: true);

    /// <summary>
    /// As <see cref="ForChapter"/>, and the bosses' atlas only for a level that has a boss in it:
    /// the other levels never draw it.
    /// </summary>
    public static Func<string, bool> ForLevel(ArtChapter chapter, bool withBosses) => name =>
        name != UiArt.ScreensAtlasName && (withBosses || name != BossArt.AtlasName)
        && (!IsChapterAtlas(name) || name == TileArt.AtlasName(chapter) || name == BackdropArt.AtlasName(chapter));

    /// <summary>Accepts the atlases of the menu screens: the interface skin, its big pictures, the icons, the effects, and the hero the hero popup shows.</summary>
    public static bool ForMenus(string name) =>
        name is UiArt.AtlasName or UiArt.ScreensAtlasName or IconArt.AtlasName or EffectArt.AtlasName or HeroArt.AtlasName;

    private static bool IsChapterAtlas(string name) =>
        ArtChapters.All.Any(c => name == TileArt.AtlasName(c) || name == BackdropArt.AtlasName(c));
}
