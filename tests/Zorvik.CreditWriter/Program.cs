using System.Globalization;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Material;
using Zorvik.Ulity;

namespace Zorvik.CreditWriter;

/// <summary>
/// Pays rewards of one kind without end through the game's crediting, on a profile's store,
/// and prints "ack ..." once each grant's call has returned. The kill test kills it at random
/// moments and then checks that every grant in the file is whole and paid.
/// Usage: CreditWriter DATABASE KIND, KIND one of daily, chest, achievement, spin, victory.
/// </summary>
public static class Program
{
    // Bounds, so a test that dies before killing its child does not leave it paying forever,
    // and a record that never stops growing does not slow the later rounds.
    private const int MaxGrants = 100_000;
    public const int CycleLength = 200;

    /// <summary>The calendar's seven days; then the cycle starts over, as in the game.</summary>
    public const int DailyCycle = 7;

    /// <summary>Wins before the victories start over: the last unlocked level stays within the chapters.</summary>
    public const int VictoryCycle = 50;

    public const int DailyGold = 100;
    public const int ChestGold = 50, ChestGem = 7, ChestPotion = 1;
    public const int VictoryGold = 100, VictoryGem = 2, VictoryPotion = 1;
    public const int SpinStartGems = 10_000_000;
    public const string SetUpKey = "CREDIT_WRITER_SET_UP";

