using System.Threading;
using System.Diagnostics;

namespace Zorvik.Art;

/// <summary>One atlas of the game: its name and the code that draws it.</summary>
public sealed record ArtRecipe(string Name, Func<Atlas> Build);

/// <summary>How far loading the art has come: atlases done of all, and the name of the last.</summary>
public readonly record struct ArtProgress(int Done, int Total, string Last)
{
    public float Fraction => Total == 0 ? 1f : Done / (float)Total;
}

/// <summary>What a load did: how many atlases came from the cache and how many were drawn, and how long it took.</summary>
public sealed record ArtLoadReport(int FromCache, int Drawn, TimeSpan Elapsed);

/// <summary>
/// Loads every atlas of a list, from the cache where it can and by drawing where it must.
/// Atlases are independent, so they are drawn side by side on worker threads; nothing here
/// touches the game's objects, so it may run off the main thread behind the boot screen.
/// </summary>
public static class ArtLoader
{
    /// <param name="keep">
    /// The atlases to hand back; the others are only made sure of in the cache (drawn and stored
    /// when their file is missing, then let go), so a later scene reads them without drawing.
    /// Null keeps all. Without a cache the others are left for the scene that needs them.
    /// </param>
    public static IReadOnlyDictionary<string, Atlas> LoadAll(IReadOnlyList<ArtRecipe> recipes, AtlasCache? cache, IProgress<ArtProgress>? progress,
        out ArtLoadReport report, int maxParallel = 0, Func<string, bool>? keep = null)
    {
        var clock = Stopwatch.StartNew();
        var atlases = new Atlas[recipes.Count];
        int done = 0, fromCache = 0;
        var options = new ParallelOptions { MaxDegreeOfParallelism = maxParallel > 0 ? maxParallel : Math.Max(1, Environment.ProcessorCount - 1) };
        Parallel.ForEach(Enumerable.Range(0, recipes.Count), options, i =>
        {
            var recipe = recipes[i];
            if (keep is not null && !keep(recipe.Name))
            {
                if (cache is not null && !cache.Has(recipe.Name)) cache.TrySave(Checked(recipe, recipe.Build()));
                else if (cache is not null) Interlocked.Increment(ref fromCache);
                progress?.Report(new ArtProgress(Interlocked.Increment(ref done), recipes.Count, recipe.Name));
                return;
            }
            Atlas atlas;
            if (cache is null) atlas = recipe.Build();
            else
            {
                atlas = cache.GetOrBuild(recipe.Name, recipe.Build, out bool cached);
                if (cached) Interlocked.Increment(ref fromCache);
            }
            atlases[i] = Checked(recipe, atlas);
            progress?.Report(new ArtProgress(Interlocked.Increment(ref done), recipes.Count, recipe.Name));
        });
        report = new ArtLoadReport(fromCache, recipes.Count - fromCache, clock.Elapsed);
        return atlases.Where(a => a is not null).ToDictionary(a => a.Name, StringComparer.Ordinal);
    }

    private static Atlas Checked(ArtRecipe recipe, Atlas atlas) =>
        atlas.Name == recipe.Name ? atlas : throw new InvalidOperationException($"The recipe \"{recipe.Name}\" drew an atlas named \"{atlas.Name}\".");
}
