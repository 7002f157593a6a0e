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

    /// <summary>From the first level's pause (at <paramref name="at"/> s): SETTINGS, down to MOVE TOUCH CONTROLS, Enter.</summary>
    private static System.Text.StringBuilder ToTheEditor(double at)
    {
        var script = new System.Text.StringBuilder(System.FormattableString.Invariant($"{at:0.0} key tap Escape\n{at + 0.6:0.0} pointer down 760 740\n{at + 0.7:0.0} pointer up 760 740\n"));
        for (int i = 0; i < 12; i++) script.Append(System.FormattableString.Invariant($"{at + 1.0 + i * 0.1:0.0} key tap Down\n"));
        script.Append(System.FormattableString.Invariant($"{at + 2.5:0.0} key tap Enter\n"));
        return script;
    }

    private ImageResult RunFromBoot(string name, string script, float after)
    {
        string scriptPath = Path.Combine(_dir, name + ".txt"), shot = Path.Combine(_dir, name + ".png");
        File.WriteAllText(scriptPath, script);
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        var run = DesktopProcess.RunWindowed(["--input-script", scriptPath, "--screenshot", shot, "--after", after.ToString(culture),
            "--exit-after", (after + 0.2f).ToString(culture), "--data-dir", _dir, "--seed", "7"]);
        Assert.True(run.ExitCode == 0, $"{name}: exit {run.ExitCode}\n{run.Errors}");
        return ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
    }

    [SkippableFact]
    public void The_jump_button_dragged_in_one_run_stands_where_it_was_put_in_the_editor_of_the_next()
    {
        Skip.If(DesktopProcess.DisplayProblem is not null, DesktopProcess.DisplayProblem);
        // On the profile's own store, from the boot (a level opened by name plays on a scratch one).
        // The first start draws the game's pictures into the cache; later ones boot in a few seconds.
        RunFromBoot("warm", "", 8f);

        // The boot's pictures load on worker threads on the wall clock: the script waits long enough
        // for a busy machine to have the first level up before it pauses it.
        var drag = ToTheEditor(9.5).Append("13.0 pointer down 1730 890\n");
        for (int i = 1; i <= 10; i++) drag.Append(System.FormattableString.Invariant($"{13.0 + i * 0.05:0.00} pointer move {1730 - 73 * i} {890 - 39 * i}\n"));
        drag.Append("13.6 pointer up 1000 500\n");
        var moved = RunFromBoot("drag", drag.ToString(), 14f);
        Assert.True(BlueAt(moved, 1000, 560), "the jump button did not move in the first run");

        var again = RunFromBoot("again", ToTheEditor(9.5).ToString(), 13f);
        var (r, g, _) = ImageMean.Of(again, 150 * 2 / 3, 300 * 2 / 3, 20, 20);
        Assert.True(r > 200 && g > 190, $"the second run did not reach the editor ({r}, {g})");
        Assert.True(BlueAt(again, 1000, 560), "after the restart the jump button is not where it was put");
        Assert.False(BlueAt(again, 1730, 890), "after the restart the jump button is back in its own place");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
