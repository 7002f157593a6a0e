/*
 * Reads the command line, resolves each runtime identifier to a ReleasePlatform, then has one
 * ReleaseBuilder build them in turn and prints the archive sizes. Resolving them all first means a
 * mistyped identifier stops the run before any publish begins. The exit code is 2 for bad
 * arguments, 1 when a build throws InvalidOperationException and 0 on success.
 */
using System.Diagnostics;
using System.Globalization;
using Zorvik.Publish;

// Builds the player's releases: dotnet run --project tools/Publish [-- --rid RID ... --out DIR]
var rids = new List<string>();
string? output = null;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // An option given last without its value fails the guard and falls to the usage message.
        case "--rid" when i + 1 < args.Length: rids.Add(args[++i]); break;
        case "--out" when i + 1 < args.Length: output = args[++i]; break;
        default:
            Console.Error.WriteLine($"publish: unexpected \"{args[i]}\". Usage: publish [--rid {string.Join('|', ReleasePlatform.All.Select(p => p.Rid))}]... [--out DIR]");
            return 2;
    }
}
var platforms = new List<ReleasePlatform>();
foreach (string rid in rids.Count == 0 ? ReleasePlatform.All.Select(p => p.Rid) : rids)
{
    if (ReleasePlatform.Find(rid) is not { } platform)
    {
        Console.Error.WriteLine($"publish: \"{rid}\" is not a release platform ({string.Join(", ", ReleasePlatform.All.Select(p => p.Rid))}).");
        return 2;
    }
    platforms.Add(platform);
}

string root = ReleaseBuilder.FindRepositoryRoot(Environment.CurrentDirectory);
// Made absolute because dotnet is started in the repository root, where a relative path would mean
// another folder.
string outFolder = Path.GetFullPath(output ?? Path.Combine(root, "artifacts", "release"));
var builder = new ReleaseBuilder(root, outFolder, Console.WriteLine);
var built = new List<ReleaseArchive>();
try
{
    foreach (var platform in platforms)
    {
        var clock = Stopwatch.StartNew();
        var release = builder.Build(platform);
        built.Add(release);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {Path.GetFileName(release.ArchivePath)}  {release.Bytes / 1048576.0:0.0} MiB  ({clock.Elapsed.TotalSeconds:0} s)"));
    }
}
catch (InvalidOperationException ex)
{
    // The first failure ends the run; archives finished before it stay on disk.
    Console.Error.WriteLine($"publish: {ex.Message}");
    return 1;
}
Console.WriteLine($"Releases in {outFolder}:");
foreach (var r in built) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {Path.GetFileName(r.ArchivePath),-34} {r.Bytes,12:N0} bytes"));
return 0;
