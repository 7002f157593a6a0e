using System.Collections;
using System.Globalization;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Platform;
using Zorvik.Platform.Services;
using Zorvik.Seams;

/// <summary>
/// The offer the hero upgrade makes when the player is a little short of gold: the configured
/// free gold for a rewarded video. The gold is credited after the reward animation and the
/// player presses upgrade again; declining opens the gold shop instead.
/// </summary>
public sealed class PopupFreeGoldUpgrade : Component
{
    public const int FallbackGold = 50;
    public const float CloseAfterSeconds = 0.5f;

    private static readonly SceneSlot<PopupFreeGoldUpgrade> Slot = new();

    /// <summary>The description; "{0}" is the gold missing.</summary>
    public string desValue = "You are missing {0} gold to upgrade your hero";

    /// <summary>The free gold on offer.</summary>
    public int goldUp;

    public Text? txtDes, txtGold;

    public static PopupFreeGoldUpgrade? Instance => Slot.Current;

    protected override void Awake()
    {
        Slot.Claim(this);
        goldUp = OfferedGold();
        if (txtGold is not null) txtGold.Value = Number(goldUp);
    }

    protected override void OnDestroy() => Slot.Release(this);

    /// <summary>The configured free gold, or 50 when none is configured.</summary>
    public static int OfferedGold() => PopupHero.FreeGold() is > 0 and int configured ? configured : FallbackGold;

    public void SetContent(int goldMiss)
    {
        if (txtDes is not null) txtDes.Value = desValue.Replace("{0}", Number(goldMiss), StringComparison.Ordinal);
    }

    /// <summary>The video button: the free gold once the video has played to the end.</summary>
    public void ShowVideoGold()
    {
        goldUp = OfferedGold();
        if (txtGold is not null) txtGold.Value = Number(goldUp);
        int gold = goldUp;
        RewardedVideo.Current.ShowRewardedAd(
            () =>
            {
                RewardPopup.Current.EffectReward(Number(gold), SpriteManager.IconOf(TypeShopItem.Gold), () => Credit(gold));
                Analytics.Current.LogEvent("popup_free_gold_video");
            },
            static () => NoticeBanner.Current.ShowText(NoticeBanner.VideoUnavailable));
    }

    /// <summary>The close button: no gold, the shop's gold tab instead.</summary>
    public void ExitDialog()
    {
        GetComponent<PopupInit>()?.ExitDialog();
        ShopLink.Open(TypeShopItem.Gold);
        Analytics.Current.LogEvent("popup_free_gold_close");
    }

    private void Credit(int gold)
    {
        // The crediting runs on the data manager, which outlives this popup and its scene, so the gold always arrives whole.
        var data = DataManager.Instance;
        data.StartCoroutine(data.MakeEffect(gold, TypeShopItem.Gold));
        if (IsActiveAndEnabled) StartCoroutine(CloseLater());
    }

    private IEnumerator CloseLater()
    {
        yield return new WaitForSecondsRealtime(CloseAfterSeconds);
        GetComponent<PopupInit>()?.ExitDialog();
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
