namespace Zorvik.Bench;

/// <summary>Whole-frame timing harnesses that BenchmarkDotNet's per-call model does not fit.</summary>
public static partial class Harnesses
{
    private static readonly Dictionary<string, Func<string[], int>> All = new(StringComparer.OrdinalIgnoreCase);

    public static void Add(string name, Func<string[], int> run) => All[name] = run;

    public static bool TryRun(string name, string[] args, out int exitCode)
    {
        Register();
        exitCode = 0;
        if (!All.TryGetValue(name, out var run)) return false;
        exitCode = run(args);
        return true;
    }

    static partial void RegisterMore();

    private static void Register() => RegisterMore();
}
