/*
 * Runs the game against a local configuration server and judges it from three sides: the log it
 * wrote, the number of requests the server saw, and the colour in the middle of the screenshot.
 * RunWindowed waits for the process to exit, so the run is over before any of these is read.
 */
using StbImageSharp;
using Zorvik.Tests.Services.RemoteConfig;

namespace Zorvik.Desktop.Tests.Window;

/// <summary>A window run whose --remote-config is a server on 127.0.0.1 announcing a newer version: the boot holds at the new-version popup.</summary>
public sealed class RemoteConfigWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("zorvik-remote-window-").FullName;

    [SkippableFact]
    public void A_served_newer_version_opens_the_new_version_popup_over_the_boot_and_no_service_stands_in()
    {
        Skip.If(DesktopProcess.DisplayProblem is not null, DesktopProcess.DisplayProblem);
        using var server = LoopbackHttpServer.Json("{\"Version\": 12, \"GoldFreeUpgrade\": 150}");
        string shot = Path.Combine(_dir, "boot.png");

        var run = DesktopProcess.RunWindowed(["--remote-config", server.Address.ToString(), "--screenshot", shot, "--after", "6", "--exit-after", "7", "--data-dir", _dir]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        string log = File.ReadAllText(Path.Combine(_dir, "logs", "zorvik.log"));
        Assert.Contains("Remote configuration applied: server version 12.", log);
        Assert.Contains("Version 12 is out; this build is 11.", log);
        Assert.DoesNotContain("Platform service", log);
        // The count covers the whole run, so a repeated fetch would fail here.
        Assert.Equal(1, server.Requests);
        // The popup's cream panel covers the middle of the window.
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        // The patch is centred and starts at four tenths of the height: x 600 to 680, y 288 to 298
        // in a 1280x720 picture.
        var (r, g, b) = ImageMean.Of(image, image.Width / 2 - 40, image.Height * 4 / 10, 80, 10);
        Assert.True(r > 220 && g > 210 && b > 180, $"the middle of the window is ({r}, {g}, {b}), not the popup's panel");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
