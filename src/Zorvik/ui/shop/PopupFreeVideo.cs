using System.Collections;
using System.Globalization;
using Zorvik.Engine;
using Zorvik.Platform;
using Zorvik.Platform.Services;
using Zorvik.Seams;

/// <summary>
/// The offer a shop row's video button makes: its pack for one rewarded video. Watched to the
/// end, the pack is the player's at once and the reward popup shows it half a second later;
/// a video that cannot be shown says so and the offer stays open.
/// </summary>
public sealed class PopupFreeVideo : Component
{
    public const float RewardDelaySeconds = 0.5f;
    public const string OfferFormat = "Watch a video and get {0} for free!";

    private static readonly SceneSlot<PopupFreeVideo> Slot = new();

    public Text? txtOffer, txtAmount;
    public Image? Icon;

    /// <summary>What is offered.</summary>
    public TypeShopItem type = TypeShopItem.Gem;
    public int amount;

    public static PopupFreeVideo? Instance => Slot.Current;

    protected override void Awake() => Slot.Claim(this);

    protected override void OnDestroy() => Slot.Release(this);

    public void SetContent(TypeShopItem kind, int count, Sprite? picture)
    {
        type = kind;
        amount = count;
        string number = count.ToString(CultureInfo.InvariantCulture);
        if (txtAmount is not null) txtAmount.Value = "+" + number;
        if (txtOffer is not null) txtOffer.Value = OfferFormat.Replace("{0}", number + " " + KindName(kind, count), StringComparison.Ordinal);
        if (Icon is not null) Icon.Sprite = picture ?? SpriteManager.IconOf(kind);
    }

    /// <summary>The watch button.</summary>
    public void ButtonVideo()
    {
        var kind = type;
        int count = amount;
        RewardedVideo.Current.ShowRewardedAd(() =>
        {
            ShopGrant.GrantForVideo(m => ShopGrant.Add(m, kind, count));
            Analytics.Current.LogEvent("button_" + kind.ToString().ToLowerInvariant() + "_free");
            GetComponent<PopupInit>()?.ExitDialog();
            // The popup is hidden now; the announcement waits on the scene's manager, which stays.
            if (PopupManager.Instance is { } manager) manager.StartCoroutine(Announce(count, kind));
            else RewardPopup.Current.EffectReward(Number(count), SpriteManager.IconOf(kind), static () => { });
        }, static () => NoticeBanner.Current.ShowText(NoticeBanner.VideoUnavailable));
    }

    private static IEnumerator Announce(int count, TypeShopItem kind)
    {
        yield return new WaitForSecondsRealtime(RewardDelaySeconds);
        RewardPopup.Current.EffectReward(Number(count), SpriteManager.IconOf(kind), static () => { });
    }

    public static string KindName(TypeShopItem kind, int count) => (kind, count == 1) switch
    {
        (TypeShopItem.Gold, _) => "gold",
        (TypeShopItem.Gem, true) => "gem",
        (TypeShopItem.Gem, false) => "gems",
        (TypeShopItem.Potion, true) => "potion",
        (TypeShopItem.Potion, false) => "potions",
        (TypeShopItem.Shield, true) => "shield",
        (TypeShopItem.Shield, false) => "shields",
        _ => "energy",
    };

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
