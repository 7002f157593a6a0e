using Zorvik.Engine;
using Zorvik.Levels;

namespace Zorvik.Ghost;

/// <summary>
/// Where a challenge scene finds its ghost table and its map's version. Only a profile kept in
/// its SQLite database has the table; a profile kept in memory (tests, the dev scenes) runs
/// without ghosts, as does a challenge whose map file cannot be read.
/// </summary>
public static class ChallengeGhosts
{
    public static (GhostTable Table, string MapVersion)? Open(Runtime runtime, int challenge)
    {
        if (runtime.Store is not SqliteKeyValueStore store) return null;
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
