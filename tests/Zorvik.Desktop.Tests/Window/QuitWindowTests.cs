namespace Zorvik.Desktop.Tests.Window;

/// <summary>The quit popup's yes in a real window: Escape on the world map, Right onto yes, Enter.</summary>
public sealed class QuitWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("zorvik-quit-").FullName;

    [SkippableFact]
    public void Yes_closes_the_window_long_before_the_run_would_have_ended()
    {
        Skip.If(DesktopProcess.DisplayProblem is not null, DesktopProcess.DisplayProblem);
        string script = Path.Combine(_dir, "quit.txt");
        File.WriteAllText(script, "2.0 key tap Escape\n2.6 key tap Right\n3.0 key tap Enter\n");

        var clock = System.Diagnostics.Stopwatch.StartNew();
        var run = DesktopProcess.RunWindowed(["--scene", "WorldMap", "--input-script", script, "--exit-after", "60", "--data-dir", _dir]);
        clock.Stop();

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        string log = File.ReadAllText(Path.Combine(_dir, "logs", "zorvik.log"));
        Assert.Contains("Quit requested: the game ends", log);
        // Left alone the run would last a minute: the window closed at the press.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(45), $"the run took {clock.Elapsed.TotalSeconds:0} s");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
