using Zorvik.Engine;

/// <summary>The daily-reward popup and its calendar tile, registered by resource path.</summary>
public static class DailyRewardAssets
{
    public static void Register(Runtime runtime, PopupSkin skin)
    {
        runtime.Prefabs.Register(PopupManager.AssetPath(PopupType.PopupDailyReward), () => DailyRewardView.Build(skin));
        runtime.Prefabs.Register(PopupDailyReward.ItemAsset, () => ItemDailyRewardView.Build(skin));
    }
}
