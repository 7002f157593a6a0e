using Zorvik.Engine;
using Zorvik.Platform;

namespace Zorvik.Seams;

/// <summary>
/// The reward popup's 2.5 s animation that comes before a grant: the amount as text and the
/// reward's picture; <c>callBackDone</c> credits the reward when it ends.
/// </summary>
public interface IRewardPopup
{
    void EffectReward(string amount, Sprite? icon, Action callBackDone);
}

/// <summary>No reward popup yet: the grant is logged and credited at once.</summary>
public sealed class ImmediateRewardPopup : IRewardPopup
{
    public void EffectReward(string amount, Sprite? icon, Action callBackDone)
    {
        Log.Info("Reward: " + amount);
        callBackDone();
    }
}

public static class RewardPopup
{
    private static readonly RuntimeLocal<IRewardPopup> Slot = new(static () => new ImmediateRewardPopup());

    public static IRewardPopup Current
    {
        get => Slot.Value;
        set => Slot.Value = value;
    }
}
