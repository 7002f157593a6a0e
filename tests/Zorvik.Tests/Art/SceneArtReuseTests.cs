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
        Assert.False(desert.Atlases.ContainsKey(TileArt.AtlasName(ArtChapter.Forest)));
        Assert.NotSame(forest[TileArt.AtlasName(ArtChapter.Forest)], desert[TileArt.AtlasName(ArtChapter.Desert)]);
    }
}
