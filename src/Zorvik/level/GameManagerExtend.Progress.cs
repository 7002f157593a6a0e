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
    /// stars to the chapter; a replay adds only a second or third star the entry lacked.
    /// </summary>
    public void UnlockLevel()
    {
        int level = DataManager.LevelSelect;
        var list = Materials.ListStarsWinMain;
        if (DataManager.IsReplay)
        {
            int index = list.FindIndex(e => e.level == level);
            if (index >= 0)
            {
                var entry = list[index];
                if (star2 > 0 && entry.star2 <= 0)
                {
                    entry.star2 = 1;
                    AddToChapter(Materials.StarChaps, 1);
                }
                if (star3 > 0 && entry.star3 <= 0)
                {
                    entry.star3 = 1;
                    AddToChapter(Materials.StarChaps, 1);
                }
                list[index] = entry;
            }
        }
        else
        {
            list.Add(new StarWinMain { level = level == 0 ? 1 : level, star1 = star1, star2 = star2, star3 = star3 });
            AddToChapter(Materials.StarChaps, star1 + star2 + star3);
        }
        SaveMaterials();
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
