/*
 * Follows the art from scene to scene in one runtime and checks by reference which atlases are
 * kept, added or left out. Each test opens its own HeadlessHost and passes its Runtime to every
 * SceneArt call. The order of calls within a test matters, because each result is compared with
 * the art loaded before it.
 */
using Zorvik.Art;
using Zorvik.Engine;

namespace Zorvik.Tests.Art;

public class SceneArtReuseTests
{
    [Fact]
    public void A_scene_opened_again_takes_the_last_scenes_atlases_and_a_new_chapter_only_adds_its_own()
    {
        using var host = new HeadlessHost();
        var forest = SceneArt.ForChapter(host.Runtime, ArtChapter.Forest);
        var again = SceneArt.ForChapter(host.Runtime, ArtChapter.Forest);

        // Played again: the very same pictures, so nothing is read or sent to the GPU a second time.
        Assert.All(forest.Atlases, a => Assert.Same(a.Value, again.Atlases[a.Key]));

        var desert = SceneArt.ForChapter(host.Runtime, ArtChapter.Desert);
        Assert.Same(forest[UiArt.AtlasName], desert[UiArt.AtlasName]);
        // The shared atlas is carried over, but the forest's tiles must be gone from the desert's
        // set, or each chapter visited would add to it.
        Assert.False(desert.Atlases.ContainsKey(TileArt.AtlasName(ArtChapter.Forest)));
        Assert.NotSame(forest[TileArt.AtlasName(ArtChapter.Forest)], desert[TileArt.AtlasName(ArtChapter.Desert)]);
    }

    [Fact]
    public void A_level_without_a_boss_leaves_the_bosses_out_and_the_loading_screen_after_it_adds_the_screens_keeping_the_rest()
    {
        using var host = new HeadlessHost();
        var level = SceneArt.ForLevel(host.Runtime, ArtChapter.Forest, withBosses: false);
        Assert.False(level.Atlases.ContainsKey(BossArt.AtlasName));
        Assert.False(level.Atlases.ContainsKey(UiArt.ScreensAtlasName));

        // With adds the named atlas to what the level already holds. The result must keep each
        // level atlas as the same instance and become the runtime's current art.
        var loading = SceneArt.With(host.Runtime, UiArt.ScreensAtlasName);

        Assert.True(loading.Atlases.ContainsKey(UiArt.ScreensAtlasName));
        Assert.All(level.Atlases, a => Assert.Same(a.Value, loading.Atlases[a.Key]));
        Assert.Same(loading, SceneArt.Current(host.Runtime));
        Assert.Same(loading[UiArt.ScreensAtlasName], SceneArt.ForMenus(host.Runtime)[UiArt.ScreensAtlasName]);
        // The boss atlas was absent at first, so this shows that the same chapter, asked for again
        // with bosses, is completed and not answered with the smaller set.
        Assert.True(SceneArt.ForLevel(host.Runtime, ArtChapter.Forest, withBosses: true).Atlases.ContainsKey(BossArt.AtlasName));
    }
}
