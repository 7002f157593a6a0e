/*
 * Puts recorded runs through the byte codec and through the SQLite table that holds the best run
 * of a challenge. Each test gets a new temporary folder, database, headless host and table, so
 * nothing carries over from one test to the next. Runs come from one generator, go in through
 * Offer and are read back through Best, both keyed by challenge number and map version. The damage
 * test also writes raw rows into the store and reads the host's log.
 */
using Zorvik.Engine;
using Zorvik.Ghost;

namespace Zorvik.Tests.Level.Ghost;

public sealed class GhostTableTests : IDisposable
{
    private const string MapV1 = "AAAA000011112222";
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zorvik-ghost-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;
    private readonly SqliteKeyValueStore _store;
    private readonly GhostTable _table;

    public GhostTableTests()
    {
        // The folder has to exist before the store opens its database file in it.
        Directory.CreateDirectory(_folder);
        _store = new SqliteKeyValueStore(Path.Combine(_folder, "profile.db"));
        _host = new HeadlessHost(new RuntimeOptions { ThrowOnCallbackError = true, Store = _store });
        _table = new GhostTable(_store);
    }

    public void Dispose()
    {
        // The table goes first because it works on the store; the folder goes last because it
        // holds the database file.
        _table.Dispose();
        _host.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>A run that walks right at <paramref name="speed"/> tiles a second, jumping now and then.</summary>
    private static GhostRun Walk(float time, float speed = 6f)
    {
        const float dt = 1f / 60f;
        var frames = new List<GhostFrame>();
        for (int i = 0; i * dt <= time; i++)
        {
            float t = i * dt;
            // Half of each sine wave is cut to 0, so hops of up to 2 tiles alternate with flat
            // stretches. Facing is right for 150 frames of each 200, and the animation number
            // moves on each 40 frames through 0 to 4.
            frames.Add(new GhostFrame(-10f + speed * t, MathF.Max(0f, MathF.Sin(t * 3f)) * 2f, i % 200 < 150, (byte)(i / 40 % 5)));
        }
        return new GhostRun(time, dt, frames);
    }

    [Fact]
    public void A_run_comes_back_within_the_quantum_with_its_facing_and_animation()
    {
        var run = Walk(20f);
        var back = GhostCodec.Decode(GhostCodec.Encode(run));
        Assert.Equal(run.Time, back.Time);
        Assert.Equal(run.Frames.Count, back.Frames.Count);
        for (int i = 0; i < run.Frames.Count; i++)
        {
            // Packing may shift a position by up to one quantum either way; the time, facing and
            // animation must come back exactly.
            Assert.InRange(back.Frames[i].X - run.Frames[i].X, -GhostCodec.Quantum, GhostCodec.Quantum);
            Assert.InRange(back.Frames[i].Y - run.Frames[i].Y, -GhostCodec.Quantum, GhostCodec.Quantum);
            Assert.Equal(run.Frames[i].FacingRight, back.Frames[i].FacingRight);
            Assert.Equal(run.Frames[i].Animation, back.Frames[i].Animation);
        }
    }

    [Fact]
    public void A_new_best_replaces_the_ghost_and_a_slower_run_does_not()
    {
        // Offer answers with the best time that stood before the call, whether or not the new run
        // wins: null, then 30 for the slower 34, then 30 again for the faster 25. Only Best shows
        // which run was kept.
        Assert.Null(_table.Offer(2, MapV1, Walk(30f)));
        Assert.Equal(30f, _table.Best(2, MapV1)!.Time);

        Assert.Equal(30f, _table.Offer(2, MapV1, Walk(34f)));
        Assert.Equal(30f, _table.Best(2, MapV1)!.Time);

        Assert.Equal(30f, _table.Offer(2, MapV1, Walk(25f)));
        Assert.Equal(25f, _table.Best(2, MapV1)!.Time);
        Assert.Null(_table.Best(3, MapV1)); // each challenge keeps its own
    }

    [Fact]
    public void A_run_on_an_older_map_is_dropped_not_replayed()
    {
        // The 20 s run would beat 40 s on time alone, but a time from another map version does not
        // count.
        _table.Offer(4, MapV1, Walk(20f));
        Assert.Null(_table.Best(4, "BBBB000011112222"));
        Assert.Null(_table.Offer(4, "BBBB000011112222", Walk(40f))); // a slower run on the new map is the new best
        Assert.Equal(40f, _table.Best(4, "BBBB000011112222")!.Time);
    }

    [Fact]
    public void A_damaged_ghost_is_set_aside_with_a_log_line_and_the_run_goes_on_without_one()
    {
        var data = GhostCodec.Encode(Walk(20f));
        (string Case, byte[] Data)[] damaged =
        [
            ("cut short", data[..(data.Length / 2)]),
            ("a byte flipped", data.Select((b, i) => i == 40 ? (byte)(b ^ 0x10) : b).ToArray()),
            ("empty", []),
        ];
        foreach (var (name, bytes) in damaged)
        {
            _store.Execute($"DELETE FROM {GhostTable.Name}");
            // Goes round Offer, which takes a whole run, to plant broken bytes. The map version
            // matches, so only the damage can make Best answer null.
            using (var put = _store.PrepareStatement($"INSERT INTO {GhostTable.Name} VALUES (5, $v, 20.0, $d)", "$v", "$d"))
                put.Run(MapV1, bytes);

            Assert.True(_table.Best(5, MapV1) is null, name);
            Assert.True(_host.Runtime.Log.Lines.Any(l => l.Level == LogLevel.Warning && l.Text.Contains("ghost of challenge 5 is damaged")), name);
            // The loop empties only the main table between cases, so the highest id is this case's
            // record.
            using var kept = _store.PrepareStatement($"SELECT data FROM {GhostTable.DamagedName} ORDER BY id DESC LIMIT 1");
            Assert.True(bytes.SequenceEqual(kept.Query(r => (byte[])r.GetValue(0))[0]), $"{name}: the record was not kept aside as it was");
        }
        // The damaged row claimed 20 s, yet a 50 s run gets null back: its time no longer counts
        // either.
        Assert.Null(_table.Offer(5, MapV1, Walk(50f))); // with the damaged one gone, any finished run is the best
        Assert.Equal(50f, _table.Best(5, MapV1)!.Time);
    }
}
