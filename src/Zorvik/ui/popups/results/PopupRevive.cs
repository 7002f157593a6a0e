using System.Collections;
using System.Globalization;
using Microsoft.Xna.Framework;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Material;
using Zorvik.Platform;
using Zorvik.Platform.Services;
using Zorvik.Seams;

/// <summary>
/// The revive offer after a death past a checkpoint: a video or 50 gems put the hero back at
/// the checkpoint with half its health; the offer shows "5" for a moment, then runs out in
/// game time and gives way to the defeat popup. The same popup serves every death of the
/// attempt; a revive shrinks it to nothing at once and closes it a second later.
/// </summary>
public sealed class PopupRevive : Component
{
    public const float CountdownSeconds = 5f, CountdownDelaySeconds = 1.5f;
    public const float SlideDelaySeconds = 1f, SlideSeconds = 0.5f, HiddenY = -1018f, ShownY = -90f;
    public const float CloseAfterReviveSeconds = 1f;
    public const int GemPrice = 50, GemAchievement = 10, GemAchievementStep = 10, VideoAchievement = 15;

    private static readonly SceneSlot<PopupRevive> Slot = new();

    public static PopupRevive? Instance => Slot.Current;

    public Text? txtTime;

    /// <summary>Seconds left on the offer.</summary>
    public float time = CountdownSeconds;

    /// <summary>The video-revive button, which slides up into the panel.</summary>
    public GameObject? freeRevive;

    /// <summary>The gem revive's button, which shakes when the gems are short.</summary>
    public Button? ButtonGemRevive;

    private float _shown;

    protected override void Awake() => Slot.Claim(this);

    protected override void OnDestroy() => Slot.Release(this);

    protected override void OnEnable()
    {
        ResetCountdown();
        _shown = 0f;
        if (freeRevive is null) return;
        var t = freeRevive.Transform;
        t.KillTweens();
        t.LocalPosition = new Vector2(t.LocalPosition.X, HiddenY);
        t.LocalMoveYTo(ShownY, SlideSeconds).SetDelay(SlideDelaySeconds).SetEase(Ease.OutElastic);
    }

    protected override void Update()
    {
        if (GameManagerExtend.Instance is not { IsRevive: true } level) return;
        float step = Time.DeltaTime;
        _shown += step;
        if (_shown < CountdownDelaySeconds) return;
        time -= step;
        if (time > 0f)
        {
            SetText(MathF.Round(time, MidpointRounding.ToEven));
            return;
        }
        level.IsRevive = false;
        SetText(0f);
        Popups.SpawnPopup(PopupType.PopupDefeat);
        Close();
        Log.Info("Lose");
    }

    // ----- buttons -----

    /// <summary>Revive for a rewarded video.</summary>
    public void ButtonFree() =>
        RewardedVideo.Current.ShowRewardedAd(() =>
        {
            EndOffer();
            Revive();
            Materials.Achievements[VideoAchievement] = Currency.Add(Materials.Achievements[VideoAchievement], 1);
            DataManager.Instance.SaveMaterials();
            Analytics.Current.LogEvent("ad_reward_revive");
        }, static () => NoticeBanner.Current.ShowText(NoticeBanner.VideoUnavailable));

    /// <summary>Revive for 50 gems; with fewer nothing is spent, the offer stays and the button shakes while the banner says why.</summary>
    public void ButtonGem()
    {
        var materials = Materials;
        if (materials.Gem < GemPrice)
        {
            CannotAct.Say(CannotAct.ShortOfGems, ButtonGemRevive);
            return;
        }
        materials.Gem -= GemPrice;
        materials.Achievements[GemAchievement] = Currency.Add(materials.Achievements[GemAchievement], GemAchievementStep);
        DataManager.Instance.SaveMaterials();
        EndOffer();
        Revive();
    }

    /// <summary>Declines the offer: the defeat popup follows.</summary>
    public void ClosePopup()
    {
        EndOffer();
        Close();
        Popups.SpawnPopup(PopupType.PopupDefeat);
    }

    // ----- the revive -----

    private void Revive()
    {
        ResetCountdown();
        if (LevelHud.Current?.LoseBannerGroup is { } banner) banner.Alpha = 0f;
        if (LevelManager.For(GameObject.Runtime) is { } levels) levels.RespawnPlayers();
        CharacterControllerExtend.Instance?.SetHealthRevive();
        Transform.LocalScale = Vector2.Zero;
        DelegateManager.Revive();
        StartCoroutine(CloseLater());
    }

    private IEnumerator CloseLater()
    {
        yield return new WaitForSeconds(CloseAfterReviveSeconds);
        Close();
    }

    private static void EndOffer()
    {
        if (GameManagerExtend.Instance is { } level) level.IsRevive = false;
    }

    private void ResetCountdown()
    {
        time = CountdownSeconds;
        SetText(CountdownSeconds);
    }

    private void SetText(float seconds)
    {
        if (txtTime is not null) txtTime.Value = ((int)seconds).ToString(CultureInfo.InvariantCulture);
    }

    private void Close() => GetComponent<PopupInit>()?.ExitDialog();

    private static Materials Materials => DataManager.Instance.MaterialDataSave;
}
