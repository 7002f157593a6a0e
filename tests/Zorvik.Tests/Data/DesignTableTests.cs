/*
 * Tests the loading of the design tables, from the shipped folder or from texts that a test
 * assigns to the data manager before it starts. A defect lands in TableProblems with its file, row
 * and key, and a rejected table must leave the player's saved records as they were. Tests for bad
 * input build their JSON from the small templates at the top and hand it over through Assign or
 * directly in the configure callback. Tables that a test does not replace still come from the
 * folder, so an assertion on a single problem also shows that the others loaded without one. The
 * slots of the wheel, which are held in code, are checked here too.
 */
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Platform;
using Zorvik.Ulity;

namespace Zorvik.Tests.Data;

public class DesignTableTests
{
    /// <summary>
    /// One valid hero row. BadTables spoils a single value at a time with Replace, so the text of
    /// each pair must stay exactly as it is here: a Replace that finds nothing would leave the
    /// table valid.
    /// </summary>
    private const string GoodHero = """[{"Attack":50,"Health":500,"Defense":5,"Gold":100,"Attack_Up":5,"Health_Up":40,"Defense_Up":1,"Gold_Upgrade":50}]""";
    /// <summary>
    /// The five optional amounts, all present but empty. The keys have to be there, since a missing
    /// key is a defect while an empty text is not.
    /// </summary>
    private const string EmptyAmounts = "\"Gold\":\"\",\"Gem\":\"\",\"Potion\":\"\",\"Shield\":\"\",\"Energy\":\"\"";

    /// <summary>
    /// Builds a star table with no amounts. The function gets the row index counted from 0, and by
    /// default three rows in a run share a chapter: indexes 0 to 2 give chapter 1, and 9 to 11 give
    /// chapter 4. Problem messages count rows from 1, so index 4 is reported as row 5.
    /// </summary>
    private static string StarRows(int rows, Func<int, int>? chapterOfRow = null) =>
        "[" + string.Join(",", Enumerable.Range(0, rows).Select(i => $"{{{EmptyAmounts},\"Chapter\":{(chapterOfRow ?? (r => r / 3 + 1))(i)}}}")) + "]";

    [Fact]
    public void The_shipped_tables_load_clean_and_fit_the_game()
    {
        using var t = new DataTestHost();
        var data = t.StartData();

        Assert.Empty(data.TableProblems);
        Assert.NotEmpty(data.ListHeroDetails);
        Assert.Equal(7, data.ListDailyReward.Count);
        Assert.Equal(Enumerable.Range(1, 7), data.ListDailyReward.Select(r => r.Id));
        // Twelve rows, three chests for each of four chapters, in order: 1, 1, 1, 2, 2, 2 and so
        // on. The loader checks each row's chapter against its position, so moving a row breaks
        // the table.
        Assert.Equal(Enumerable.Range(0, 12).Select(i => i / 3 + 1), data.ListRewardStar.Select(r => r.Chapter));
        Assert.All(data.ListShopItems, item => Assert.Contains(item.Type, new[] { "Gold", "Gem", "Item" }));
        // The shop must offer the items with ids 1 and 2, whatever else it sells.
        Assert.Contains(data.ListShopItems, i => i is { Type: "Item", Id: 1 });
        Assert.Contains(data.ListShopItems, i => i is { Type: "Item", Id: 2 });

        // One achievement per counter that the game raises (0 to 18), ids in order, targets rising.
        Assert.Equal(Enumerable.Range(1, 19), data.AchivementSaves.Select(a => a.id));
        Assert.All(data.AchivementSaves, a =>
        {
            Assert.True(0 < a.star1 && a.star1 < a.star2 && a.star2 < a.star3, $"achievement {a.id} targets must rise");
            // The text must keep its format placeholder; without it string.Format would have no
            // place for a number.
            Assert.Contains("{0}", a.content);
            Assert.NotEmpty(a.title);
        });

        // Fifteen challenge levels, finishable well inside the 100 s limit.
        Assert.Equal(Enumerable.Range(1, 15), data.LevelChallengeSaves.Select(c => c.Level_Id));
        Assert.All(data.LevelChallengeSaves, c =>
        {
            Assert.True(c.Box > 0);
            // The three times must rise strictly, so no two of them can be reached by the same
            // finishing time.
            Assert.True(0 < c.Time_1 && c.Time_1 < c.Time_2 && c.Time_2 < c.Time_3 && c.Time_3 < 100, $"challenge {c.Level_Id} times");
            Assert.True(c.Reward_1 > 0 && c.Reward_2 > 0 && c.Reward_3 > 0);
        });
    }

