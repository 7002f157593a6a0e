using System.Diagnostics;

namespace Zorvik.Bench.Boot;

/// <summary>
/// Runs one sample of a harness in a fresh process of this program (so no JIT, cache or state
/// of an earlier sample is reused) and returns what its last "sample ..." line says after the word.
/// </summary>
internal static class ChildSample
{
    public static string? Run(string harness, params string[] args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (!Environment.ProcessPath!.EndsWith("Zorvik.Bench", StringComparison.Ordinal) && !Environment.ProcessPath.EndsWith("Zorvik.Bench.exe", StringComparison.Ordinal))
            start.ArgumentList.Add(typeof(ChildSample).Assembly.Location); // run through dotnet
        start.ArgumentList.Add(harness);
        foreach (string a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        var line = output.Split('\n').LastOrDefault(l => l.StartsWith("sample ", StringComparison.Ordinal));
        if (process.ExitCode == 0 && line is not null) return line["sample ".Length..].Trim();
        Console.Error.WriteLine($"{harness} sample failed ({process.ExitCode}): {errors}{output}");
        return null;
    }
}
