using System.Runtime;

namespace Zorvik.Desktop.Launch;

/// <summary>
/// .NET's multicore JIT: each start records which methods it compiled, and the next start
/// compiles them on spare cores ahead of their first call, so the main thread reaches the boot
/// screen's first frame without stopping to compile the window, the tables and the scenes. The
/// record lives in the data folder's cache; without it (the first start, a folder that cannot
/// be written) the start only compiles as usual.
/// </summary>
internal static class StartupJit
{
    public const string ProfileFile = "startup.jitprofile";

    public static void Start(string dataFolder)
    {
        try
        {
            string folder = Path.Combine(dataFolder, "cache");
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(ProfileFile);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A cache that cannot be written costs only the head start.
        }
    }
}
