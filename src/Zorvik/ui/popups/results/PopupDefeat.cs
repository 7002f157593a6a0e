using System.Collections;
using Microsoft.Xna.Framework;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Material;
using Zorvik.Platform.Services;
using Zorvik.Seams;

/// <summary>
/// The lost attempt: replay for one energy, back to the world map, the hero upgrade, and a free
/// potion or shield for the next attempt by rewarded video, whose icon flies to its button on
/// the level's screen. The popup stays until the player leaves the scene.
/// </summary>
public sealed class PopupDefeat : Component
{
    public const int TypePotion = 1, TypeShield = 2, VideoAchievement = 15;
    public const float FlyDelaySeconds = 0.5f, FlySeconds = 0.5f;

    public GameObject? BoosterPotion, BoosterShield;

    /// <summary>Where the booster icons rest in the popup, remembered when it is made.</summary>
    public Vector2 posPotion, posShield;

    /// <summary>The booster last asked for: 1 potion, 2 shield.</summary>
    public int typeBooster;

    /// <summary>Blocks the popup's buttons while a booster flies.</summary>
    public GameObject? Noclick;

    /// <summary>The badge on the upgrade button: the next upgrade is affordable.</summary>
    public GameObject? Notif;

    private bool _leaving;

    protected override void Awake()
    {
        if (BoosterPotion is not null) posPotion = BoosterPotion.Transform.LocalPosition;
        if (BoosterShield is not null) posShield = BoosterShield.Transform.LocalPosition;
        Noclick?.SetActive(false);
        HandleNotif();
    }

    // The badge follows the gold: an upgrade bought over this popup, or gold won, redraws it.
    protected override void OnEnable() => DelegateManager.EventUpdateMaterials += HandleNotif;

    protected override void OnDisable() => DelegateManager.EventUpdateMaterials -= HandleNotif;

    /// <summary>Shows the upgrade badge exactly while the next hero upgrade is affordable.</summary>
    public void HandleNotif() => Notif?.SetActive(HeroUpgradePrice.IsAffordable());


    // ----- buttons -----

    /// <summary>Plays the level again for one energy, taken once it has built; with none left the energy popup opens over this one.</summary>
    public void OnClickButtonReplay()
    {
        Analytics.Current.LogEvent("button_replay");
        if (Materials.Energy <= 0)
        {
            Popups.SpawnPopup(PopupType.PopupEnergy);
            return;
        }
        Leave(ResultsRoute.ReplayBehindCurtain(static () =>
        {
            LevelStart.ChargeEnergyOnBuild(ResultsRoute.ActiveScene);
            ResultsRoute.RaiseUnPause();
        }));
    }

    /// <summary>The back keys: the menu button, unless a booster is still flying to its button (the popup takes no tap then either).</summary>
    public void BackToMenu()
    {
        if (Noclick is { ActiveSelf: true }) return;
        OnClickButtonMenu();
    }

    public void OnClickButtonMenu()
    {
        Time.TimeScale = 1f;
        Leave(ResultsRoute.WorldMapBehindCurtain());
    }

    /// <summary>Opens the hero upgrade; until an upgrade is bought the world map opens it again on the next visit.</summary>
    public void OnClickUpgrade()
    {
        DataManager.IsUpgrade = true;
        Popups.SpawnPopup(PopupType.PopupHero);
        Analytics.Current.LogEvent("button_hero_ingame");
    }

    /// <summary>A free potion (1) or shield (2) for a rewarded video; it can be taken again and again.</summary>
    public void Button1Boosters(int typeBst)
    {
        typeBooster = typeBst;
        bool potion = typeBst == TypePotion;
        Analytics.Current.LogEvent(potion ? "button_potion_replay" : "button_shield_replay");
        RewardedVideo.Current.ShowRewardedAd(
            () => StartCoroutine(GrantBooster(potion)),
            static () => NoticeBanner.Current.ShowText(NoticeBanner.VideoUnavailable));
    }

    private IEnumerator GrantBooster(bool potion)
    {
        Materials.Achievements[VideoAchievement] = Currency.Add(Materials.Achievements[VideoAchievement], 1);
        DataManager.Instance.SaveMaterials();
        Noclick?.SetActive(true);
        yield return new WaitForSeconds(FlyDelaySeconds);
        Analytics.Current.LogEvent(potion ? "button_potion_replay_done" : "button_shield_replay_done");
        var icon = potion ? BoosterPotion : BoosterShield;
        ItemButton? target = potion ? ButtonPotion.Instance : ButtonShield.Instance;
        if (icon is not null && target is not null) icon.Transform.MoveTo(target.Transform.Position, FlySeconds);
        yield return new WaitForSeconds(FlySeconds);
        if (potion) Materials.Potion = Currency.Add(Materials.Potion, 1);
        else Materials.Shield = Currency.Add(Materials.Shield, 1);
        DataManager.Instance.SaveMaterials();
        target?.ShowAmount();
        if (icon is not null)
        {
            icon.Transform.KillTweens();
            icon.Transform.LocalPosition = potion ? posPotion : posShield;
        }
        Noclick?.SetActive(false);
    }

    /// <summary>Leaves the scene once; a second tap while the curtain closes does nothing.</summary>
    private void Leave(IEnumerator route)
    {
        if (_leaving) return;
        _leaving = true;
        StartCoroutine(route);
    }

    private static Materials Materials => DataManager.Instance.MaterialDataSave;
}