    [Fact]
    public void Numbers_read_the_same_as_numbers_or_as_text_and_empty_optionals_are_skipped()
    {
        using var t = new DataTestHost();
        var data = t.StartData(d =>
        {
            // Mixes quoted and bare numbers, also within one row, to show that the way a number is
            // written does not matter. Empty texts stand for "no such reward" and read as 0.
            d.DailyRewardAsset = new TextAsset("DailyReward.json", """
                [{"Id":"3","Gold":"","Gem":"20","Potion":"","Shield":"","Energy":""},
                 {"Id":4,"Gold":7,"Gem":"","Potion":"","Shield":"","Energy":""},
                 {"Id":5,"Gold":"100","Gem":"","Potion":2,"Shield":"","Energy":""},
                 {"Id":6,"Gold":"","Gem":"","Potion":"","Shield":1,"Energy":"3"}]
                """);
            // Amount, Name and Price_Gem may be empty in a shop row. The numbers then read as 0
            // and the name stays an empty text.
            d.ShopAsset = new TextAsset("Shop.json", """[{"Id":1,"Type":"Gem","Amount":"","Name":"","Price_Gem":""}]""");
        });

        var rows = data.ListDailyReward;
        Assert.Equal((3, 0, 20, TypeShopItem.Gem), (rows[0].Id, rows[0].Gold, rows[0].Gem, rows[0].TypeItem));
        Assert.Equal((4, 7, TypeShopItem.Gold), (rows[1].Id, rows[1].Gold, rows[1].TypeItem));
        // Several kinds filled: all amounts are kept and the last kind in order names the row.
        Assert.Equal((100, 2, TypeShopItem.Potion), (rows[2].Gold, rows[2].Potion, rows[2].TypeItem));
        // Shield and Energy are both filled, and Energy comes later in the order, so it names the
        // row while the shield is still kept.
        Assert.Equal((1, 3, TypeShopItem.Energy), (rows[3].Shield, rows[3].Energy, rows[3].TypeItem));
        Assert.Equal((0, "", 0), (data.ListShopItems[0].Amount, data.ListShopItems[0].Name, data.ListShopItems[0].Price_Gem));
    }

    [Fact]
    public void A_table_text_cut_in_the_middle_of_an_emoji_loads_and_is_made_safe_to_draw()
    {
        using var t = new DataTestHost();
        // "\ud83d" alone is half of an emoji, as a value cut short leaves it.
        var data = t.StartData(d => d.AchivementAsset = new TextAsset("Achievement.json", """
            [{"id":1,"title":"Hunter \ud83d","content":"Kill {0} \ud83d\ude00","star1":1,"star2":2,"star3":3}]
            """));

        Assert.Empty(data.TableProblems);
        var row = data.AchivementSaves.Single();
        // Loading keeps the broken half, and SafeText.Clean swaps it for the replacement character
        // U+FFFD. The complete pair in the content below comes through unchanged.
        Assert.Equal("Hunter \ufffd", SafeText.Clean(row.title));
        Assert.Equal("Kill {0} \ud83d\ude00", SafeText.Clean(row.content));
    }

