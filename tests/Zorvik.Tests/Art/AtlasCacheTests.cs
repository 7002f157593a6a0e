/*
 * Checks that AtlasCache returns a stored atlas without drawing it, and draws again when the
 * stored file cannot be used. The tests pass GetOrBuild a delegate that calls Draw, whose counter
 * shows whether drawing really happened, independently of the out flag. They then damage, delete,
 * block or outdate the file that PathOf names and look at the result. The last two tests cover
 * textures that give up their pixels and get them back on the next read.
 */
using Zorvik.Art;

namespace Zorvik.Tests.Art;

public sealed class AtlasCacheTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("zorvik-art-cache-").FullName;

    /// <summary>
    /// Recursive, because the tests leave cache files and sometimes a subfolder behind.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The counter is a local of the test, captured by the lambda and passed by reference, so each
    /// drawing adds to the test's own count.
    /// </summary>
    private static Atlas Draw(ref int draws)
    {
        draws++;
        return AtlasBuilderTests.Sample();
    }

    [Fact]
    public void A_stored_atlas_loads_back_with_the_same_pixels_and_sprites_without_drawing()
    {
        var cache = new AtlasCache(_dir);
        int draws = 0;
        var first = cache.GetOrBuild("sample", () => Draw(ref draws), out bool cold);
        var second = cache.GetOrBuild("sample", () => Draw(ref draws), out bool warm);

        // The first call misses and draws, the second hits: flags false then true, and one drawing
        // in all.
        Assert.Equal((false, true, 1), (cold, warm, draws));
        Assert.Equal(first.Texture.Rgba, second.Texture.Rgba);
        // Sorted on both sides, so the comparison does not depend on dictionary order.
        Assert.Equal(first.Sprites.Keys.Order(), second.Sprites.Keys.Order());
        foreach (var (name, s) in first.Sprites)
        {
            var t = second[name];
            Assert.Equal((s.Region, s.Pivot, s.PixelsPerUnit, s.Border), (t.Region, t.Pivot, t.PixelsPerUnit, t.Border));
            // Loaded sprites must share the loaded atlas's one texture object, not hold equal
            // copies.
            Assert.Same(second.Texture, t.Texture);
        }
    }

    public static TheoryData<string> Damages => new() { "truncated", "flipped byte", "garbage", "empty", "other atlas" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_drawn_again_and_rewritten(string damage)
    {
        var cache = new AtlasCache(_dir);
        int draws = 0;
        var good = cache.GetOrBuild("sample", () => Draw(ref draws), out _);
        string path = cache.PathOf("sample");
        byte[] bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "truncated": File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]); break;
            // XOR with a non-zero value is sure to change the byte while the length stays the
            // same, so a size check could not notice this damage.
            case "flipped byte": bytes[bytes.Length / 2] ^= 0x5A; File.WriteAllBytes(path, bytes); break;
            // A fixed pattern that wraps at 256, so each run gets the same bytes: i = 6 gives 222,
            // i = 7 gives 259 - 256 = 3.
            case "garbage": File.WriteAllBytes(path, Enumerable.Range(0, 5000).Select(i => (byte)(i * 37)).ToArray()); break;
            case "empty": File.WriteAllBytes(path, []); break;
            case "other atlas":
                // A well-formed file of another atlas under this one's name.
                var other = new AtlasCache(Path.Combine(_dir, "other"));
                // Built in a subfolder, so this second cache does not touch the file under test
                // before the copy.
                other.GetOrBuild("sample2", () => AtlasBuilderTests.Sample("sample2"), out _);
                File.Copy(other.PathOf("sample2"), path, overwrite: true);
                break;
        }
        var reasons = new List<string>();
        // Subscribed after the first build, so the list holds just what reading the damaged file
        // reports.
        cache.Rejected += reasons.Add;

        var again = cache.GetOrBuild("sample", () => Draw(ref draws), out bool fromCache);

        Assert.False(fromCache);
        Assert.Equal(2, draws);
        Assert.Equal(good.Texture.Rgba, again.Texture.Rgba);
        Assert.Contains(reasons, r => r.Contains(path));
        // A new cache instance on the same folder must load the atlas, which shows that the
        // redrawn one was written back to disk.
        Assert.NotNull(new AtlasCache(_dir).TryLoad("sample"));
    }

    [Fact]
    public void A_new_drawing_version_changes_the_key_and_replaces_the_old_file()
    {
        var v1 = new AtlasCache(_dir, version: 1);
        var v2 = new AtlasCache(_dir, version: 2);
        int draws = 0;
        v1.GetOrBuild("sample", () => Draw(ref draws), out _);
        Assert.NotEqual(v1.PathOf("sample"), v2.PathOf("sample"));

        v2.GetOrBuild("sample", () => Draw(ref draws), out bool fromCache);

        Assert.False(fromCache);
        Assert.Equal(2, draws);
        // Building with version 2 removes the version 1 file, which is why the older cache finds
        // nothing to load below.
        Assert.False(File.Exists(v1.PathOf("sample")));
        Assert.True(File.Exists(v2.PathOf("sample")));
        Assert.Null(v1.TryLoad("sample"));
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_written_still_gives_the_drawn_atlas()
    {
        string blocked = Path.Combine(_dir, "blocked");
        // A plain file at the folder's path makes creating the folder fail without relying on
        // permissions.
        File.WriteAllText(blocked, "a file where the folder should be");
        var cache = new AtlasCache(blocked);
        int draws = 0;
        var atlas = cache.GetOrBuild("sample", () => Draw(ref draws), out bool fromCache);
        Assert.False(fromCache);
        Assert.True(atlas.Sprites.Count > 0);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void An_atlas_in_the_cache_may_let_its_pixels_go_and_reads_them_back_as_they_were(bool fileLostMeanwhile, int drawsAfter)
    {
        var cache = new AtlasCache(_dir);
        int draws = 0;
        var atlas = cache.GetOrBuild("sample", () => Draw(ref draws), out _);
        // Cloned so that the expected bytes stay independent of whatever the texture does with its
        // array on release.
        byte[] pixels = (byte[])atlas.Texture.Rgba.Clone();
        Assert.True(atlas.Texture.CanRelease);

        atlas.Texture.ReleasePixels();
        Assert.False(atlas.Texture.HoldsPixels);
        // Deleted after the release, so the pixels are in neither memory nor the file and reading
        // them takes a second drawing.
        if (fileLostMeanwhile) File.Delete(cache.PathOf("sample"));

        Assert.Equal(pixels, atlas.Texture.Rgba);
        // One read-back is counted in both cases; the draw count tells the file (1) from a new
        // drawing (2).
        Assert.Equal((1, drawsAfter), (atlas.Texture.ReadBackCount, draws));
    }

    [Fact]
    public void An_atlas_that_could_not_be_stored_or_was_drawn_on_keeps_its_pixels()
    {
        string blocked = Path.Combine(_dir, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        int draws = 0;
        var unstored = new AtlasCache(blocked).GetOrBuild("sample", () => Draw(ref draws), out _);
        var changed = new AtlasCache(_dir).GetOrBuild("sample", () => Draw(ref draws), out _);
        // Flipping all the bits guarantees a different byte, so the stored file no longer matches
        // the pixels in memory.
        changed.Texture.Rgba[0] ^= 0xFF;
        changed.Texture.MarkChanged();

        foreach (var texture in new[] { unstored.Texture, changed.Texture })
        {
            // Must leave the pixels in place: the first texture has no file to read back, and for
            // the second the file would lose the edit.
            texture.ReleasePixels();
            Assert.True(texture.HoldsPixels, texture.Name);
        }
    }
}
