using StbImageSharp;

namespace Zorvik.Desktop.Tests.Window;

/// <summary>
/// The touch layout editor in a real window, reached as a player would (Escape, SETTINGS, down
/// the list with the keys, Enter), and the jump button dragged across it with the mouse.
/// </summary>
public sealed class TouchLayoutWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("zorvik-touch-layout-").FullName;

    /// <summary>The jump button's blue, in the editor's 1280x720 window (two thirds of the logical screen).</summary>
    private static bool BlueAt(ImageResult image, int logicalX, int logicalY)
    {
        var (r, g, b) = ImageMean.Of(image, logicalX * 2 / 3 - 10, logicalY * 2 / 3 - 10, 20, 20);
        return b > 180 && r < 140;
    }

    [SkippableFact]
    public void A_scripted_drag_moves_the_jump_button_in_the_editor()
    {
        Skip.If(DesktopProcess.DisplayProblem is not null, DesktopProcess.DisplayProblem);
        var script = new System.Text.StringBuilder("1.0 key tap Escape\n1.6 pointer down 760 740\n1.7 pointer up 760 740\n");
        // Down the settings list to its last row, MOVE TOUCH CONTROLS (the first key shows the ring on the first row).
        for (int i = 0; i < 12; i++) script.Append(System.FormattableString.Invariant($"{2.0 + i * 0.1:0.0} key tap Down\n"));
        script.Append("3.5 key tap Enter\n4.0 pointer down 1730 890\n");
        for (int i = 1; i <= 10; i++) script.Append(System.FormattableString.Invariant($"{4.0 + i * 0.05:0.00} pointer move {1730 - 73 * i} {890 - 39 * i}\n"));
        script.Append("4.6 pointer up 1000 500\n");
        string scriptPath = Path.Combine(_dir, "drag.txt"), shot = Path.Combine(_dir, "drag.png");
        File.WriteAllText(scriptPath, script.ToString());

        var run = DesktopProcess.RunWindowed(["--scene", "Level 1", "--input-script", scriptPath, "--screenshot", shot, "--after", "5", "--exit-after", "5.2", "--data-dir", _dir, "--seed", "7"]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        var (r, g, _) = ImageMean.Of(image, 150 * 2 / 3, 300 * 2 / 3, 20, 20);
        Assert.True(r > 200 && g > 190, $"the editor's board does not fill the screen ({r}, {g}): another screen opened");
        Assert.True(BlueAt(image, 1000, 560), "the jump button is not where it was dragged"); // below its label
        Assert.False(BlueAt(image, 1730, 890), "the jump button is still in its old place");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
