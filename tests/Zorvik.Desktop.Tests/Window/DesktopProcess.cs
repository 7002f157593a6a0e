using System.Diagnostics;

namespace Zorvik.Desktop.Tests.Window;

/// <summary>Starts the built executable, under Xvfb when it is there, and waits for it.</summary>
internal static class DesktopProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    public static string Executable => Path.Combine(AppContext.BaseDirectory, "Zorvik.Desktop.dll");

    /// <summary>How to get a display: a private Xvfb (preferred, so nothing shows on a desktop), the current display, or none.</summary>
    public static string? DisplayProblem =>
        OnPath("xvfb-run") is not null || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? null
            : "There is no display and no xvfb-run, so the window cannot open here. Install xvfb, xauth and libgl1-mesa-dri to run it.";

    /// <summary>Runs without any display: for runs that must stop before a window opens.</summary>
    public static Result RunHeadless(params string[] args) => Run("dotnet", [Executable, .. args]);

    /// <param name="home">A home folder for the run (where F12 screenshots go), when given.</param>
    /// <param name="environment">Variables to set for the run.</param>
    public static Result RunWindowed(string[] args, string? home = null, IReadOnlyDictionary<string, string>? environment = null)
    {
        if (OnPath("xvfb-run") is { } xvfb)
            return Run(xvfb, ["-a", "-s", "-screen 0 1920x1080x24 -nolisten tcp", "dotnet", Executable, .. args], home, environment);
        return Run("dotnet", [Executable, .. args], home, environment);
    }

    private static Result Run(string file, string[] args, string? home = null, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        if (home is not null)
        {
            start.Environment["HOME"] = home;
            start.Environment.Remove("XDG_PICTURES_DIR");
            start.Environment.Remove("XDG_CONFIG_HOME");
        }
        foreach (var (key, value) in environment ?? new Dictionary<string, string>()) start.Environment[key] = value;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} {string.Join(' ', args)} did not finish in 90 s.");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    private static string? OnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);
}
