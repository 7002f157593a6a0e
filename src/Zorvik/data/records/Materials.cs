namespace Zorvik.Material;

/// <summary>
/// The player's currencies, items, stars, achievement progress and challenge best times,
/// saved as one JSON record under "MATERIAL_DATA_SAVE". The fields are the record's members,
/// in this order and with these names; a new instance holds the values of a new game.
/// </summary>
public sealed class Materials
{
    public const int ChapterCount = 4;
    public const int AchievementCount = 50;
    public const int ChallengeLevelCount = 60;

    public int Gold;
    public int Gem;
    public int Shield;
    public int Potion;
    /// <summary>May rise above the regeneration ceiling when a reward grants it.</summary>
    public int Energy = 5;
    public int TicketChallenge = 2;
    /// <summary>Adventure stars per chapter index 0 to 3 (at most 45 each).</summary>
    public int[] StarChaps = new int[ChapterCount];
    public int[] StarChapsChallenge = new int[ChapterCount];
    /// <summary>The chapter star chests already claimed.</summary>
    public List<StarUI> ListChapChest = new();
    /// <summary>Best star result of each challenge level won, in the order first won.</summary>
    public List<StarWin> ListStarsWin = new();
    /// <summary>Stars of each adventure level won, in the order first won.</summary>
    public List<StarWinMain> ListStarsWinMain = new();
    /// <summary>Achievement progress counters; achievement id k reads entry k - 1.</summary>
    public int[] Achievements = new int[AchievementCount];
    /// <summary>Reward stars claimed per achievement (0 to 3), index = id - 1.</summary>
    public int[] Achievementstars = new int[AchievementCount];
    /// <summary>Best time in seconds per challenge level (index = level - 1); 0 = never finished.</summary>
    public float[] timeBestChallenge = new float[ChallengeLevelCount];
    public int TutChallenge;

    /// <summary>
    /// Brings a record read from older or hand-edited text to the current shape: absent lists
    /// become empty and short arrays are padded with zeros, so every index the game uses exists.
    /// </summary>
    internal void FillMissing()
    {
        StarChaps = Padded(StarChaps, ChapterCount);
        StarChapsChallenge = Padded(StarChapsChallenge, ChapterCount);
        Achievements = Padded(Achievements, AchievementCount);
        Achievementstars = Padded(Achievementstars, AchievementCount);
        timeBestChallenge = Padded(timeBestChallenge, ChallengeLevelCount);
        ListChapChest ??= new();
        ListStarsWin ??= new();
        ListStarsWinMain ??= new();
        ListChapChest.RemoveAll(static e => e is null);
        ListStarsWin.RemoveAll(static e => e is null);
        ListStarsWinMain.RemoveAll(static e => e is null);
    }

    private static T[] Padded<T>(T[]? values, int length)
    {
        if (values is null) return new T[length];
        if (values.Length >= length) return values;
        var padded = new T[length];
        Array.Copy(values, padded, values.Length);
        return padded;
    }
}
