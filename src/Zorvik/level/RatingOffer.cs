using System.Globalization;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Ulity;

/// <summary>
/// When a won level offers the rating popup instead of the victory popup: never once the game
/// is rated, at most once a day, and only from the second victory since it was last offered.
/// The time of the last offer is kept under "TIME_RATED" as local date-time text.
/// </summary>
public static class RatingOffer
{
    public const double HoursBetweenOffers = 24;
    public const int VictoriesBeforeOffer = 2;

    public static bool ShouldOffer()
    {
        if (Prefs.GetInt(KEY.GAME_RATED) != 0) return false;
        return HoursSinceOffered() >= HoursBetweenOffers && DataManager.Win2 >= VictoriesBeforeOffer;
    }

    public static void MarkOffered() => Prefs.SetString(KEY.TIME_RATED, Timer.Now.ToString("o", CultureInfo.InvariantCulture));

    /// <summary>Hours since the last offer; a full day when none was stored or the stored text cannot be read.</summary>
    public static double HoursSinceOffered()
    {
        string text = Prefs.GetString(KEY.TIME_RATED);
        if (text.Length == 0) return HoursBetweenOffers;
        if (!TryRead(text, out var then))
        {
            Log.Warning($"The rating offer's time \"{text}\" cannot be read; it counts as a day ago.");
            return HoursBetweenOffers;
        }
        return (Timer.Now - then).TotalHours;
    }

    // The round-trip form first; older saves may hold the device's own date-time text.
    private static bool TryRead(string text, out DateTime time) =>
        DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out time)
        || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.AssumeLocal, out time)
        || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out time);
}
