using System.Diagnostics;
using System.Globalization;
using Zorvik.Desktop;
using Zorvik.Engine;

namespace Zorvik.Bench.Boot;

/// <summary>
/// Cold start, headless, as the window runs it: from the process starting to the boot screen's
/// first frame, and to the first frame of the first level (the first start's tutorial play) in
/// which its controller runs, and to its curtain being open. Each sample is a fresh process
/// (so nothing drawn by an earlier sample is reused) on a fresh data folder (cold: the art and
/// sound caches are empty) or on one whose caches an earlier run filled (warm). Frames are
/// paced at 60 a second like the window's. Prints the median of 5 of each.
/// Run: dotnet run -c Release --project bench/Zorvik.Bench -- boot [samples]
/// </summary>
public sealed class BootHarness : IHarness
{
    private const string ChildFlag = "--one";

    public string Name => "boot";

    public int Run(string[] args)
    {
        if (args.Length == 2 && args[0] == ChildFlag) return RunOne(args[1]);
        int samples = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 5;
        string root = Path.Combine(Path.GetTempPath(), "zorvik-bench-boot-" + Guid.NewGuid().ToString("N"));
        try
        {
            var cold = Enumerable.Range(0, samples).Select(i => Child(Path.Combine(root, "cold" + i))).ToList();
            string warmFolder = Path.Combine(root, "warm");
            Child(warmFolder); // fills the caches
            var warm = Enumerable.Range(0, samples).Select(_ => Child(warmFolder)).ToList();
            Console.WriteLine($"boot: median of {samples} fresh processes, headless, ms from process start");
            Console.WriteLine("             boot screen first frame   level first frame   level curtain open");
            Print("cold cache", cold);
            Print("warm cache", warm);
            return cold.Concat(warm).Any(s => s is null) ? 1 : 0;
        }
        finally
        {
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }

    private static void Print(string label, List<double[]?> samples)
    {
        var ok = samples.Where(s => s is not null).Select(s => s!).ToList();
        if (ok.Count == 0)
        {
            Console.WriteLine($"  {label}: every sample failed");
            return;
        }
        string Median(int i) => ok.Select(s => s[i]).Order().ElementAt(ok.Count / 2).ToString("0", CultureInfo.InvariantCulture);
        Console.WriteLine($"  {label}   {Median(0),14}   {Median(1),20}   {Median(2),18}");
    }

    /// <summary>Runs one sample in a new process of this program; its three figures, or null when it failed.</summary>
    private static double[]? Child(string dataFolder)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (!Environment.ProcessPath!.EndsWith("Zorvik.Bench", StringComparison.Ordinal) && !Environment.ProcessPath.EndsWith("Zorvik.Bench.exe", StringComparison.Ordinal))
            start.ArgumentList.Add(typeof(BootHarness).Assembly.Location); // run through dotnet
        foreach (string a in new[] { "boot", ChildFlag, dataFolder }) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        var line = output.Split('\n').LastOrDefault(l => l.StartsWith("sample ", StringComparison.Ordinal));
        if (process.ExitCode != 0 || line is null)
        {
            Console.Error.WriteLine($"boot sample failed ({process.ExitCode}): {errors}{output}");
            return null;
        }
        return line["sample ".Length..].Split(' ').Select(v => double.Parse(v, CultureInfo.InvariantCulture)).ToArray();
    }

    private static int RunOne(string dataFolder)
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        double Since() => (DateTime.UtcNow - started).TotalMilliseconds;

        Directory.CreateDirectory(dataFolder);
        var profile = SaveProfile.Resolve(null, dataFolder);
        using var runtime = new Runtime(new RuntimeOptions { Store = profile.OpenStore() });
        runtime.Services.Set(profile);
        SceneCatalog.RegisterAll(runtime);
        runtime.Scenes.LoadNow(SceneCatalog.StartScene);

        double bootFrame = 0, levelFrame = 0, curtainOpen = 0;
        bool enteredLevel = false, curtainShut = false;
        var frame = Stopwatch.StartNew();
        var limit = Stopwatch.StartNew();
        while (limit.Elapsed < TimeSpan.FromSeconds(60))
        {
            float seconds = (float)frame.Elapsed.TotalSeconds;
            frame.Restart();
            runtime.Step(seconds);
            bool inLevel = runtime.Scenes.Active.Name.StartsWith("Level ", StringComparison.Ordinal);
            if (bootFrame == 0) bootFrame = Since();
            if (inLevel && !enteredLevel) enteredLevel = true; // the switch happened at the end of this frame
            else if (inLevel && levelFrame == 0 && GameManagerExtend.Instance is not null) levelFrame = Since(); // its first whole frame: started and updated
            if (levelFrame > 0 && LoadingGameEffect.Instance is { LoadingOut: { } opening })
            {
                if (opening.ActiveSelf) curtainShut = true;
                else if (curtainShut)
                {
                    curtainOpen = Since();
                    break;
                }
            }
            // Paced like the window's 60 frames a second.
            var left = TimeSpan.FromSeconds(1.0 / 60.0) - frame.Elapsed;
            if (left > TimeSpan.Zero) Thread.Sleep(left);
        }
        if (curtainOpen == 0)
        {
            Console.WriteLine($"the first level did not open within a minute (scene \"{runtime.Scenes.Active.Name}\")");
            return 1;
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"sample {bootFrame:0.0} {levelFrame:0.0} {curtainOpen:0.0}"));
        return 0;
    }
}
