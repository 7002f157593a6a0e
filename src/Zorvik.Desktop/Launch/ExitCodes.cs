namespace Zorvik.Desktop.Launch;

/// <summary>The process exit codes, as docs/desktop.md lists them.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>The start scene could not be built, or the --screenshot could not be saved.</summary>
    public const int RunFailed = 1;

    public const int BadCommandLine = 2;
    public const int NoFont = 3;

    /// <summary>The data folder or the profile's store cannot be created, written or opened.</summary>
    public const int BadDataDir = 4;

    /// <summary>The save profile is open in another Zorvik that is running; nothing of it was touched.</summary>
    public const int ProfileInUse = 5;

    /// <summary>An exception nothing expected stopped the game; the crash report says where.</summary>
    public const int Crashed = 6;
}
