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

        var run = DesktopProcess.RunWindowed(["--scene", "WorldMap", "--input-script", script, "--exit-after", "60", "--data-dir", _dir]);
        var ended = DateTime.Now;

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        string[] log = File.ReadAllLines(Path.Combine(_dir, "logs", "zorvik.log"));
        string quit = Assert.Single(log, l => l.Contains("Quit requested: the game ends"));
        // Left alone the run would last a minute of play past the press: the window closed at it.
        // Timed from the press's log line, not the launch, so a slow first start on a busy machine does not count.
        var pressed = TimeSpan.ParseExact(quit[..12], @"hh\:mm\:ss\.fff", System.Globalization.CultureInfo.InvariantCulture);
        double after = ((ended.TimeOfDay - pressed).TotalSeconds + 86400) % 86400;
        Assert.True(after < 30, $"the window closed {after:0} s after the press");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
