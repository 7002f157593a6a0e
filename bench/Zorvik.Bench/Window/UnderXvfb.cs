using System.Diagnostics;

namespace Zorvik.Bench.Window;

/// <summary>
/// The window harnesses need a display: without one they start themselves again under
/// xvfb-run (a 1920x1080 screen), and their children inherit it.
/// </summary>
internal static class UnderXvfb
{
    private const string Marker = "ZORVIK_BENCH_UNDER_XVFB";

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Runs this program's harness <paramref name="harness"/> with <paramref name="args"/> under xvfb-run; its exit code.</summary>
    public static int Restart(string harness, string[] args)
    {
        if (Environment.GetEnvironmentVariable(Marker) == "1")
        {
            Console.Error.WriteLine($"{harness}: xvfb-run started, but there is still no DISPLAY.");
            return 1;
        }
        string? xvfb = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Select(d => Path.Combine(d, "xvfb-run")).FirstOrDefault(File.Exists);
        if (xvfb is null)
        {
            Console.Error.WriteLine($"{harness} needs a display: set DISPLAY, or install xvfb, xauth and libgl1-mesa-dri for xvfb-run.");
            return 1;
        }
        var start = new ProcessStartInfo(xvfb) { UseShellExecute = false };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1920x1080x24 -nolisten tcp" }) start.ArgumentList.Add(a);
        string self = Environment.ProcessPath!;
        start.ArgumentList.Add(self);
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(UnderXvfb).Assembly.Location);
        start.ArgumentList.Add(harness);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment[Marker] = "1";
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode;
    }
}