    [Fact]
    public void A_table_file_over_its_size_cap_is_rejected_naming_the_file()
    {
        string folder = Directory.CreateTempSubdirectory("zorvik-big-table-").FullName;
        try
        {
            // Starts from a full copy of the shipped tables, so the oversized shop file is the
            // only thing wrong in the folder.
            foreach (string file in Directory.GetFiles(DataTestHost.ShippedTables)) File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
            // The brackets bring the file to two bytes over the cap. Its content is valid JSON, so
            // a syntax check alone would not turn it away.
            File.WriteAllText(Path.Combine(folder, DesignTables.ShopFile), "[" + new string(' ', BoundedFile.MaxTableBytes) + "]");
            // Declared inside the try block, so the host is disposed before the finally block
            // deletes the folder.
            using var t = new DataTestHost();

            var data = t.StartData(d => d.TablesFolder = folder);

            var problem = Assert.Single(data.TableProblems);
            Assert.StartsWith(DesignTables.ShopFile + ": the file cannot be read:", problem.ToString());
            Assert.Contains("larger than 4 MiB", problem.What);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_lenient_table_reads_a_bad_value_as_zero_and_goes_on()
    {
        using var t = new DataTestHost();
        // Holds one unreadable number, one empty text and one quoted number. In this table the
        // first two read as 0 and the quoted "5" as 5, where a hero row with such a bad value
        // would be rejected.
        var data = t.StartData(d => d.LevelChallengeAsset = new TextAsset("LevelChallenge.json", """
            [{"Level_Id":1,"Box":3,"Time_1":20,"Time_2":"soon","Time_3":40,"Reward_1":"","Reward_2":60,"Reward_3":"5"}]
            """));

        Assert.Empty(data.TableProblems);
        var row = data.LevelChallengeSaves.Single();
        Assert.Equal((3, 20, 0, 40, 0, 60, 5), (row.Box, row.Time_1, row.Time_2, row.Time_3, row.Reward_1, row.Reward_2, row.Reward_3));
        // The bad value is still logged with its key, so a designer can find it although the table
        // is accepted.
        Assert.True(t.Logged("key \"Time_2\""));
    }

    /// <summary>
    /// Each text holds one defect, because the test expects exactly one problem. For the star rows,
    /// place decides the chapter: index 4 should be chapter 4 / 3 + 1 = 2, chest 4 % 3 + 1 = 2, so
    /// naming chapter 1 is wrong. With 11 rows the missing index 11 is chapter 4, chest 3, and a
    /// 13th row would open a fifth chapter. The last table is lenient about bad numbers, yet a
    /// wrong shape, such as an object as a value or a row that is not an object, still rejects it.
    /// </summary>
    public static TheoryData<string, string, string> BadTables => new()
    {
        // asset name, text, expected message part naming file, row and key
        { "HeroDetail.json", """[{"Attack":50,"Health":500,"Defense":5,"Gold":100,"Attack_Up":5,"Health_Up":40,"Defense_Up":1}]""", "HeroDetail.json, row 1, key \"Gold_Upgrade\": the key is missing" },
        { "HeroDetail.json", GoodHero.Replace("\"Health\":500", "\"Health\":\"500.5\""), "HeroDetail.json, row 1, key \"Health\": \"500.5\" is not a whole number" },
        { "HeroDetail.json", GoodHero.Replace("\"Attack\":50", "\"Attack\":\"\""), "HeroDetail.json, row 1, key \"Attack\": \"\" is not a whole number" },
        { "HeroDetail.json", "[]", "HeroDetail.json: the table has no rows" },
        { "HeroDetail.json", GoodHero.Replace("\"Health\":500", "\"Health\":null"), "HeroDetail.json, row 1, key \"Health\": null is not a whole number" },
        { "HeroDetail.json", GoodHero.Replace("\"Health\":500", "\"Health\":\"NaN\""), "HeroDetail.json, row 1, key \"Health\": \"NaN\" is not a whole number" },
        { "HeroDetail.json", GoodHero.Replace("\"Health\":500", "\"Health\":true"), "HeroDetail.json, row 1, key \"Health\": \"true\" is not a whole number" },
        { "HeroDetail.json", GoodHero.Replace("\"Health\":500", "\"Health\":5e2"), "HeroDetail.json, row 1, key \"Health\": \"5e2\" is not a whole number" },
        { "HeroDetail.json", GoodHero.Replace("\"Health\":500", "\"Health\":NaN"), "HeroDetail.json: not valid JSON" },
        { "Shop.json", """[{"Id":1,"Type":"Gold","Amount":500,"Name":"","Price_Gem":20},{"Id":"two","Type":"Gold","Amount":9,"Name":"","Price_Gem":1}]""", "Shop.json, row 2, key \"Id\": \"two\" is not a whole number" },
        { "Shop.json", """[{"Id":1,"Type":"Golds","Amount":500,"Name":"","Price_Gem":20}]""", "Shop.json, row 1, key \"Type\": \"Golds\" is not a shop tab" },
        { "Shop.json", """[{"Id":1,"Type":"Gold","Amount":500,"Name":"","Price_Gem":99999999999}]""", "Shop.json, row 1, key \"Price_Gem\": \"99999999999\" is not a whole number" },
        { "DailyReward.json", $$"""[{"Id":1,{{EmptyAmounts.Replace("\"Gem\":\"\"", "\"Gem\":\"x\"")}}}]""", "DailyReward.json, row 1, key \"Gem\": \"x\" is not a whole number" },
        { "DailyReward.json", """[{"Id":1,"Gold":5,"Gem":"","Potion":"","Shield":""}]""", "DailyReward.json, row 1, key \"Energy\": the key is missing" },
        { "RewardStar.json", StarRows(11), "RewardStar.json, row 12, key \"Chapter\": the row of chest 3 of chapter 4 is missing" },
        { "RewardStar.json", StarRows(12, r => r == 4 ? 1 : r / 3 + 1), "RewardStar.json, row 5, key \"Chapter\": this row is chest 2 of chapter 2, but it names chapter 1" },
        { "RewardStar.json", StarRows(13), "RewardStar.json, row 13, key \"Chapter\": there are only 4 chapters" },
        { "Achievement.json", """[{"id":1,"title":"A","content":"{0}","star1":1,"star2":2}]""", "Achievement.json, row 1, key \"star3\": the key is missing" },
        { "LevelChallenge.json", """[{"Level_Id":1,"Box":{"n":3},"Time_1":1,"Time_2":2,"Time_3":3,"Reward_1":1,"Reward_2":1,"Reward_3":1}]""", "LevelChallenge.json, row 1, key \"Box\": the value must be a number or a text, not object" },
        { "LevelChallenge.json", """[5]""", "LevelChallenge.json, row 1: a row must be a JSON object" },
        { "Shop.json", """{"Id":1}""", "Shop.json: the table must be a JSON array of rows" },
        { "Shop.json", """[{"Id":1,""", "Shop.json: not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(BadTables))]
    public void A_defective_table_is_rejected_naming_file_row_and_key_and_nothing_saved_is_touched(string name, string text, string expected)
    {
        // The saved records are put in place before the host exists, as if from an earlier run.
        // Clearing Writes afterwards makes the list cover the start alone.
        var store = new RecordingStore();
        store.SetString(KEY.MATERIAL_DATA_SAVE, """{"Gold":123}""");
        store.SetString(KEY.HERO_DATA_SAVE, """{"Level":4,"Attack":70,"Health":600,"Defense":9}""");
        store.Writes.Clear();
        using var t = new DataTestHost(store);

        var data = t.StartData(d => Assign(d, new TextAsset(name, text)));

        Assert.True(data.TablesRejected);
        var problem = Assert.Single(data.TableProblems);
        // Only the start of the message is compared, so any detail after it, such as the parser's
        // own text, may vary.
        Assert.StartsWith(expected, problem.ToString());
        Assert.True(t.Logged("Design table rejected: " + expected));
        // No key at all may be written during this start. The saved values must still be loaded,
        // which the next two checks show.
        Assert.Empty(store.Writes);
        Assert.Equal(123, data.MaterialDataSave.Gold);
        Assert.Equal(4, data.HeroDataSave.Level);
    }

    [Fact]
    public void A_rejected_table_on_a_first_start_saves_nothing_and_every_defect_is_named()
    {
        using var t = new DataTestHost();

        var data = t.StartData(d =>
        {
            // The random name makes sure that the folder does not exist. The assigned shop text is
            // used all the same, so an assigned asset takes precedence over the folder.
            d.TablesFolder = Path.Combine(Path.GetTempPath(), "zorvik-no-tables-" + Guid.NewGuid());
            // Two bad values in one row: both must be reported, so reading goes on after the first
            // defect.
            d.ShopAsset = new TextAsset("Shop.json", """[{"Id":"a","Type":"Gold","Amount":1,"Name":"","Price_Gem":"b"}]""");
        });

        Assert.Empty(t.Store.Writes);
        // The default record exists in memory with its 5 energy, although nothing was stored.
        Assert.Equal(5, data.MaterialDataSave.Energy);
        Assert.Contains(data.TableProblems, p => p.ToString() == "HeroDetail.json: the file is missing");
        Assert.Contains(data.TableProblems, p => p.Key == "Id" && p.Row == 1);
        Assert.Contains(data.TableProblems, p => p.Key == "Price_Gem" && p.Row == 1);
        // A rejected table gives no rows.
        Assert.Empty(data.ListShopItems);
    }

    [Fact]
    public void The_wheel_has_its_eight_slots_in_order()
    {
        // The global:: prefix is needed because inside this namespace the plain name Data means a
        // namespace, not the class that holds the slots.
        var slots = global::Data.spin_Datas;
        // Each id equals the slot's position, so a slot can't be moved without changing its id.
        Assert.Equal(Enumerable.Range(0, 8), slots.Select(s => s.id));
        Assert.Equal(
            [(50, TypeShopItem.Gold), (5, TypeShopItem.Gem), (2, TypeShopItem.Potion), (100, TypeShopItem.Gold),
             (5, TypeShopItem.Energy), (200, TypeShopItem.Gold), (2, TypeShopItem.Shield), (50, TypeShopItem.Gem)],
            slots.Select(s => (s.number, s.typeItem)));
    }

    /// <summary>
    /// Puts the asset into the data manager's property for that table, going by the file name. It
    /// has to run in the configure callback, before the tables are read.
    /// </summary>
    private static void Assign(DataManager d, TextAsset asset)
    {
        switch (asset.Name)
        {
            case "HeroDetail.json": d.HeroDetailAsset = asset; break;
            case "Shop.json": d.ShopAsset = asset; break;
            case "DailyReward.json": d.DailyRewardAsset = asset; break;
            case "RewardStar.json": d.RewardStarAsset = asset; break;
            case "Achievement.json": d.AchivementAsset = asset; break;
            case "LevelChallenge.json": d.LevelChallengeAsset = asset; break;
            // A mistyped name in the test data fails here. Otherwise the test would run on the
            // shipped tables and fail with a misleading message.
            default: throw new ArgumentException(asset.Name);
        }
    }
}
