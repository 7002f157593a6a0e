namespace Zorvik.Art;

/// <summary>Every atlas and every skeleton of the game, by name.</summary>
public static class ArtCatalog
{
    public static IReadOnlyList<ArtRecipe> Atlases { get; } =
    [
        new(HeroArt.AtlasName, HeroArt.Build),
    ];

    public static IReadOnlyList<SkeletonRecipe> Skeletons { get; } =
    [
        new("hero", HeroArt.AtlasName, HeroRig.Build),
    ];
}
