/*
 * Answers the two options that print and exit. Print resolves the profile, stops early when its
 * database file is missing, then opens the store once and hands it to the private printers the
 * options select. Each printer wraps that shared store in a reader of its own and disposes the
 * reader when done. Listings go to the given writer, while failures and the store's own messages
 * go to standard error, so redirected output holds only the listing.
 */
using System.Globalization;
using Zorvik.Engine;
using Zorvik.Platform.Services;

namespace Zorvik.Desktop.Launch;

/// <summary>
/// What --analytics and --notifications print: read from the profile's database, without a
/// window and without starting the game. A profile never played has nothing to show, and no
/// file is made for it.
/// </summary>
public static class ProfileReport
{
    public static int Print(LaunchOptions options, TextWriter output)
    {
        SaveProfile profile;
        try
        {
            profile = SaveProfile.Resolve(options.Profile, options.DataDir);
        }
        catch (Exception ex) when (ex is ProfileNameException or InvalidOperationException)
        {
            Console.Error.WriteLine($"Zorvik: {ex.Message}");
            return ExitCodes.BadDataDir;
        }
        // Has to come before OpenStore: an unplayed profile ends here with Ok, and no store is
        // opened for it.
        if (!File.Exists(profile.DatabasePath))
        {
            output.WriteLine($"The profile \"{profile.Name}\" has not been played here ({profile.DatabasePath} does not exist).");
            return ExitCodes.Ok;
        }
        try
        {
            using var store = profile.OpenStore((level, text) => Console.Error.WriteLine($"[{level}] {text}"));
            if (options.PrintAnalytics) PrintAnalytics(profile, store, output);
            if (options.PrintNotifications) PrintNotifications(profile, store, output);
            return ExitCodes.Ok;
        }
        catch (ProfileInUseException)
        {
            Console.Error.WriteLine($"Zorvik: the save profile \"{profile.Name}\" is open in a Zorvik that is running; close it first, then ask again.");
            return ExitCodes.ProfileInUse;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Zorvik: the save profile \"{profile.Name}\" cannot be opened: {ex.Message}");
            return ExitCodes.BadDataDir;
        }
    }

    private static void PrintAnalytics(SaveProfile profile, SqliteKeyValueStore store, TextWriter output)
    {
        using var table = new AnalyticsTable(store);
        var counts = table.Counts();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Analytics of profile \"{profile.Name}\": {counts.Sum(c => c.Count)} events, {counts.Count} kinds, {table.LastSession()} sessions"));
        // Max throws on an empty sequence of numbers, hence the 0 when nothing was counted. With
        // names of 5 and 12 characters the width is 12, so the shorter gets 7 spaces and the
        // counts line up.
        int width = counts.Count == 0 ? 0 : counts.Max(c => c.Name.Length);
        foreach (var (name, count) in counts)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {name.PadRight(width)}  {count,6}"));
    }

    private static void PrintNotifications(SaveProfile profile, SqliteKeyValueStore store, TextWriter output)
    {
        using var schedule = new NotificationSchedule(store);
        var all = schedule.All();
        output.WriteLine($"Reminders of profile \"{profile.Name}\": {all.Count} scheduled");
        foreach (var n in all)
        {
            // A repeat of 90 minutes prints as ", every 1.5 h", one of a day as ", every 24 h".
            string repeat = n.Repeat is { } every ? string.Create(CultureInfo.InvariantCulture, $", every {every.TotalHours:0.##} h") : ", once";
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {n.NextUtc.ToLocalTime():yyyy-MM-dd HH:mm:ss}{repeat}  [{n.ChannelId}] {n.Title}: {n.Text}"));
        }
    }
}
