using Zorvik.Engine;

/// <summary>The chapter level list with its briefing and star bar, its level slot, and the chest popup, registered by resource path.</summary>
public static class LevelSelectAssets
{
    public static void Register(Runtime runtime, PopupSkin skin)
    {
        runtime.Prefabs.Register(PopupManager.AssetPath(PopupType.PopupLevelSelect), () => LevelSelectView.Build(skin));
        runtime.Prefabs.Register(PopupLevelInfo.SlotAsset, () => LevelSlotView.Build(skin));
        runtime.Prefabs.Register(PopupManager.AssetPath(PopupType.PopupRewardClaim), () => RewardClaimView.Build(skin));
    }
}
