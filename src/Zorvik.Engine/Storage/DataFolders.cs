namespace Zorvik.Engine;

/// <summary>The operating systems whose data-folder conventions the game follows.</summary>
internal enum DataPlatform { Windows, MacOS, Linux }

/// <summary>
/// Where the game keeps its files: the user's data folder plus "Zorvik", or the folder given
/// on the command line (--data-dir), which tests and portable installs use.
/// </summary>
public static class DataFolders
{
    public const string GameFolderName = "Zorvik";

    /// <summary>The game's data folder: <paramref name="explicitFolder"/> when given, else the user's.</summary>
    public static string GameData(string? explicitFolder = null)
    {
        if (explicitFolder is not null)
        {
            if (string.IsNullOrWhiteSpace(explicitFolder)) throw new ArgumentException("The data folder given is empty.", nameof(explicitFolder));
            return Path.GetFullPath(explicitFolder);
        }
        return Path.Combine(UserData(), GameFolderName);
    }

    /// <summary>The user's own data folder on this machine (not yet the game's).</summary>
    public static string UserData() =>
        UserData(CurrentPlatform(), Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string UserData(DataPlatform platform, Func<string, string?> environment, string home)
    {
        switch (platform)
        {
            case DataPlatform.Windows:
                string? appData = environment("APPDATA");
                if (!string.IsNullOrEmpty(appData)) return appData;
                return Path.Combine(RequireHome(home), "AppData", "Roaming");
            case DataPlatform.MacOS:
                return Path.Combine(RequireHome(home), "Library", "Application Support");
            default:
                // The XDG rule: a relative XDG_DATA_HOME is invalid and is ignored.
                string? xdg = environment("XDG_DATA_HOME");
                if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return xdg;
                return Path.Combine(RequireHome(home), ".local", "share");
        }
    }

    private static string RequireHome(string home) =>
        string.IsNullOrEmpty(home)
            ? throw new InvalidOperationException("The user's home folder is unknown (HOME is not set); give the data folder with --data-dir.")
            : home;

    private static DataPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? DataPlatform.Windows
        : OperatingSystem.IsMacOS() ? DataPlatform.MacOS
        : DataPlatform.Linux;
}
