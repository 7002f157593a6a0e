/*
 * Seeds the store with bad values before StartData, because loading is what clamps them, then
 * checks the loaded record, the log or the store. The theory tables pair a bad input with the
 * value it must become, for members of the materials record and for single integer keys. One test
 * writes after loading instead, to show that the level getters and the star import hold the range
 * too. The last test is the counter-check: values in range, the limits included, pass unchanged
 * and unlogged.
 */
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.HeroData;
using Zorvik.Material;
using Zorvik.Ulity;

namespace Zorvik.Tests.Data;

/// <summary>Saved values outside their ranges are brought inside them on load, each with a log line naming key and value.</summary>
public class SavedRangesTests
{
    /// <summary>
    /// Arrays are joined into a string so that one equality check on object serves numbers and
    /// arrays alike. In the Achievementstars row the two saved elements are filled up to 50, 5 is
    /// cut to 3 and -1 raised to 0; in the StarChapsChallenge row the fifth and sixth elements are
    /// dropped.
    /// </summary>
    public static TheoryData<string, string, Func<Materials, object>, object> Fields => new()
    {
        // member and its saved JSON, what to read of the loaded record, and what it must hold
        { "Gold", "-50", m => m.Gold, 0 },
        { "Gem", "-1", m => m.Gem, 0 },
        { "Energy", "-3", m => m.Energy, 0 },
        { "Potion", "-2147483648", m => m.Potion, 0 },
        { "TicketChallenge", "-7", m => m.TicketChallenge, 0 },
        { "TutChallenge", "9", m => m.TutChallenge, 1 },
        { "StarChaps", "[12,99,-4,45]", m => string.Join(",", m.StarChaps), "12,45,0,45" },
        { "Achievementstars", "[5,-1]", m => m.Achievementstars.Length + ":" + m.Achievementstars[0] + "," + m.Achievementstars[1], "50:3,0" },
        { "StarChapsChallenge", "[1,2,3,4,5,6]", m => string.Join(",", m.StarChapsChallenge), "1,2,3,4" },
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void A_materials_value_out_of_range_is_clamped_logged_and_saved_back(string member, string json, Func<Materials, object> read, object expected)
    {
        using var t = new DataTestHost();
        // The record names only the member under test, so the others take new game values and
        // cannot cause the log line.
        t.Store.SetString(KEY.MATERIAL_DATA_SAVE, "{\"" + member + "\":" + json + "}");

        var data = t.StartData();

        Assert.Equal(expected, read(data.MaterialDataSave));
        Assert.True(t.Runtime.Log.Contains($"Saved value out of range: {KEY.MATERIAL_DATA_SAVE}.{member}"), string.Join("\n", t.Runtime.Log.Lines.Select(l => l.Text)));
        // The stored text is parsed again, since a clamp that stayed in memory would pass the
        // first check.
        Assert.Equal(expected, read(JsonRecord.Read<Materials>(t.Store.GetString(KEY.MATERIAL_DATA_SAVE))));
    }

    [Fact]
    public void Times_that_are_not_numbers_or_negative_read_as_never_finished()
    {
        using var t = new DataTestHost();
        var saved = new Materials();
        saved.timeBestChallenge[0] = float.NaN;
        saved.timeBestChallenge[1] = -4f;
        saved.timeBestChallenge[2] = 31.5f;
        // JSON has no number for NaN, so the record goes through JsonRecord instead of handwritten
        // text.
        t.Store.SetString(KEY.MATERIAL_DATA_SAVE, JsonRecord.Write(saved));

        var data = t.StartData();

        Assert.Equal([0f, 0f, 31.5f], data.MaterialDataSave.timeBestChallenge[..3]);
    }

    [Fact]
    public void A_hero_below_level_one_or_with_negative_stats_is_clamped()
    {
        using var t = new DataTestHost();
        t.Store.SetString(KEY.HERO_DATA_SAVE, JsonRecord.Write(new HeroDataSave { Level = -3, Attack = 20, Health = -100, Defense = 4 }));

        var hero = t.StartData().HeroDataSave;

        // The level has a floor of 1 and the stats a floor of 0, so -3 becomes 1 and -100 becomes
        // 0, while 20 and 4 stay.
        Assert.Equal((1, 20, 0, 4), (hero.Level, hero.Attack, hero.Health, hero.Defense));
        Assert.True(t.Runtime.Log.Contains($"{KEY.HERO_DATA_SAVE}.Health = -100"));
    }

    /// <summary>
    /// Both level keys may stand one past the last level, which is why 61 and 16 are kept.
    /// </summary>
    public static TheoryData<string, int, int> LooseKeys => new()
    {
        { KEY.LEVEL_CURRENT, int.MaxValue, 61 },
        { KEY.LEVEL_CURRENT, -5, 0 },
        { KEY.LEVEL_CURRENT_CHALLENGE, int.MaxValue, 16 },
        { KEY.KEY_NUMBER_DAY, 99, 7 },
        { KEY.KEY_NUMBER_DAY, -1, 0 },
    };

    [Theory]
    [MemberData(nameof(LooseKeys))]
    public void A_loose_key_out_of_range_is_clamped_logged_and_saved_back(string key, int stored, int kept)
    {
        using var t = new DataTestHost();
        t.Store.SetInt(key, stored);

        t.StartData();

        Assert.Equal(kept, t.Store.GetInt(key));
        Assert.True(t.Runtime.Log.Contains($"Saved value out of range: {key} = {stored}; {kept} is used instead."));
    }

    [Fact]
    public void The_legacy_star_import_stops_at_the_last_challenge_level_whatever_the_store_says()
    {
        using var t = new DataTestHost();
        var data = t.StartData();
        // Written after the load check, as a running game could find it: the getter holds the range too.
        t.Store.SetInt(KEY.LEVEL_CURRENT_CHALLENGE, int.MaxValue);
        t.Store.SetInt(KEY.LEVEL_CURRENT, int.MaxValue);

        data.ImportLegacyStars();

        // The import takes the levels below the last unlocked one, so a getter limited to one past
        // the end yields exactly one entry per level. Without that limit the loop would run
        // towards int.MaxValue.
        Assert.Equal(SavedRanges.ChallengeLevels, data.MaterialDataSave.ListStarsWin.Count);
        Assert.Equal(SavedRanges.AdventureLevels, data.MaterialDataSave.ListStarsWinMain.Count);
        Assert.Equal((SavedRanges.AdventureLevels + 1, SavedRanges.ChallengeLevels + 1), (DataManager.GetLevelLast(), DataManager.GetLevelLastChallenge()));
    }

    [Fact]
    public void Values_in_range_are_left_alone_and_nothing_is_logged()
    {
        using var t = new DataTestHost();
        // Gold has no ceiling below int.MaxValue, and the 45 and 61 set below sit exactly on their
        // limits, so the range checks must be inclusive.
        var saved = new Materials { Gold = int.MaxValue, Gem = 3, Energy = 12 };
        saved.StarChaps[1] = 45;
        t.Store.SetString(KEY.MATERIAL_DATA_SAVE, JsonRecord.Write(saved));
        t.Store.SetInt(KEY.LEVEL_CURRENT, 61);

        var data = t.StartData();

        Assert.Equal((int.MaxValue, 3, 12, 45), (data.MaterialDataSave.Gold, data.MaterialDataSave.Gem, data.MaterialDataSave.Energy, data.MaterialDataSave.StarChaps[1]));
        Assert.DoesNotContain(t.Runtime.Log.Lines, l => l.Text.Contains("out of range"));
    }
}
