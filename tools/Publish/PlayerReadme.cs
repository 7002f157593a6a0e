/*
 * Composes the player's README for one platform as a single string, which ReleaseBuilder writes
 * into the release folder. For holds the shared template and fills in the version, the system's
 * name and the passages that differ by system, taken from Start and DataFolder. Apart from the
 * version, nothing here is read from the game, so the controls, options and folder names in the
 * text must be kept in step with it by hand.
 */
using Zorvik.Platform;

namespace Zorvik.Publish;

/// <summary>The short README a player finds in the archive: how to start, the controls, where saves live, how to report a problem.</summary>
public static class PlayerReadme
{
    /// <summary>
    /// The raw string drops the indentation of its closing quotes from the template's lines but not
    /// from inserted values, so the helpers' extra lines must start at column zero to line up. The
    /// closing hint about --version is left out for Windows, whose release is built without a
    /// console window to print in.
    /// </summary>
    public static string For(ReleasePlatform platform) => $"""
        Zorvik {GameVersion.Number} for {platform.SystemName}
        {new string('=', 30)}

        A small knight runs, jumps and fights through the forest, the desert, the cave and the
        winter, with bosses at the end of each chapter and a timed challenge mode.

        Starting the game
        -----------------
        {Start(platform)}

        Nothing needs installing: the game carries its own runtime. Text uses the DejaVu Sans
        font from the system (on Debian or Ubuntu: sudo apt-get install fonts-dejavu-core; on
        Windows and macOS, install DejaVu Sans from its project page if the game says it is
        missing).

        Controls
        --------
          move             Left/Right or A/D       gamepad stick or d-pad
          climb / crouch   Up/W, Down/S            stick or d-pad
          jump             Space                   A
          attack           J                       X
          potion           Q                       LB
          shield           E                       RB
          pause            Escape                  Start
          back             Escape or Z             B
          fullscreen       F11 or Alt+Enter
          screenshot       F12 (saved to your Pictures folder)
        The mouse works as a finger on the on-screen joystick and buttons.

        Where your saves live
        ---------------------
        {DataFolder(platform)}
        Each save profile is one file in its "profiles" folder; the log is logs/zorvik.log.
        The game writes nothing next to its own files, so it can be replaced by a newer
        version without losing progress. To keep saves elsewhere, start it with
        --data-dir FOLDER.

        Reporting a problem
        -------------------
        If the game stops on an error, it says so and saves a crash report in the logs
        folder above (crash-DATE-TIME.txt). Please send that file, or the latest
        logs/zorvik.log, with a few words on what you were doing, and the version: it is in
        the bottom-right corner of the loading screen{(platform.IsWindows ? "" : $", and \"{platform.Executable} --version\" prints it")}.

        The libraries the game ships with and their licences are in THIRD-PARTY-NOTICES.txt.
        """;

    /// <summary>
    /// A platform that is neither Windows nor macOS gets the Linux text, so a new system needs its
    /// own branch. The file names are written out and must match ReleasePlatform.Executable, the
    /// bundle's name in ReleaseBuilder and the script that DesktopEntry writes.
    /// </summary>
    private static string Start(ReleasePlatform platform) =>
        platform.IsWindows ? "Unpack the zip anywhere and double-click Zorvik.exe. If Windows SmartScreen warns about\nan unknown publisher, choose \"More info\" and \"Run anyway\"."
        : platform.IsMacOS ? "Unpack the archive and move Zorvik.app to Applications. The app is not signed by a\nregistered developer: the first time, right-click it and choose Open. If macOS still\nrefuses it, run in Terminal:\n    xattr -dr com.apple.quarantine /Applications/Zorvik.app\n    codesign --force --deep --sign - /Applications/Zorvik.app"
        : "Unpack the archive anywhere and run ./Zorvik from its folder (or double-click it in your\nfile manager). ./install-desktop-entry.sh adds Zorvik to your desktop's application menu\nwith its icon (it writes to ~/.local/share; run it again if you move the folder).";

    /// <summary>
    /// The variables are left for the player to read and are not expanded here. The template goes
    /// on to speak of "its" profiles folder, so each answer has to name the folder above that one.
    /// </summary>
    private static string DataFolder(ReleasePlatform platform) =>
        platform.IsWindows ? @"%APPDATA%\Zorvik (type it in the Explorer's address bar)"
        : platform.IsMacOS ? "~/Library/Application Support/Zorvik"
        : "$XDG_DATA_HOME/Zorvik, which is ~/.local/share/Zorvik on most systems";
}
