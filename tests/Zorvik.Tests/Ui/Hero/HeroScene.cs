using Zorvik.Audio;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.HeroData;
using Zorvik.Material;
using Zorvik.Platform.Services;
using Zorvik.Seams;
using Zorvik.Tests.Combat;
using Zorvik.Tests.Level.Objects;
using Zorvik.Ulity;

namespace Zorvik.Tests.Ui.Hero;

/// <summary>
/// A headless scene (a level by default) with the real hero popups, bare, on the shipped hero
/// table (price 100 + 50 per level, gains 40 health, 5 attack, 1 defense). Analytics, notices
/// and shop requests are recorded; the rewarded video is watched or fails as asked.
/// </summary>
internal sealed class HeroScene : IDisposable
{
    public HeroScene(string sceneName = "Level 1", bool video = true, int? freeGold = null)
    {
        Scene = new PopupScene(sceneName);
        Analytics.Current = Recorder;
        NoticeBanner.Current = Recorder;
        Video = new StubVideo(video);
        RewardedVideo.Current = Video;
        ShopLink.OpenShop = ShopTabs.Add;
        SoundEffects.Current = Sounds;
        if (freeGold is { } gold) Prefs.SetInt(KEY.GoldFreeUpgrade, gold);
    }

    public PopupScene Scene { get; }
    public Recorder Recorder { get; } = new();
    public StubVideo Video { get; }
    public SoundRecorder Sounds { get; } = new();
    public List<TypeShopItem> ShopTabs { get; } = new();
    public Materials Materials => DataManager.Instance.MaterialDataSave;
    public HeroDataSave Hero => DataManager.Instance.HeroDataSave;

    /// <summary>Sets the hero's level and the gold, saved, before a popup is opened.</summary>
    public void Give(int heroLevel, int gold)
    {
        Hero.Level = heroLevel;
        DataManager.Instance.SaveHero();
        Materials.Gold = gold;
        DataManager.Instance.SaveMaterials();
    }

    public PopupHero OpenHero() => Scene.Open(PopupType.PopupHero).GetComponent<PopupHero>()!;

    public GameObject? Shown(PopupType type) => Scene.Manager.FindPopup(type) is { ActiveSelf: true } popup ? popup : null;

    public static string ValueOf(GameObject row, int child) => row.Transform.GetChild(child).GameObject.GetComponent<Text>()!.Value;

    /// <summary>The hero record as stored, read back from the key-value store.</summary>
    public static HeroDataSave StoredHero() => SavedRecordSlot.Read<HeroDataSave>(KEY.HERO_DATA_SAVE, mayWrite: false)!;

    public static Materials StoredMaterials() => SavedRecordSlot.Read<Materials>(KEY.MATERIAL_DATA_SAVE, mayWrite: false)!;

    public void Wait(float seconds) => Scene.Wait(seconds);

    public void Dispose() => Scene.Dispose();
}
