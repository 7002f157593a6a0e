using Zorvik.Engine;

/// <summary>The short overlay a checkpoint shows while an advertisement is about to play: a clock that fills once.</summary>
public sealed class LoadingAds : Component
{
    public const float DelaySeconds = 1f, FillSeconds = 1f;

    public Image? clockFillAmount;

    protected override void Start()
    {
        if (clockFillAmount is not { } clock) return;
        clock.FillAmount = 0f;
        clock.FillTo(1f, FillSeconds).SetDelay(DelaySeconds).SetEase(Ease.Linear).SetRealTime();
    }
}
