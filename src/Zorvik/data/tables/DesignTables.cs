/*
 * Turns the shipped JSON tables into typed row lists for the rest of the game. Each loader hands
 * DesignTableReader.Read a function that fills one record from one row, plus a rule for values
 * that are not integers; two loaders also pass a check over the finished list. The reader runs
 * that check only when the rows themselves added no problem, and returns an empty list once the
 * table has any. Callers therefore have to look at the problems list they passed in to tell a
 * rejected table from an empty one.
 */
using Zorvik.HeroData;
using Zorvik.Platform;

namespace Zorvik.Data;

/// <summary>
/// The six design tables shipped with the game: their file names, the columns each row
/// fills, and the rules each table must keep. Every loader reads its rows in file order.
/// </summary>
internal static class DesignTables
{
    /// <summary>
    /// These names only label the problem of a missing asset; defects inside a table are reported
    /// under the asset's own name.
    /// </summary>
    public const string HeroFile = "HeroDetail.json";
    public const string ShopFile = "Shop.json";
    public const string DailyRewardFile = "DailyReward.json";
    public const string RewardStarFile = "RewardStar.json";
    public const string AchievementFile = "Achievement.json";
    public const string LevelChallengeFile = "LevelChallenge.json";

    /// <summary>
    /// Together these fix the star chest table at 4 * 3 = 12 rows, so changing either one requires
    /// a table of the new length.
    /// </summary>
    public const int StarChestsPerChapter = 3;
    public const int Chapters = 4;

    /// <summary>The shop tabs a row can be listed under.</summary>
    private static readonly string[] ShopTabs = [nameof(TypeShopItem.Gold), nameof(TypeShopItem.Gem), nameof(TypeShopItem.Item)];

    public static List<HeroDetail> ReadHero(TextAsset? asset, List<DesignTableProblem> problems) =>
        DesignTableReader.Read(asset, HeroFile, TableRule.Strict, static row => new HeroDetail
        {
            Attack = row.Integer("Attack"),
            Health = row.Integer("Health"),
            Defense = row.Integer("Defense"),
            Gold = row.Integer("Gold"),
            Attack_Up = row.Integer("Attack_Up"),
            Health_Up = row.Integer("Health_Up"),
            Defense_Up = row.Integer("Defense_Up"),
            Gold_Up = row.Integer("Gold_Upgrade"),
        }, problems, static (rows, problem) =>
        {
            // An empty array has no row that could report a defect, so without this check it would
            // load silently.
            if (rows.Count == 0) problem(null, null, "the table has no rows; its first row makes a new hero");
        });

    public static List<ShopItemData> ReadShop(TextAsset? asset, List<DesignTableProblem> problems) =>
        DesignTableReader.Read(asset, ShopFile, TableRule.Strict, static row =>
        {
            var item = new ShopItemData { Id = row.Integer("Id"), Type = row.Text("Type") };
            // A missing key is already reported by Text, and Has keeps it from being reported
            // twice. The match is case-sensitive: "gold" is rejected.
            if (row.Has("Type") && !ShopTabs.Contains(item.Type, StringComparer.Ordinal))
                row.Problem("Type", $"\"{item.Type}\" is not a shop tab; use one of {string.Join(", ", ShopTabs)}");
            // The key must be present even here; only its text may be empty, which leaves the
            // amount at 0.
            if (row.TryInteger("Amount", out int amount)) item.Amount = amount;
            item.Name = row.Text("Name");
            if (row.TryInteger("Price_Gem", out int price)) item.Price_Gem = price;
            return item;
        }, problems);

    public static List<ItemDailyReward> ReadDailyReward(TextAsset? asset, List<DesignTableProblem> problems) =>
        DesignTableReader.Read(asset, DailyRewardFile, TableRule.Strict, static row =>
        {
            var reward = new ItemDailyReward { Id = row.Integer("Id") };
            FillAmounts(row, reward);
            return reward;
        }, problems);

    public static List<ItemDailyReward> ReadRewardStar(TextAsset? asset, List<DesignTableProblem> problems) =>
        DesignTableReader.Read(asset, RewardStarFile, TableRule.Strict, static row =>
        {
            // Id stays 0 because a star chest is identified by its position in the table.
            var reward = new ItemDailyReward();
            FillAmounts(row, reward);
            // An empty chapter stays 0, which the table check then rejects, since chapters count
            // from 1.
            if (row.TryInteger("Chapter", out int chapter)) reward.Chapter = chapter;
            return reward;
        }, problems, CheckThreeChestsPerChapter);

