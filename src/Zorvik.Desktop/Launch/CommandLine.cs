/*
 * Turns the program's arguments into a LaunchOptions, or into one message saying why they are
 * refused. Parse works in two stages: a loop collects raw text by option name, then a block per
 * option checks it and copies the options record with the new value. The order of the blocks
 * matters, because --hero-level reads the scene, --after the screenshot path and --exit-after the
 * screenshot time set before them. The first problem ends the parse through Fail, so a caller gets
 * complete options or none.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Xna.Framework;
using Zorvik.Ads.Desktop;
using Zorvik.Engine;
using Zorvik.Platform.Services;

namespace Zorvik.Desktop.Launch;

/// <summary>The command line read into <see cref="LaunchOptions"/>, or the reason it cannot be.</summary>
public sealed record CommandLineResult(LaunchOptions? Options, string? Error)
{
    /// <summary>
    /// Parse fills exactly one of Options and Error, so a true value here also means there is no
    /// error text.
    /// </summary>
    public bool Ok => Options is not null;
}

/// <summary>
/// Reads the command line. Every option is checked before anything starts: an unknown or
/// malformed option, a value given twice, or an input script that does not parse is an
/// error naming the option, and the game does not open.
/// </summary>
public static partial class CommandLine
{
    /// <summary>The hero screen's last upgrade level.</summary>
    public const int MaxHeroLevel = 50;

    /// <summary>
    /// Aliases of the WindowSizes limits, so a change there reaches both the check and the message
    /// for --windowed.
    /// </summary>
    public const int MinWindowWidth = WindowSizes.MinWidth, MinWindowHeight = WindowSizes.MinHeight, MaxWindowWidth = WindowSizes.MaxWidth, MaxWindowHeight = WindowSizes.MaxHeight;

    /// <summary>
    /// Plain text with no values filled in: limits such as 1 to 50 are typed out and must be
    /// changed by hand along with the constants and checks.
    /// </summary>
    public const string Usage = """
        Usage: Zorvik [options]

          --profile NAME         play as this save profile (1 to 64 letters, digits, - and _; default "default")
          --data-dir DIR         keep profiles, logs and caches in DIR
          --seed N               seed the game's random numbers with N (0 to 18446744073709551615)
          --scene NAME           open the scene NAME directly, for development
          --hero-level N         with --scene and a level: the hero has upgrade level N (1 to 50), as the level's route was recorded
          --screenshot PATH      save a PNG of the window to PATH (and go on running)
          --after SECONDS        take the screenshot after this many seconds (default 0: the first frame)
          --exit-after SECONDS   close the game after this many seconds
          --input-script FILE    replay the key, button and pointer events in FILE (see docs/desktop.md)
          --windowed WxH         open a window of W by H pixels (default 1280x720)
          --ads-fill FILL        how often ads fill: always, never or a rate from 0.0 to 1.0 (default: the stored setting, else always)
          --review-assets DIR    write contact sheets of all art and WAV files of all sounds into DIR, then exit
          --remote-config ADDR   fetch the remote configuration from ADDR (an http or https address, or a local JSON file)
          --analytics            print how often each analytics event of the profile was logged, then exit
          --notifications        print the profile's scheduled reminders, then exit
          --version              print the game's version
          --help                 show this text

        Support: --crash-test makes the game crash a second after its window opens, to check that
        the crash report is written and the player told where it is.
        """;

    /// <summary>
    /// A new option must be listed here or Parse rejects it as unknown, and in Flags too if it
    /// takes no value. Names are compared with case, so --Seed is unknown.
    /// </summary>
    private static readonly HashSet<string> Known =
        ["--profile", "--data-dir", "--seed", "--scene", "--hero-level", "--screenshot", "--after", "--exit-after", "--input-script", "--windowed", "--ads-fill", "--review-assets", "--remote-config", "--analytics", "--notifications", "--help", "--version", "--crash-test"];

    // Options that take no value.
    private static readonly HashSet<string> Flags = ["--help", "--analytics", "--notifications", "--version", "--crash-test"];

    /// <summary>
    /// Five digits at most keep int.Parse from overflowing. The pattern checks only the shape, from
    /// 0x0 to 99999x99999; Parse checks the range afterwards.
    /// </summary>
    [GeneratedRegex("^([0-9]{1,5})x([0-9]{1,5})$")]
    private static partial Regex WindowSize();

    /// <param name="readFile">Reads the input script; the file system when not given.</param>
    public static CommandLineResult Parse(IReadOnlyList<string> args, Func<string, string>? readFile = null)
    {
        // Holds unchecked text by option name, with flags stored as an empty string. The blocks
        // below look options up here, so their order on the command line has no effect.
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // The short forms become --help before the duplicate check, so -h together with --help
            // counts as given twice.
            if (arg is "-h" or "-?") arg = "--help";
            if (!arg.StartsWith("--", StringComparison.Ordinal))
                return Fail($"Unexpected argument \"{arg}\": options start with --.");
            string name = arg, value;
            // Only the first equals sign splits, so a value may contain more of them:
            // --data-dir=a=b gives the folder a=b.
            int eq = arg.IndexOf('=');
            if (eq >= 0) name = arg[..eq];
            if (!Known.Contains(name)) return Fail($"Unknown option \"{name}\".");
            if (values.ContainsKey(name)) return Fail($"The option {name} is given twice.");
            // A flag never takes the next argument. Other options use the text after the equals
            // sign, or else the next argument, which is then skipped by the loop. A next argument
            // starting with -- counts as an option, so such a value must be written with an equals
            // sign.
            if (Flags.Contains(name))
            {
                if (eq >= 0) return Fail($"The option {name} takes no value.");
                value = "";
            }
            else if (eq >= 0) value = arg[(eq + 1)..];
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
            else return Fail($"The option {name} needs a value.");
            // Catches --seed= and an empty quoted argument, which the branches above accept as
            // values.
            if (!Flags.Contains(name) && value.Length == 0) return Fail($"The option {name} needs a value.");
            values[name] = value;
        }

        // Presence alone sets these. Help and version do not end the parse, so a bad option next
        // to --help is still an error.
        var options = new LaunchOptions
        {
            ShowHelp = values.ContainsKey("--help"),
            PrintAnalytics = values.ContainsKey("--analytics"),
            PrintNotifications = values.ContainsKey("--notifications"),
            ShowVersion = values.ContainsKey("--version"),
            CrashTest = values.ContainsKey("--crash-test"),
        };
        string? error = null;

        if (values.TryGetValue("--profile", out var profile))
        {
            // A refused name arrives as an exception and leaves as an ordinary failure, so the
            // caller has one way of handling errors.
            try
            {
                options = options with { Profile = SaveProfile.ValidateName(profile) };
            }
            catch (ProfileNameException ex)
            {
                return Fail($"--profile: {ex.Message}");
            }
        }

        if (values.TryGetValue("--data-dir", out var dataDir))
        {
            // Only an existing file is refused here; a folder that does not exist yet passes this
            // test.
            if (File.Exists(dataDir)) return Fail($"--data-dir \"{dataDir}\" is a file, not a folder.");
            try
            {
                options = options with { DataDir = DataFolders.GameData(dataDir) };
            }
            catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
            {
                return Fail($"--data-dir \"{dataDir}\" is not a usable folder name: {ex.Message}");
            }
        }

        if (values.TryGetValue("--seed", out var seed))
        {
            // NumberStyles.None allows digits only, so "+5", "-1", " 5" and "1,000" fail, and so
            // does a number too large for a ulong.
            if (!ulong.TryParse(seed, NumberStyles.None, CultureInfo.InvariantCulture, out ulong n))
                return Fail($"--seed \"{seed}\" is not a whole number from 0 to {ulong.MaxValue}.");
            options = options with { Seed = n };
        }

        // The name is taken as it is, without checking that such a scene exists. This must stay
        // ahead of --hero-level, which reads it.
        if (values.TryGetValue("--scene", out var scene)) options = options with { Scene = scene };

        if (values.TryGetValue("--hero-level", out var heroLevel))
        {
            if (!int.TryParse(heroLevel, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n is < 1 or > MaxHeroLevel)
                return Fail($"--hero-level \"{heroLevel}\" is not a hero level from 1 to {MaxHeroLevel}.");
            // The level number alone is not enough: the scene must also parse as a level, so a
            // missing scene and one that is no level get the same message.
            if (options.Scene is null || !Zorvik.Levels.LevelId.TryParseScene(options.Scene, out _))
                return Fail("--hero-level sets the hero of a level opened on its own, so it needs --scene with a level (\"Level 16\", \"LevelChallenge 1\").");
            options = options with { HeroLevel = n };
        }

        if (values.TryGetValue("--screenshot", out var shot))
        {
            if (!shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return Fail($"--screenshot \"{shot}\": the picture is saved as PNG, so the path must end in .png.");
            string full;
            try
            {
                // Made absolute now, so a later change of the current directory does not move the
                // picture.
                full = Path.GetFullPath(shot);
            }
            catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
            {
                return Fail($"--screenshot \"{shot}\" is not a usable file name: {ex.Message}");
            }
            // A screenshot goes into a folder that is there; the game makes no folders it is told of.
            string folder = Path.GetDirectoryName(full) ?? "";
            // A path with no parent folder gives an empty name, which does not exist either and
            // ends in this same error.
            if (!Directory.Exists(folder)) return Fail($"--screenshot \"{shot}\": the folder {folder} does not exist.");
            options = options with { ScreenshotPath = full };
        }

        if (values.TryGetValue("--after", out var after))
        {
            // ScreenshotPath is set only by the block above, so a null here means --screenshot was
            // not given.
            if (options.ScreenshotPath is null) return Fail("--after says when to take the screenshot, so it needs --screenshot.");
            if (!TrySeconds(after, allowZero: true, out float s, out error)) return Fail($"--after {error}");
            options = options with { ScreenshotAfter = s };
        }

        if (values.TryGetValue("--exit-after", out var exitAfter))
        {
            if (!TrySeconds(exitAfter, allowZero: false, out float s, out error)) return Fail($"--exit-after {error}");
            // Equal times are allowed: a screenshot at 5 passes with an exit at 5 and fails with
            // an exit at 3. Without this check the game could close before the picture is taken.
            if (options.ScreenshotPath is not null && options.ScreenshotAfter > s)
                return Fail($"The screenshot at {options.ScreenshotAfter.ToString(CultureInfo.InvariantCulture)} s would come after the exit at {exitAfter} s.");
            options = options with { ExitAfter = s };
        }

        if (values.TryGetValue("--windowed", out var windowed))
        {
            var m = WindowSize().Match(windowed);
            if (!m.Success) return Fail($"--windowed \"{windowed}\": give the size as WIDTHxHEIGHT, like 1280x720.");
            int w = int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), h = int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
            if (w is < MinWindowWidth or > MaxWindowWidth || h is < MinWindowHeight or > MaxWindowHeight)
                return Fail($"--windowed {windowed}: the window must be {MinWindowWidth}x{MinWindowHeight} to {MaxWindowWidth}x{MaxWindowHeight}.");
            // The extra flag tells a size that was asked for from the default, which look the same
            // when someone types 1280x720.
            options = options with { WindowSize = new Point(w, h), WindowSizeGiven = true };
        }

        if (values.TryGetValue("--ads-fill", out var fill))
        {
            if (!AdFill.TryParse(fill, out var adsFill)) return Fail($"--ads-fill \"{fill}\" is not {AdFill.Expected}.");
            options = options with { AdsFill = adsFill };
        }

        if (values.TryGetValue("--review-assets", out var review))
        {
            // As with --data-dir, the folder need not exist yet; only a file in its place is
            // refused.
            if (File.Exists(review)) return Fail($"--review-assets \"{review}\" is a file, not a folder.");
            try
            {
                options = options with { ReviewFolder = Path.GetFullPath(review) };
            }
            catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
            {
                return Fail($"--review-assets \"{review}\" is not a usable folder name: {ex.Message}");
            }
        }

        if (values.TryGetValue("--remote-config", out var remote))
        {
            var source = RemoteConfigSource.Parse(remote, Environment.CurrentDirectory);
            if (source.Error is not null) return Fail($"--remote-config \"{remote}\": {source.Error}");
            options = options with { RemoteConfig = source.Source };
        }

        if (values.TryGetValue("--input-script", out var scriptPath))
        {
            string text;
            try
            {
                // A caller can pass its own reader, for example to supply a script from memory.
                // The listed exceptions become a failure that names the script, whichever reader
                // threw them.
                text = (readFile ?? ReadScript)(scriptPath);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                return Fail($"--input-script \"{scriptPath}\" cannot be read: {ex.Message}");
            }
            var parsed = InputScript.Parse(text);
            if (parsed.Error is not null) return Fail($"--input-script \"{scriptPath}\": {parsed.Error}");
            // The parsed script is kept beside its path, so replaying it does not need the file to
            // be read again.
            options = options with { InputScriptPath = scriptPath, InputScript = parsed.Script };
        }

        return new CommandLineResult(options, null);
    }

    /// <summary>
    /// Reads a time of at most 86400 seconds, with a point as the decimal mark in every locale. On
    /// failure error holds the rest of a sentence, which the caller puts after the option's name.
    /// </summary>
    private static bool TrySeconds(string text, bool allowZero, out float seconds, out string? error)
    {
        error = null;
        // The style allows no sign or exponent, so "-1" and "1e3" fail while ".5" passes. The
        // finite check is needed because "NaN" parses as a float, and NaN would slip past the
        // comparison with the limit.
        if (!float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out seconds) || !float.IsFinite(seconds) || seconds > 86400f)
        {
            error = $"\"{text}\" is not a number of seconds (like 2 or 0.5).";
            return false;
        }
        // Tests the parsed number, not the text, so "0", "0.0" and a fraction too small for a
        // float are all refused.
        if (!allowZero && seconds == 0f)
        {
            error = "must be more than 0 seconds.";
            return false;
        }
        return true;
    }

    /// <summary>
    /// Options stay null even when earlier blocks had filled some in, so half-read settings never
    /// reach the caller.
    /// </summary>
    private static CommandLineResult Fail(string message) => new(null, message);

    // Capped: an endless or huge file (/dev/zero) is refused instead of read into memory.
    private static string ReadScript(string path) => BoundedFile.ReadText(path, BoundedFile.MaxScriptBytes);
}
