/// <summary>
/// Every popup of the game. A member's name is the popup's resource name ("Popup/" + name) and
/// the name of its spawned object; the numeric values are never stored.
/// </summary>
public enum PopupType
{
    PopupShop,
    PopupPause,
    PopupLevelInfo,
    PopupDefeat,
    PopupVictory,
    PopupVictoryChallenge,
    PopupHero,
    PopupSpin,
    PopupReward,
    PopupFixBridge,
    PopupSetting,
    PopupDailyReward,
    PopupEnergy,
    PopupBooster,
    PopupFreeVideo,
    PopupRewardClaim,
    PopupQuitGame,
    PopupRateGame,
    PopupRevive,
    PopupArchievement,
    PopupBuilding,
    PopupLevelSelectChallenge,
    PopupLevelSelect,
    PopupFreeGoldUpgrade,
    PopupChapterSelect,
    /// <summary>The question before the game sends the player to its store page or fan page in the browser.</summary>
    PopupOpenPage,
    /// <summary>Every action with its keys and pad buttons, each rebindable, and a reset to the game's own.</summary>
    PopupControls,
    /// <summary>The on-screen controls laid out to move and resize by drag, with reset.</summary>
    PopupTouchLayout,
}
