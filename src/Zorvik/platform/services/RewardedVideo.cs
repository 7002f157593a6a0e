namespace Zorvik.Platform.Services;

/// <summary>
/// A rewarded video: the reward is granted only inside <c>callBack</c>; when no video can be
/// shown, <c>rewardFailCallBack</c> runs instead. The advertising controller takes this place.
/// </summary>
public interface IRewardedVideo
{
    void ShowRewardedAd(Action callBack, Action rewardFailCallBack);
}

/// <summary>No advertising service: every request fails at once, as an offline phone would.</summary>
public sealed class NoRewardedVideo : IRewardedVideo, IStandIn
{
    public void ShowRewardedAd(Action callBack, Action rewardFailCallBack) => rewardFailCallBack();
}

public static class RewardedVideo
{
    public static readonly ServiceSlot<IRewardedVideo> Slot = new("rewarded video", static () => new NoRewardedVideo());

    public static IRewardedVideo Current
    {
        get => Slot.Current;
        set => Slot.Current = value;
    }
}
