/*
 * Runs the art gallery scene without a window until its pager has had time to show each page, then
 * compares the names seen active with the pager's own list. The shared art must be registered as a
 * service before the scene loads.
 */
using Zorvik.Art;
using Zorvik.Engine;
using Zorvik.Tests.Art;

namespace Zorvik.Tests.Dev;

public sealed class ArtGalleryTests
{
    [Fact]
    public void The_gallery_builds_headless_and_turns_through_every_page()
    {
        using var host = new HeadlessHost(new RuntimeOptions { ThrowOnCallbackError = true }, frameSeconds: 1f / 20f);
        host.Runtime.Services.Set(SharedArt.Value);
        host.Runtime.Scenes.Register(ArtGalleryScene.Name, ArtGalleryScene.Build);
        host.Runtime.Scenes.LoadNow(ArtGalleryScene.Name);
        var pager = GameObject.FindObjectOfType<GalleryPager>()!;
        var shown = new HashSet<string>();
        // At 20 frames a second this is one page's time for each page, plus one to spare.
        for (int i = 0; i < (int)(ArtGalleryScene.PageSeconds * 20 * (pager.Pages.Count + 1)); i++)
        {
            host.Step();
            foreach (var page in pager.Pages.Where(p => p.ActiveSelf)) shown.Add(page.Name);
        }
        Assert.Equal(pager.Pages.Select(p => p.Name).Order(), shown.Order());
        Assert.DoesNotContain(host.Runtime.Log.Lines, e => e.Level >= LogLevel.Warning);
    }
}
