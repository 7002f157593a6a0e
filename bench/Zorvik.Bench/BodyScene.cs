using Zorvik.Engine;

namespace Zorvik.Bench;

/// <summary>Physics bodies for the frame harness; filled in once the physics layer lands.</summary>
internal static class BodyScene
{
    public static void Add(Runtime runtime, int count)
    {
        _ = runtime;
        _ = count;
    }

    public static int Count(Runtime runtime) => 0;
}
