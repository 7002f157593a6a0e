using StbImageSharp;

namespace Zorvik.Desktop.Tests.Window;

/// <summary>
/// F11 from a small window fills the screen with a whole frame (not a small window's frame in
/// a corner, nor a screen-sized frame cropped by a window that stayed small), the profile keeps
/// it for the next start, and F11 again brings back the window it came from.
/// </summary>
public sealed class FullscreenWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("zorvik-fullscreen-").FullName;

    private ImageResult Shoot(string name, string script)
    {
        string scriptPath = Path.Combine(_dir, name + ".txt"), shot = Path.Combine(_dir, name + ".png");
        File.WriteAllText(scriptPath, script);
        // From the boot, on the profile's own store (a level opened on its own plays on a scratch one).
        var run = DesktopProcess.RunWindowed(["--input-script", scriptPath, "--screenshot", shot, "--after", "2.5", "--exit-after", "2.7", "--data-dir", _dir, "--seed", "7", "--windowed", "800x450"]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        Assert.True(File.Exists(shot), $"no screenshot\n{run.Errors}");
        return ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
    }

    /// <summary>The top-right corner of the boot or the first level: drawn, not the black of an undrawn buffer.</summary>
    private static void AssertDrawnTopRight(ImageResult image, string when)
    {
        var (r, g, b) = ImageMean.Of(image, image.Width * 3 / 4, image.Height / 8, image.Width / 8, image.Height / 8);
        Assert.True(r + g + b > 150, $"{when}: the top-right corner is dark ({r}, {g}, {b}), so the frame did not fill the window");
    }

    [SkippableFact]
    public void F11_from_800x450_fills_the_screen_stays_for_the_next_start_and_f11_again_brings_the_window_back()
    {
        Skip.If(DesktopProcess.DisplayProblem is not null, DesktopProcess.DisplayProblem);
        var full = Shoot("f11", "1.0 key tap F11\n");
        Assert.Equal((1920, 1080), (full.Width, full.Height));
        AssertDrawnTopRight(full, "after F11");

        var again = Shoot("restart", "");
        Assert.Equal((1920, 1080), (again.Width, again.Height));
        AssertDrawnTopRight(again, "started again");

        var back = Shoot("back", "1.0 key down LeftAlt\n1.0 key tap Enter\n1.2 key up LeftAlt\n");
        Assert.Equal((800, 450), (back.Width, back.Height));
        AssertDrawnTopRight(back, "back in the window");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
