using StbImageSharp;

namespace Zorvik.Desktop.Tests.Window;

/// <summary>
/// The real executable in a real window (under Xvfb): it opens the showcase, saves a
/// screenshot and closes by itself. Skipped, with the reason, where no display can be had.
/// </summary>
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("zorvik-window-").FullName;

    private ImageResult Shoot(params string[] extra) => ShootAtHome(null, extra);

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

    [SkippableFact]
    public void The_showcase_screenshot_has_the_window_size_and_shows_a_picture()
    {
        var image = Shoot();

        Assert.Equal((1280, 720), (image.Width, image.Height));
        var colours = new HashSet<int>();
        for (int i = 0; i < image.Data.Length; i += 3) colours.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        Assert.True(colours.Count > 500, $"only {colours.Count} colours: the picture is blank or nearly so");
        // The panel stands where the layout puts it: its cream margin left of the rows
        // (logical x 1135 to 1155, y 450 to 510; two thirds of that in this window).
        var panel = Mean(image, 758, 300, 10, 40);
        Assert.True(panel.R > 200 && panel.G > 190, $"panel colour {panel}");
    }

    [SkippableFact]
    public void The_window_logs_the_quit_notice_and_at_most_one_line_about_a_missing_sound_device()
    {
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
        File.WriteAllText(script, "0.2 key tap F12\n0.4 key tap F11\n");

        var image = ShootAtHome(home, "--input-script", script);

        var pictures = Directory.GetFiles(Path.Combine(home, "Pictures"), "Zorvik-*.png");
        var saved = ImageResult.FromMemory(File.ReadAllBytes(Assert.Single(pictures)), ColorComponents.RedGreenBlue);
        Assert.Equal((1280, 720), (saved.Width, saved.Height));
        // Fullscreen fills the 1920x1080 screen of the virtual display.
        Assert.Equal((1920, 1080), (image.Width, image.Height));
    }

    [SkippableFact]
    public void A_scripted_click_on_the_button_closes_the_panel()
    {
        string script = Path.Combine(_dir, "click.txt");
        File.WriteAllText(script, "# press and release the panel button\n0.2 pointer down 290 960\n0.3 pointer up 290 960\n");

        var image = Shoot("--input-script", script);

        var whereThePanelWas = Mean(image, 758, 300, 10, 40);
        Assert.False(whereThePanelWas.R > 200 && whereThePanelWas.G > 190 && whereThePanelWas.B > 170, $"the panel is still there: {whereThePanelWas}");
    }

    [SkippableFact]
    public void A_window_of_another_shape_shows_the_screen_in_proportion_between_bars()
    {
        var image = Shoot("--windowed", "1000x800");

        Assert.Equal((1000, 800), (image.Width, image.Height));
        Assert.Equal(((byte)0, (byte)0, (byte)0), Mean(image, 0, 0, 1000, 110));
        Assert.Equal(((byte)0, (byte)0, (byte)0), Mean(image, 0, 690, 1000, 110));
        var inside = Mean(image, 0, 130, 1000, 540);
        Assert.True(inside.R + inside.G + inside.B > 150, $"the screen area is dark: {inside}");
    }

    [Theory]
    [InlineData(new[] { "--fly" }, "Unknown option \"--fly\"")]
    [InlineData(new[] { "--scene", "Nowhere" }, "--scene \"Nowhere\" is not a scene. Scenes: ArtGallery, Showcase")]
    public void A_bad_command_line_stops_before_any_window_with_the_reason(string[] args, string message)
    {
        var run = DesktopProcess.RunHeadless([.. args, "--data-dir", _dir]);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.Errors);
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
