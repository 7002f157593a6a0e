using Zorvik.Art;
using Zorvik.Engine;

namespace Zorvik.Ads.Desktop;

/// <summary>
/// The art the desktop videos wear: the host's loaded art when it has one, else the art the
/// last drawn scene offered. Headless runs have none and build the same screen without sprites.
/// </summary>
public sealed class DesktopAdArt
{
    private GameArt? _offered;

    public static void Offer(Runtime runtime, GameArt art) => runtime.Services.Get<DesktopAdArt>()._offered = art;

    public static GameArt? Find(Runtime runtime)
    {
        if (SceneArt.Current(runtime) is { } loaded) return loaded;
        return runtime.Services.TryGet<DesktopAdArt>(out var holder) ? holder?._offered : null;
    }
}
