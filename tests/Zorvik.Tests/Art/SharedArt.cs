using Zorvik.Art;

namespace Zorvik.Tests.Art;

/// <summary>All of the game's art, drawn once for the tests that look at it.</summary>
internal static class SharedArt
{
    private static readonly Lazy<GameArt> Drawn = new(() => GameArt.Load(cacheFolder: null), System.Threading.LazyThreadSafetyMode.ExecutionAndPublication);

    public static GameArt Value => Drawn.Value;
}
