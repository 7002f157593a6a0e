/*
 * Checks that CommandLine.Parse turns arguments into LaunchOptions, or refuses them with a message
 * naming the reason. The tests look at the result's Ok first, then at Options or Error. Most go
 * through the local Parse helper, which replaces file reading with one known script. Refusals are
 * matched by a fragment of the message, so wording around it may change.
 */
using Zorvik.Desktop.Launch;
using Zorvik.Engine;

namespace Zorvik.Desktop.Tests.Launch;

public class CommandLineTests
{
    /// <summary>
    /// Knows the one file ok.txt, a script with a single event. Other paths throw as a missing file
    /// would, which lets the "cannot be read" case run without touching the disk.
    /// </summary>
    private static CommandLineResult Parse(params string[] args) => CommandLine.Parse(args, path => path == "ok.txt" ? "0.5 key tap Space\n" : throw new FileNotFoundException($"Could not find file '{path}'."));

    [Fact]
    public void Every_option_is_read()
    {
        // Mixes the two ways to give a value, "--data-dir=/tmp/z" and "--seed 42". The screenshot
        // goes to the temp folder because a path in a folder that does not exist is refused.
        var r = Parse("--profile", "p_2", "--data-dir=/tmp/z", "--seed", "42", "--scene", "Showcase", "--screenshot", Path.Combine(Path.GetTempPath(), "shot.png"),
            "--after", "1.5", "--exit-after", "2", "--input-script", "ok.txt", "--windowed", "1600x900", "--review-assets", "out/review", "--ads-fill", "0.5",
            "--remote-config", "http://127.0.0.1:9/c.json", "--analytics", "--notifications", "--version", "--crash-test");

        Assert.True(r.Ok, r.Error);
        var o = r.Options!;
        Assert.Equal("p_2", o.Profile);
        // Paths are made absolute while parsing, so the expected value must go through GetFullPath
        // too.
        Assert.Equal(Path.GetFullPath("/tmp/z"), o.DataDir);
        Assert.Equal(42UL, o.Seed);
        Assert.Equal("Showcase", o.Scene);
        Assert.Equal(Path.Combine(Path.GetTempPath(), "shot.png"), o.ScreenshotPath);
        Assert.Equal(1.5f, o.ScreenshotAfter);
        Assert.Equal(2f, o.ExitAfter);
        Assert.Single(o.InputScript!.Events);
        Assert.Equal((1600, 900), (o.WindowSize.X, o.WindowSize.Y));
        Assert.Equal(Path.GetFullPath("out/review"), o.ReviewFolder);
        Assert.Equal(0.5f, o.AdsFill!.Value.Rate);
        Assert.Equal("http://127.0.0.1:9/c.json", o.RemoteConfig!.Address!.ToString());
        Assert.True(o.PrintAnalytics && o.PrintNotifications);
        Assert.True(o.ShowVersion && o.CrashTest);
        // With an http address RemoteConfig holds an Address; a plain name is taken as a file and
        // made absolute.
        Assert.Equal(Path.GetFullPath("remote.json"), Parse("--remote-config", "remote.json").Options!.RemoteConfig!.File);
        // Parsed on its own because --hero-level is accepted only beside a --scene that names a
        // level.
        Assert.Equal(9, Parse("--scene", "Level 16", "--hero-level", "9").Options!.HeroLevel);
        Assert.Null(o.HeroLevel);
    }

    [Fact]
    public void Nothing_given_means_the_defaults()
    {
        var o = Parse().Options!;
        // Seed, scene and data folder stay null when not given, so later code can tell "not
        // chosen" from a chosen value.
        Assert.Equal((LaunchOptions.DefaultProfile, 1280, 720, null, null, null, false), (o.Profile, o.WindowSize.X, o.WindowSize.Y, o.Seed, o.Scene, o.DataDir, o.ShowHelp));
        Assert.True(Parse("-h").Options!.ShowHelp);
        Assert.Null(o.AdsFill); // the stored setting decides, else ads always fill
    }

