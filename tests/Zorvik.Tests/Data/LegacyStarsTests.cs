/*
 * Checks how ImportLegacyStars copies the star flags kept per level in the grid profile into the
 * star lists of the materials record. Each test starts a DataManager on a DataTestHost, sets the
 * last unlocked levels, runs the import and compares the lists with exact tuples. The unlocked
 * levels must be set before the import, because they bound the levels it reads.
 */
using Zorvik.Data;
using Zorvik.Platform;
using Zorvik.Ulity;

namespace Zorvik.Tests.Data;

public class LegacyStarsTests
{
    private static void Stars(string level, params int[] ids)
    {
        // Star numbers start at 1, and a star that is not listed has no flag and is expected to
        // read as 0.
        foreach (int id in ids) LevelGridProfile.SetBool(level, "star_" + id, true);
    }

    [Fact]
    public void Old_stars_below_the_last_unlocked_levels_are_imported_once_per_mode()
    {
        using var t = new DataTestHost();
        var data = t.StartData();
        string savedBefore = t.Store.GetString(KEY.MATERIAL_DATA_SAVE);
        DataManager.SetLevelLast(4);
        DataManager.SetLevelLastChallenge(3);
        Stars("Level 1", 1);
        Stars("Level 2", 1, 3);
        Stars("LevelChallenge 1", 2);
        Stars("LevelChallenge 2", 1, 2, 3);
        Stars("Level 4", 1); // the last unlocked level itself is not imported

        data.ImportLegacyStars();
        // The exact lists below prove that this repeat adds no second set of entries.
        data.ImportLegacyStars();

        var m = data.MaterialDataSave;
        // Level 3 has no flags but lies below level 4, so it still gets an entry, with zeros.
        Assert.Equal([(1, 1, 0, 0), (2, 1, 0, 1), (3, 0, 0, 0)], m.ListStarsWinMain.Select(s => (s.level, s.star1, s.star2, s.star3)));
        // A challenge entry holds the highest star number set, not a count: star_2 alone gives 2.
        Assert.Equal([(1, 2), (2, 3)], m.ListStarsWin.Select(s => (s.level, s.star)));
        Assert.Equal(1, t.Store.GetInt(KEY.BackupDataOldAdventures));
        Assert.Equal(1, t.Store.GetInt(KEY.BackupDataOldChallanges));
        Assert.Equal(savedBefore, t.Store.GetString(KEY.MATERIAL_DATA_SAVE)); // saved by the next save, not here
    }

    [Fact]
    public void On_a_new_game_the_import_appends_nothing_but_sets_its_flags()
    {
        using var t = new DataTestHost();
        var data = t.StartData();

        // The last unlocked level reads as 1 here, so no level lies below it.
        data.ImportLegacyStars();

        Assert.Empty(data.MaterialDataSave.ListStarsWinMain);
        Assert.Empty(data.MaterialDataSave.ListStarsWin);
        Assert.Equal(1, t.Store.GetInt(KEY.BackupDataOldAdventures));
        Assert.Equal(1, t.Store.GetInt(KEY.BackupDataOldChallanges));
    }

    [Fact]
    public void A_level_the_record_already_holds_keeps_its_one_entry()
    {
        using var t = new DataTestHost();
        var data = t.StartData();
        // The tutorial play was won before the first visit to the map: level 1 is recorded, level 2 open.
        data.MaterialDataSave.ListStarsWinMain.Add(new Zorvik.Material.StarWinMain { level = 1, star1 = 1, star3 = 1 });
        DataManager.SetLevelLast(2);

        // Level 1 is eligible but has no legacy flags; a careless import would add a second entry
        // (1, 0, 0, 0).
        data.ImportLegacyStars();

        Assert.Equal([(1, 1, 0, 1)], data.MaterialDataSave.ListStarsWinMain.Select(s => (s.level, s.star1, s.star2, s.star3)));
    }
}
