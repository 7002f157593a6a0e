using Zorvik.Levels;

namespace Zorvik.Art;

/// <summary>The looks of the game: one per adventure chapter and one for the challenge levels.</summary>
public enum ArtChapter
{
    Forest,
    Desert,
    Cave,
    Winter,
    Challenge,
}

public static class ArtChapters
{
    public static IReadOnlyList<ArtChapter> All { get; } = Enum.GetValues<ArtChapter>();

    /// <summary>
    /// The look of a level: its chapter's (levels 1-15 forest, 16-30 desert, 31-45 cave, 46-60
    /// winter, the tutorial play in the forest); challenge levels have their own.
    /// </summary>
    public static ArtChapter ForLevel(LevelId level) =>
        level.IsChallenge ? ArtChapter.Challenge : (ArtChapter)Math.Clamp(level.Chapter, (int)ArtChapter.Forest, (int)ArtChapter.Winter);

    /// <summary>The lower-case name used in atlas and sprite names ("forest").</summary>
    public static string Key(this ArtChapter chapter) => chapter.ToString().ToLowerInvariant();
}
