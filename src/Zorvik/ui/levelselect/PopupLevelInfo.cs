using System.Collections;
using System.Globalization;
using Microsoft.Xna.Framework;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Material;
using Zorvik.Platform;
using Zorvik.Platform.Services;
using Zorvik.Seams;
using Zorvik.Levels;

/// <summary>
/// The chapter's level list with the adventure briefing beside it. Each opening lays out the
/// chapter's 15 slots afresh and briefs the level to play next (the last unlocked one, or the
/// first level of a chapter already finished); tapping an open slot briefs that level instead.
/// The briefing shows the stars earned there and what a win pays, and its start button spends
/// one energy and loads the level behind the closing curtain.
/// </summary>
public sealed class PopupLevelInfo : Component
{
    public const string SlotAsset = "Level/LevelMain";
    public const int SlotCount = LevelId.LevelsPerChapter;
    public const float StartDelaySeconds = 1f, HeroDelaySeconds = 0.3f;
    public static readonly Color StarEarned = new(255, 255, 255), StarMissing = new(108, 108, 108, 255);

    private static readonly SceneSlot<PopupLevelInfo> Slot = new();

    public static PopupLevelInfo? Instance => Slot.Current;

    // ----- the level list -----

    /// <summary>Where the slots are built.</summary>
    public Transform? Root;

    /// <summary>The slot asset's resource path.</summary>
    public string ItemClone = SlotAsset;

    /// <summary>The chapter's slots in level order; the tutorial points at entry 1.</summary>
    public readonly List<LevelSlotMain> ListLevels = new();

    /// <summary>Where slot k stands in <see cref="Root"/>: the path across the chapter's map.</summary>
    public Vector2[] SlotPositions = [];

    /// <summary>The list's title, naming the chapter.</summary>
    public Text? TextChapter;

    /// <summary>The map under the trail, tinted in its chapter's colour (<see cref="ChapterTints"/>, by chapter index).</summary>
    public Image? MapBackground;

    public Color[] ChapterTints = [];

    // ----- the briefing -----

    public Text? TextNameLevel;

    public Image[] Stars = [];

    public RewardLevelUI? ItemGold, ItemGem, ItemBooters;

    /// <summary>The badge on the hero button: the next upgrade is affordable.</summary>
    public GameObject? NotifHero;

    /// <summary>An energy icon, kept hidden.</summary>
    public GameObject? IconEnergies;

    public Button? buttonStart;

    /// <summary>The briefed level.</summary>
    public int Level;

    private bool _starting;

    protected override void Awake()
    {
        Slot.Claim(this);
        IconEnergies?.SetActive(false);
    }

    protected override void OnDestroy() => Slot.Release(this);

    protected override void OnEnable()
    {
        _starting = false;
        if (TextChapter is not null) TextChapter.Value = "CHAPTER " + (DataManager.ChapterSelect + 1).ToString(CultureInfo.InvariantCulture);
        int chapter = DataManager.ChapterSelect;
        if (MapBackground is not null && chapter >= 0 && chapter < ChapterTints.Length) MapBackground.Color = ChapterTints[chapter];
        BuildLevelList();
        LoadLevelInfo(LevelToBrief());
        DelegateManager.EventClickLevel += LoadLevelInfo;
        DelegateManager.EventUpdateMaterials += HandleNotifHero;
        // The badge may be stale from gold spent while the list was closed, when it was not listening.
        HandleNotifHero();
    }

    protected override void OnDisable()
    {
        DelegateManager.EventClickLevel -= LoadLevelInfo;
        DelegateManager.EventUpdateMaterials -= HandleNotifHero;
    }

    /// <summary>A finished chapter briefs its first level; the current one its last unlocked level.</summary>
    public static int LevelToBrief()
    {
        int chapter = DataManager.ChapterSelect, last = DataManager.GetLevelLast();
        return chapter < LevelId.Adventure(last).Chapter ? LevelId.InChapter(chapter, 0).Number : last;
    }

