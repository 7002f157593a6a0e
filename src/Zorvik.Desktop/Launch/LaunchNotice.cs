using Zorvik.Desktop.Logging;
using Zorvik.Desktop.Text;
using Zorvik.Desktop.Window;
using Zorvik.Engine;

namespace Zorvik.Desktop.Launch;

/// <summary>
/// Tells the player in a window why the game will not start (it is already running on the
/// profile), notes the reason beside the running game's log without moving or touching that log, and returns
/// once the window is closed. Without a display the console's line has to do.
/// </summary>
internal static class LaunchNotice
{
    public static void Show(LaunchOptions options, FontFiles fonts, LaunchRefusedException refusal)
    {
        string message = char.ToUpperInvariant(refusal.Message[0]) + refusal.Message[1..];
        try
        {
            string dataFolder = SaveProfile.Resolve(options.Profile, options.DataDir).DataFolder;
            LogFile.AppendRefusal(dataFolder, LogLevel.Warning, "A second launch was refused: " + refusal.Message);
        }
        catch (Exception ex) when (ex is ProfileNameException or InvalidOperationException)
        {
            // The profile resolved a moment ago; a data folder gone since only loses the line.
        }

        using var runtime = new Runtime(new RuntimeOptions { Store = new InMemoryKeyValueStore() });
        DesktopGame? game = null;
        LaunchNoticeScene.Register(runtime, message, () => game?.Exit());
        try
        {
            using (game = new DesktopGame(options, runtime, fonts, LaunchNoticeScene.Name)) game.Run();
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Console.Error.WriteLine($"Zorvik: the notice window could not open ({ex.Message}).");
        }
    }
}
