using System.Collections;
using Zorvik.Engine;

/// <summary>
/// Starts the wheel's turns and keeps to one at a time: a start asked for during a turn does
/// nothing. The one exception is a video turn: a video that ends just as a gem turn begins
/// has been watched, so its turn is kept and runs as soon as the wheel is free.
/// </summary>
public sealed class SpinRewardController : Component
{
    public SpinController? spin;

    public PopupSpin? popup;

    /// <summary>A video turn's time has not yet run out.</summary>
    public bool isWatchVideoSpin;

    private int _owed;

    /// <summary>Turns already paid for, waiting for the wheel.</summary>
    public int Owed => _owed;

    public void freeSpin() => Begin(null, keepIfBusy: false);

    public void coinSpin() => Begin(null, keepIfBusy: false);

    public void video_Spin()
    {
        isWatchVideoSpin = true;
        Begin(() => isWatchVideoSpin = false, keepIfBusy: true);
    }

    /// <summary>A turn that was owed may start now the wheel has stopped.</summary>
    public void WheelFree()
    {
        if (_owed == 0 || popup is null || popup.isSpining) return;
        _owed--;
        video_Spin();
    }

    private void Begin(Action? afterTurn, bool keepIfBusy)
    {
        if (popup is null || spin is null) return;
        if (popup.isSpining)
        {
            if (keepIfBusy) _owed++;
            return;
        }
        popup.isSpining = true;
        popup.objPanel?.SetActive(true);
        float duration = spin.spin();
        if (duration <= 0f)
        {
            // The wheel would not turn: give the guard back rather than lock the popup.
            popup.isSpining = false;
            popup.objPanel?.SetActive(false);
            return;
        }
        if (afterTurn is not null) StartCoroutine(AfterRealtime(duration, afterTurn));
    }

    private static IEnumerator AfterRealtime(float seconds, Action then)
    {
        yield return new WaitForSecondsRealtime(seconds);
        then();
    }
}
