/*
 * Writes a settings file into a temporary folder, reads it with DesktopSettings.Read and checks
 * the returned pair: the settings and a problem text, which is null when nothing is wrong. A bad
 * file still yields usable settings, with no remote configuration.
 */
using Zorvik.Desktop.Services;

namespace Zorvik.Desktop.Tests.Services;

public sealed class DesktopSettingsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zorvik-settings-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(null, null, null)]
    [InlineData("{}", null, null)]
    [InlineData("{ \"remoteConfig\": \"https://config.example/z.json\" } // comment", "https://config.example/z.json", null)]
    [InlineData("{ \"remoteConfig\": \"remote.json\" }", "FILE:remote.json", null)]
    [InlineData("{ \"remoteConfig\": 12 }", null, "must be a text")]
    [InlineData("{ \"remoteConfig\": \"gopher://x/y\" }", null, "the scheme \"gopher\" is not served")]
    [InlineData("[\"https://config.example\"]", null, "is not a JSON object")]
    [InlineData("{ \"remoteConfig\": ", null, "is not valid JSON")]
    public void The_settings_file_names_the_remote_configuration_or_a_problem_to_log(string? file, string? expected, string? problem)
    {
        // A null row writes nothing, so it covers a missing file, which is not a problem.
        if (file is not null) File.WriteAllText(Path.Combine(_folder, DesktopSettings.FileName), file);

        var (settings, found) = DesktopSettings.Read(_folder);

        // A source holds either a web address or a file path; the address is tried first.
        string? actual = settings.RemoteConfig is null ? null : settings.RemoteConfig.Address?.ToString() ?? settings.RemoteConfig.File;
        // FILE: stands for the test folder, whose path is unknown when the rows are written.
        Assert.Equal(expected?.Replace("FILE:", _folder + Path.DirectorySeparatorChar, StringComparison.Ordinal), actual);
        if (problem is null) Assert.Null(found);
        else Assert.Contains(problem, found);
    }
}
