using Zorvik.Engine;
using Zorvik.HeroData;
using Zorvik.Material;
using Zorvik.Platform;
using Zorvik.Ulity;

namespace Zorvik.Data;

/// <summary>
/// Owner of the player's saved records and of the design tables, for the whole app run.
/// When it wakes it reads the tables and loads the hero record, then the materials record;
/// every change to a record is saved at once by its save operation, which for the
/// materials also tells every counter on screen to redraw.
/// </summary>
public sealed partial class DataManager : AppSingleton<DataManager>
{
    public const string FirstGameLine = "First Game";

    /// <summary>The player's currencies, items, stars and counters; changed directly by its users, then saved.</summary>
    public Materials MaterialDataSave = new();

    /// <summary>The hero's upgrade level and stats; changed directly by the upgrade, then saved.</summary>
    public HeroDataSave HeroDataSave = new();

    protected override void AwakeAsInstance()
    {
        // The tables are read before anything is written: a defective table means the
        // build is broken, and then the saved records are loaded but left exactly as stored.
        ReadTables();
        bool mayWrite = !TablesRejected;
        LoadHeroRecord(mayWrite);
        if (_heroLevelOnWake is { } heroLevel) UpgradeHeroTo(heroLevel);
        LoadMaterialsRecord(mayWrite);
        SavedRanges.CheckLooseKeys(mayWrite);
    }

    // A hero level asked for before this manager woke (it wakes when the scene building it goes live).
    private int? _heroLevelOnWake;

    /// <summary>
    /// Gives the hero the stats of upgrade level <paramref name="heroLevel"/>, for a level opened on its own to play
    /// with the hero its route was recorded with; not saved. Asked before the tables are read, it applies as they are.
    /// </summary>
    public void UpgradeHeroTo(int heroLevel)
    {
        _heroLevelOnWake = ListHeroDetails.Count == 0 ? heroLevel : null;
        if (ListHeroDetails.Count == 0) return;
        HeroDataSave = HeroUpgradePrice.StatsAt(ListHeroDetails[0], heroLevel);
        Log.Info($"The hero has the stats of upgrade level {heroLevel} for this run.");
    }

    public void SaveHero() => SavedRecordSlot.Write(KEY.HERO_DATA_SAVE, HeroDataSave);

    /// <summary>Stores the whole record and raises the materials-changed event, changed or not.</summary>
    public void SaveMaterials()
    {
        SavedRecordSlot.Write(KEY.MATERIAL_DATA_SAVE, MaterialDataSave);
        DelegateManager.UpdateMaterials();
    }

    public static void SetLevelLast(int level) => Prefs.SetInt(KEY.LEVEL_CURRENT, level);

    /// <summary>The last unlocked adventure level; 1 on a new game, never past the one after the last level.</summary>
    public static int GetLevelLast() => SavedRanges.UnlockedLevel(Prefs.GetInt(KEY.LEVEL_CURRENT), SavedRanges.AdventureLevels);

    public static void SetLevelLastChallenge(int level) => Prefs.SetInt(KEY.LEVEL_CURRENT_CHALLENGE, level);

    /// <summary>The last unlocked challenge level; 1 on a new game, never past the one after the last level.</summary>
    public static int GetLevelLastChallenge() => SavedRanges.UnlockedLevel(Prefs.GetInt(KEY.LEVEL_CURRENT_CHALLENGE), SavedRanges.ChallengeLevels);

    /// <summary>The star "star_" + <paramref name="idStar"/> that older versions kept in the level grid's profile.</summary>
    public static bool IsCheckStar(string nameLv, int idStar) => LevelGridProfile.GetBool(nameLv, "star_" + idStar);

    private HeroDataSave NewHero()
    {
        var first = ListHeroDetails.Count > 0 ? ListHeroDetails[0] : new HeroDetail();
        return new HeroDataSave { Level = 1, Attack = first.Attack, Health = first.Health, Defense = first.Defense };
    }

    private void LoadHeroRecord(bool mayWrite)
    {
        if (SavedRecordSlot.IsEmpty(KEY.HERO_DATA_SAVE))
        {
            HeroDataSave = NewHero();
            if (!mayWrite) return;
            SaveHero();
        }
        HeroDataSave = SavedRecordSlot.Read<HeroDataSave>(KEY.HERO_DATA_SAVE, mayWrite) ?? NewHero();
        SavedRanges.Check(HeroDataSave);
        if (mayWrite) SaveHero();
    }

    private void LoadMaterialsRecord(bool mayWrite)
    {
        if (SavedRecordSlot.IsEmpty(KEY.MATERIAL_DATA_SAVE))
        {
            MaterialDataSave = new Materials();
            Log.Info(FirstGameLine);
            if (!mayWrite) return;
            SaveMaterials();
        }
        var read = SavedRecordSlot.Read<Materials>(KEY.MATERIAL_DATA_SAVE, mayWrite);
        if (read is null)
        {
            MaterialDataSave = new Materials();
            if (mayWrite) SaveMaterials();
            return;
        }
        read.FillMissing();
        MaterialDataSave = read;
        if (SavedRanges.Check(read) && mayWrite) SaveMaterials();
    }
}