    /// <summary>
    /// Some cases sit on a border. "--scene --seed 1" lacks a value because a word starting with
    /// two dashes is not taken as one, while "-4" is taken and then refused as a number.
    /// 18446744073709551616 is one more than a ulong can hold. Hero levels 0 and 51 lie just
    /// outside 1 to 50, and "+5" is refused for its sign. A screenshot at 3 seconds would come
    /// after an exit at 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fly" }, "Unknown option \"--fly\"")]
    [InlineData(new[] { "Showcase" }, "Unexpected argument \"Showcase\"")]
    [InlineData(new[] { "--scene" }, "--scene needs a value")]
    [InlineData(new[] { "--scene", "--seed", "1" }, "--scene needs a value")]
    [InlineData(new[] { "--scene=" }, "--scene needs a value")]
    [InlineData(new[] { "--seed", "1", "--seed", "2" }, "given twice")]
    [InlineData(new[] { "--seed", "-4" }, "--seed \"-4\" is not a whole number")]
    [InlineData(new[] { "--seed", "18446744073709551616" }, "is not a whole number")]
    [InlineData(new[] { "--profile", "../etc" }, SaveProfile.NameRule)]
    [InlineData(new[] { "--profile", "CON" }, SaveProfile.NameRule)]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, "must end in .png")]
    [InlineData(new[] { "--screenshot", "no/such/folder/shot.png" }, "no/such/folder does not exist")]
    [InlineData(new[] { "--after", "1" }, "needs --screenshot")]
    [InlineData(new[] { "--screenshot", "s.png", "--after", "soon" }, "--after \"soon\" is not a number of seconds")]
    [InlineData(new[] { "--exit-after", "0" }, "more than 0 seconds")]
    [InlineData(new[] { "--exit-after", "NaN" }, "is not a number of seconds")]
    [InlineData(new[] { "--screenshot", "s.png", "--after", "3", "--exit-after", "2" }, "would come after the exit")]
    [InlineData(new[] { "--windowed", "big" }, "WIDTHxHEIGHT")]
    [InlineData(new[] { "--windowed", "100x100" }, "must be 320x240 to 7680x4320")]
    [InlineData(new[] { "--input-script", "missing.txt" }, "cannot be read")]
    [InlineData(new[] { "--help=yes" }, "takes no value")]
    [InlineData(new[] { "--analytics=all" }, "--analytics takes no value")]
    [InlineData(new[] { "--version=2" }, "--version takes no value")]
    [InlineData(new[] { "--remote-config", "ftp://host/c.json" }, "--remote-config \"ftp://host/c.json\": the scheme \"ftp\" is not served")]
    [InlineData(new[] { "--remote-config" }, "--remote-config needs a value")]
    [InlineData(new[] { "--review-assets" }, "--review-assets needs a value")]
    [InlineData(new[] { "--ads-fill", "sometimes" }, "--ads-fill \"sometimes\" is not always, never or a fill rate from 0.0 to 1.0")]
    [InlineData(new[] { "--ads-fill", "1.2" }, "is not always, never or a fill rate")]
    [InlineData(new[] { "--ads-fill", "-0.5" }, "--ads-fill \"-0.5\" is not always")]
    [InlineData(new[] { "--scene", "Level 16", "--hero-level", "0" }, "--hero-level \"0\" is not a hero level from 1 to 50")]
    [InlineData(new[] { "--scene", "Level 16", "--hero-level", "51" }, "is not a hero level from 1 to 50")]
    [InlineData(new[] { "--scene", "Level 16", "--hero-level", "+5" }, "is not a hero level")]
    [InlineData(new[] { "--hero-level", "5" }, "needs --scene with a level")]
    [InlineData(new[] { "--scene", "WorldMap", "--hero-level", "5" }, "needs --scene with a level")]
    public void Bad_command_lines_are_refused_with_the_reason(string[] args, string message)
    {
        var r = Parse(args);
        Assert.False(r.Ok);
        // Contains, not Equal: the cases give only the part of the message that tells the reason.
        Assert.Contains(message, r.Error);
    }

    [Fact]
    public void A_profile_name_is_bounded_by_the_save_profiles_own_rule()
    {
        // Taken from MaxNameLength so the test follows the rule if the limit changes: a name of
        // exactly that length passes, one character more fails.
        string longest = new('a', SaveProfile.MaxNameLength);
        Assert.Equal(longest, Parse("--profile", longest).Options!.Profile);
        Assert.False(Parse("--profile", longest + "a").Ok);
    }

    [Fact]
    public void An_input_script_that_never_ends_is_refused_at_its_size_cap_instead_of_filling_memory()
    {
        // No reader is passed, so the default one opens the real path. /dev/zero yields bytes
        // without end, so the read finishes only because it is cut off at the cap.
        var r = CommandLine.Parse(["--input-script", "/dev/zero"]);
        Assert.False(r.Ok);
        Assert.Contains("--input-script \"/dev/zero\" cannot be read: /dev/zero is larger than 4 MiB", r.Error);
    }

    [Fact]
    public void A_malformed_input_script_is_refused_with_its_line()
    {
        var r = CommandLine.Parse(["--input-script", "s.txt"], _ => "0.1 key down Space\n0.2 key down Spcae\n");
        Assert.False(r.Ok);
        Assert.Contains("s.txt", r.Error);
        Assert.Contains("line 2", r.Error);
    }
}
