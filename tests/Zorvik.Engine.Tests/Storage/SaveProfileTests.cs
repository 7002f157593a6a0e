/*
 * Checks how a profile name becomes a database path and how the data folders are chosen. A name is
 * validated first, then Resolve places "profiles/name.db" under the given folder, and OpenStore
 * creates the file there. The folder tests pass the platform, environment lookup and home folder
 * in as arguments, so results for each platform can be checked on any machine.
 */
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.Storage;

public class SaveProfileTests
{
    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("../other")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("/etc/passwd")]
    [InlineData("C:evil")]
    [InlineData("with space")]
    [InlineData("dot.ted")]
    [InlineData("tab\there")]
    [InlineData("nul\0byte")]
    [InlineData("héros")]
    [InlineData("CON")]
    [InlineData("nul")]
    [InlineData("Lpt1")]
    public void A_bad_profile_name_is_refused_with_the_rule(string name)
    {
        var error = Assert.Throws<ProfileNameException>(() => SaveProfile.Resolve(name, "/data"));
        Assert.Contains(SaveProfile.NameRule, error.Message);
        // The message must leave out a raw NUL character, while error.Name keeps the name just as
        // it was given.
        Assert.DoesNotContain('\0', error.Message);
        Assert.Equal(name, error.Name);
    }

    [Fact]
    public void A_name_longer_than_the_bound_is_refused()
    {
        // The bound is inclusive: a name of exactly MaxNameLength comes back at full length, and
        // one character more throws.
        Assert.Equal(SaveProfile.MaxNameLength, SaveProfile.ValidateName(new string('a', SaveProfile.MaxNameLength)).Length);
        Assert.Throws<ProfileNameException>(() => SaveProfile.ValidateName(new string('a', SaveProfile.MaxNameLength + 1)));
    }

    [Theory]
    [InlineData(null, "default")]
    [InlineData("default", "default")]
    [InlineData("Speed-Run_2", "Speed-Run_2")]
    [InlineData("CONSOLE", "CONSOLE")]
    public void A_good_name_maps_to_a_file_inside_the_profiles_folder(string? name, string expected)
    {
        // Made absolute so that it can equal DataFolder whether or not Resolve normalises the
        // path.
        string data = Path.GetFullPath(Path.Combine(Path.GetTempPath(), "zorvik-data"));
        var profile = SaveProfile.Resolve(name, data);
        Assert.Equal(expected, profile.Name);
        Assert.Equal(data, profile.DataFolder);
        Assert.Equal(Path.Combine(data, "profiles", expected + ".db"), profile.DatabasePath);
    }

    [Fact]
    public void The_store_of_a_profile_is_created_in_its_data_folder()
    {
        using var folder = new TempFolder();
        var profile = SaveProfile.Resolve("p1", folder.Path);
        // The inner using closes the store before it is opened again, so the 3 read below must
        // have come from the file.
        using (var store = profile.OpenStore()) store.SetInt("a", 3);
        Assert.True(File.Exists(profile.DatabasePath));
        using var again = SaveProfile.Resolve("p1", folder.Path).OpenStore();
        Assert.Equal(3, again.GetInt("a"));
    }

    [Fact]
    public void An_explicit_data_folder_wins_and_an_empty_one_is_an_error()
    {
        Assert.Equal(Path.GetFullPath("some/dir"), DataFolders.GameData("some/dir"));
        Assert.EndsWith(Path.DirectorySeparatorChar + DataFolders.GameFolderName, DataFolders.GameData());
        // A blank folder throws rather than falling back to the default that a call without an
        // argument gets.
        Assert.Throws<ArgumentException>(() => DataFolders.GameData(" "));
    }

    /// <summary>
    /// XDG_DATA_HOME counts only on Linux and only as an absolute path. Unset, empty and relative
    /// values all lead to .local/share under the home folder.
    /// </summary>
    public static TheoryData<string, string?, string?, string, string> Platforms => new()
    {
        // platform, APPDATA, XDG_DATA_HOME, home, expected user data folder
        { "Windows", @"C:\Users\ana\AppData\Roaming", null, @"C:\Users\ana", @"C:\Users\ana\AppData\Roaming" },
        { "MacOS", null, "/ignored/on/mac", "/Users/ana", "/Users/ana/Library/Application Support" },
        { "Linux", null, "/xdg/data", "/home/ana", "/xdg/data" },
        { "Linux", null, null, "/home/ana", "/home/ana/.local/share" },
        { "Linux", null, "", "/home/ana", "/home/ana/.local/share" },
        { "Linux", null, "relative/data", "/home/ana", "/home/ana/.local/share" },
    };

    [Theory]
    [MemberData(nameof(Platforms))]
    public void The_user_data_folder_follows_the_platform(string platform, string? appData, string? xdg, string home, string expected)
    {
        var env = new Dictionary<string, string?> { ["APPDATA"] = appData, ["XDG_DATA_HOME"] = xdg };
        // The table holds platform names as strings, and they must match the DataPlatform members
        // exactly, as this parse is case-sensitive.
        string found = DataFolders.UserData(Enum.Parse<DataPlatform>(platform), name => env.GetValueOrDefault(name), home);
        // Both sides get the running system's separator, so rows written with forward slashes also
        // match where paths are joined with backslashes.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), found.Replace('/', Path.DirectorySeparatorChar));
    }

    [Fact]
    public void Without_a_home_folder_the_error_points_to_the_data_dir_option()
    {
        // With no variable set and an empty home there is nothing to build a path from, so the
        // call throws instead of returning a relative folder.
        var error = Assert.Throws<InvalidOperationException>(() => DataFolders.UserData(DataPlatform.Linux, _ => null, ""));
        Assert.Contains("--data-dir", error.Message);
    }
}
