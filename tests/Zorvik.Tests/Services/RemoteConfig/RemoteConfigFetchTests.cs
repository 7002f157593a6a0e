using Zorvik.Engine;
using Zorvik.Platform.Services;
using Zorvik.Ulity;

namespace Zorvik.Tests.Services.RemoteConfig;

/// <summary>
/// The remote configuration from a real HTTP server on 127.0.0.1 to the profile database: what
/// a fetch stores, in which order and kind, and what a failed one leaves alone.
/// </summary>
public sealed class RemoteConfigFetchTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zorvik-remote-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private RemoteConfigGame Start(RemoteConfigSource? source, TimeSpan? timeout = null) => new(_folder, source, timeout);

    private RemoteConfigGame Start(LoopbackHttpServer server, TimeSpan? timeout = null) => Start(RemoteConfigGame.Http(server.Address), timeout);

    /// <summary>The profile database as a later start opens it.</summary>
    private SqliteKeyValueStore Reopen() => new(Path.Combine(_folder, "profile.db"));

    private static readonly string[] FloatKeys = [KEY.TIMELOAD, KEY.CAMERASHAKEX, KEY.CAMERASHAKEY];

    [Fact]
    public void A_server_that_defines_only_the_version_has_every_key_written_as_0_in_order_and_kind_and_the_version_kept_in_memory()
    {
        using var server = LoopbackHttpServer.Json("{\"Version\": 12}");
        using (var game = Start(server))
        {
            Assert.True(game.Settle());
            Assert.Equal(RemoteParameter.WriteOrder, game.Store.Writes);
            Assert.Equal(12, game.Manager.serverVersion);
        }
        using var stored = Reopen();
        foreach (string key in RemoteParameter.WriteOrder)
        {
            Assert.True(stored.HasKey(key), key);
            bool isFloat = FloatKeys.Contains(key);
            // Read as the other kind, a key gives the default: so this proves the kind as well as the 0.
            Assert.Equal(isFloat ? -7 : 0, stored.GetInt(key, -7));
            Assert.Equal(isFloat ? 0f : -7f, stored.GetFloat(key, -7f));
        }
        Assert.Equal(1, server.Requests);
    }

    public static TheoryData<string, string, string, object> Conversions => new()
    {
        { "a fraction truncates", "NumRevive", "2.9", 2 },
        { "toward zero", "NumRevive", "-1.5", -1 },
        { "a float keeps its value", "TimeLoad", "0.25", 0.25f },
        { "an int past the top saturates", "HPBossSpider", "1e12", int.MaxValue },
        { "an int past the bottom saturates", "DamageBossDesert", "-3000000000", int.MinValue },
        { "through float first", "GoldFreeUpgrade", "16777217", 16777216 },
        { "through float, saturating", "GoldFreeUpgrade", "2147483647", int.MaxValue },
        { "a float past single precision saturates", "CameraShakeX", "1e300", float.MaxValue },
        { "text is no number", "NumRevive", "\"5\"", 0 },
        { "true is no number", "Energy", "true", 0 },
        { "null is no number", "TimeLoad", "null", 0f },
        { "an object is no number", "LevelUpEnemy", "{\"a\": 1}", 0 },
        { "beyond a double is not finite", "HPBossDesert", "1e999", 0 },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void A_served_value_is_stored_converted_and_a_value_that_is_no_finite_number_as_0(string why, string parameter, string served, object stored)
    {
        using var server = LoopbackHttpServer.Json($"{{\"Version\": 3, \"{parameter}\": {served}, \"DmgEnemyNew\": 7}}");
        using var game = Start(server);

        Assert.True(game.Settle(), why);
        string key = RemoteParameter.ReadOrder.Single(p => p.Name == parameter).Key!;
        object actual = stored is float ? (object)game.Store.GetFloat(key, -1f) : (object)game.Store.GetInt(key, -1);
        Assert.Equal(stored, actual);
        Assert.Equal(7, game.Store.GetInt(KEY.DmgEnemyNew)); // the rest of the document still counts
        Assert.Equal(3, game.Manager.serverVersion);
    }

    public static TheoryData<string, string> Failures => new()
    {
        { "not found", "404" },
        { "server error", "500" },
        { "not JSON", "body:this is not json" },
        { "an array", "body:[1, 2, 3]" },
        { "a bare number", "body:12" },
        { "cut short", "body:{\"Version\": 12" },
        { "too deep", "body:{\"a\":{\"b\":{\"c\":{\"d\":{\"e\":1}}}}}" },
        { "a huge body with its length", "huge:announced" },
        { "a huge body in chunks", "huge:chunked" },
        { "a slow server", "slow" },
        { "a dead address", "dead" },
        { "no address configured", "none" },
        { "a missing file", "missing-file" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_fetch_stores_nothing_keeps_the_version_at_0_says_why_in_one_line_and_asks_once(string why, string failure)
    {
        LoopbackHttpServer? server = failure switch
        {
            "404" => LoopbackHttpServer.Answer(404, "Not Found", "{\"Version\": 12}"),
            "500" => LoopbackHttpServer.Answer(500, "Internal Server Error", "{\"Version\": 12}"),
            _ when failure.StartsWith("body:", StringComparison.Ordinal) => LoopbackHttpServer.Json(failure["body:".Length..]),
            "huge:announced" => LoopbackHttpServer.Huge(RemoteConfigDocument.MaxBytes * 16, announced: true),
            "huge:chunked" => LoopbackHttpServer.Huge(RemoteConfigDocument.MaxBytes * 16, announced: false),
            "slow" => LoopbackHttpServer.Slow(TimeSpan.FromSeconds(5), "{\"Version\": 12}"),
            _ => null,
        };
        using (server)
        {
            RemoteConfigSource? source = failure switch
            {
                "dead" => RemoteConfigGame.Http(LoopbackHttpServer.DeadAddress()),
                "none" => null,
                "missing-file" => RemoteConfigSource.Parse(Path.Combine(_folder, "absent.json"), _folder).Source,
                _ => RemoteConfigGame.Http(server!.Address),
            };
            // Only the slow server is cut short by a tight timeout; every other failure gets the game's
            // own, so a busy machine cannot turn it into a time-out and hide what it tests.
            using var game = Start(source, failure == "slow" ? TimeSpan.FromMilliseconds(500) : null);

            Assert.False(game.Settle(), why);
            game.Host.StepSeconds(1f);
            Assert.Empty(game.Store.Writes);
            Assert.Equal(0, game.Manager.serverVersion);
            Assert.Equal(LastFetchStatus.Failure, game.Service.LastFetchStatus);
            Assert.Single(game.Host.Runtime.Log.Lines, l => l.Text.StartsWith(RemoteConfigGame.NotFetched, StringComparison.Ordinal));
            if (server is not null) Assert.Equal(1, server.Requests);
        }
    }

    [Fact]
    public void A_second_start_whose_fetch_fails_keeps_what_the_first_stored_and_readers_use_it()
    {
        using (var server = LoopbackHttpServer.Json("{\"Version\": 12, \"NumRevive\": 5, \"TimeLoad\": 0.75, \"GoldFreeUpgrade\": 120}"))
        using (var first = Start(server))
            Assert.True(first.Settle());

        using var second = Start(RemoteConfigGame.Http(LoopbackHttpServer.DeadAddress()), TimeSpan.FromMilliseconds(500));
        Assert.False(second.Settle());
        Assert.Equal(0, second.Manager.serverVersion);
        Assert.Equal(5, second.Store.GetInt(KEY.NumRevive));
        Assert.Equal(0.75f, second.Store.GetFloat(KEY.TIMELOAD));
        Assert.Equal(120, PopupHero.FreeGold());
    }

    [Fact]
    public void A_first_start_without_network_writes_no_key_and_every_reader_falls_back()
    {
        using var game = Start(RemoteConfigGame.Http(LoopbackHttpServer.DeadAddress()), TimeSpan.FromMilliseconds(500));

        Assert.False(game.Settle());
        Assert.All(RemoteParameter.WriteOrder, key => Assert.False(game.Store.HasKey(key), key));
        Assert.Equal(0, game.Manager.serverVersion);
        Assert.Equal(0, PopupHero.FreeGold());
        Assert.Equal(1, VictoryButtonGate.LevelActive);
    }

    [Fact]
    public void A_local_file_serves_as_a_server_does()
    {
        Directory.CreateDirectory(_folder);
        string file = Path.Combine(_folder, "remote.json");
        File.WriteAllText(file, "{\"Version\": 14, \"HPBossSpider\": 2500.5}");
        using var game = Start(RemoteConfigSource.Parse("remote.json", _folder).Source);

        Assert.True(game.Settle());
        Assert.Equal(14, game.Manager.serverVersion);
        Assert.Equal(2500, game.Store.GetInt(KEY.HP_BOSS_SPIDER));
    }

    [Fact]
    public void Parameters_are_read_in_the_table_order_and_the_fetch_asks_the_server_never_a_cached_copy()
    {
        var service = new ServedRemoteConfig(new Dictionary<string, double> { ["Version"] = 2 });
        using var host = new HeadlessHost(new RuntimeOptions { ThrowOnCallbackError = true });
        global::Zorvik.Platform.Services.RemoteConfig.Current = service;
        AnalyticsStartup.EnsureStarted(host.Runtime);
        AnalyticsStartup.EnsureStarted(host.Runtime); // a second boot makes no second manager

        host.Step(5);

        Assert.Equal([TimeSpan.Zero], service.Fetches);
        Assert.Equal(RemoteParameter.ReadOrder.Select(p => p.Name), service.Reads);
        Assert.Equal(2, RemoteConfigManager.Instance!.serverVersion);
    }

    [Fact]
    public async Task The_service_asks_the_server_again_unless_a_fetch_younger_than_the_cache_expiration_succeeded_and_reads_only_activated_values()
    {
        using var server = LoopbackHttpServer.Json("{\"NumRevive\": 4}");
        using var service = new HttpRemoteConfig(RemoteConfigGame.Http(server.Address), (_, _) => { });

        await service.FetchAsync(TimeSpan.Zero);
        Assert.Equal((LastFetchStatus.Success, 0.0), (service.LastFetchStatus, service.GetValue("NumRevive")));
        Assert.True(await service.ActivateAsync());
        Assert.Equal(4.0, service.GetValue("NumRevive"));
        await service.FetchAsync(TimeSpan.FromHours(1));
        Assert.Equal(1, server.Requests);
        await service.FetchAsync(TimeSpan.Zero);
        Assert.Equal(2, server.Requests);
        Assert.False(await service.ActivateAsync()); // the same values again
    }

    [Theory]
    [InlineData("https://config.example/zorvik.json", "https://config.example/zorvik.json")]
    [InlineData("http://127.0.0.1:8080/c.json", "http://127.0.0.1:8080/c.json")]
    [InlineData("ftp://config.example/c.json", null)]
    [InlineData("javascript://alert(1)", null)]
    [InlineData("https://user:secret@config.example/c.json", null)]
    [InlineData("   ", null)]
    public void A_source_is_an_http_address_or_a_file_and_nothing_else(string text, string? address)
    {
        var (source, error) = RemoteConfigSource.Parse(text, "/data");
        Assert.Equal(address, source?.Address?.ToString());
        Assert.Equal(address is null, error is not null);
    }

    [Fact]
    public void A_relative_file_source_is_read_from_the_given_folder()
    {
        var (source, _) = RemoteConfigSource.Parse("cfg/remote.json", "/data");
        Assert.Null(source!.Address);
        Assert.Equal(Path.GetFullPath("/data/cfg/remote.json"), source.File);
    }
}