    private void BuildLevelList()
    {
        ListLevels.Clear();
        if (Root is null) return;
        foreach (var child in Root.Children.ToArray())
        {
            // Hidden at once: the old slots go at the end of the frame, and must not take a tap before.
            child.GameObject.SetActive(false);
            GameObject.Destroy(child.GameObject);
        }
        var prefabs = GameObject.Runtime.Prefabs;
        if (!prefabs.Contains(ItemClone))
        {
            Log.Error($"The level list has no slot asset at \"{ItemClone}\".");
            return;
        }
        for (int id = 0; id < SlotCount; id++)
        {
            var item = prefabs.Instantiate(ItemClone, Root);
            item.Transform.LocalScale = Vector2.One;
            item.Transform.LocalPosition = Vector2.Zero;
            if (id < SlotPositions.Length && item.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = SlotPositions[id];
            var slot = item.GetComponent<LevelSlotMain>() ?? throw new InvalidOperationException($"The slot asset \"{ItemClone}\" has no LevelSlotMain.");
            slot.SetContent(id);
            ListLevels.Add(slot);
        }
    }

    /// <summary>Briefs <paramref name="level"/>: its title, the stars earned there and what a win pays.</summary>
    public void LoadLevelInfo(int level)
    {
        if (TextNameLevel is not null) TextNameLevel.Value = LevelId.Adventure(level).Title;
        Level = level;
        DataManager.LevelSelect = level;

        foreach (var star in Stars) star.Color = StarMissing;
        if (Materials.ListStarsWinMain.Find(s => s.level == level) is { } won)
        {
            int[] earned = [won.star1, won.star2, won.star3];
            for (int k = 0; k < Stars.Length && k < earned.Length; k++)
                if (earned[k] > 0) Stars[k].Color = StarEarned;
        }

        var reward = BriefingReward.For(level, DataManager.GetLevelLast(), DataManager.RandomBooster);
        reward.Select();
        ItemGold?.SetContent(reward.Gold, TypeShopItem.Gold);
        ItemGem?.SetContent(reward.Gem, TypeShopItem.Gem);
        ItemGem?.GameObject.SetActive(!reward.IsReplay);
        ItemBooters?.GameObject.SetActive(!reward.IsReplay);
        if (!reward.IsReplay) ItemBooters?.SetContent(1, reward.Booster);
    }

    /// <summary>Shows the hero button's badge exactly when the next upgrade is affordable.</summary>
    public void HandleNotifHero() => NotifHero?.SetActive(HeroUpgradePrice.IsAffordable());

    // ----- buttons -----

    /// <summary>
    /// Starts the briefed level for one energy, taken once the level has built (a level that fails
    /// to open costs nothing). A level past the last that can be started, or one whose map is not
    /// in this build, opens the notice that more levels are being built; with no energy the energy
    /// popup opens. Neither spends anything.
    /// </summary>
    public void ButtonStart()
    {
        if (_starting) return;
        string scene = LevelId.Adventure(Level).SceneName;
        if (Level > DataManager.MaxLevel)
        {
            Popups.SpawnPopup(PopupType.PopupBuilding);
            return;
        }
        if (!GameObject.Runtime.Scenes.Contains(scene))
        {
            Log.Info($"\"{scene}\" is not in this build yet; the player is told more levels are being built.");
            Popups.SpawnPopup(PopupType.PopupBuilding);
            return;
        }
        if (Materials.Energy < 1)
        {
            Popups.SpawnPopup(PopupType.PopupEnergy);
            return;
        }
        _starting = true;
        IconEnergies?.SetActive(false);
        LevelStart.ChargeEnergyOnBuild(scene);
        LoadingCurtain.Current.Loading(LoadingCurtain.Close);
        SceneSequences.Run(this, LoadBehindCurtain(scene));
    }

    /// <summary>Opens the hero upgrade a moment after the tap.</summary>
    public void ButtonHero() => StartCoroutine(OpenHeroLater());

    private static IEnumerator LoadBehindCurtain(string scene)
    {
        yield return new WaitForSeconds(StartDelaySeconds);
        BootRoute.Open(scene, throughLoadingScreen: false);
    }

    private static IEnumerator OpenHeroLater()
    {
        yield return new WaitForSeconds(HeroDelaySeconds);
        Popups.SpawnPopup(PopupType.PopupHero);
        Analytics.Current.LogEvent("button_hero_info_level");
    }

    private static Materials Materials => DataManager.Instance.MaterialDataSave;
}