    /// <summary>
    /// Lenient covers values only: "abc" or an empty star1 reads as 0 with a logged warning, but a
    /// missing key still rejects the table.
    /// </summary>
    public static List<AchivementSave> ReadAchievements(TextAsset? asset, List<DesignTableProblem> problems) =>
        DesignTableReader.Read(asset, AchievementFile, TableRule.Lenient, static row => new AchivementSave
        {
            id = row.Integer("id"),
            title = row.Text("title"),
            content = row.Text("content"),
            star1 = row.Integer("star1"),
            star2 = row.Integer("star2"),
            star3 = row.Integer("star3"),
        }, problems);

    /// <summary>
    /// ChallengeModeIngame picks the row by position (level 5 is rows[4]) without comparing
    /// Level_Id, so the rows must stay in level order.
    /// </summary>
    public static List<LevelChallengeSave> ReadLevelChallenge(TextAsset? asset, List<DesignTableProblem> problems) =>
        DesignTableReader.Read(asset, LevelChallengeFile, TableRule.Lenient, static row => new LevelChallengeSave
        {
            Level_Id = row.Integer("Level_Id"),
            Box = row.Integer("Box"),
            Time_1 = row.Integer("Time_1"),
            Time_2 = row.Integer("Time_2"),
            Time_3 = row.Integer("Time_3"),
            Reward_1 = row.Integer("Reward_1"),
            Reward_2 = row.Integer("Reward_2"),
            Reward_3 = row.Integer("Reward_3"),
        }, problems);

    /// <summary>
    /// The optional amount columns, in this order; each one filled also names the row's kind,
    /// so when several are filled the last one decides it.
    /// </summary>
    private static void FillAmounts(DesignTableRow row, ItemDailyReward reward)
    {
        // Gold "50", Gem empty and Potion "2" give Gold 50, Potion 2 and the kind Potion. A "0"
        // counts as filled, and a row with no amount keeps the enum's default, Gold.
        if (row.TryInteger("Gold", out int gold)) { reward.Gold = gold; reward.TypeItem = TypeShopItem.Gold; }
        if (row.TryInteger("Gem", out int gem)) { reward.Gem = gem; reward.TypeItem = TypeShopItem.Gem; }
        if (row.TryInteger("Potion", out int potion)) { reward.Potion = potion; reward.TypeItem = TypeShopItem.Potion; }
        if (row.TryInteger("Shield", out int shield)) { reward.Shield = shield; reward.TypeItem = TypeShopItem.Shield; }
        if (row.TryInteger("Energy", out int energy)) { reward.Energy = energy; reward.TypeItem = TypeShopItem.Energy; }
    }

    /// <summary>Chest c of chapter n (from 1) is row (n - 1) * 3 + c, and that row names chapter n.</summary>
    private static void CheckThreeChestsPerChapter(IReadOnlyList<ItemDailyReward> rows, Action<int?, string?, string> problem)
    {
        int expected = Chapters * StarChestsPerChapter;
        for (int i = 0; i < rows.Count; i++)
        {
            // Integer division groups the zero-based index: i = 4 gives chapter 4 / 3 + 1 = 2 and
            // chest 4 % 3 + 1 = 2, reported as row 5.
            int chapter = i / StarChestsPerChapter + 1;
            if (i >= expected)
                problem(i + 1, "Chapter", $"there are only {Chapters} chapters of {StarChestsPerChapter} chests each, so the table ends at row {expected}");
            else if (rows[i].Chapter != chapter)
                problem(i + 1, "Chapter", $"this row is chest {i % StarChestsPerChapter + 1} of chapter {chapter}, but it names chapter {rows[i].Chapter}");
        }
        // Runs only for a short table: with 10 rows it reports rows 11 and 12, chests 2 and 3 of
        // chapter 4.
        for (int i = rows.Count; i < expected; i++)
            problem(i + 1, "Chapter", $"the row of chest {i % StarChestsPerChapter + 1} of chapter {i / StarChestsPerChapter + 1} is missing; each chapter needs {StarChestsPerChapter} rows");
    }
}
