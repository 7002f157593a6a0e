using System.Collections;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Platform.Services;
using Zorvik.Seams;

/// <summary>
/// The popup that mends the burning bridge at once and for good: for 5 gems, or after a
/// rewarded video. The bridge's warning sign on the HUD opens it while the bridge threatens to
/// burn; the game stands still behind it, so deciding costs the player nothing.
/// </summary>
public class PopupFixBridge : Component
{
    public const int GemPrice = 5;
    public const float VideoDelay = 0.5f;
    public const string ShortOfGemsNotice = CannotAct.ShortOfGems;

    /// <summary>The gem button, which shakes when the player is short.</summary>
    public RectTransform? ButtonGemRect;

    /// <summary>The warning sign's tap: the offer, while there is a bridge that can still burn.</summary>
    public static void Offer()
    {
        if (Brigde.Instance is not { fixedBridge: false }) return;
        Popups.SpawnPopup(PopupType.PopupFixBridge);
    }

    protected override void OnEnable()
    {
        if (GetComponent<PopupInit>() is not null) Time.TimeScale = 0f;
    }

    /// <summary>Bound to the gem button: with 5 gems or more, pays and mends; with fewer, nothing is bought, the button shakes and a banner says why.</summary>
    public void ButtonGem()
    {
        var data = DataManager.Instance;
        var materials = data.MaterialDataSave;
        // No bridge to mend (the popup outlived it): nothing is bought.
        if (Brigde.Instance is not { } bridge) return;
        if (materials.Gem < GemPrice)
        {
            CannotAct.Say(ShortOfGemsNotice, ButtonGemRect);
            return;
        }
        materials.Gem -= GemPrice;
        materials.Achievements[10] = Currency.Add(materials.Achievements[10], GemPrice);
        data.SaveMaterials();
        bridge.ResetBridge();
        Close();
    }

    /// <summary>The video button: a rewarded video, then the repair.</summary>
    public void ButtonVideo() =>
        RewardedVideo.Current.ShowRewardedAd(RewardVideoDone, static () => NoticeBanner.Current.ShowText(NoticeBanner.VideoUnavailable));

    /// <summary>The repair video was watched: mends the bridge half a second later and closes.</summary>
    public void RewardVideoDone() => StartCoroutine(MendAfterVideo());

    /// <summary>The close button: play goes on with the bridge as it is.</summary>
    public void ExitDialog() => Close();

    private IEnumerator MendAfterVideo()
    {
        yield return new WaitForSecondsRealtime(VideoDelay);
        Brigde.Instance?.ResetBridge();
        Close();
    }

    private void Close()
    {
        Time.TimeScale = 1f;
        if (GetComponent<PopupInit>() is { } init) init.ExitDialog();
        else GameObject.SetActive(false);
    }
}
