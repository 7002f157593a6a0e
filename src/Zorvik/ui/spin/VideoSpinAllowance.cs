using Zorvik.Engine;
using Zorvik.Ulity;

/// <summary>
/// The wheel's free turns by video: two a day. The day starts when the allowance is filled
/// (the time is kept under <see cref="PopupSpin.TIME_VIDEO_SPIN"/>) and a whole day after that
/// it fills again; each video turn spends one. A stored count out of range or a time that
/// cannot be read is taken as a new day, so a damaged store never locks the player out.
/// </summary>
public static class VideoSpinAllowance
{
    public const int PerDay = 2;
    public const int SecondsPerDay = 24 * 60 * 60;

    /// <summary>Video turns left today.</summary>
    public static int Left => Math.Clamp(Prefs.GetInt(KEY.COUNT_VIDEO_SPIN), 0, PerDay);

    /// <summary>Fills the allowance when no day was started yet or a whole day has passed since.</summary>
    public static void Refresh()
    {
        var unset = DateTime.MinValue;
        bool started = Timer.Instance.ReadTimestamp(PopupSpin.TIME_VIDEO_SPIN, unset) != unset;
        bool dayOver = !started || Timer.Instance.SecondsSince(PopupSpin.TIME_VIDEO_SPIN) >= SecondsPerDay;
        bool countSound = Prefs.GetInt(KEY.COUNT_VIDEO_SPIN) is >= 0 and <= PerDay;
        if (!dayOver && countSound) return;
        Prefs.SetInt(KEY.COUNT_VIDEO_SPIN, PerDay);
        Timer.Instance.WriteTimestamp(PopupSpin.TIME_VIDEO_SPIN, Timer.Now);
    }

    /// <summary>Spends one video turn.</summary>
    public static void Spend() => Prefs.SetInt(KEY.COUNT_VIDEO_SPIN, Math.Max(0, Left - 1));
}
