using System.Collections;
using System.Globalization;
using Zorvik.Engine;
using Zorvik.Platform;
using Zorvik.Platform.Services;
using Zorvik.Seams;
using Zorvik.Ulity;

/// <summary>
/// The energy popup, opened when a level is to start with no energy: a refill to exactly 5 for
/// 50 gems, or the configured little energy for a rewarded video.
/// </summary>
public sealed class PopupEnergy : Component
{
    public const int DefaultVideoEnergy = 1;
    public const float RewardDelaySeconds = 0.5f;
    public const string ShortOfGemsNotice = ShopItemUI.ShortOfGemsNotice;

    public const string OutOfEnergy = "Out of energy!", MoreEnergy = "Need more energy?";

    public Image? Icon;
    public Text? txtEnergy;

    /// <summary>The line over the icon: out of energy, or (opened from the counter with some left) an offer of more.</summary>
    public Text? txtState;

    /// <summary>The refill button, which shakes when the player is short of gems.</summary>
    public RectTransform? ButtonRefillRect;

    private bool _closing;

    /// <summary>The energy a video gives: the stored configuration, 1 when there is none (a stored 0 gives none).</summary>
    public static int VideoEnergy() => Prefs.GetInt(KEY.ENERGY, DefaultVideoEnergy);

    protected override void OnEnable()
    {
        _closing = false;
        if (txtEnergy is not null) txtEnergy.Value = "+" + VideoEnergy().ToString(CultureInfo.InvariantCulture) + " Energy";
        if (txtState is not null) txtState.Value = Zorvik.Data.DataManager.TryGetInstance(out var data) && data.MaterialDataSave.Energy > 0 ? MoreEnergy : OutOfEnergy;
    }

    /// <summary>The gem button: energy set to exactly 5 (not 5 more) for 50 gems; short of gems nothing is bought and the button shakes.</summary>
    public void ButtonRefill()
    {
        if (_closing) return;
        if (!ShopGrant.TryBuy(KEY.Gem_Booster, static m => m.Energy = KEY.Energy))
        {
            CannotAct.Say(ShortOfGemsNotice, ButtonRefillRect);
            return;
        }
        _closing = true;
        RewardPopup.Current.EffectReward(KEY.Energy.ToString(CultureInfo.InvariantCulture), Icon?.Sprite ?? SpriteManager.IconOf(TypeShopItem.Energy), Close);
    }

    /// <summary>The video button: the configured energy on top of what the player has.</summary>
    public void ButtonVideo()
    {
        if (_closing) return;
        RewardedVideo.Current.ShowRewardedAd(() =>
        {
            int energy = VideoEnergy();
            ShopGrant.GrantForVideo(m => m.Energy = Currency.Add(m.Energy, energy));
            _closing = true;
            StartCoroutine(Announce(energy));
        }, static () => NoticeBanner.Current.ShowText(NoticeBanner.VideoUnavailable));
    }

    private IEnumerator Announce(int energy)
    {
        yield return new WaitForSecondsRealtime(RewardDelaySeconds);
        RewardPopup.Current.EffectReward(energy.ToString(CultureInfo.InvariantCulture), SpriteManager.IconOf(TypeShopItem.Energy), Close);
    }

    private void Close() => GetComponent<PopupInit>()?.ExitDialog();
}
