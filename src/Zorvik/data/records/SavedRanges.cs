using System.Globalization;
using Zorvik.Engine;
using Zorvik.HeroData;
using Zorvik.Levels;
using Zorvik.Material;
using Zorvik.Ulity;

namespace Zorvik.Data;

/// <summary>
/// The ranges saved values must lie in, checked when they are loaded: a value outside its range
/// (written by a hand-edited or damaged save, or an older build) is brought to the nearest value
/// inside it, with a log line naming the key and the value found. The records keep their shape:
/// only out-of-range numbers change.
/// </summary>
public static class SavedRanges
{
    /// <summary>Adventure levels in the chapters; the last unlocked is at most the one after the last.</summary>
    public const int AdventureLevels = 60;

    /// <summary>Challenge levels; likewise the last unlocked is at most one past them.</summary>
    public const int ChallengeLevels = 15;

    public const int StarsPerChapter = 3 * LevelId.LevelsPerChapter;
    public const int StarsPerAchievement = 3;

    /// <summary>Highest day index of the login calendar (7 once the seventh tile is claimed).</summary>
    public const int LastCalendarIndex = 7;

    /// <summary>Clamps the materials record; true when anything changed.</summary>
    public static bool Check(Materials m)
    {
        var check = new Checker(KEY.MATERIAL_DATA_SAVE);
        m.Gold = check.AtLeastZero(nameof(m.Gold), m.Gold);
        m.Gem = check.AtLeastZero(nameof(m.Gem), m.Gem);
        m.Shield = check.AtLeastZero(nameof(m.Shield), m.Shield);
        m.Potion = check.AtLeastZero(nameof(m.Potion), m.Potion);
        m.Energy = check.AtLeastZero(nameof(m.Energy), m.Energy);
        m.TicketChallenge = check.AtLeastZero(nameof(m.TicketChallenge), m.TicketChallenge);
        m.TutChallenge = check.Within(nameof(m.TutChallenge), m.TutChallenge, 0, 1);
        m.StarChaps = check.Array(nameof(m.StarChaps), m.StarChaps, Materials.ChapterCount, 0, StarsPerChapter);
        m.StarChapsChallenge = check.Array(nameof(m.StarChapsChallenge), m.StarChapsChallenge, Materials.ChapterCount, 0, int.MaxValue);
        m.Achievements = check.Array(nameof(m.Achievements), m.Achievements, Materials.AchievementCount, 0, int.MaxValue);
        m.Achievementstars = check.Array(nameof(m.Achievementstars), m.Achievementstars, Materials.AchievementCount, 0, StarsPerAchievement);
        m.timeBestChallenge = check.Times(nameof(m.timeBestChallenge), m.timeBestChallenge, Materials.ChallengeLevelCount);
        return check.Changed;
    }

    /// <summary>Clamps the hero record; true when anything changed.</summary>
    public static bool Check(HeroDataSave hero)
    {
        var check = new Checker(KEY.HERO_DATA_SAVE);
        hero.Level = check.Within(nameof(hero.Level), hero.Level, 1, int.MaxValue);
        hero.Attack = check.AtLeastZero(nameof(hero.Attack), hero.Attack);
        hero.Health = check.AtLeastZero(nameof(hero.Health), hero.Health);
        hero.Defense = check.AtLeastZero(nameof(hero.Defense), hero.Defense);
        return check.Changed;
    }

    /// <summary>Clamps the loose keys whose range the game relies on, writing back those it changes.</summary>
    public static void CheckLooseKeys(bool mayWrite)
    {
        ClampKey(KEY.LEVEL_CURRENT, 0, AdventureLevels + 1, mayWrite);
        ClampKey(KEY.LEVEL_CURRENT_CHALLENGE, 0, ChallengeLevels + 1, mayWrite);
        ClampKey(KEY.KEY_NUMBER_DAY, 0, LastCalendarIndex, mayWrite);
    }

    /// <summary>A last unlocked level as the game may use it: from 1 to one past the last level.</summary>
    public static int UnlockedLevel(int stored, int levels) => Math.Clamp(stored == 0 ? 1 : stored, 1, levels + 1);

    private static void ClampKey(string key, int min, int max, bool mayWrite)
    {
        if (!Prefs.HasKey(key)) return;
        int stored = Prefs.GetInt(key);
        int kept = Math.Clamp(stored, min, max);
        if (kept == stored) return;
        Log.Warning($"Saved value out of range: {key} = {stored}; {kept} is used instead.");
        if (mayWrite) Prefs.SetInt(key, kept);
    }

    private sealed class Checker(string record)
    {
        public bool Changed { get; private set; }

        public int AtLeastZero(string field, int value) => Within(field, value, 0, int.MaxValue);

        public int Within(string field, int value, int min, int max)
        {
            int kept = Math.Clamp(value, min, max);
            if (kept != value) Report(field, value.ToString(CultureInfo.InvariantCulture), kept.ToString(CultureInfo.InvariantCulture));
            return kept;
        }

        public int[] Array(string field, int[] values, int length, int min, int max)
        {
            var kept = Fit(field, values, length);
            for (int i = 0; i < kept.Length; i++) kept[i] = Within($"{field}[{i}]", kept[i], min, max);
            return kept;
        }

        public float[] Times(string field, float[] values, int length)
        {
            var kept = Fit(field, values, length);
            for (int i = 0; i < kept.Length; i++)
            {
                float t = kept[i];
                if (float.IsFinite(t) && t >= 0f) continue;
                kept[i] = 0f; // never finished
                Report($"{field}[{i}]", t.ToString(CultureInfo.InvariantCulture), "0");
            }
            return kept;
        }

        // Short arrays were padded on reading; a longer one loses its surplus, which no index reaches.
        private T[] Fit<T>(string field, T[] values, int length)
        {
            if (values.Length <= length) return values;
            Report(field + ".Length", values.Length.ToString(CultureInfo.InvariantCulture), length.ToString(CultureInfo.InvariantCulture));
            return values[..length];
        }

        private void Report(string field, string found, string kept)
        {
            Changed = true;
            Log.Warning($"Saved value out of range: {record}.{field} = {found}; {kept} is used instead.");
        }
    }
}
