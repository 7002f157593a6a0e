using StbImageSharp;
using Zorvik.Engine;

namespace Zorvik.Desktop.Tests.Window;

/// <summary>
/// The window's size as a setting, in real windows on one profile (the virtual display is
/// 1920x1080): picked in the settings it applies at once and the next start opens at it; a size
/// dragged is remembered the same way; F11 and Alt+Enter work from there; a saved size that does
/// not read, or one larger than the display, opens a window that fits.
/// </summary>
public sealed class WindowSizeWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("zorvik-window-size-").FullName;

    /// <summary>Runs from the boot on the test's profile; the screenshot, and the run's log lines.</summary>
    private (ImageResult Shot, string Errors) Run(string name, string script, float after, params string[] extra)
    {
        string scriptPath = Path.Combine(_dir, name + ".txt"), shot = Path.Combine(_dir, name + ".png");
        File.WriteAllText(scriptPath, script);
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        var run = DesktopProcess.RunWindowed(["--input-script", scriptPath, "--screenshot", shot, "--after", after.ToString(culture),
            "--exit-after", (after + 0.2f).ToString(culture), "--data-dir", _dir, "--seed", "7", .. extra]);
        Assert.True(run.ExitCode == 0, $"{name}: exit {run.ExitCode}\n{run.Errors}");
        Assert.True(File.Exists(shot), $"{name}: no screenshot\n{run.Errors}");
        return (ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue), run.Errors);
    }

    /// <summary>The middle of the right half is drawn (the level or the boot), not the black of a frame that did not fill the window.</summary>
    private static void AssertFilled(ImageResult image, string when)
    {
        var (r, g, b) = ImageMean.Of(image, image.Width * 3 / 4, image.Height / 2, image.Width / 10, image.Height / 10);
        Assert.True(r + g + b > 60, $"{when}: the right half is black ({r}, {g}, {b}): the frame does not fill the window");
    }

    private static void AssertSize(ImageResult image, int width, int height, string when) =>
        Assert.True((image.Width, image.Height) == (width, height), $"{when}: the window is {image.Width}x{image.Height}, not {width}x{height}");

    [SkippableFact]
    public void A_size_picked_in_the_settings_applies_at_once_and_opens_the_next_start_and_a_dragged_size_does_too()
    {
        Skip.If(DesktopProcess.DisplayProblem is not null, DesktopProcess.DisplayProblem);
        // The first start draws the game's pictures into the cache; a later one boots in a few seconds.
        Run("warm", "", 8f);

        // The first level (the tutorial), its pause, SETTINGS, down the list to WINDOW SIZE, and one step right.
        var pick = new System.Text.StringBuilder("6.5 key tap Escape\n7.1 pointer down 760 740\n7.2 pointer up 760 740\n");
        for (int i = 0; i < 10; i++) pick.Append(System.FormattableString.Invariant($"{7.6 + i * 0.1:0.0} key tap Down\n"));
        pick.Append("8.8 key tap Right\n");
        var picked = Run("pick", pick.ToString(), 9.5f).Shot;
        AssertSize(picked, 1600, 900, "after picking the next size");
        AssertFilled(picked, "after picking the next size");

        // The next start opens at it; the player drags the edge to 1000x600, then F11 fills the screen.
        var dragged = Run("drag", "3.0 window 1000 600\n3.5 key tap F11\n", 4.5f).Shot;
        AssertSize(dragged, 1920, 1080, "F11 after the drag");
        AssertFilled(dragged, "F11 after the drag");

        // Started fullscreen, Alt+Enter goes back to the dragged size.
        var back = Run("back", "3.0 key down LeftAlt\n3.0 key tap Enter\n3.2 key up LeftAlt\n", 4.5f).Shot;
        AssertSize(back, 1000, 600, "back from fullscreen");
        AssertFilled(back, "back from fullscreen");
    }

    [SkippableTheory]
    [InlineData("huge", 1280, 720)] // does not read: reported, kept aside, the default used
    [InlineData("3000x2000", 1920, 1080)] // from a larger monitor: no larger than this display
    public void A_saved_size_that_does_not_read_or_does_not_fit_opens_a_window_that_fits(string saved, int width, int height)
    {
        Skip.If(DesktopProcess.DisplayProblem is not null, DesktopProcess.DisplayProblem);
        var profile = SaveProfile.Resolve(null, _dir);
        Directory.CreateDirectory(Path.GetDirectoryName(profile.DatabasePath)!);
        using (var store = profile.OpenStore()) store.SetString("WINDOW_SIZE", saved);

        var (shot, errors) = Run("saved", "", 1.5f);
        AssertSize(shot, width, height, $"saved \"{saved}\"");
        AssertFilled(shot, $"saved \"{saved}\"");
        using var after = profile.OpenStore();
        if (width == 1280)
        {
            Assert.Contains("window size", errors);
            Assert.Equal(saved, after.GetString("WINDOW_SIZE_DAMAGED"));
        }
        else
        {
            Assert.Equal(saved, after.GetString("WINDOW_SIZE")); // kept: a larger display gets it back
        }
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
