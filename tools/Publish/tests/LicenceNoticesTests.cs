namespace Zorvik.Publish.Tests;

/// <summary>What a package's nuspec says about its licence, read into the notices.</summary>
public sealed class LicenceNoticesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("zorvik-notices-").FullName;

    [Theory]
    // An expression alone: the standard name and the project's address stand in for the text.
    [InlineData("<license type=\"expression\">MIT</license>", null, "MIT License (MIT)", "the full text is at https://example.org/lib")]
    // A licence file in the package: its own text.
    [InlineData("<license type=\"file\">docs/LICENSE.md</license>", "docs/LICENSE.md", "see its text below", "Copyright the authors of lib")]
    // An expression with a LICENSE file beside it anyway: both the name and the text.
    [InlineData("<license type=\"expression\">Zlib</license>", "LICENSE.txt", "zlib License (Zlib)", "Copyright the authors of lib")]
    // Only an old licence address.
    [InlineData("<licenseUrl>https://example.org/licence</licenseUrl>", null, "see https://example.org/licence", "the full text is at https://example.org/lib")]
    public void Each_way_a_package_states_its_licence_ends_up_in_the_notices(string licence, string? file, string heading, string body)
    {
        string folder = Path.Combine(_dir, "lib", "1.0.0");
        Directory.CreateDirectory(Path.Combine(folder, "docs"));
        File.WriteAllText(Path.Combine(folder, "lib.nuspec"), $"""
            <?xml version="1.0" encoding="utf-8"?>
            <package xmlns="http://schemas.microsoft.com/packaging/2013/05/nuspec.xsd">
              <metadata><id>Lib</id><version>1.0.0</version>{licence}<projectUrl>https://example.org/lib</projectUrl></metadata>
            </package>
            """);
        if (file is not null) File.WriteAllText(Path.Combine(folder, file), "Copyright the authors of lib");

        string notices = LicenceNotices.Format([LicenceNotices.Read(folder, "Lib", "1.0.0")]);

        Assert.Contains($"  Lib 1.0.0  ({heading})", notices);
        Assert.Contains(body, notices);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
