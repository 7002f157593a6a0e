using Zorvik.Desktop.Launch;
using Zorvik.Platform;

namespace Zorvik.Desktop.Tests.Window;

/// <summary>A crash in a real window's frame: the report lands in the data folder, the player is told where, the process fails.</summary>
public sealed class CrashReportWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("zorvik-crash-").FullName;

    [SkippableFact]
    public void A_crash_in_a_frame_writes_the_report_and_ends_with_the_crash_code()
    {
        Skip.If(DesktopProcess.DisplayProblem is not null, DesktopProcess.DisplayProblem);
        var run = DesktopProcess.RunWindowed(["--crash-test", "--seed", "4242", "--data-dir", _dir, "--exit-after", "30"],
            environment: new Dictionary<string, string> { [CrashGuard.NoDialogVariable] = "1" });

        Assert.True(run.ExitCode == ExitCodes.Crashed, $"exit {run.ExitCode}\n{run.Errors}");
        string report = Assert.Single(Directory.GetFiles(Path.Combine(_dir, "logs"), "crash-*Z.txt"));
        string text = File.ReadAllText(report);
        Assert.Contains($"Version:      {GameVersion.Full}", text);
        Assert.Contains("Seed:         4242", text);
        Assert.Contains($"Command line: --crash-test --seed 4242 --data-dir {_dir} --exit-after 30", text);
        Assert.Contains(nameof(CrashTestException), text);
        // The exception came out of a drawn frame of the window, not before it opened.
        Assert.Contains("Microsoft.Xna.Framework.Game.Tick", text);
        // The log's tail: the launch's first line and the crash's own.
        Assert.Contains("Zorvik starting", text);
        Assert.Contains("Unhandled exception, the game stops", text);

        // The player is told where the report is, in words rather than a stack trace.
        Assert.Contains($"A crash report was saved to {report}", run.Errors);
        Assert.DoesNotContain("   at ", run.Errors);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
