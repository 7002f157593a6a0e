using SkiaSharp;
using Zorvik.Art;
using Zorvik.Data;
using Zorvik.Engine;

namespace Zorvik.Tests.Ui.WorldMap;

public class BackgroundManagerTests
{
    /// <summary>A backdrop of tiny pictures with every part the parallax view asks for, named so a test can tell it apart.</summary>
    private static Atlas Backdrop(string name)
    {
        var b = new AtlasBuilder(name);
        foreach (string part in new[] { "sky", "sun", "cloud_0", "cloud_1" }.Concat(BackdropArt.Layers.Select(l => l.Name)))
            b.Add(part, 4, 4, p => p.Canvas.Clear(SKColors.White));
        return b.Build();
    }

    [Theory]
    // selected level  backdrop shown (null: the one the level was built with)
    [InlineData(0, "forest")] // the tutorial play
    [InlineData(1, "forest")]
    [InlineData(15, "forest")]
    [InlineData(16, "desert")]
    [InlineData(31, null)] // the cave's backdrop was not loaded
    [InlineData(60, "winter")]
    [InlineData(61, null)]
    public void An_adventure_level_shows_the_backdrop_of_the_selected_levels_chapter(int levelSelect, string? shown)
    {
        using var host = new HeadlessHost();
        var chapters = new[] { Backdrop("forest"), Backdrop("desert"), null, Backdrop("winter") };
        var built = Backdrop("built");
        DataManager.LevelSelect = levelSelect;

        var view = BackgroundManager.Build(host.Runtime, built, chapters, camera: null);
        host.Step();

        var expected = shown is null ? built : chapters.Single(c => c?.Name == shown)!;
        Assert.Same(expected, view.Backdrop);
        // The view drew with the chosen pictures from its first frame.
        Assert.Same(expected["sky"], view.Transform.Find("Sky")!.GameObject.GetComponent<SpriteRenderer>()!.Sprite);
    }

    [Fact]
    public void A_challenge_level_keeps_the_backdrop_it_was_built_with()
    {
        using var host = new HeadlessHost();
        var built = Backdrop("challenge");
        DataManager.LevelSelect = 20;
        var view = BackgroundManager.Build(host.Runtime, built, chapters: null, camera: null);
        host.Step();
        Assert.Same(built, view.Backdrop);
        Assert.Null(view.GetComponent<BackgroundManager>());
    }
}
