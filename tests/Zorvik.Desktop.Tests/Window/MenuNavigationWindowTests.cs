using StbImageSharp;

namespace Zorvik.Desktop.Tests.Window;

/// <summary>
/// The pause popup of a real level in a real window, driven by keys: Escape opens it, and the
/// focus ring shows round its Continue button only once an arrow key has been pressed.
/// </summary>
public sealed class MenuNavigationWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("zorvik-menu-keys-").FullName;

    private ImageResult Shoot(string name, string script)
    {
        Skip.If(DesktopProcess.DisplayProblem is not null, DesktopProcess.DisplayProblem);
        string scriptPath = Path.Combine(_dir, name + ".txt"), shot = Path.Combine(_dir, name + ".png");
        File.WriteAllText(scriptPath, script);
        var run = DesktopProcess.RunWindowed(["--scene", "Level 1", "--input-script", scriptPath, "--screenshot", shot, "--after", "2.5", "--exit-after", "3", "--data-dir", _dir, "--seed", "7"]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        Assert.True(File.Exists(shot), $"no screenshot\n{run.Errors}");
        return ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
    }

    /// <summary>
    /// Gold pixels in the strip just left of the pause popup's Continue button (logical centre
    /// 1220, 550; 170 wide), where the ring's left side runs; the cream panel and the green
    /// button around it have none.
    /// </summary>
    private static int GoldLeftOfContinue(ImageResult image)
    {
        int gold = 0;
        for (int y = 520 * 2 / 3; y < 580 * 2 / 3; y++)
        for (int x = 1112 * 2 / 3; x < 1140 * 2 / 3; x++)
        {
            int i = (y * image.Width + x) * 3;
            if (image.Data[i] > 190 && image.Data[i + 1] > 150 && image.Data[i + 2] < 120) gold++;
        }
        return gold;
    }

    [SkippableFact]
    public void The_focus_ring_shows_round_continue_only_after_an_arrow_key()
    {
        var paused = Shoot("escape", "1.0 key tap Escape\n");
        var focused = Shoot("escape-right", "1.0 key tap Escape\n1.8 key tap Right\n");

        Assert.Equal((1280, 720), (focused.Width, focused.Height));
        Assert.Equal(0, GoldLeftOfContinue(paused));
        Assert.True(GoldLeftOfContinue(focused) > 40, $"only {GoldLeftOfContinue(focused)} gold pixels where the ring should be");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
