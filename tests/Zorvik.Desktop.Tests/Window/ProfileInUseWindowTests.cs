using Zorvik.Desktop.Launch;
using Zorvik.Engine;

namespace Zorvik.Desktop.Tests.Window;

/// <summary>A second game on a profile that is open: a window says so, OK closes it, and the running game's files are left alone.</summary>
public sealed class ProfileInUseWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("zorvik-twice-").FullName;

    [SkippableFact]
    public void A_second_launch_on_an_open_profile_shows_why_and_ends_at_ok_without_touching_the_profile()
    {
        Skip.If(DesktopProcess.DisplayProblem is not null, DesktopProcess.DisplayProblem);
        using var running = GameSession.Open(new LaunchOptions { DataDir = _dir, Seed = 1 });
        Prefs.SetInt("gold", 1100);
        string script = Path.Combine(_dir, "ok.txt");
        File.WriteAllText(script, "1.5 key tap Enter\n");
        string shot = Path.Combine(_dir, "notice.png");

        var clock = System.Diagnostics.Stopwatch.StartNew();
        var second = DesktopProcess.RunWindowed(["--data-dir", _dir, "--input-script", script, "--screenshot", shot, "--after", "1", "--exit-after", "60"]);
        clock.Stop();

        Assert.True(second.ExitCode == ExitCodes.ProfileInUse, $"exit {second.ExitCode}\n{second.Errors}");
        Assert.Contains("already open in another Zorvik window", second.Errors);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(40), $"OK did not close the notice ({clock.Elapsed.TotalSeconds:0} s)");
        Assert.True(new FileInfo(shot).Length > 0);

        // The refusal is noted beside the running game's log, which stays where it was; its store is its own.
        Assert.Contains("A second launch was refused", File.ReadAllText(Path.Combine(_dir, "logs", "refused-launches.log")));
        Assert.False(File.Exists(Path.Combine(_dir, "logs", "zorvik.previous.log")));
        Prefs.SetInt("gold", 1200);
        running.Runtime.Log.Info("still writing");
        Assert.Contains("still writing", File.ReadAllText(running.Log.Path!));
        Assert.Equal(1200, Prefs.GetInt("gold"));
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
