using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Material;

/// <summary>
/// A won challenge as saved: the run's time against the best before it, the three star rewards on offer and the
/// payment of those the run earned. The level controller saves it with the run's stars and the next challenge's
/// unlock in one transaction, so a kill after the last chest leaves the challenge either not won or won and paid;
/// the victory popup only shows it.
/// </summary>
public sealed record ChallengeResult(float Time, float PreviousBest, float Best, int Stars, int Reward1, int Reward2, int Reward3, CreditCountUp? Payment)
{
    /// <summary>The three rewards of a challenge's row; a star the old level grid already recorded pays less.</summary>
    public static (int Reward1, int Reward2, int Reward3) RewardsOf(LevelChallengeSave? row, string scene)
    {
        if (row is null) return (0, 0, 0);
        return (DataManager.IsCheckStar(scene, 1) ? row.Reward_1 / 2 : row.Reward_1,
            DataManager.IsCheckStar(scene, 2) ? row.Reward_2 / 2 : row.Reward_2,
            DataManager.IsCheckStar(scene, 3) ? 3 : row.Reward_3);
    }

    /// <summary>What <paramref name="stars"/> stars earn: the first two stars' gold, the third's gems.</summary>
    public static Reward Earned(int stars, int reward1, int reward2, int reward3) =>
        new(Gold: Currency.Add(stars >= 1 ? reward1 : 0, stars >= 2 ? reward2 : 0), Gem: stars >= 3 ? reward3 : 0);

    /// <summary>The challenge <paramref name="level"/>'s row of the table, or null.</summary>
    public static LevelChallengeSave? RowOf(int level)
    {
        var rows = DataManager.Instance.LevelChallengeSaves;
        return level >= 1 && level <= rows.Count ? rows[level - 1] : null;
    }

    /// <summary>
    /// Keeps the run's time as the challenge's best when it beats it (or is the first), and pays what the stars earned,
    /// in one transaction with whatever the caller's own transaction holds.
    /// </summary>
    public static ChallengeResult Save(int level, float timeRun, int stars, string scene)
    {
        var row = RowOf(level);
        if (row is null) Log.Warning($"The challenge table has no row for level {level}; the victory pays nothing.");
        var (reward1, reward2, reward3) = RewardsOf(row, scene);
        float time = MathF.Round(timeRun, 2, MidpointRounding.AwayFromZero), previous = 0f, best = 0f;
        CreditCountUp? payment = null;
        Prefs.InTransaction(() =>
        {
            var data = DataManager.Instance;
            var bests = data.MaterialDataSave.timeBestChallenge;
            if (level >= 1 && level <= bests.Length)
            {
                previous = bests[level - 1];
                if (bests[level - 1] == 0f || timeRun < bests[level - 1]) bests[level - 1] = time;
                best = bests[level - 1];
            }
            else
            {
                Log.Warning($"Challenge level {level} has no best-time slot; its time is shown but not kept.");
            }
            data.SaveMaterials();
            payment = data.Pay(Earned(stars, reward1, reward2, reward3));
        });
        return new ChallengeResult(time, previous, best, stars, reward1, reward2, reward3, payment);
    }
}
