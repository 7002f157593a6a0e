using Zorvik.Engine;
using Zorvik.HeroData;
using Zorvik.Platform;

namespace Zorvik.Data;

public sealed partial class DataManager
{
    /// <summary>Where the tables are read from when no asset is assigned; content/tables next to the game by default.</summary>
    public string? TablesFolder;

    // The six table assets, assigned with the boot scene; an unassigned one is read from TablesFolder.
    public TextAsset? HeroDetailAsset;
    public TextAsset? ShopAsset;
    public TextAsset? DailyRewardAsset;
    public TextAsset? RewardStarAsset;
    public TextAsset? AchivementAsset;
    public TextAsset? LevelChallengeAsset;

    private List<DesignTableProblem> _tableProblems = new();

    /// <summary>The hero table; its first row seeds a new hero and drives the upgrade.</summary>
    public IReadOnlyList<HeroDetail> ListHeroDetails { get; private set; } = [];
    public IReadOnlyList<ShopItemData> ListShopItems { get; private set; } = [];
    /// <summary>Row k is the reward of calendar day k + 1.</summary>
    public IReadOnlyList<ItemDailyReward> ListDailyReward { get; private set; } = [];
    /// <summary>Chest c of chapter n (from 1) is row (n - 1) * 3 + c.</summary>
    public IReadOnlyList<ItemDailyReward> ListRewardStar { get; private set; } = [];
    public IReadOnlyList<AchivementSave> AchivementSaves { get; private set; } = [];
    /// <summary>Challenge level n is row n - 1.</summary>
    public IReadOnlyList<LevelChallengeSave> LevelChallengeSaves { get; private set; } = [];

    /// <summary>What is wrong with the shipped tables; empty when they are sound.</summary>
    public IReadOnlyList<DesignTableProblem> TableProblems => _tableProblems;

    /// <summary>A shipped table is defective: the game must not go on, and nothing was saved at start.</summary>
    public bool TablesRejected => _tableProblems.Count > 0;

    private void ReadTables()
    {
        string folder = TablesFolder ?? Path.Combine(TextAsset.ContentFolder, "tables");
        var problems = new List<DesignTableProblem>();
        ListHeroDetails = DesignTables.ReadHero(HeroDetailAsset ?? TextAsset.TryLoad(folder, DesignTables.HeroFile), problems);
        ListShopItems = DesignTables.ReadShop(ShopAsset ?? TextAsset.TryLoad(folder, DesignTables.ShopFile), problems);
        ListDailyReward = DesignTables.ReadDailyReward(DailyRewardAsset ?? TextAsset.TryLoad(folder, DesignTables.DailyRewardFile), problems);
        ListRewardStar = DesignTables.ReadRewardStar(RewardStarAsset ?? TextAsset.TryLoad(folder, DesignTables.RewardStarFile), problems);
        AchivementSaves = DesignTables.ReadAchievements(AchivementAsset ?? TextAsset.TryLoad(folder, DesignTables.AchievementFile), problems);
        LevelChallengeSaves = DesignTables.ReadLevelChallenge(LevelChallengeAsset ?? TextAsset.TryLoad(folder, DesignTables.LevelChallengeFile), problems);
        _tableProblems = problems;
        foreach (var problem in problems) Log.Error($"Design table rejected: {problem} (tables folder: {folder})");
    }
}
