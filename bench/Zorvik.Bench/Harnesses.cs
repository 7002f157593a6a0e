namespace Zorvik.Bench;

/// <summary>A whole-frame or latency measurement that BenchmarkDotNet's per-call model does not fit.</summary>
public interface IHarness
{
    /// <summary>The name given on the command line: dotnet run -c Release --project bench/Zorvik.Bench -- NAME.</summary>
    string Name { get; }

    int Run(string[] args);
}

public static class Harnesses
{
    public static bool TryRun(string name, string[] args, out int exitCode)
    {
        exitCode = 0;
        var harness = typeof(Harnesses).Assembly.GetTypes()
            .Where(t => typeof(IHarness).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IHarness)Activator.CreateInstance(t)!)
            .FirstOrDefault(h => string.Equals(h.Name, name, StringComparison.OrdinalIgnoreCase));
        if (harness is null) return false;
        exitCode = harness.Run(args);
        return true;
    }
}
