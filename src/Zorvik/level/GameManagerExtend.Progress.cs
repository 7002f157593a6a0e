using Zorvik.Data;
using Zorvik.Material;
using Zorvik.Platform.Services;

/// <summary>What a won attempt leaves in the saved progress: stars, chapter totals and the last unlocked level.</summary>
public partial class GameManagerExtend
{
    /// <summary>Advances the last unlocked adventure level past a first clear of the furthest one; the tutorial play unlocks level 2.</summary>
    public void SetLevelLast()
    {
        int level = DataManager.LevelSelect;
        if (level == 0)
        {
            DataManager.SetLevelLast(2);
            Analytics.Current.LogEvent("tut_1");
            return;
        }
        if (level < DataManager.GetLevelLast()) return; // a replay
        DataManager.SetLevelLast(level + 1);
        var achievements = Materials.Achievements;
        achievements[0] += 1;
        achievements[1] += 1;
        achievements[2] += 1;
        SaveMaterials();
    }

    /// <summary>
    /// Records the attempt's stars: a first clear appends the level's entry and adds all its
    /// stars to the chapter; a replay adds only a second or third star the entry lacked. A level
    /// that already has its entry (the tutorial play won again, a replay started from the victory
    /// itself) is treated as a replay that may also bring the first star: stars count once.
    /// </summary>
    public void UnlockLevel()
    {
        int level = DataManager.LevelSelect == 0 ? 1 : DataManager.LevelSelect;
        var list = Materials.ListStarsWinMain;
        int index = list.FindIndex(e => e.level == level);
        if (index >= 0)
        {
            var entry = list[index];
            if (!DataManager.IsReplay) entry.star1 = AddStar(star1, entry.star1);
            entry.star2 = AddStar(star2, entry.star2);
            entry.star3 = AddStar(star3, entry.star3);
            list[index] = entry;
        }
        else if (!DataManager.IsReplay)
        {
            list.Add(new StarWinMain { level = level, star1 = star1, star2 = star2, star3 = star3 });
            AddToChapter(Materials.StarChaps, star1 + star2 + star3);
        }
        SaveMaterials();
    }

    /// <summary>A star this attempt earned and the entry lacked joins the entry and the chapter's total.</summary>
    private static int AddStar(int earned, int recorded)
    {
        if (earned <= 0 || recorded > 0) return recorded;
        AddToChapter(Materials.StarChaps, 1);
        return 1;
    }

    /// <summary>Records the challenge run's star result (a replay keeps the better one) and unlocks the next challenge.</summary>
    public void UnlockLevelChallenge()
    {
        int level = DataManager.LevelSelect;
        int stars = ChallengeModeIngame.Instance?.CheckStar() ?? 0;
        var list = Materials.ListStarsWin;
        if (DataManager.IsReplayChallenge)
        {
            if (list.Find(e => e.level == level) is { } entry && entry.star < stars) entry.star = stars;
        }
        else
        {
            list.Add(new StarWin { level = level, star = stars });
        }
        SetLevelLastChallenge();
        SaveMaterials();
    }

    /// <summary>Advances the last unlocked challenge level past the furthest one; the tutorial play unlocks 2.</summary>
    public void SetLevelLastChallenge()
    {
        int level = DataManager.LevelSelect;
        if (level == 0)
        {
            DataManager.SetLevelLastChallenge(2);
            Analytics.Current.LogEvent("tut_1");
        }
        else if (level >= DataManager.GetLevelLastChallenge())
        {
            DataManager.SetLevelLastChallenge(level + 1);
        }
    }
}
