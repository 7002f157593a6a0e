using StbImageSharp;

namespace Zorvik.Desktop.Tests.Window;

/// <summary>The art gallery in the real window: the game's own art reaches the screen (Skia's native library ships with the build).</summary>
public sealed class ArtGalleryWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("zorvik-gallery-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [SkippableFact]
    public void The_gallery_opens_on_the_forest_page_with_its_sky_ground_and_many_colours()
    {
        Skip.If(DesktopProcess.DisplayProblem is not null, DesktopProcess.DisplayProblem);
        string shot = Path.Combine(_dir, "gallery.png");
        var run = DesktopProcess.RunWindowed(["--scene", "ArtGallery", "--screenshot", shot, "--after", "1", "--exit-after", "2", "--data-dir", _dir, "--seed", "7"]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);

        var colours = new HashSet<int>();
        for (int i = 0; i < image.Data.Length; i += 3) colours.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        Assert.True(colours.Count > 3000, $"only {colours.Count} colours: the art did not draw");

        // The forest sky above the title row is blue; the ground at the bottom is earth brown.
        var sky = ImageMean.Of(image, image.Width / 2 - 20, image.Height / 12, 40, 10);
        Assert.True(sky.B > 200 && sky.B > sky.R + 60, $"sky {sky}");
        var soil = ImageMean.Of(image, image.Width / 2 - 20, image.Height * 9 / 10, 40, 10);
        Assert.True(soil.R > soil.B + 40 && soil.R > 110, $"soil {soil}");
    }
}
