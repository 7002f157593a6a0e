namespace Zorvik.Publish;

public enum ArchiveKind { TarGz, Zip }

/// <summary>One system a release is built for: its runtime identifier, what the player starts and how the archive is packed.</summary>
public sealed record ReleasePlatform(string Rid, string SystemName, string Executable, ArchiveKind Archive)
{
    /// <summary>The name of the apphost dotnet publish writes; it is renamed to <see cref="Executable"/>.</summary>
    public string PublishedExecutable => Rid.StartsWith("win-", StringComparison.Ordinal) ? "Zorvik.Desktop.exe" : "Zorvik.Desktop";

    public bool IsLinux => Rid.StartsWith("linux-", StringComparison.Ordinal);

    public bool IsMacOS => Rid.StartsWith("osx-", StringComparison.Ordinal);

    public bool IsWindows => Rid.StartsWith("win-", StringComparison.Ordinal);

    public string ArchiveExtension => Archive == ArchiveKind.Zip ? ".zip" : ".tar.gz";

    public static IReadOnlyList<ReleasePlatform> All { get; } =
    [
        new("linux-x64", "Linux (x64)", "Zorvik", ArchiveKind.TarGz),
        new("win-x64", "Windows (x64)", "Zorvik.exe", ArchiveKind.Zip),
        new("osx-arm64", "macOS (Apple silicon)", "Zorvik", ArchiveKind.TarGz),
        new("osx-x64", "macOS (Intel)", "Zorvik", ArchiveKind.TarGz),
    ];

    public static ReleasePlatform? Find(string rid) => All.FirstOrDefault(p => p.Rid == rid);
}
