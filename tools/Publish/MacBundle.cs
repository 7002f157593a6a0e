/*
 * Completes a macOS app bundle around the game that ReleaseBuilder has already published into
 * Contents/MacOS. Write adds the property list and the icon file, whose bytes come from Icns,
 * which draws each size through ReleaseBuilder.IconPng and frames it with BigEndian lengths. The
 * executable name passed in must be that of the renamed file in Contents/MacOS, because the
 * property list tells macOS which one to launch.
 */
using Zorvik.Platform;

namespace Zorvik.Publish;

/// <summary>Zorvik.app: the Info.plist and the icon (an .icns of PNG pictures, drawn by the game's art code) around the published game.</summary>
public static class MacBundle
{
    public static void Write(string bundle, string executable)
    {
        string contents = Path.Combine(bundle, "Contents");
        Directory.CreateDirectory(Path.Combine(contents, "Resources"));
        File.WriteAllBytes(Path.Combine(contents, "Resources", "zorvik.icns"), Icns());
        // CFBundleIconFile names the zorvik.icns written above without its extension, so the two
        // must change together.
        File.WriteAllText(Path.Combine(contents, "Info.plist"), $"""
            <?xml version="1.0" encoding="UTF-8"?>
            <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
            <plist version="1.0">
            <dict>
              <key>CFBundleName</key><string>Zorvik</string>
              <key>CFBundleDisplayName</key><string>Zorvik</string>
              <key>CFBundleIdentifier</key><string>game.zorvik.desktop</string>
              <key>CFBundleVersion</key><string>{GameVersion.Code}</string>
              <key>CFBundleShortVersionString</key><string>{GameVersion.Number}</string>
              <key>CFBundleExecutable</key><string>{executable}</string>
              <key>CFBundleIconFile</key><string>zorvik</string>
              <key>CFBundlePackageType</key><string>APPL</string>
              <key>LSApplicationCategoryType</key><string>public.app-category.action-games</string>
              <key>LSMinimumSystemVersion</key><string>12.0</string>
              <key>NSHighResolutionCapable</key><true/>
            </dict>
            </plist>

            """);
    }

    /// <summary>An icon family of PNG entries: each entry is its four-letter type, its length with the header (big-endian), then the PNG.</summary>
    internal static byte[] Icns()
    {
        (string Type, int Size)[] entries = [("ic07", 128), ("ic08", 256), ("ic09", 512)];
        var body = new List<byte>();
        foreach (var (type, size) in entries)
        {
            byte[] png = ReleaseBuilder.IconPng(size);
            body.AddRange(System.Text.Encoding.ASCII.GetBytes(type));
            // The length counts the four type bytes and its own four: a PNG of 1000 bytes is
            // entered as 1008.
            body.AddRange(BigEndian(png.Length + 8));
            body.AddRange(png);
        }
        // The outer header counts itself likewise, so three such entries make a body of 3024 and a
        // total of 3032.
        return [.. "icns"u8.ToArray(), .. BigEndian(body.Count + 8), .. body];
    }

    /// <summary>
    /// Highest byte first on any machine: 1008 becomes 00 00 03 F0.
    /// </summary>
    private static byte[] BigEndian(int value) => [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];
}
