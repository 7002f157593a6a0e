/*
 * Covers the life of the saved hero and materials records: their creation on a first start,
 * saving, reloading, repair and backup when the text cannot be read. The tests put text into the
 * store before StartData, or change the loaded records and save them, then inspect the store's raw
 * text and its list of writes. The later tests cover state shared through DataManager's static
 * members: its single instance, the last unlocked levels and the selection fields.
 */
using System.Text.Json;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Material;
using Zorvik.Ulity;

namespace Zorvik.Tests.Data;

public class SavedRecordsTests
{
    /// <summary>
    /// The order counts as well as the names, because the test compares this list as a sequence
    /// with the stored JSON. Renaming a member makes existing saves lose its value, as unknown
    /// names are ignored on load.
    /// </summary>
    private static readonly string[] MaterialsMembers =
    [
        "Gold", "Gem", "Shield", "Potion", "Energy", "TicketChallenge", "StarChaps", "StarChapsChallenge",
        "ListChapChest", "ListStarsWin", "ListStarsWinMain", "Achievements", "Achievementstars",
        "timeBestChallenge", "TutChallenge",
    ];

    /// <summary>
    /// Parses the raw text without JsonRecord, so the tests see names, order and number format as
    /// they were written.
    /// </summary>
    private static JsonElement Stored(DataTestHost t, string key) => JsonDocument.Parse(t.Store.GetString(key)).RootElement;

    [Fact]
    public void A_first_start_stores_the_hero_then_the_materials_with_new_game_values()
    {
        using var t = new DataTestHost();
        var data = t.StartData();

        // Writes lists the key of each write in order, so an added, missing or reordered save
        // during start fails here.
        Assert.Equal([KEY.HERO_DATA_SAVE, KEY.HERO_DATA_SAVE, KEY.MATERIAL_DATA_SAVE], t.Store.Writes);
        var first = data.ListHeroDetails[0];
        // A new hero takes its stats from the first entry of ListHeroDetails, and comparing the
        // whole text fixes the member order too.
        Assert.Equal($"{{\"Level\":1,\"Attack\":{first.Attack},\"Health\":{first.Health},\"Defense\":{first.Defense}}}", t.Store.GetString(KEY.HERO_DATA_SAVE));

        var materials = Stored(t, KEY.MATERIAL_DATA_SAVE);
        Assert.Equal(MaterialsMembers, materials.EnumerateObject().Select(m => m.Name));
        Assert.Equal(5, materials.GetProperty("Energy").GetInt32());
        Assert.Equal(2, materials.GetProperty("TicketChallenge").GetInt32());
        Assert.Equal([0, 0, 0, 0], materials.GetProperty("StarChaps").EnumerateArray().Select(e => e.GetInt32()));
        Assert.Equal(0, materials.GetProperty("ListStarsWinMain").GetArrayLength());
        Assert.Equal(50, materials.GetProperty("Achievements").GetArrayLength());
        Assert.Equal(60, materials.GetProperty("timeBestChallenge").GetArrayLength());
        Assert.True(t.Logged(DataManager.FirstGameLine));
    }

    [Fact]
    public void Saving_the_materials_raises_the_event_every_time_even_without_a_change()
    {
        using var t = new DataTestHost();
        var data = t.StartData();
        int raised = 0;
        // Subscribing after StartData keeps anything raised during loading out of the count.
        DelegateManager.EventUpdateMaterials += () => raised++;

        data.SaveMaterials();
        data.SaveMaterials();

        Assert.Equal(2, raised);
    }

    [Fact]
    public void Records_round_trip_through_the_store_with_their_member_names()
    {
        // The store is created outside the host so that it outlives it; passing it to a second
        // host imitates a restart of the game.
        var store = new RecordingStore();
        using (var t = new DataTestHost(store))
        {
            var data = t.StartData();
            var m = data.MaterialDataSave;
            m.Gold = 1234;
            m.ListChapChest.Add(new StarUI { chapIndex = 1, chestIndex = 2 });
            m.ListStarsWin.Add(new StarWin { level = 2, star = 3 });
            m.ListStarsWinMain.Add(new StarWinMain { level = 3, star1 = 1, star2 = 0, star3 = 1 });
            m.timeBestChallenge[0] = 12.34f;
            data.SaveMaterials();
            data.HeroDataSave.Level = 7;
            data.SaveHero();

            var json = Stored(t, KEY.MATERIAL_DATA_SAVE);
            Assert.Equal("""[{"chapIndex":1,"chestIndex":2}]""", json.GetProperty("ListChapChest").GetRawText());
            Assert.Equal("""[{"level":2,"star":3}]""", json.GetProperty("ListStarsWin").GetRawText());
            Assert.Equal("""[{"level":3,"star1":1,"star2":0,"star3":1}]""", json.GetProperty("ListStarsWinMain").GetRawText());
            // The float must be written in its short form; widened to double it would read
            // 12.34000015258789.
            Assert.Equal("12.34", json.GetProperty("timeBestChallenge")[0].GetRawText());
        }

        // Clears the first run's writes, so the check below sees only the second start, which must
        // not write a sound materials record back.
        store.Writes.Clear();
        using var again = new DataTestHost(store);
        var reloaded = again.StartData();
        Assert.Equal(1234, reloaded.MaterialDataSave.Gold);
        Assert.Equal(7, reloaded.HeroDataSave.Level);
        Assert.Equal(3, reloaded.MaterialDataSave.ListStarsWinMain.Single().level);
        Assert.Equal(12.34f, reloaded.MaterialDataSave.timeBestChallenge[0]);
        Assert.DoesNotContain(KEY.MATERIAL_DATA_SAVE, store.Writes);
        Assert.False(again.Logged(DataManager.FirstGameLine));
    }

