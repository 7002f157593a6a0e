using System.Diagnostics;
using Zorvik.Art;
using Zorvik.Platform;

namespace Zorvik.Publish;

/// <summary>A finished release: the archive and the folder it was packed from.</summary>
public sealed record ReleaseArchive(ReleasePlatform Platform, string ArchivePath, string Folder)
{
    public long Bytes => new FileInfo(ArchivePath).Length;
}

/// <summary>
/// Builds one self-contained release: dotnet publish into a private build folder (so a release
/// never disturbs a developer's bin and obj, nor a test run beside it), the apphost renamed to
/// what a player looks for, the player's README, the licence notices of what ships, the desktop
/// entry (Linux) or the app bundle (macOS), then the archive.
/// </summary>
public sealed class ReleaseBuilder(string repositoryRoot, string outputFolder, Action<string> say)
{
    public const string DesktopProject = "src/Zorvik.Desktop/Zorvik.Desktop.csproj";

    public static string ReleaseName(ReleasePlatform platform) => $"Zorvik-{GameVersion.Number}-{platform.Rid}";

    public ReleaseArchive Build(ReleasePlatform platform)
    {
        string name = ReleaseName(platform);
        string staging = Path.Combine(outputFolder, "staging", name);
        string buildFolder = Path.Combine(outputFolder, "build", platform.Rid);
        if (Directory.Exists(staging)) Directory.Delete(staging, recursive: true);

        // On macOS the game lives inside the app bundle; everywhere else the folder is the game.
        string appFolder = platform.IsMacOS ? Path.Combine(staging, "Zorvik.app", "Contents", "MacOS") : staging;
        Publish(platform, appFolder, buildFolder);
        File.Move(Path.Combine(appFolder, platform.PublishedExecutable), Path.Combine(appFolder, platform.Executable));

        File.WriteAllText(Path.Combine(staging, "README.txt"), PlayerReadme.For(platform));
        string assets = Path.Combine(buildFolder, "obj", "Zorvik.Desktop", "project.assets.json");
        File.WriteAllText(Path.Combine(staging, "THIRD-PARTY-NOTICES.txt"), LicenceNotices.Compose(assets, platform.Rid));
        if (platform.IsLinux) DesktopEntry.Write(staging, platform.Executable);
        if (platform.IsMacOS) MacBundle.Write(Path.Combine(staging, "Zorvik.app"), platform.Executable);

        Directory.CreateDirectory(outputFolder);
        string archive = Path.Combine(outputFolder, name + platform.ArchiveExtension);
        Archive.Pack(staging, archive, platform.Archive);
        return new ReleaseArchive(platform, archive, staging);
    }

    private void Publish(ReleasePlatform platform, string into, string buildFolder)
    {
        say($"Publishing {platform.Rid} ...");
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = repositoryRoot };
        string[] args =
        [
            "publish", Path.Combine(repositoryRoot, DesktopProject), "-c", "Release", "-r", platform.Rid, "--self-contained", "true",
            "-o", into, "--artifacts-path", buildFolder, "-nologo",
            // Untrimmed: the game's stored records and its component hooks are found by reflection,
            // which the trimmer cannot follow (it reports IL2026/IL2070 on them).
            "-p:PublishTrimmed=false",
            // Stack traces in a crash report name source files by a neutral path, not this machine's folders.
            "-p:PathMap=" + repositoryRoot + "=/zorvik",
        ];
        foreach (string a in args) start.ArgumentList.Add(a);
        // A double-clicked game opens its window alone, without a console window beside it.
        if (platform.IsWindows) start.ArgumentList.Add("-p:ZorvikWindowsGui=true");
        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet could not be started.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"dotnet publish for {platform.Rid} failed (exit {process.ExitCode}):\n{output.Result}\n{errors.Result}");
    }

    /// <summary>The folder holding Zorvik.slnx, from <paramref name="start"/> upwards.</summary>
    public static string FindRepositoryRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zorvik.slnx"))) return dir.FullName;
        throw new InvalidOperationException($"No Zorvik.slnx in {start} or any folder above it: run the publisher from the repository.");
    }

    /// <summary>The icon at the desktop's usual size, drawn by the game's art code.</summary>
    internal static byte[] IconPng(int size) => AppIconArt.Png(size);
}
