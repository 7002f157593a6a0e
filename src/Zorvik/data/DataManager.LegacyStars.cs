using Zorvik.Engine;
using Zorvik.Levels;
using Zorvik.Material;
using Zorvik.Ulity;

namespace Zorvik.Data;

public sealed partial class DataManager
{
    /// <summary>
    /// Brings the stars that older versions kept in the level grid's profile into the
    /// materials record, once per mode (run each time the world map opens; the flags make
    /// every later run do nothing). Entries are appended as found and saved with the next
    /// save of the record. A level the record already holds (the tutorial play's level 1, won
    /// before the first visit to the map) keeps its entry: a level has one entry, never two.
    /// </summary>
    public void ImportLegacyStars()
    {
        if (Prefs.GetInt(KEY.BackupDataOldChallanges) == 0)
        {
            for (int lv = 1; lv < GetLevelLastChallenge(); lv++)
            {
                if (MaterialDataSave.ListStarsWin.Exists(e => e.level == lv)) continue;
                string name = LevelId.Challenge(lv).SceneName;
                int star = IsCheckStar(name, 3) ? 3 : IsCheckStar(name, 2) ? 2 : IsCheckStar(name, 1) ? 1 : 0;
                MaterialDataSave.ListStarsWin.Add(new StarWin { level = lv, star = star });
            }
            Prefs.SetInt(KEY.BackupDataOldChallanges, 1);
        }

        if (Prefs.GetInt(KEY.BackupDataOldAdventures) == 0)
        {
            for (int lv = 1; lv < GetLevelLast(); lv++)
            {
                if (MaterialDataSave.ListStarsWinMain.Exists(e => e.level == lv)) continue;
                string name = LevelId.Adventure(lv).SceneName;
                MaterialDataSave.ListStarsWinMain.Add(new StarWinMain
                {
                    level = lv,
                    star1 = IsCheckStar(name, 1) ? 1 : 0,
                    star2 = IsCheckStar(name, 2) ? 1 : 0,
                    star3 = IsCheckStar(name, 3) ? 1 : 0,
                });
            }
            Prefs.SetInt(KEY.BackupDataOldAdventures, 1);
        }
    }
}