    [Fact]
    public void A_record_with_missing_or_extra_members_keeps_new_game_values_and_full_arrays()
    {
        using var t = new DataTestHost();
        // One record holds four cases: Retired is unknown and ignored, Energy is absent and takes
        // 5, the short Achievements array is filled with zeros up to 50, and the null list becomes
        // an empty one. None of them makes the record unreadable, so no backup key may appear.
        t.Store.SetString(KEY.MATERIAL_DATA_SAVE, """{"Gold":7,"Retired":true,"Achievements":[1,2],"ListStarsWin":null}""");

        var m = t.StartData().MaterialDataSave;

        Assert.Equal(7, m.Gold);
        Assert.Equal(5, m.Energy);
        Assert.Equal(50, m.Achievements.Length);
        Assert.Equal([1, 2, 0], m.Achievements.Take(3));
        Assert.Empty(m.ListStarsWin);
        Assert.False(t.Store.HasKey(KEY.MATERIAL_DATA_SAVE + "_UNREADABLE"));
    }

    /// <summary>
    /// The cases are text cut off in the middle, a root that is an array or null, a string where a
    /// number belongs, a number too large for an int, and text that is no JSON at all.
    /// </summary>
    [Theory]
    [InlineData(KEY.MATERIAL_DATA_SAVE, "{\"Gold\":12")]
    [InlineData(KEY.MATERIAL_DATA_SAVE, "[]")]
    [InlineData(KEY.MATERIAL_DATA_SAVE, "null")]
    [InlineData(KEY.MATERIAL_DATA_SAVE, "{\"Gold\":\"lots\"}")]
    [InlineData(KEY.HERO_DATA_SAVE, "{\"Level\":1e99}")]
    [InlineData(KEY.HERO_DATA_SAVE, "garbage")]
    public void An_unreadable_record_is_kept_under_a_backup_key_and_a_new_one_starts(string key, string text)
    {
        using var t = new DataTestHost();
        t.Store.SetString(key, text);

        var data = t.StartData();

        Assert.Equal(text, t.Store.GetString(key + "_UNREADABLE"));
        Assert.True(t.Logged($"{key} could not be read"));
        // The live key must hold the new record by now, otherwise the same broken text would be
        // met again at the next start.
        Assert.NotEqual(text, t.Store.GetString(key));
        if (key == KEY.HERO_DATA_SAVE) Assert.Equal(data.ListHeroDetails[0].Health, data.HeroDataSave.Health);
        else Assert.Equal(5, data.MaterialDataSave.Energy);
    }

    [Fact]
    public void A_second_unreadable_record_does_not_overwrite_the_first_backup()
    {
        using var t = new DataTestHost();
        // With the first backup key taken, the next broken text must move to the key ending in _2.
        t.Store.SetString(KEY.MATERIAL_DATA_SAVE + "_UNREADABLE", "first broken text");
        t.Store.SetString(KEY.MATERIAL_DATA_SAVE, "second broken text");

        t.StartData();

        Assert.Equal("first broken text", t.Store.GetString(KEY.MATERIAL_DATA_SAVE + "_UNREADABLE"));
        Assert.Equal("second broken text", t.Store.GetString(KEY.MATERIAL_DATA_SAVE + "_UNREADABLE_2"));
    }

    [Fact]
    public void A_second_data_manager_leaves_the_first_serving_with_its_changes()
    {
        using var t = new DataTestHost();
        var first = t.StartData();
        first.MaterialDataSave.Gold = 99;

        t.StartData();
        // A frame passes before the objects are counted, so a removal put off to the end of the
        // frame is done by then.
        t.Host.Step();

        Assert.Same(first, DataManager.Instance);
        Assert.Equal(99, DataManager.Instance.MaterialDataSave.Gold);
        Assert.Single(GameObject.FindObjectsOfType<DataManager>());
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(7, 7)]
    public void The_last_unlocked_levels_read_absent_or_zero_as_one(int? stored, int expected)
    {
        using var t = new DataTestHost();
        // Null leaves both keys unwritten, which tests an absent key apart from a stored zero.
        if (stored is int s)
        {
            DataManager.SetLevelLast(s);
            DataManager.SetLevelLastChallenge(s);
        }
        Assert.Equal(expected, DataManager.GetLevelLast());
        Assert.Equal(expected, DataManager.GetLevelLastChallenge());
    }

    [Fact]
    public void The_selection_state_starts_fresh_in_every_run()
    {
        // The fields are static and would carry over within one process, so the first host is
        // disposed before the second is created and the defaults are read.
        using (new DataTestHost())
        {
            DataManager.LevelSelect = 12;
            DataManager.canClickLevel = false;
            DataManager.MaxLevel = 3;
        }
        using var next = new DataTestHost();
        Assert.Equal(0, DataManager.LevelSelect);
        Assert.True(DataManager.canClickLevel);
        Assert.Equal(59, DataManager.MaxLevel);
    }
}
