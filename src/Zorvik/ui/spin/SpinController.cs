using System.Collections;
using Zorvik.Engine;

/// <summary>
/// One turn of the wheel: draws the prize and has the popup pay it before anything moves,
/// tells the wheel to stop on it, and hands the prize to the popup once the wheel has come to rest.
/// </summary>
public sealed class SpinController : Component
{
    public PopupSpin? popup;

    /// <summary>The wheel's turning animation.</summary>
    public SpinWheelEngine? engine;

    /// <summary>The segment of the turn under way, or -1 between turns.</summary>
    public int Drawn { get; private set; } = -1;

    /// <summary>
    /// Starts a turn, drawing and paying its prize, or showing one <paramref name="paid"/> already; its length in
    /// seconds, or 0 when the wheel was still moving and nothing happened.
    /// </summary>
    public float spin((int Segment, CreditCountUp? Prize)? paid = null)
    {
        if (popup is null || engine is null || !engine.IsIdle || Drawn >= 0) return 0f;
        int segment = paid?.Segment ?? popup.ReturnRewardIndex();
        float duration = engine.TurnTo(segment);
        if (duration <= 0f) return 0f;
        if (paid is { } owed) popup.ShowPaidPrize(owed.Segment, owed.Prize);
        else popup.PayPrize(segment);
        Drawn = segment;
        StartCoroutine(PrizeAfter(segment, duration));
        return duration;
    }

    /// <summary>The drawn prize the wheel has not reached yet, taken off the wheel (the popup is going before it stops).</summary>
    public int TakeUnfinished()
    {
        int segment = Drawn;
        Drawn = -1;
        StopAllCoroutines();
        engine?.Stop();
        return segment;
    }

    private IEnumerator PrizeAfter(int segment, float duration)
    {
        yield return new WaitForSeconds(duration);
        Drawn = -1;
        popup?.ShowReward(segment);
    }
}
