using System.Collections;
using Zorvik.Engine;
using Zorvik.Platform;
using Zorvik.Platform.Services;
using Zorvik.Seams;

/// <summary>
/// The offer of the potion and shield buttons when none is left: five for 50 gems, or one for a
/// rewarded video. The game stands still behind it from the moment it shows until a purchase,
/// a watched video or its close button.
/// </summary>
public sealed class PopupBooster : Component
{
    public const int PackSize = 5;
    public const float RewardDelaySeconds = 0.5f;
    public const string ShortOfGemsNotice = ShopItemUI.ShortOfGemsNotice;

    private static readonly SceneSlot<PopupBooster> Slot = new();

    public Image? Icon;
    public Text? Text5Boosters, Text1Boosters, txtGem;
    public TypeShopItem type = TypeShopItem.Potion;

    /// <summary>The gem button, which shakes when the player is short.</summary>
    public RectTransform? Button5;

    private bool _closing;

    public static PopupBooster? Instance => Slot.Current;

    protected override void Awake() => Slot.Claim(this);

    protected override void OnDestroy() => Slot.Release(this);

    protected override void OnEnable()
    {
        _closing = false;
        Time.TimeScale = 0f;
    }

    protected override void Start()
    {
        if (txtGem is not null) txtGem.Value = Zorvik.Ulity.KEY.Gem_Booster.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the potion or the shield offer; any other kind changes nothing.</summary>
    public void SetContent(TypeShopItem kind)
    {
        (string five, string one)? texts = kind switch
        {
            TypeShopItem.Shield => ("+5 Shields", "+1 Shield"),
            TypeShopItem.Potion => ("+5 Potions", "+1 Potion"),
            _ => null,
        };
        if (texts is not { } t) return;
        type = kind;
        if (Icon is not null) Icon.Sprite = SpriteManager.IconOf(kind);
        if (Text5Boosters is not null) Text5Boosters.Value = t.five;
        if (Text1Boosters is not null) Text1Boosters.Value = t.one;
    }

    /// <summary>Five for 50 gems; short of gems, nothing is bought, the button shakes and a banner says why.</summary>
    public void Button5Boosters()
    {
        if (_closing) return;
        var kind = type;
        if (!ShopGrant.TryBuy(Zorvik.Ulity.KEY.Gem_Booster, m => ShopGrant.Add(m, kind, PackSize)))
        {
            CannotAct.Say(ShortOfGemsNotice, Button5);
            return;
        }
        Analytics.Current.LogEvent(kind == TypeShopItem.Shield ? "button_shield_gem" : "button_potion_gem");
        Time.TimeScale = 1f;
        Close();
    }

    /// <summary>One for a rewarded video; the reward popup shows it half a second after the video.</summary>
    public void Button1Boosters()
    {
        if (_closing) return;
        RewardedVideo.Current.ShowRewardedAd(() =>
        {
            var kind = type;
            ShopGrant.GrantForVideo(m => ShopGrant.Add(m, kind, 1));
            Analytics.Current.LogEvent(kind == TypeShopItem.Shield ? "button_shield_video" : "button_potion_video");
            Time.TimeScale = 1f;
            _closing = true;
            StartCoroutine(AnnounceAndClose(kind));
        }, static () => NoticeBanner.Current.ShowText(NoticeBanner.VideoUnavailable));
    }

    /// <summary>The close button: play goes on.</summary>
    public void ExitDialog()
    {
        Time.TimeScale = 1f;
        Close();
    }

    private IEnumerator AnnounceAndClose(TypeShopItem kind)
    {
        yield return new WaitForSecondsRealtime(RewardDelaySeconds);
        RewardPopup.Current.EffectReward("1", Icon?.Sprite ?? SpriteManager.IconOf(kind), static () => { });
        Close();
    }

    private void Close()
    {
        _closing = true;
        GetComponent<PopupInit>()?.ExitDialog();
    }
}
