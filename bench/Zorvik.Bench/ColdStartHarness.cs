using System.Diagnostics;
using System.Globalization;

namespace Zorvik.Bench;

/// <summary>
/// Cold start to the first frame: from starting the process to the first frame's screenshot on
/// disk, for the published Linux release (tools/Publish) and for dotnet run of the same checkout
/// (its build already up to date), each on a fresh data folder, alternating, five runs each; the
/// median and the range are printed. Without a display it runs its own Xvfb for all the runs.
/// dotnet run -c Release --project bench/Zorvik.Bench -- coldstart [RELEASE_FOLDER]
/// </summary>
public sealed class ColdStartHarness : IHarness
{
    private const int Runs = 5;

    public string Name => "coldstart";

    public int Run(string[] args)
    {
        string root = RepositoryRoot();
        string version = Zorvik.Platform.GameVersion.Number;
        string release = args.Length > 0 ? Path.GetFullPath(args[0]) : Path.Combine(root, "artifacts", "release", "staging", $"Zorvik-{version}-linux-x64");
        string published = Path.Combine(release, "Zorvik");
        if (!File.Exists(published))
        {
            Console.Error.WriteLine($"coldstart: no published game at {published}; build it first: dotnet run -c Release --project tools/Publish -- --rid linux-x64");
            return 1;
        }
        using var display = PrivateDisplay.StartIfNeeded();
        // Once, so the runs below measure dotnet run's up-to-date check, not a build.
        Launch(root, "dotnet", ["build", "-c", "Release", "src/Zorvik.Desktop", "-nologo", "-v", "q"], display, waitForExit: true);

        var times = new Dictionary<string, List<double>> { ["published release"] = [], ["dotnet run"] = [] };
        for (int i = 0; i < Runs; i++)
        {
            times["published release"].Add(ToFirstFrame(release, published, [], display));
            times["dotnet run"].Add(ToFirstFrame(root, "dotnet", ["run", "-c", "Release", "--project", "src/Zorvik.Desktop", "--"], display));
        }
        Console.WriteLine($"Cold start to the first frame (seconds, {Runs} runs each, fresh data folder):");
        foreach (var (name, list) in times)
        {
            list.Sort();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {name,-18} median {list[Runs / 2]:0.00}  min {list[0]:0.00}  max {list[^1]:0.00}"));
        }
        return 0;
    }

    private static double ToFirstFrame(string workingFolder, string file, string[] prefix, PrivateDisplay? display)
    {
        string data = Directory.CreateTempSubdirectory("zorvik-coldstart-").FullName;
        string shot = Path.Combine(data, "first.png");
        var clock = Stopwatch.StartNew();
        using var process = Launch(workingFolder, file, [.. prefix, "--data-dir", data, "--screenshot", shot, "--after", "0", "--exit-after", "1"], display, waitForExit: false);
        while (!File.Exists(shot))
        {
            if (process.HasExited) throw new InvalidOperationException($"{file} ended (exit {process.ExitCode}) before its first frame.");
            if (clock.Elapsed > TimeSpan.FromSeconds(120)) throw new TimeoutException($"{file} showed no frame in 120 s.");
            Thread.Sleep(2);
        }
        double seconds = clock.Elapsed.TotalSeconds;
        process.WaitForExit();
        Directory.Delete(data, recursive: true);
        return seconds;
    }

    private static Process Launch(string folder, string file, string[] args, PrivateDisplay? display, bool waitForExit)
    {
        var start = new ProcessStartInfo(file) { UseShellExecute = false, WorkingDirectory = folder, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string a in args) start.ArgumentList.Add(a);
        if (display is not null) start.Environment["DISPLAY"] = display.Name;
        var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        if (waitForExit) process.WaitForExit();
        return process;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zorvik.slnx"))) return dir.FullName;
        throw new InvalidOperationException("coldstart runs from the repository's bench build.");
    }

    /// <summary>An Xvfb of our own for the whole measurement, so no run pays for starting a display.</summary>
    private sealed class PrivateDisplay(Process server, string name) : IDisposable
    {
        public string Name { get; } = name;

        public static PrivateDisplay? StartIfNeeded()
        {
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
            int number = 90 + Environment.ProcessId % 100;
            var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true };
            foreach (string a in new[] { $":{number}", "-screen", "0", "1920x1080x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
            var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb could not be started (apt-get install xvfb).");
            string socket = $"/tmp/.X11-unix/X{number}";
            for (int i = 0; i < 500 && !File.Exists(socket); i++) Thread.Sleep(10);
            return new PrivateDisplay(server, $":{number}");
        }

        public void Dispose()
        {
            server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
    }
}
