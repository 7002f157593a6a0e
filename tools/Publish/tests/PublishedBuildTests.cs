using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using StbImageSharp;
using Zorvik.Platform;

namespace Zorvik.Publish.Tests;

/// <summary>
/// The Linux release as a player gets it: published into a temporary folder, unpacked from its
/// archive and started with no .NET SDK on the PATH, under Xvfb. It must reach the boot screen
/// and close cleanly. The publish takes about 15 s on a warm package cache.
/// </summary>
public sealed class PublishedBuildTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("zorvik-release-").FullName;

    [SkippableFact]
    public void The_unpacked_linux_release_starts_without_the_sdk_and_reaches_the_boot_screen()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && System.Runtime.InteropServices.RuntimeInformation.OSArchitecture == System.Runtime.InteropServices.Architecture.X64,
            "The Linux x64 release only starts on Linux x64.");
        Skip.If(OnPath("xvfb-run") is null, "xvfb-run is not installed, so the release cannot open its window here (apt-get install xvfb xauth libgl1-mesa-dri).");

        var platform = ReleasePlatform.Find("linux-x64")!;
        string root = ReleaseBuilder.FindRepositoryRoot(AppContext.BaseDirectory);
        ReleaseArchive release;
        try
        {
            release = new ReleaseBuilder(root, Path.Combine(_dir, "out"), _ => { }).Build(platform);
        }
        catch (InvalidOperationException ex) when (RestoreCodes.Any(ex.Message.Contains))
        {
            // Only a machine that cannot reach the package feed for the runtime pack lands here.
            throw new SkipException($"The runtime pack for the release could not be restored here: {ex.Message}");
        }

        string unpacked = Path.Combine(_dir, "unpacked");
        Directory.CreateDirectory(unpacked);
        using (var gzip = new GZipStream(File.OpenRead(release.ArchivePath), CompressionMode.Decompress))
            TarFile.ExtractToDirectory(gzip, unpacked, overwriteFiles: false);
        string game = Path.Combine(unpacked, ReleaseBuilder.ReleaseName(platform));
        foreach (string file in new[] { "Zorvik", "README.txt", "THIRD-PARTY-NOTICES.txt", "zorvik.desktop", "zorvik.png", "install-desktop-entry.sh", "libSDL2-2.0.so.0", "libSkiaSharp.so", "libe_sqlite3.so" })
            Assert.True(File.Exists(Path.Combine(game, file)), $"{file} is missing from the archive");
        if (OperatingSystem.IsLinux())
            Assert.True(File.GetUnixFileMode(Path.Combine(game, "Zorvik")).HasFlag(UnixFileMode.UserExecute), "the game lost its executable bit in the archive");

        var version = Start(game, [], "--version");
        Assert.Equal(0, version.ExitCode);
        Assert.StartsWith($"Zorvik {GameVersion.Number}", version.Output);

        string data = Path.Combine(_dir, "data"), shot = Path.Combine(_dir, "boot.png");
        var run = Start(game, ["xvfb-run", "-a", "-s", "-screen 0 1920x1080x24 -nolisten tcp"], "--data-dir", data, "--screenshot", shot, "--after", "1.5", "--exit-after", "2");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        string log = File.ReadAllText(Path.Combine(data, "logs", "zorvik.log"));
        Assert.Contains("scene \"Boot\"", log);
        Assert.Contains($"Screenshot saved to {shot}", log);
        // Nothing went wrong on the way: no error line in the log.
        Assert.DoesNotContain("[Error]", log);
        var picture = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.True(picture.Data.Distinct().Count() > 50, "the boot screen's picture is blank");
        // The game wrote nothing beside itself.
        Assert.Empty(Directory.GetFileSystemEntries(game).Select(Path.GetFileName).Except(Directory.GetFileSystemEntries(Path.Combine(release.Folder)).Select(Path.GetFileName)));
    }

    /// <summary>NuGet's codes for a feed that cannot be reached or a package it does not have.</summary>
    private static readonly string[] RestoreCodes = ["NU1301", "NU1101", "NU1102", "NU1100"];

    private sealed record Run(int ExitCode, string Output, string Errors);

    /// <summary>Starts the release's own executable with a PATH from which every folder holding dotnet is taken out.</summary>
    private static Run Start(string folder, string[] wrapper, params string[] args)
    {
        string noSdk = string.Join(Path.PathSeparator, (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Where(d => d.Length > 0 && !File.Exists(Path.Combine(d, "dotnet"))));
        string executable = Path.Combine(folder, "Zorvik");
        // xvfb-run is found on the full PATH; the game itself then runs with the SDK-less one.
        string[] command = wrapper.Length == 0 ? [executable, .. args] : [OnPath(wrapper[0])!, .. wrapper[1..], "env", "-u", "DOTNET_ROOT", $"PATH={noSdk}", executable, .. args];
        var start = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = folder };
        foreach (string a in command[1..]) start.ArgumentList.Add(a);
        start.Environment["PATH"] = wrapper.Length == 0 ? noSdk : Environment.GetEnvironmentVariable("PATH");
        start.Environment.Remove("DOTNET_ROOT");
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{string.Join(' ', command)} did not finish in 90 s.");
        }
        return new Run(process.ExitCode, output.Result, errors.Result);
    }

    private static string? OnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Select(d => Path.Combine(d, name)).FirstOrDefault(File.Exists);

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
