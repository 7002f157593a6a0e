using Zorvik.Engine;
using Zorvik.Levels;

namespace Zorvik.Ghost;

/// <summary>
/// Where a challenge scene finds its ghost table and its map's version. Only a profile kept in
/// its SQLite database has the table; a profile kept in memory (tests, the dev scenes) runs
/// without ghosts, as does a challenge whose map file cannot be read. A challenge opened on its
/// own (the desktop's --scene) plays its game on a scratch store but keeps its ghosts in the
/// profile's database (see <see cref="KeepOnProfile"/>), so a second try shows the first one's.
/// </summary>
public static class ChallengeGhosts
{
    /// <summary>The profile's database, set aside while the game plays on a scratch store.</summary>
    private sealed record ProfileDatabase(SqliteKeyValueStore Store);

    /// <summary>
    /// Keeps the ghosts of the challenges played in this run in <paramref name="profile"/>'s database even after the
    /// runtime's store is swapped for a scratch one: only the ghost tables are written there, nothing of the saved game.
    /// </summary>
    public static void KeepOnProfile(Runtime runtime, SqliteKeyValueStore profile) => runtime.Services.Set(new ProfileDatabase(profile));

    public static (GhostTable Table, string MapVersion)? Open(Runtime runtime, int challenge)
    {
        var store = runtime.Store as SqliteKeyValueStore
            ?? (runtime.Services.TryGet<ProfileDatabase>(out var kept) ? kept!.Store : null);
        if (store is null) return null;
        string path = Path.Combine(LevelScenes.DefaultFolder, LevelId.Challenge(challenge).MapFileName);
        try
        {
            return (new GhostTable(store), GhostTable.MapVersion(File.ReadAllBytes(path)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The map of challenge {challenge} could not be read for its ghost ({e.Message}); the run goes on without one.");
            return null;
        }
    }
}
