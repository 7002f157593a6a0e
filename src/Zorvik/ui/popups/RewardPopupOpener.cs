using Zorvik.Engine;
using Zorvik.Seams;

/// <summary>
/// Stands in this scene for the game's reward animation (<see cref="RewardPopup.Current"/>):
/// opens <see cref="PopupReward"/> through the scene's popup manager and plays the grant on
/// it. A grant made while one plays joins the queue of the open popup rather than opening it
/// twice. Without a reward popup to show, the grant goes to whoever served before.
/// </summary>
public sealed class RewardPopupOpener : Component, IRewardPopup
{
    private IRewardPopup? _previous;

    protected override void Awake()
    {
        _previous = RewardPopup.Current;
        RewardPopup.Current = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(RewardPopup.Current, this)) RewardPopup.Current = _previous ?? new ImmediateRewardPopup();
    }

    public void EffectReward(string amount, Sprite? icon, System.Action callBackDone)
    {
        if (PopupReward.Instance is not { IsBusy: true } popup)
        {
            PopupManager.Instance?.SpawnPopup(PopupType.PopupReward);
            popup = PopupReward.Instance;
        }
        if (popup is { IsActiveAndEnabled: true })
        {
            popup.EffectReward(amount, icon, callBackDone);
            return;
        }
        Log.Info("Reward popup: none to show in this scene; the grant goes on at once");
        (_previous ?? new ImmediateRewardPopup()).EffectReward(amount, icon, callBackDone);
    }
}
