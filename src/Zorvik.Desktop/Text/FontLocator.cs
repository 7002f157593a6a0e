namespace Zorvik.Desktop.Text;

/// <summary>The TTF files the game's text is drawn with.</summary>
public sealed record FontFiles(string Regular, string Bold);

/// <summary>The fonts could not be found; the message names every folder searched.</summary>
public sealed class FontNotFoundException(string message) : Exception(message);

/// <summary>
/// Finds DejaVu Sans and DejaVu Sans Bold in the usual font folders of Linux, Windows and
/// macOS (searched with their subfolders). The game ships no font of its own.
/// </summary>
public static class FontLocator
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    /// <summary>The folders searched on this machine, in order.</summary>
    public static IReadOnlyList<string> DefaultFolders()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var folders = new List<string>();
        string? xdgData = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdgData)) folders.Add(Path.Combine(xdgData, "fonts"));
        if (!string.IsNullOrEmpty(home))
        {
            folders.Add(Path.Combine(home, ".local", "share", "fonts"));
            folders.Add(Path.Combine(home, ".fonts"));
            folders.Add(Path.Combine(home, "Library", "Fonts"));
        }
        folders.Add("/usr/share/fonts");
        folders.Add("/usr/local/share/fonts");
        folders.Add("/Library/Fonts");
        folders.Add("/System/Library/Fonts");
        string windows = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        if (!string.IsNullOrEmpty(windows)) folders.Add(windows);
        string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (!string.IsNullOrEmpty(local) && OperatingSystem.IsWindows()) folders.Add(Path.Combine(local, "Microsoft", "Windows", "Fonts"));
        return folders;
    }

    public static FontFiles Find() => Find(DefaultFolders());

    /// <exception cref="FontNotFoundException">Neither file was found in any folder.</exception>
    public static FontFiles Find(IReadOnlyList<string> folders)
    {
        string? regular = null, bold = null;
        foreach (string folder in folders)
        {
            regular ??= Search(folder, RegularFile);
            bold ??= Search(folder, BoldFile);
            if (regular is not null && bold is not null) break;
        }
        if (regular is null)
            throw new FontNotFoundException(
                $"The font {RegularFile} (DejaVu Sans) was not found. Searched: {string.Join(", ", folders)}. " +
                "Install DejaVu Sans (on Debian and Ubuntu: apt-get install fonts-dejavu-core) and start again.");
        // A machine with the regular face only still shows every text; bold falls back to it.
        return new FontFiles(regular, bold ?? regular);
    }

    private static string? Search(string folder, string fileName)
    {
        if (!Directory.Exists(folder)) return null;
        try
        {
            var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MatchCasing = MatchCasing.CaseInsensitive, MaxRecursionDepth = 6 };
            return Directory.EnumerateFiles(folder, fileName, options).FirstOrDefault();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
