using Zorvik.Engine;

namespace Zorvik.Platform;

/// <summary>
/// The level grid's own per-level profile: a completed flag and named booleans for each
/// level scene name ("Level 3", "LevelChallenge 7"), kept as 0/1 integers in the store.
/// Older versions of the game kept the stars of a level here as "star_1" to "star_3".
/// </summary>
public static class LevelGridProfile
{
    public const string CompletedName = "completed";

    public static string KeyOf(string levelName, string name) => $"LevelGrid/{levelName}/{name}";

    public static bool GetBool(string levelName, string name) => Prefs.GetInt(KeyOf(levelName, name)) != 0;

    public static void SetBool(string levelName, string name, bool value) => Prefs.SetInt(KeyOf(levelName, name), value ? 1 : 0);

    public static bool IsCompleted(string levelName) => GetBool(levelName, CompletedName);

    public static void SetCompleted(string levelName, bool value) => SetBool(levelName, CompletedName, value);
}
