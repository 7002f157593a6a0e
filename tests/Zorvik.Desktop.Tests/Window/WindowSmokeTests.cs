/*
 * Runs the game as a separate process and judges it by what it leaves behind: exit code, output,
 * log and PNG files. Windowed tests go through Shoot or ShootAtHome, which launch, check the run
 * and decode the screenshot; the tests then compare sizes, region averages or changed pixels.
 * Layout rectangles are in logical units, and InWindow scales them for a 1280x720 window, so it
 * does not fit the fullscreen or 1000x800 runs. The command-line tests use RunHeadless and need no
 * display.
 */
using StbImageSharp;
using Zorvik.Desktop.Dev;
using Zorvik.Engine;

namespace Zorvik.Desktop.Tests.Window;

/// <summary>
/// The real executable in a real window (under Xvfb): it opens the showcase, saves a
/// screenshot and closes by itself. Skipped, with the reason, where no display can be had.
/// </summary>
public sealed class WindowSmokeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so tests do not share a folder, while several runs
    /// inside one test share this profile.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("zorvik-window-").FullName;

    private ImageResult Shoot(params string[] extra) => ShootAtHome(null, extra);

    /// <summary>
    /// The screenshot is taken at 1 s and the run ends at 2 s, so scripted input has to act before
    /// 1 s to show in the picture. The GUID in the name lets one test shoot twice without the
    /// second run overwriting the first picture or passing on its leftover file. A null home leaves
    /// the inherited HOME in place.
    /// </summary>
    private ImageResult ShootAtHome(string? home, params string[] extra)
    {
        Skip.If(DesktopProcess.DisplayProblem is not null, DesktopProcess.DisplayProblem);
        string shot = Path.Combine(_dir, $"shot-{Guid.NewGuid():N}.png");
        var run = DesktopProcess.RunWindowed(["--scene", "Showcase", "--screenshot", shot, "--after", "1", "--exit-after", "2", "--data-dir", _dir, "--seed", "7", .. extra], home);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        Assert.True(File.Exists(shot), $"no screenshot\n{run.Errors}");
        return ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
    }

    private static (byte R, byte G, byte B) Mean(ImageResult image, int left, int top, int width, int height) => ImageMean.Of(image, left, top, width, height);

    /// <summary>The logical rectangle in the 1280x720 window's pixels (two thirds).</summary>
    private static (int Left, int Top, int Width, int Height) InWindow(RectangleF logical) =>
        ((int)(logical.X * 2 / 3), (int)(logical.Y * 2 / 3), (int)(logical.Width * 2 / 3), (int)(logical.Height * 2 / 3));

    /// <summary>The cream margin of the open panel, left of the list (logical x 1135 to 1155, y 450 to 510).</summary>
    private static readonly RectangleF PanelMargin = new(ShowcaseUi.PanelRect.X + 15, 450, 20, 60);

    private static bool LooksLikeThePanel(ImageResult image)
    {
        // With the margin at logical 1135, 450 and 20x60, this samples 13x40 pixels from 756, 300,
        // the fractions being cut off.
        var (l, t, w, h) = InWindow(PanelMargin);
        var c = Mean(image, l, t, w, h);
        return c.R > 200 && c.G > 190 && c.B > 170;
    }

    /// <summary>The share of pixels in a region that differ clearly between two pictures of one size.</summary>
    private static double ChangedShare(ImageResult a, ImageResult b, RectangleF logical)
    {
        var (left, top, width, height) = InWindow(logical);
        int changed = 0;
        for (int y = top; y < top + height; y++)
        for (int x = left; x < left + width; x++)
        {
            // One index serves both pictures, so they must have the same width; each pixel takes
            // three bytes.
            int i = (y * a.Width + x) * 3;
            int d = Math.Abs(a.Data[i] - b.Data[i]) + Math.Abs(a.Data[i + 1] - b.Data[i + 1]) + Math.Abs(a.Data[i + 2] - b.Data[i + 2]);
            // The three channel differences are summed: 20 in each gives 60 and does not count, 21
            // in each gives 63 and does.
            if (d > 60) changed++;
        }
        return changed / (double)(width * height);
    }

    /// <summary>
    /// Returns the path so that the call can stand directly as the --input-script value; the file
    /// is on disk before the process starts.
    /// </summary>
    private string Script(string name, string text)
    {
        string path = Path.Combine(_dir, name);
        File.WriteAllText(path, text);
        return path;
    }

    [SkippableFact]
    public void The_showcase_screenshot_has_the_window_size_and_shows_a_picture()
    {
        var image = Shoot();

        Assert.Equal((1280, 720), (image.Width, image.Height));
        var colours = new HashSet<int>();
        for (int i = 0; i < image.Data.Length; i += 3) colours.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        Assert.True(colours.Count > 500, $"only {colours.Count} colours: the picture is blank or nearly so");
        Assert.True(LooksLikeThePanel(image), "the popup panel does not stand where the layout puts it");
    }

    [SkippableFact]
    public void The_window_logs_the_quit_notice_and_at_most_one_line_about_a_missing_sound_device()
    {
        // Shoot returns only once the process has exited, so the log is read after the quit and
        // not during the run.
        Shoot();
        string log = File.ReadAllText(Path.Combine(_dir, "logs", "zorvik.log"));
        Assert.Contains("Showcase: app quit", log);
        Assert.True(log.Split('\n').Count(l => l.Contains("Audio:")) <= 1, log);
    }

    [SkippableFact]
    public void F12_saves_a_screenshot_to_the_pictures_folder_and_F11_goes_fullscreen()
    {
        string home = Path.Combine(_dir, "home");
        Directory.CreateDirectory(home);
        string script = Path.Combine(_dir, "keys.txt");
        // F12 comes before F11, so its picture is taken at window size, while the --screenshot
        // picture at 1 s shows the fullscreen size.
        File.WriteAllText(script, "0.2 key tap F12\n0.4 key tap F11\n");

        var image = ShootAtHome(home, "--input-script", script);

        var pictures = Directory.GetFiles(Path.Combine(home, "Pictures"), "Zorvik-*.png");
        var saved = ImageResult.FromMemory(File.ReadAllBytes(Assert.Single(pictures)), ColorComponents.RedGreenBlue);
        Assert.Equal((1280, 720), (saved.Width, saved.Height));
        // Fullscreen fills the 1920x1080 screen of the virtual display.
        Assert.Equal((1920, 1080), (image.Width, image.Height));
    }

    [SkippableFact]
    public void A_scripted_click_on_the_button_closes_the_panel_and_a_second_opens_it_again()
    {
        var centre = ShowcaseUi.ButtonRect.Center;
        // Click(0.2f) presses at 0.2 s and releases at 0.3 s; a second click at 0.4 s is over by
        // 0.5 s, still before the screenshot.
        string Click(float at) => $"{at:0.0} pointer down {centre.X} {centre.Y}\n{at + 0.1f:0.0} pointer up {centre.X} {centre.Y}\n";

        var closed = Shoot("--input-script", Script("click.txt", "# press and release the panel button\n" + Click(0.2f)));
        var reopened = Shoot("--input-script", Script("clicks.txt", Click(0.2f) + Click(0.4f)));

        Assert.False(LooksLikeThePanel(closed), "the panel is still there after one click");
        Assert.True(LooksLikeThePanel(reopened), "the panel did not come back after a second click");
        // The backdrop went with the panel: the sky above the panel is brighter without it.
        var sky = InWindow(new RectangleF(1500, 40, 300, 60));
        Assert.True(Mean(closed, sky.Left, sky.Top, sky.Width, sky.Height).B > Mean(reopened, sky.Left, sky.Top, sky.Width, sky.Height).B + 20);
    }

    [SkippableFact]
    public void A_scripted_drag_scrolls_the_list_inside_its_window()
    {
        var list = ShowcaseUi.ListOnScreen;
        float x = list.Center.X;
        var still = Shoot();
        // The pointer travels up 280 logical units and lets go at 0.8 s, which leaves 0.2 s before
        // the screenshot.
        var dragged = Shoot("--input-script", Script("drag.txt",
            $"0.6 pointer down {x} 800\n0.65 pointer move {x} 740\n0.7 pointer move {x} 660\n0.75 pointer move {x} 580\n0.8 pointer up {x} 520\n"));

        Assert.True(ChangedShare(still, dragged, list) > 0.1, "the rows did not move");
        // Clipped: the panel's title above the list and its margin below it stay as they were.
        var title = new RectangleF(list.X, ShowcaseUi.PanelRect.Y + 20, list.Width, list.Y - ShowcaseUi.PanelRect.Y - 24);
        // Both strips keep 4 units clear of the list, so rounding to pixels does not bring its
        // rows into them; this one ends 16 above the panel's bottom.
        var below = new RectangleF(list.X, list.Bottom + 4, list.Width, ShowcaseUi.PanelRect.Bottom - list.Bottom - 20);
        Assert.True(ChangedShare(still, dragged, title) < 0.01, "the title changed");
        Assert.True(ChangedShare(still, dragged, below) < 0.01, "rows were drawn outside the list");
    }

    [SkippableFact]
    public void A_window_of_another_shape_shows_the_screen_in_proportion_between_bars()
    {
        var image = Shoot("--windowed", "1000x800");

        Assert.Equal((1000, 800), (image.Width, image.Height));
        // A 16:9 screen 1000 wide is 562.5 high, which leaves 118.75 above and below. The 110-row
        // samples lie inside the bars, and rows 130 to 670 inside the picture.
        Assert.Equal(((byte)0, (byte)0, (byte)0), Mean(image, 0, 0, 1000, 110));
        Assert.Equal(((byte)0, (byte)0, (byte)0), Mean(image, 0, 690, 1000, 110));
        var inside = Mean(image, 0, 130, 1000, 540);
        Assert.True(inside.R + inside.G + inside.B > 150, $"the screen area is dark: {inside}");
    }

    [Theory]
    [InlineData(new[] { "--fly" }, "Unknown option \"--fly\"")]
    [InlineData(new[] { "--scene", "Nowhere" }, "--scene \"Nowhere\" is not a scene. Scenes: ArtGallery, CombatTest, HudTest, Showcase")]
    public void A_bad_command_line_stops_before_any_window_with_the_reason(string[] args, string message)
    {
        var run = DesktopProcess.RunHeadless([.. args, "--data-dir", _dir]);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.Errors);
        // The data folder itself exists already, made by the field initializer, so the missing
        // logs folder is what shows that the game did not start.
        Assert.False(Directory.Exists(Path.Combine(_dir, "logs")), "the game started");
    }

    [Fact]
    public void Help_lists_every_option()
    {
        var run = DesktopProcess.RunHeadless("--help");
        Assert.Equal(0, run.ExitCode);
        foreach (var option in new[] { "--profile", "--data-dir", "--seed", "--scene", "--screenshot", "--after", "--exit-after", "--input-script", "--windowed" })
            Assert.Contains(option, run.Output);
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}
