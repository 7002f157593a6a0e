using System.Globalization;

namespace Zorvik.Engine;

/// <summary>
/// Moves an unreadable database out of the way, never deleting it: the player's bytes stay
/// next to the new file under a timestamped name, so they can be sent in or recovered.
/// </summary>
internal static class StoreFileQuarantine
{
    // SQLite's companion files. They keep their suffix on the new name, so the set opens
    // together again in a recovery tool. (The -shm index is rebuilt from the log by whoever
    // reads it; it goes along only so that nothing stale is left beside the new file.)
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    /// <summary>Moves the file and its companions aside; returns the new name of the main file.</summary>
    public static string MoveAside(string databasePath, DateTime utcNow)
    {
        string aside = FreeName(databasePath + ".unreadable-" + utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + "Z");

        // The write-ahead log goes first: a crash between the moves must not leave the old
        // log beside a fresh database, which would replay foreign pages into it.
        foreach (string suffix in Companions)
        {
            if (File.Exists(databasePath + suffix)) File.Move(databasePath + suffix, aside + suffix);
        }
        if (File.Exists(databasePath)) File.Move(databasePath, aside);
        return aside;
    }

    private static string FreeName(string candidate)
    {
        string name = candidate;
        for (int n = 2; Taken(name); n++) name = $"{candidate}-{n}";
        return name;
    }

    private static bool Taken(string name) => File.Exists(name) || Companions.Any(s => File.Exists(name + s));
}
