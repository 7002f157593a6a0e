using System.Globalization;
using Microsoft.Xna.Framework;
using Zorvik.Audio;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Material;
using Zorvik.Platform.Services;
using Zorvik.Seams;

/// <summary>
/// One achievement in the list: its title and goal, progress toward the next star's target on a
/// bar with the numbers, the stars claimed so far, the gems the next star pays, and the plain
/// and video claim buttons, lit only while a star can be claimed. A claim plays the reward popup
/// first and then records the star and counts the gems in, so a claim cut off mid-animation
/// (the game closed) is still there to claim next time rather than lost.
/// </summary>
public sealed class AchivementItem : Component
{
    public const string ClaimEvent = "button_claim_archie";
    public const string ClaimVideoEvent = "button_claim_archie_video";

    public AchivementSave? achivementSave;
    public int id;
    public int amountStars;
    public bool canClaim;

    public Text? txtTitle;
    public Text? txtContent;
    public Text? txtAmountCollect;
    public Text? txtGem;
    /// <summary>The gem label's object: hidden once all three stars are claimed.</summary>
    public GameObject? Gem;

    public GameObject? statusBar;
    public Image? statusBarFillAmount;

    public Image? iconReward;
    /// <summary>The icon per stars claimed, 0 to 3.</summary>
    public Sprite?[] iconLevels = [];
    /// <summary>The icon's tint per stars claimed, 0 to 3: the trophy grows from grey to gold.</summary>
    public Color[] iconTints = [];

    /// <summary>The three claimed-star images, shown in order as stars are claimed.</summary>
    public GameObject[] listStars = [];

    public Image? buttonClaimIcon;
    public Image? buttonClaimVideoIcon;
    public Sprite? buttonClaimSprite1;
    public Sprite? buttonClaimSprite1Video;
    public Sprite? buttonClaimSprite2;

    public Button? ButtonClaim;
    public Button? ButtonClaimVideo;

    /// <summary>The row's own face: takes the keyboard focus while neither claim button can, so every row can be reached and scrolled to.</summary>
    public Button? RowFocus;

    /// <summary>Said by a tap on a row with no star to claim.</summary>
    public const string NothingToClaimNotice = "No star to claim yet";

    /// <summary>The row's own face, tapped while no star can be claimed: the banner says so.</summary>
    public void NothingToClaim() => Zorvik.Seams.NoticeBanner.Current.ShowText(NothingToClaimNotice);

    /// <summary>The gem's picture for the reward popup.</summary>
    public Sprite? GemSprite;

    /// <summary>How full the bar stands (may pass 1).</summary>
    public float Fill { get; private set; }

    // A claim is under way (a video or the reward popup playing): no second one may start.
    private bool _claiming;

    /// <summary>Fills the row from <paramref name="achivement"/> and the saved record; a row that can be claimed moves to the top of the list.</summary>
    public void Setup(AchivementSave achivement)
    {
        achivementSave = achivement;
        id = achivement.id;
        var materials = DataManager.Instance.MaterialDataSave;
        int progress = AchievementRules.Progress(achivement, materials);
        amountStars = AchievementRules.Stars(achivement, materials);
        int target = AchievementRules.Target(achivement, amountStars);

        if (txtTitle is not null) txtTitle.Value = achivement.title;
        if (txtContent is not null) txtContent.Value = achivement.content.Replace("{0}", target.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        if (txtAmountCollect is not null) txtAmountCollect.Value = string.Create(CultureInfo.InvariantCulture, $"{progress}/{target}");
        Fill = AchievementRules.Fill(achivement, materials);
        if (statusBarFillAmount is not null) statusBarFillAmount.FillAmount = Math.Clamp(Fill, 0f, 1f);
        if (iconReward is not null)
        {
            if (amountStars < iconLevels.Length && iconLevels[amountStars] is { } icon) iconReward.Sprite = icon;
            if (amountStars < iconTints.Length) iconReward.Color = iconTints[amountStars];
        }

        canClaim = AchievementRules.IsClaimable(achivement, materials);
        SetButtons(canClaim);
        if (canClaim) Transform.SetAsFirstSibling();

        int gems = AchievementRules.Reward(amountStars);
        Gem?.SetActive(gems > 0);
        if (txtGem is not null) txtGem.Value = gems.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < listStars.Length; i++) listStars[i].SetActive(i < amountStars);
    }

    /// <summary>The plain claim (1) or the video's doubled claim (2) of the next star; ignored unless the row is full and a star is left.</summary>
    public void OnClickClamp(int x2)
    {
        if (_claiming || achivementSave is not { } row || Fill < 1f || amountStars > AchievementRules.StarCount - 1) return;
        var materials = DataManager.Instance.MaterialDataSave;
        // The record decides, not what the row showed when it was filled.
        if (!AchievementRules.IsClaimable(row, materials)) return;
        _claiming = true;
        SetButtons(false);
        // The star and its gems are saved together now; the reward popup only shows them, and
        // the gem counter counts them in when it ends.
        var data = DataManager.Instance;
        int gems = AchievementRules.Reward(AchievementRules.Stars(row, materials)) * x2;
        var countUp = data.Pay(new Reward(Gem: gems), () => AchievementRules.Claim(row, data.MaterialDataSave, x2));
        RewardPopup.Current.EffectReward(gems.ToString(CultureInfo.InvariantCulture), GemSprite ?? SpriteManagerGem(), () => Shown(row, countUp));
    }

    /// <summary>The video claim: twice the gems once the video has been watched; a notice when there is none.</summary>
    public void ButtonVideo()
    {
        if (_claiming || !canClaim) return;
        _claiming = true;
        RewardedVideo.Current.ShowRewardedAd(() =>
        {
            _claiming = false;
            Analytics.Current.LogEvent(ClaimVideoEvent);
            OnClickClamp(2);
        }, () =>
        {
            _claiming = false;
            NoticeBanner.Current.ShowText(NoticeBanner.VideoUnavailable);
        });
    }

    /// <summary>The reward popup has played: the gems count in and the row shows its new star.</summary>
    private void Shown(AchivementSave row, CreditCountUp countUp)
    {
        countUp.Play();
        if (!IsDestroyed)
        {
            _claiming = false;
            Setup(row);
            // Lit again only when the popup is opened anew.
            SetButtons(false);
        }
        SoundEffects.PlaySound(SoundNames.OpenReward);
        AchievementBadge.Refresh();
        Analytics.Current.LogEvent(ClaimEvent);
    }

    private void SetButtons(bool on)
    {
        if (!on) canClaim = false;
        if (buttonClaimIcon is not null) buttonClaimIcon.Sprite = on ? buttonClaimSprite1 : buttonClaimSprite2;
        if (buttonClaimVideoIcon is not null) buttonClaimVideoIcon.Sprite = on ? buttonClaimSprite1Video : buttonClaimSprite2;
        if (ButtonClaim is not null) ButtonClaim.Interactable = on;
        if (ButtonClaimVideo is not null) ButtonClaimVideo.Interactable = on;
        if (RowFocus is not null) RowFocus.Interactable = !on;
    }

    private static Sprite? SpriteManagerGem() => SpriteManager.TryGetInstance(out var sprites) ? sprites.SetSprite(TypeShopItem.Gem) : null;
}
