using System.Collections;
using System.Globalization;
using Microsoft.Xna.Framework;
using Zorvik.Audio;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Platform;
using Zorvik.Platform.Services;
using Zorvik.Seams;
using Zorvik.Ulity;

/// <summary>
/// The hero upgrade: the hero's level, its three stats with what the next upgrade adds, and the
/// gold price on the upgrade button. An upgrade spends the gold, raises the stats, saves both
/// records and plays its flash while the popup takes no input; short of gold, the player is
/// sent to the gold shop, or offered the missing gold for a video when the free gold covers it.
/// </summary>
public sealed class PopupHero : Component
{
    public const string LevelCap = "/50";
    public const int DefaultFreeGold = 0, GoldSpentCounter = 7, UpgradesCounter = 16;
    public const float FlashSeconds = 0.7f, SettleSeconds = 1f, RowScaleSeconds = 0.2f, RowReturnAfterSeconds = 0.3f;
    public static readonly Vector2 RowScale = new(1.02f, 1.2f);

    private static readonly SceneSlot<PopupHero> Slot = new();

    public Text? TextLevel;

    /// <summary>The price; the upgrade reads it back from here.</summary>
    public Text? TextGold;

    /// <summary>Health, attack, defense; in each row the third child is the value text and the fourth the gain.</summary>
    public List<GameObject> ListStatsHero = new();

    /// <summary>The hero picture, then the two flashes of an upgrade.</summary>
    public List<GameObject> ListHeroUp = new();

    /// <summary>Takes every tap while an upgrade plays.</summary>
    public GameObject? ScreenNot;

    /// <summary>The gold counter: shown in levels, hidden in the menus, which have their own.</summary>
    public GameObject? buttonGold;

    /// <summary>The stat row being animated.</summary>
    public int numEffect;

    public static PopupHero? Instance => Slot.Current;

    protected override void Awake()
    {
        Slot.Claim(this);
        ScreenNot?.SetActive(false);
        string scene = GameObject.Runtime.Scenes.Active.Name;
        buttonGold?.SetActive(scene != BootRoute.WorldMap && scene != PopupManager.LevelSelectScene);
        LoadHeroInfo();
    }

    protected override void OnDestroy() => Slot.Release(this);

    /// <summary>Closed while an upgrade played (the scene went): the next opening shows the hero at rest.</summary>
    protected override void OnDisable()
    {
        if (ScreenNot is not { ActiveSelf: true }) return;
        StopAllCoroutines();
        ShowFlash(false);
        foreach (var row in ListStatsHero)
        {
            row.Transform.KillTweens();
            row.Transform.LocalScale = Vector2.One;
        }
        ScreenNot.SetActive(false);
        numEffect = 0;
        LoadHeroInfo();
    }

    /// <summary>An upgrade is playing; the popup takes no input until it ends.</summary>
    public bool IsUpgrading => ScreenNot is { ActiveSelf: true };

    /// <summary>Shows the saved hero: level, price, the three stats and their gains.</summary>
    public void LoadHeroInfo()
    {
        if (!DataManager.TryGetInstance(out var data)) return;
        var hero = data.HeroDataSave;
        var gain = HeroUpgradePrice.NextGain();
        if (TextLevel is not null) TextLevel.Value = "Level " + Number(hero.Level) + LevelCap;
        if (TextGold is not null) TextGold.Value = Number(HeroUpgradePrice.Next());
        int[] values = [hero.Health, hero.Attack, hero.Defense];
        int[] gains = [gain.Health, gain.Attack, gain.Defense];
        for (int i = 0; i < ListStatsHero.Count && i < values.Length; i++)
        {
            var row = ListStatsHero[i].Transform;
            if (row.ChildCount < 4) continue;
            if (row.GetChild(2).GameObject.GetComponent<Text>() is { } value) value.Value = Number(values[i]);
            if (row.GetChild(3).GameObject.GetComponent<Text>() is { } up) up.Value = "+" + Number(gains[i]);
        }
    }

    /// <summary>The upgrade button.</summary>
    public void ButtonUpgrade()
    {
        if (IsUpgrading) return; // keys and pad reach the button under the blocker
        var data = DataManager.Instance;
        var materials = data.MaterialDataSave;
        int price = ShownPrice();
        if (materials.Gold < price)
        {
            int miss = price - materials.Gold;
            if (FreeGold() < miss)
            {
                ShopLink.Open(TypeShopItem.Gold);
                return;
            }
            Popups.SpawnPopup(PopupType.PopupFreeGoldUpgrade);
            PopupFreeGoldUpgrade.Instance?.SetContent(miss);
            Analytics.Current.LogEvent("popup_free_gold_open");
            return;
        }

        var gain = HeroUpgradePrice.NextGain();
        materials.Gold -= price;
        var hero = data.HeroDataSave;
        hero.Health += gain.Health;
        hero.Attack += gain.Attack;
        hero.Defense += gain.Defense;
        hero.Level += 1;
        data.SaveHero();
        data.SaveMaterials();
        StartCoroutine(Effect());
        ScreenNot?.SetActive(true);
        materials.Achievements[GoldSpentCounter] = Currency.Add(materials.Achievements[GoldSpentCounter], price);
        materials.Achievements[UpgradesCounter] = Currency.Add(materials.Achievements[UpgradesCounter], 1);
        data.SaveMaterials();
        if (DataManager.IsUpgrade)
        {
            Analytics.Current.LogEvent("button_hero_ingame1");
            DataManager.IsUpgrade = false;
        }
    }

    /// <summary>The configured free gold for an upgrade; 0 when it is not configured.</summary>
    public static int FreeGold() => Prefs.GetInt(KEY.GoldFreeUpgrade, DefaultFreeGold);

    private IEnumerator Effect()
    {
        ShowFlash(true);
        SoundEffects.PlaySound(SoundNames.UpgradeHero);
        yield return new WaitForSeconds(FlashSeconds);
        ShowFlash(false);
        LoadHeroInfo();
        yield return new WaitForSeconds(SettleSeconds);
        for (numEffect = 0; numEffect < ListStatsHero.Count; numEffect++)
        {
            var row = ListStatsHero[numEffect].Transform;
            row.ScaleTo(RowScale, RowScaleSeconds);
            yield return new WaitForSeconds(RowReturnAfterSeconds);
            row.ScaleTo(Vector2.One, RowScaleSeconds);
            yield return new WaitForSeconds(RowScaleSeconds);
            row.LocalScale = Vector2.One;
            SoundEffects.PlaySound(SoundNames.ItemUpgradeHero);
        }
        ScreenNot?.SetActive(false);
        numEffect = 0;
    }

    /// <summary>The flashes replace the hero picture while they play.</summary>
    private void ShowFlash(bool flash)
    {
        for (int i = 0; i < ListHeroUp.Count; i++) ListHeroUp[i].SetActive(i == 0 ? !flash : flash);
    }

    /// <summary>The number on the button; the price itself when the text shows none.</summary>
    private int ShownPrice() =>
        TextGold is not null && int.TryParse(TextGold.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int shown) ? shown : HeroUpgradePrice.Next();

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
