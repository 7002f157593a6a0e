using Zorvik.Engine;

namespace Zorvik.Data;

/// <summary>
/// One saved record under its store key. Reading never destroys what it cannot read: text
/// that is not a readable record is copied to a backup key first (the next free one of
/// KEY_UNREADABLE, KEY_UNREADABLE_2, ...), logged, and the caller starts a new record.
/// </summary>
internal static class SavedRecordSlot
{
    public const string BackupSuffix = "_UNREADABLE";

    public static bool IsEmpty(string key) => Prefs.GetString(key).Length == 0;

    public static void Write<T>(string key, T record) where T : class => Prefs.SetString(key, RecordJson.Write(record));

    /// <summary>
    /// The record stored under <paramref name="key"/>, or null when the text cannot be read.
    /// With <paramref name="mayWrite"/> false the unreadable text is left where it is.
    /// </summary>
    public static T? Read<T>(string key, bool mayWrite) where T : class, new()
    {
        string text = Prefs.GetString(key);
        if (RecordJson.TryRead<T>(text, out var record, out string problem)) return record;

        if (mayWrite)
        {
            string backup = FreeBackupKey(key);
            Prefs.SetString(backup, text);
            Log.Error($"{key} could not be read ({problem}); its text is kept under {backup} and a new record starts.");
        }
        else
        {
            Log.Error($"{key} could not be read ({problem}); it is left untouched and a new record is used for this run.");
        }
        return null;
    }

    public static string FreeBackupKey(string key)
    {
        string backup = key + BackupSuffix;
        for (int n = 2; Prefs.HasKey(backup); n++) backup = $"{key}{BackupSuffix}_{n}";
        return backup;
    }
}
