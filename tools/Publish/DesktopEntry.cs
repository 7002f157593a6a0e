namespace Zorvik.Publish;

/// <summary>
/// The Linux desktop entry: zorvik.png (drawn by the game's art code), zorvik.desktop, and a
/// script that installs both for the user with the folder's absolute path, since a desktop
/// entry cannot name a program relative to itself.
/// </summary>
public static class DesktopEntry
{
    public const int IconSize = 256;

    public static string Entry(string exec, string icon) => $"""
        [Desktop Entry]
        Type=Application
        Name=Zorvik
        GenericName=Platform game
        Comment=A knight's side-scrolling adventure through four chapters
        Exec="{exec}"
        Icon={icon}
        Terminal=false
        Categories=Game;ActionGame;
        StartupWMClass=Zorvik

        """;

    public static void Write(string folder, string executable)
    {
        File.WriteAllBytes(Path.Combine(folder, "zorvik.png"), ReleaseBuilder.IconPng(IconSize));
        // As shipped, the entry names the game by the folder it was unpacked in; the script rewrites it.
        File.WriteAllText(Path.Combine(folder, "zorvik.desktop"), Entry(executable, "zorvik"));
        string script = Path.Combine(folder, "install-desktop-entry.sh");
        File.WriteAllText(script, $$"""
            #!/bin/sh
            # Adds Zorvik to this user's application menu, pointing at this folder.
            set -eu
            here=$(cd "$(dirname "$0")" && pwd)
            data=${XDG_DATA_HOME:-$HOME/.local/share}
            mkdir -p "$data/applications" "$data/icons/hicolor/{{IconSize}}x{{IconSize}}/apps"
            cp "$here/zorvik.png" "$data/icons/hicolor/{{IconSize}}x{{IconSize}}/apps/zorvik.png"
            sed -e "s|^Exec=.*|Exec=\"$here/{{executable}}\"|" "$here/zorvik.desktop" > "$data/applications/zorvik.desktop"
            echo "Zorvik is in the application menu (entry: $data/applications/zorvik.desktop)."

            """);
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(script, (UnixFileMode)0b111_101_101);
    }
}
