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
    /// The look of a level: levels 1-15 forest, 16-30 desert, 31-45 cave, 46-60 winter (the
    /// tutorial play, level 0, is in the forest); challenge levels have their own.
    /// </summary>
    public static ArtChapter ForLevel(int level, bool challenge = false)
    {
        if (challenge) return ArtChapter.Challenge;
        int chapter = level <= 0 ? 0 : (level - 1) / 15;
        return (ArtChapter)Math.Clamp(chapter, 0, 3);
    }

    /// <summary>The lower-case name used in atlas and sprite names ("forest").</summary>
    public static string Key(this ArtChapter chapter) => chapter.ToString().ToLowerInvariant();
}
