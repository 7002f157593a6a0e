namespace Zorvik.Engine;

/// <summary>
/// A save profile: a name from the command line (--profile) and the database file it maps to
/// inside the game's data folder. The name is checked so that it can only ever name a file in
/// that folder.
/// </summary>
public sealed class SaveProfile
{
    public const string DefaultName = "default";
    public const int MaxNameLength = 64;
    public const string ProfilesFolderName = "profiles";

    public const string NameRule =
        "a profile name has 1 to 64 characters, each an ASCII letter, a digit, '-' or '_', and is not a device name such as CON or NUL";

    // Windows treats these as devices in any folder and with any extension.
    private static readonly HashSet<string> DeviceNames = new(StringComparer.OrdinalIgnoreCase)
    {
        "CON", "PRN", "AUX", "NUL",
        "COM0", "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
        "LPT0", "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9",
    };

    private SaveProfile(string name, string dataFolder)
    {
        Name = name;
        DataFolder = dataFolder;
        DatabasePath = Path.Combine(dataFolder, ProfilesFolderName, name + ".db");
    }

    public string Name { get; }

    /// <summary>The game's data folder the profile lives in.</summary>
    public string DataFolder { get; }

    /// <summary>The profile's database file.</summary>
    public string DatabasePath { get; }

    /// <summary>
    /// The profile named on the command line (the default profile when null) in the data folder
    /// given there (the user's when null). Throws <see cref="ProfileNameException"/> for a bad name.
    /// </summary>
    public static SaveProfile Resolve(string? profileName = null, string? dataFolder = null) =>
        new(ValidateName(profileName ?? DefaultName), DataFolders.GameData(dataFolder));

    /// <summary>Opens the profile's key-value store.</summary>
    public SqliteKeyValueStore OpenStore(Action<string>? log = null) => new(DatabasePath, log);

    /// <summary>Opens the profile's key-value store, reporting each line with its level.</summary>
    public SqliteKeyValueStore OpenStore(Action<LogLevel, string> log) => new(DatabasePath, log);

    /// <summary>Returns the name when it follows <see cref="NameRule"/>; throws otherwise.</summary>
    public static string ValidateName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        bool valid = name.Length is > 0 and <= MaxNameLength
            && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_')
            && !DeviceNames.Contains(name);
        return valid ? name : throw new ProfileNameException(name);
    }
}

/// <summary>A profile name that breaks <see cref="SaveProfile.NameRule"/>.</summary>
public sealed class ProfileNameException(string name)
    : Exception($"The profile name \"{Printable(name)}\" cannot be used: {SaveProfile.NameRule}.")
{
    public string Name { get; } = name;

    // The name comes from the command line: show control characters as escapes and cut a
    // runaway length, so the message itself stays readable.
    private static string Printable(string name)
    {
        string shown = string.Concat(name.Take(80).Select(c => char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString()));
        return name.Length > 80 ? shown + "..." : shown;
    }
}
