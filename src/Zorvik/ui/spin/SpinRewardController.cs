using System.Collections;
using Zorvik.Engine;

/// <summary>
/// Starts the wheel's turns and keeps to one at a time: a start asked for during a turn does
/// nothing. The one exception is a video turn: a video that ends just as a gem turn begins
/// has been watched, so its turn is drawn and paid at once, in the same save as the video's
/// count, and the wheel shows it as soon as it is free (a kill in between loses nothing).
/// </summary>
public sealed class SpinRewardController : Component
{
    public SpinController? spin;

    public PopupSpin? popup;

    /// <summary>A video turn's time has not yet run out.</summary>
    public bool isWatchVideoSpin;

    // Turns already drawn and paid, waiting for the wheel to show them.
    private readonly Queue<(int Segment, CreditCountUp? Prize)> _owed = new();

    /// <summary>Turns already paid for, waiting for the wheel.</summary>
    public int Owed => _owed.Count;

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
        if (_owed.Count == 0 || popup is null || popup.isSpining) return;
        var owed = _owed.Dequeue();
        isWatchVideoSpin = true;
        Begin(() => isWatchVideoSpin = false, keepIfBusy: false, owed);
    }

    private void Begin(Action? afterTurn, bool keepIfBusy, (int Segment, CreditCountUp? Prize)? paid = null)
    {
        if (popup is null || spin is null) return;
        if (popup.isSpining)
        {
            if (keepIfBusy) _owed.Enqueue(popup.DrawAndPay());
            return;
        }
        popup.isSpining = true;
        popup.objPanel?.SetActive(true);
        float duration = spin.spin(paid);
        if (duration <= 0f)
        {
            // The wheel would not turn: give the guard back rather than lock the popup (a turn
            // already paid is counted in at once).
            popup.isSpining = false;
            popup.objPanel?.SetActive(false);
            paid?.Prize?.Play();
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
