using System.Globalization;
using Zorvik.Engine;
using Zorvik.Platform;
using Zorvik.Ulity;

namespace Zorvik.Timers;

/// <summary>
/// A countdown that adds one item per interval while not full, counted on game time every
/// frame and caught up from a stored (time, seconds left) pair when the app comes back from
/// the background, regains focus or starts again. A plain TimeBase is always full and never
/// counts; <see cref="TimeEnergy"/> fills in the item, the fullness test and the keys.
/// </summary>
public class TimeBase : AppSingleton<TimeBase>
{
    /// <summary>The stored seconds left are never taken as more than this.</summary>
    public const int MaxStoredSecondsLeft = 600;

    /// <summary>The interval in seconds between two items; configured with the timer object.</summary>
    public float TimeInit = 300f;

    /// <summary>Seconds left until the next item.</summary>
    public float TimeCurrent;

    /// <summary><see cref="TimeCurrent"/> as minutes and seconds, "mm:ss".</summary>
    public string strTimeTower = "";

    private float _shownMinutes = -1f;
    private float _shownSeconds = -1f;

    protected override void Start()
    {
        LoadTime();
        UpdateEnergyOutSide(true);
    }

    protected override void Update() => UpdateEnergying();

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused) UpdateEnergyOutSide(true);
        else SaveTimeOut();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveTimeOut();
        else UpdateEnergyOutSide(false);
    }

    protected override void OnApplicationQuit() => SaveTimeOut();

    public virtual void LoadTime()
    {
        // Short of full with nothing stored to catch up from (the app was killed before it could
        // store its pair), a whole interval starts: a countdown left at 0 would pay a unit at once,
        // on every such start.
        string? timeKey = DateTimeNowKey();
        if (IsFullTime() || timeKey is null || !Prefs.HasKey(timeKey)) TimeCurrent = TimeInit;
    }

    /// <summary>One frame of the countdown, on game time (it stands still while the game is paused).</summary>
    public virtual void UpdateEnergying()
    {
        if (IsFullTime()) return;
        TimeCurrent -= Time.DeltaTime;
        if (TimeCurrent <= 0f)
        {
            AddItem();
            SaveTimeOut();
            TimeCurrent = TimeInit;
        }
        ShowTimeUI(TimeCurrent);
    }

    /// <summary>Formats the time left within the hour as "mm:ss" into <see cref="strTimeTower"/>.</summary>
    public virtual void ShowTimeUI(float time)
    {
        float secondsInHour = MathF.Floor(time - MathF.Floor(time / 3600f) * 3600f);
        float minutes = MathF.Floor(secondsInHour / 60f);
        float seconds = MathF.Floor(secondsInHour - minutes * 60f);
        // Called every frame: the text is only rebuilt when the second shown changes.
        if (minutes == _shownMinutes && seconds == _shownSeconds && strTimeTower.Length > 0) return;
        _shownMinutes = minutes;
        _shownSeconds = seconds;
        strTimeTower = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
    }

    /// <summary>Stores the clock's time and the whole seconds left, to catch up from later.</summary>
    public virtual void SaveTimeOut()
    {
        string? timeKey = DateTimeNowKey();
        string? leftKey = TimeCurrentKey();
        if (timeKey is null || leftKey is null) return;
        Timer.Instance.WriteTimestamp(timeKey, Timer.Now);
        Prefs.SetInt(leftKey, (int)TimeCurrent);
    }

    /// <summary>
    /// Catches up after <paramref name="timeOut"/> whole seconds away. Whole intervals are
    /// counted from the moment of the save, so after a long absence the time left is the
    /// interval less the seconds away modulo the interval.
    /// </summary>
    public virtual void CaculateTimeOut(int timeOut)
    {
        string? leftKey = TimeCurrentKey();
        if (leftKey is null) return;
        int left = Math.Min(Prefs.GetInt(leftKey), MaxStoredSecondsLeft);
        if (timeOut < left)
        {
            TimeCurrent = left - timeOut;
            return;
        }
        if (timeOut == left)
        {
            AddItem();
            TimeCurrent = TimeInit;
            return;
        }
        int interval = Math.Max(1, (int)MathF.Floor(TimeInit));
        int intervals = timeOut / interval;
        for (int i = 0; i <= intervals && !IsFullTime(); i++) AddItem();
        int remainder = timeOut % interval;
        TimeCurrent = remainder != 0 ? TimeInit - remainder : TimeInit;
    }

    /// <summary>The catch-up after time away; <paramref name="state"/> is not used.</summary>
    public virtual void UpdateEnergyOutSide(bool state)
    {
        string? timeKey = DateTimeNowKey();
        if (IsFullTime() || timeKey is null || !Prefs.HasKey(timeKey)) return;
        CaculateTimeOut(Timer.Instance.SecondsSince(timeKey));
    }

    /// <summary>Adds one item; nothing in a plain countdown.</summary>
    public virtual void AddItem() { }

    /// <summary>Whether nothing more is to be added; always so in a plain countdown.</summary>
    public virtual bool IsFullTime() => true;

    /// <summary>Store key of the seconds left; none in a plain countdown.</summary>
    public virtual string? TimeCurrentKey() => null;

    /// <summary>Store key of the time of the last save; none in a plain countdown.</summary>
    public virtual string? DateTimeNowKey() => null;
}
