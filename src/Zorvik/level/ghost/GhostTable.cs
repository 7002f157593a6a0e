using System.Security.Cryptography;
using Zorvik.Engine;

namespace Zorvik.Ghost;

/// <summary>
/// The best run of each challenge, kept as a ghost in the profile's own database. A record is
/// tied to the map version it was run on (a hash of the map file): on another version it is
/// dropped rather than replayed through walls. A record that no longer decodes is moved aside
/// to <see cref="DamagedName"/> with a log line, so it can still be looked at, and the run goes
/// on without a ghost.
/// </summary>
public sealed class GhostTable : IDisposable
{
    public const string Name = "challenge_ghosts";
    public const string DamagedName = "challenge_ghosts_damaged";

    private const string Create =
        $"""
        CREATE TABLE IF NOT EXISTS {Name} (
            challenge   INTEGER PRIMARY KEY,
            map_version TEXT NOT NULL,
            time        REAL NOT NULL,
            data        BLOB NOT NULL
        ) STRICT
        """;

    private const string CreateDamaged =
        $"""
        CREATE TABLE IF NOT EXISTS {DamagedName} (
            id          INTEGER PRIMARY KEY,
            challenge   INTEGER NOT NULL,
            map_version TEXT NOT NULL,
            data        BLOB NOT NULL,
            reason      TEXT NOT NULL
        ) STRICT
        """;

    private readonly SqliteKeyValueStore _store;
    private readonly StoreStatement _read, _write, _delete, _setAside;

    public GhostTable(SqliteKeyValueStore store)
    {
        _store = store;
        store.Execute(Create);
        store.Execute(CreateDamaged);
        _read = store.PrepareStatement($"SELECT map_version, data FROM {Name} WHERE challenge = $c", "$c");
        _write = store.PrepareStatement($"INSERT OR REPLACE INTO {Name} (challenge, map_version, time, data) VALUES ($c, $v, $t, $d)", "$c", "$v", "$t", "$d");
        _delete = store.PrepareStatement($"DELETE FROM {Name} WHERE challenge = $c", "$c");
        _setAside = store.PrepareStatement($"INSERT INTO {DamagedName} (challenge, map_version, data, reason) VALUES ($c, $v, $d, $r)", "$c", "$v", "$d", "$r");
    }

    /// <summary>The version of a map as the ghost keys it: the start of the SHA-256 of the map file's bytes.</summary>
    public static string MapVersion(ReadOnlySpan<byte> mapFile) => Convert.ToHexString(SHA256.HashData(mapFile))[..16];

    /// <summary>The best run of <paramref name="challenge"/> on this map version, or null when there is none to replay.</summary>
    public GhostRun? Best(int challenge, string mapVersion)
    {
        var rows = _read.Query(r => (Version: r.GetString(0), Data: (byte[])r.GetValue(1)), challenge);
        if (rows.Count == 0) return null;
        var (version, data) = rows[0];
        if (version != mapVersion)
        {
            Log.Info($"The ghost of challenge {challenge} was run on another version of its map; it is dropped.");
            _delete.Run(challenge);
            return null;
        }
        try
        {
            return GhostCodec.Decode(data);
        }
        catch (InvalidDataException e)
        {
            _store.InTransaction(() =>
            {
                _setAside.Run(challenge, version, data, e.Message);
                _delete.Run(challenge);
            });
            Log.Warning($"The ghost of challenge {challenge} is damaged ({e.Message}); it is kept in {DamagedName} and the run goes on without a ghost.");
            return null;
        }
    }

    /// <summary>
    /// Keeps <paramref name="run"/> as the ghost when it beats the best on this map version (or
    /// there is none); returns the best time it was measured against, null when there was none.
    /// </summary>
    public float? Offer(int challenge, string mapVersion, GhostRun run)
    {
        var best = Best(challenge, mapVersion);
        if (best is null || run.Time < best.Time) _write.Run(challenge, mapVersion, (double)run.Time, GhostCodec.Encode(run));
        return best?.Time;
    }

    public void Dispose()
    {
        _read.Dispose();
        _write.Dispose();
        _delete.Dispose();
        _setAside.Dispose();
    }
}
