/*
 * Runs the real background boot load against a temporary data folder and checks what it leaves
 * behind. The test polls the load until it reports done, then looks up the art, sounds and sprites
 * through the runtime and the cache files on disk.
 */
using System.Threading;
using Zorvik.Art;
using Zorvik.Audio;
using Zorvik.Engine;

namespace Zorvik.Tests.Boot;

public class BackgroundBootLoadTests
{
    [Fact]
    public void The_load_hands_the_art_and_sounds_to_the_runtime_and_fills_the_caches_of_the_data_folder()
    {
        string folder = Path.Combine(Path.GetTempPath(), "zorvik-boot-load-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new HeadlessHost();
            // Registered before the load starts, because the asserts at the end expect the cache
            // files inside this temporary folder.
            host.Runtime.Services.Set(SaveProfile.Resolve(null, folder));
            new GameObject("SpriteManager").AddComponent<SpriteManager>();
            var load = BackgroundBootLoad.Start(host.Runtime);
            float last = 0f;
            // A load that hangs leaves the loop after two minutes and fails the IsDone assert
            // instead of blocking the run.
            var deadline = DateTime.UtcNow.AddMinutes(2);
            while (!load.IsDone && DateTime.UtcNow < deadline)
            {
                load.Poll();
                // Progress may stand still between polls but must not go back or pass 1.
                Assert.InRange(load.Fraction, last, 1f);
                last = load.Fraction;
                Thread.Sleep(10);
            }
            Assert.True(load.IsDone);
            Assert.Equal(1f, load.Fraction);

            var art = SceneArt.Current(host.Runtime);
            Assert.True(art is not null && art.Atlases.ContainsKey(UiArt.ScreensAtlasName));
            Assert.True(host.Runtime.Services.TryGet<GameSounds>(out var sounds) && sounds!.IsReady(SoundNames.All[0]));
            Assert.Same(art!.Sprite(IconArt.AtlasName, "Gold"), SpriteManager.Instance.Gold);
            Assert.NotEmpty(Directory.GetFiles(GameArt.CacheFolderIn(folder), "*", SearchOption.AllDirectories));
            Assert.NotEmpty(Directory.GetFiles(Path.Combine(folder, BackgroundBootLoad.SoundCacheFolderName), "*", SearchOption.AllDirectories));
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
