/*
 * Tests the disk cache behind GameSounds: storing, reading back, refusing bad files, clearing old
 * versions and streaming songs. Most tests call Open several times on one folder, where each new
 * GameSounds stands for a restart of the game and has its own counters of rendered and loaded
 * clips. Between these calls a test may damage or swap files at the path given by CacheFile. The
 * messages of all instances gather in _log, which tells why a file was refused.
 */
using Zorvik.Audio;

namespace Zorvik.Tests.Audio;

public sealed class SoundCacheTests : IDisposable
{
    /// <summary>
    /// xUnit makes an instance for each test case, so each gets its own folder name and no case
    /// sees another's files. The folder itself is not created here.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zorvik-sound-cache-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = new();

    /// <summary>
    /// Directory.Exists is false when nothing was stored or when a plain file has the folder's
    /// name, and then there is nothing to delete here.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private GameSounds Open() => new(_folder, _log.Add);

    /// <summary>
    /// Repeats the cache's own layout of folder and file name, because the tests alter files
    /// directly. It must change together with that layout.
    /// </summary>
    private string CacheFile(string name) => Path.Combine(_folder, "sounds-" + GameSounds.CacheKey, name + ".pcm");

    [Fact]
    public void A_cold_start_renders_and_stores_and_a_warm_start_reads_the_same_clip_back()
    {
        var cold = Open();
        var rendered = cold.Get(SoundNames.Coins);
        Assert.Equal((1, 0), (cold.RenderedCount, cold.LoadedFromCacheCount));
        Assert.True(File.Exists(CacheFile(SoundNames.Coins)));

        var warm = Open();
        var loaded = warm.Get(SoundNames.Coins);
        Assert.Equal((0, 1), (warm.RenderedCount, warm.LoadedFromCacheCount));
        // Record equality compares arrays by reference, so the rendered array is put into the
        // loaded clip to compare the other fields. The samples are then compared one by one on the
        // next line.
        Assert.Equal(rendered, loaded with { Samples = rendered.Samples });
        Assert.Equal(rendered.Samples, loaded.Samples);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_looping_clip_keeps_its_loop_flag_through_the_cache()
    {
        // ButtonFx does not loop when rendered, so a true flag can only have come from the file.
        // The negative sample checks that signs survive.
        var looped = new PcmClip(SoundNames.ButtonFx, GameSounds.SampleRate, 1, [1, -2, 3], Loop: true);
        var cache = new SoundCache(_folder, GameSounds.CacheKey, _log.Add);
        cache.Store(looped);

        Assert.True(cache.TryLoad(SoundNames.ButtonFx, out var back));
        Assert.True(back.Loop);
        Assert.Equal(looped.Samples, back.Samples);
    }

    /// <summary>
    /// Each row turns good file bytes into bad ones. The flipped bit leaves the length unchanged,
    /// so a check of size alone would miss it, while the cuts and the longer file change the length
    /// by as little as one or two bytes.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "cut in half", b => b[..(b.Length / 2)] },
        { "cut by one byte", b => b[..^1] },
        { "empty", _ => [] },
        { "one sample flipped", b => { var c = (byte[])b.Clone(); c[c.Length / 2] ^= 0x40; return c; } },
        { "a longer file", b => [.. b, 0, 0] },
        { "text", _ => "not a sound"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_rendered_again_and_rewritten(string how, Func<byte[], byte[]> damage)
    {
        var good = Open().Get(SoundNames.ButtonFx);
        string path = CacheFile(SoundNames.ButtonFx);
        File.WriteAllBytes(path, damage(File.ReadAllBytes(path)));

        var sounds = Open();
        Assert.Equal(good.Samples, sounds.Get(SoundNames.ButtonFx).Samples);
        // One render shows that the damaged file was refused. The third instance then has to load
        // the clip from the cache, which shows that the file was replaced.
        Assert.Equal(1, sounds.RenderedCount);
        Assert.Contains(_log, line => line.Contains(path) && line.Contains("unusable"));

        var again = Open();
        again.Get(SoundNames.ButtonFx);
        Assert.True(again.LoadedFromCacheCount == 1, $"after {how}, the rewritten file was not read back");
    }

    [Fact]
    public void A_file_holding_another_clip_or_another_version_is_not_used()
    {
        var otherVersion = new SoundCache(_folder, "0123456789abcdef", _log.Add);
        otherVersion.Store(new PcmClip(SoundNames.Springs, GameSounds.SampleRate, 1, [5, 5, 5], Loop: false));
        // The bytes are read before the current version stores anything, because that store clears
        // the folders of other versions.
        byte[] fromOtherVersion = File.ReadAllBytes(otherVersion.PathOf(SoundNames.Springs));
        // This creates the current folder with a good ButtonFx file. Its copy under the name Coins
        // has intact content but the wrong clip, and the Springs file has the right clip but
        // another version's key.
        Open().Get(SoundNames.ButtonFx);
        File.Copy(CacheFile(SoundNames.ButtonFx), CacheFile(SoundNames.Coins));
        File.WriteAllBytes(CacheFile(SoundNames.Springs), fromOtherVersion);

        var sounds = Open();
        Assert.NotEqual(sounds.Get(SoundNames.ButtonFx).Samples, sounds.Get(SoundNames.Coins).Samples);
        // The planted Springs clip has three samples, so a longer one must have been rendered.
        Assert.True(sounds.Get(SoundNames.Springs).Samples.Length > 3);
        // Coins and Springs are rendered, and only ButtonFx is loaded from its file.
        Assert.Equal((2, 1), (sounds.RenderedCount, sounds.LoadedFromCacheCount));
        Assert.Contains(_log, line => line.Contains("holds ButtonFx"));
        Assert.Contains(_log, line => line.Contains("another version"));
    }

    [Fact]
    public void Storing_for_a_new_version_clears_the_old_versions_folders_and_nothing_else()
    {
        // The stale name has the form of a version folder, with 16 hex digits after the prefix.
        // The name "sounds-mine" shares only the prefix, so clearing by prefix alone would delete
        // it and fail the test.
        string stale = Path.Combine(_folder, "sounds-0123456789abcdef");
        string unrelated = Path.Combine(_folder, "sounds-mine");
        string other = Path.Combine(_folder, "saves");
        foreach (string dir in new[] { stale, unrelated, other })
        {
            Directory.CreateDirectory(dir);
            File.WriteAllText(Path.Combine(dir, "x"), "x");
        }

        Open().Get(SoundNames.ButtonFx);

        Assert.False(Directory.Exists(stale));
        Assert.True(File.Exists(Path.Combine(unrelated, "x")));
        Assert.True(File.Exists(Path.Combine(other, "x")));
    }

    [Fact]
    public void A_cache_that_cannot_be_written_still_gives_the_clip_and_says_why()
    {
        // A plain file where the folder belongs makes the cache unable to create its directory.
        // Dispose removes only directories, so the test deletes this file itself.
        File.WriteAllText(_folder, "a file where the folder should be");
        try
        {
            var sounds = Open();
            var clip = sounds.Get(SoundNames.ButtonFx);

            Assert.NotEmpty(clip.Samples);
            Assert.Contains(_log, line => line.Contains("could not write"));
        }
        finally
        {
            File.Delete(_folder);
        }
    }

    [Fact]
    public void A_cached_song_is_not_held_in_memory_and_streams_the_samples_it_was_rendered_with()
    {
        var cold = Open();
        short[] rendered = cold.Get(SoundNames.BgCave).Samples;
        var warm = Open();
        warm.LoadAll();

        Assert.True(warm.IsReady(SoundNames.BgCave));
        // Only the effects may count as loaded bytes, so no song stays in memory, including those
        // this LoadAll had to render. LoadedBytes is the first argument and is therefore read
        // before the sum calls Get.
        Assert.Equal(warm.LoadedBytes, SoundNames.Effects.Sum(n => warm.Get(n).Bytes));
        var clip = warm.Clip(SoundNames.BgCave);
        Assert.False(clip.InMemory);
        Assert.Same(clip, warm.Clip(SoundNames.BgCave));
        var cursor = new Zorvik.Engine.PcmCursor(clip, loop: false);
        var streamed = new List<short>();
        var piece = new short[8192];
        // Fill returns the number of samples written and 0 at the end, as the cursor does not
        // loop. The last piece may be partly filled, so only its first n samples are kept.
        for (int n; (n = cursor.Fill(piece)) > 0;) streamed.AddRange(piece.AsSpan(0, n).ToArray());
        Assert.Equal(rendered, streamed);
        Assert.True(warm.Clip(SoundNames.Coins).InMemory);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_damaged_song_file_is_found_by_the_full_load_and_rendered_again()
    {
        Open().LoadAll();
        string path = CacheFile(SoundNames.BgWinter);
        var bytes = File.ReadAllBytes(path);
        // Changing one byte keeps the file's length, so the damage can be found only by checking
        // the content. LoadAll has to do this even for songs it does not keep in memory.
        bytes[bytes.Length / 2] ^= 0x5A;
        File.WriteAllBytes(path, bytes);

        var sounds = Open();
        sounds.LoadAll();

        Assert.Contains(_log, line => line.Contains("checksum mismatch", StringComparison.Ordinal));
        Assert.Equal(1, sounds.RenderedCount);
        // The repaired file, read by a new instance, is compared with a clip from a GameSounds
        // that was given no folder.
        Assert.Equal(Open().Get(SoundNames.BgWinter).Samples, new GameSounds().Get(SoundNames.BgWinter).Samples);
    }
}
