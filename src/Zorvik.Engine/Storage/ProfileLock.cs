namespace Zorvik.Engine;

/// <summary>
/// One writer per profile: an exclusive OS lock on a file next to the profile's database,
/// held for as long as the store is open. The operating system lets go of it when the holder
/// ends in any way, a kill or a crash included, so a lock never outlives its process and no
/// stale lock file needs clearing by hand. (The file itself stays; it holds nothing.)
/// </summary>
public sealed class ProfileLock : IDisposable
{
    public const string Suffix = ".lock";

    private readonly FileStream _file;

    private ProfileLock(FileStream file) => _file = file;

    /// <summary>The lock file of a database.</summary>
    public static string PathFor(string databasePath) => databasePath + Suffix;

    /// <summary>
    /// Takes the lock of <paramref name="databasePath"/>; throws <see cref="ProfileInUseException"/>
    /// when another store (in this process or another) holds it.
    /// </summary>
    public static ProfileLock Acquire(string databasePath)
    {
        string path = PathFor(databasePath);
        try
        {
            // FileShare.None is an exclusive lock: LockFileEx on Windows, flock on Linux and macOS.
            return new ProfileLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException ex) when (ex is not FileNotFoundException and not DirectoryNotFoundException && File.Exists(path))
        {
            throw new ProfileInUseException(databasePath, ex);
        }
    }

    public void Dispose() => _file.Dispose();
}

/// <summary>Another game (or store) has the profile open; nothing was read or written.</summary>
public sealed class ProfileInUseException(string databasePath, Exception inner)
    : IOException($"the save profile {databasePath} is in use by another Zorvik that is running", inner)
{
    public string DatabasePath { get; } = databasePath;
}
