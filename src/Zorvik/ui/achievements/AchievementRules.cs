using Zorvik.Material;

/// <summary>
/// What an achievement's row means against the saved record: the counter it watches, the stars
/// claimed, the target of the next star, whether that star can be claimed and what it pays.
/// The popup's rows and the hub's badge both read it, so they never disagree.
/// </summary>
public static class AchievementRules
{
    public const int StarCount = 3;

    /// <summary>Gems a plain claim of the first, second and third star pays; a video claim pays twice as many.</summary>
    private static readonly int[] StarGems = [5, 10, 15];

    /// <summary>The record's entry for a row: id k is entry k - 1; -1 when the id names no counter (a defect of the table).</summary>
    public static int IndexOf(AchivementSave row) => row.id >= 1 && row.id <= Materials.AchievementCount ? row.id - 1 : -1;

    /// <summary>The counter the row watches; 0 for a row whose id names none.</summary>
    public static int Progress(AchivementSave row, Materials materials) =>
        IndexOf(row) is >= 0 and var i ? materials.Achievements[i] : 0;

    /// <summary>Stars claimed, read as 0 to 3 whatever a hand-edited save holds.</summary>
    public static int Stars(AchivementSave row, Materials materials) =>
        IndexOf(row) is >= 0 and var i ? Math.Clamp(materials.Achievementstars[i], 0, StarCount) : 0;

    /// <summary>The target of the star being worked toward: the third once two or more are claimed.</summary>
    public static int Target(AchivementSave row, int stars) => stars switch
    {
        <= 0 => row.star1,
        1 => row.star2,
        _ => row.star3,
    };

    /// <summary>The next star's target is reached and a star is left to claim.</summary>
    public static bool IsClaimable(AchivementSave row, Materials materials)
    {
        if (IndexOf(row) < 0) return false;
        int stars = Stars(row, materials);
        return stars < StarCount && Progress(row, materials) >= Target(row, stars);
    }

    /// <summary>How full the bar stands: progress over the target, which may pass 1; full once all stars are claimed.</summary>
    public static float Fill(AchivementSave row, Materials materials)
    {
        int stars = Stars(row, materials);
        if (stars >= StarCount || IsClaimable(row, materials)) return 1f;
        int target = Target(row, stars);
        // A target of 0 (a bad table value read as 0) is reached by any count: a full bar, not a division by zero.
        return target > 0 ? (float)Progress(row, materials) / target : 1f;
    }

    /// <summary>Gems the next star pays on a plain claim; 0 when all three are claimed.</summary>
    public static int Reward(int stars) => stars >= 0 && stars < StarCount ? StarGems[stars] : 0;

    /// <summary>
    /// Records the claim of the next star: one more star, and the counter set back to the target
    /// just claimed, so progress beyond it starts over toward the next. Returns the gems it pays
    /// (times <paramref name="multiplier"/>), or 0 and changes nothing when no star can be claimed.
    /// </summary>
    public static int Claim(AchivementSave row, Materials materials, int multiplier)
    {
        if (!IsClaimable(row, materials)) return 0;
        int i = IndexOf(row), stars = Stars(row, materials);
        materials.Achievementstars[i] = stars + 1;
        materials.Achievements[i] = Target(row, stars);
        return Reward(stars) * multiplier;
    }

    /// <summary>Whether any row can be claimed now; null for an empty table (the badge is then left as it was).</summary>
    public static bool? AnyClaimable(IReadOnlyList<AchivementSave> table, Materials materials)
    {
        if (table.Count == 0) return null;
        foreach (var row in table)
            if (IsClaimable(row, materials)) return true;
        return false;
    }
}