    public static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: CreditWriter DATABASE daily|chest|achievement|spin|victory");
            return 2;
        }
        using var store = new SqliteKeyValueStore(args[0], Console.Error.WriteLine);
        using var host = new HeadlessHost(new RuntimeOptions { ThrowOnCallbackError = true, Store = store });
        var data = new GameObject("DataManager").AddComponent<DataManager>();
        if (data.TablesRejected)
        {
            Console.Error.WriteLine("the shipped tables were rejected");
            return 3;
        }
        Func<string> grant = args[1] switch
        {
            "daily" => Daily(),
            "chest" => Chest(data),
            "achievement" => Achievement(data),
            "spin" => Spin(data),
            "victory" => Victory(data),
            _ => throw new ArgumentException("unknown kind " + args[1]),
        };

        var stdout = Console.Out;
        stdout.WriteLine("ready");
        stdout.Flush();
        for (int i = 0; i < MaxGrants; i++)
        {
            string ack = grant();
            stdout.WriteLine("ack " + ack);
            stdout.Flush();
            host.Step();
        }
        return 0;
    }

    /// <summary>The calendar's own tile claims day after day; after the seventh the cycle starts over, with the gold, together.</summary>
    private static Func<string> Daily()
    {
        var tile = new GameObject("Tile").AddComponent<ItemDailyRewardUI>();
        return () =>
        {
            int day = Prefs.GetInt(KEY.KEY_NUMBER_DAY);
            if (day >= DailyCycle) StartOver(() => Prefs.SetInt(KEY.KEY_NUMBER_DAY, 0));
            day = Prefs.GetInt(KEY.KEY_NUMBER_DAY);
            tile.SetContent(day + 1, DailyGold, null, TypeShopItem.Gold);
            var now = Timer.Now;
            tile.SetRewardDone(1, () => Timer.Instance.WriteTimestamp(KEY.KEY_SAVE_TIME, now));
            tile.RewardDone();
            return day.ToString(CultureInfo.InvariantCulture);
        };
    }

    /// <summary>The chest popup's claim, a new chest each time.</summary>
    private static Func<string> Chest(DataManager data) => () =>
    {
        var chests = data.MaterialDataSave.ListChapChest;
        if (chests.Count >= CycleLength) StartOver(() => data.MaterialDataSave.ListChapChest.Clear());
        int n = data.MaterialDataSave.ListChapChest.Count;
        var go = new GameObject("PopupRewardClaim");
        var popup = go.AddComponent<PopupRewardClaim>(p =>
        {
            p.stateRDDone = true;
            p.Chap = n / 3;
            p.Chest = n % 3;
            p.Gold = ChestGold;
            p.Gem = ChestGem;
            p.Potion = ChestPotion;
        });
        popup.ButtonClaim();
        GameObject.Destroy(go);
        return n.ToString(CultureInfo.InvariantCulture);
    };

    /// <summary>Play raises an achievement's counter (a save of its own), then its next star is claimed as the row does.</summary>
    private static Func<string> Achievement(DataManager data)
    {
        var rows = data.AchivementSaves.Where(r => AchievementRules.IndexOf(r) >= 0).ToList();
        return () =>
        {
            var m = data.MaterialDataSave;
            var row = rows.FirstOrDefault(r => AchievementRules.Stars(r, m) < AchievementRules.StarCount);
            if (row is null)
            {
                StartOver(() => Array.Clear(data.MaterialDataSave.Achievementstars));
                row = rows[0];
                m = data.MaterialDataSave;
            }
            int i = AchievementRules.IndexOf(row);
            int stars = AchievementRules.Stars(row, m);
            m.Achievements[i] = Math.Max(m.Achievements[i], AchievementRules.Target(row, stars));
            data.SaveMaterials();
            int gems = AchievementRules.Reward(stars);
            data.Pay(new Reward(Gem: gems), () => AchievementRules.Claim(row, data.MaterialDataSave, 1)).Play();
            return $"{row.id} {stars}";
        };
    }

    /// <summary>The wheel's gem turn, taken away mid-turn each time (as a scene change would), so the next can start.</summary>
    private static Func<string> Spin(DataManager data)
    {
        if (Prefs.GetInt(SetUpKey) == 0)
        {
            data.Pay(new Reward(Gem: SpinStartGems), () => Prefs.SetInt(SetUpKey, 1)).Play();
        }
        var go = new GameObject("PopupSpin");
        go.SetActive(false);
        var popup = go.AddComponent<PopupSpin>();
        var controller = go.AddComponent<SpinRewardController>();
        var turn = go.AddComponent<SpinController>();
        var wheel = new GameObject("Wheel").AddComponent<SpinWheelEngine>();
        popup.reward = controller;
        popup.isFreeSpin = true;
        controller.popup = popup;
        controller.spin = turn;
        turn.popup = popup;
        turn.engine = wheel;
        go.SetActive(true);
        return () =>
        {
            popup.ButtonGemRun();
            string segment = turn.Drawn.ToString(CultureInfo.InvariantCulture);
            go.SetActive(false);
            go.SetActive(true);
            return segment;
        };
    }

    /// <summary>The level controller's victory: the unlock, the stars and the reward in one save.</summary>
    private static Func<string> Victory(DataManager data) => () =>
    {
        if (data.MaterialDataSave.ListStarsWinMain.Count >= VictoryCycle)
        {
            StartOver(() =>
            {
                data.MaterialDataSave.ListStarsWinMain.Clear();
                DataManager.SetLevelLast(1);
            });
        }
        int level = DataManager.GetLevelLast();
        DataManager.LevelSelect = level;
        DataManager.IsReplay = false;
        DataManager.amountGold = VictoryGold;
        DataManager.amountGem = VictoryGem;
        DataManager.amountPotion = VictoryPotion;
        DataManager.amountShield = 0;
        Prefs.InTransaction(() =>
        {
            DataManager.SetLevelLast(level + 1);
            data.MaterialDataSave.ListStarsWinMain.Add(new StarWinMain { level = level, star1 = 1 });
            data.SaveMaterials();
            data.Pay(VictoryReward.Adventure(levelGold: 0)).Play();
        });
        return level.ToString(CultureInfo.InvariantCulture);
    };

    /// <summary>A new cycle: what was paid goes with what was used up, in one unit, so the sums stay checkable.</summary>
    private static void StartOver(Action resetUsedUp)
    {
        var data = DataManager.Instance;
        Prefs.InTransaction(() =>
        {
            resetUsedUp();
            var m = data.MaterialDataSave;
            m.Gold = m.Gem = m.Potion = m.Shield = 0;
            data.SaveMaterials();
        });
    }
}
