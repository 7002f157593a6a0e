using Zorvik.Engine;
using Zorvik.Ulity;

/// <summary>
/// Whether the adventure victory offers x2 and replay: the remote configuration can keep the
/// first levels (up to "LEVEL_ACTIVE_BUTTON_WIN") to the menu button alone by setting
/// "ACTIVE_BUTTON_WIN". Unlike most remote values a stored 0 is a real value here; only an
/// absent key takes the default.
/// </summary>
public static class VictoryButtonGate
{
    public const int DefaultLevelActive = 1, DefaultActive = 0;

    /// <summary>The last level kept to the menu button while the gate is on.</summary>
    public static int LevelActive => ReadInt(KEY.LEVEL_ACTIVE_BUTTON_WIN, DefaultLevelActive);

    public static bool Active => ReadInt(KEY.ACTIVE_BUTTON_WIN, DefaultActive) != 0;

    /// <summary>True when the victory of <paramref name="levelSelect"/> (0, the tutorial, counts as 1) offers only the menu button.</summary>
    public static bool MenuOnly(int levelSelect)
    {
        int lv = levelSelect == 0 ? 1 : levelSelect;
        return lv <= LevelActive && Active;
    }

    /// <summary>The integer under <paramref name="key"/>; absent gives the default, and so does a value of another kind, with a line in the log.</summary>
    public static int ReadInt(string key, int defaultValue)
    {
        if (!Prefs.HasKey(key)) return defaultValue;
        // A key of another kind reads as whatever default is asked for: two different ones tell.
        int low = Prefs.GetInt(key, int.MinValue), high = Prefs.GetInt(key, int.MaxValue);
        if (low == high) return low;
        Log.Warning($"The stored \"{key}\" is not a whole number; the victory buttons use {defaultValue}.");
        return defaultValue;
    }
}
