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
        var start = new ProcessStartInfo(Environment.ProcessPath!);
        if (!Environment.ProcessPath!.EndsWith("Zorvik.Bench", StringComparison.Ordinal) && !Environment.ProcessPath.EndsWith("Zorvik.Bench.exe", StringComparison.Ordinal))
            start.ArgumentList.Add(typeof(ChildSample).Assembly.Location); // run through dotnet
        start.ArgumentList.Add(harness);
        foreach (string a in args) start.ArgumentList.Add(a);
        return Run(start, harness);
    }

    /// <summary>Runs another program built beside this one (its .dll through the same dotnet host).</summary>
    public static string? RunBeside(string assemblyName, params string[] args)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, assemblyName + ".dll");
        string host = Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet" ? Environment.ProcessPath! : "dotnet";
        var start = new ProcessStartInfo(host);
        start.ArgumentList.Add(dll);
        foreach (string a in args) start.ArgumentList.Add(a);
        return Run(start, assemblyName);
    }

    private static string? Run(ProcessStartInfo start, string what)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var line = output.Split('\n').LastOrDefault(l => l.StartsWith("sample ", StringComparison.Ordinal));
        if (process.ExitCode == 0 && line is not null) return line["sample ".Length..].Trim();
        Console.Error.WriteLine($"{what} sample failed ({process.ExitCode}): {errors.Result}{output}");
        return null;
    }
}
