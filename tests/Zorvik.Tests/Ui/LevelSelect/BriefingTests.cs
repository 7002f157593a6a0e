/*
 * Drives the adventure briefing inside the level list popup on a headless world map and reads back
 * what it shows and sets in motion. Each test builds a WorldMapPopups with a last unlocked level
 * and a chapter, opens the list, presses buttons on the popup and steps time with Wait. Outcomes
 * are read from the popup, from the materials and from the lists the map records: Loaded,
 * Requested and Curtain.Requests. The map's constructor sets static state such as DataManager and
 * the seams, so a test changes those only after building it, and the using gives the scene up at
 * the end.
 */
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Material;
using Zorvik.Seams;
using Zorvik.Tests.Services.Ads;
using Zorvik.Ulity;
using Xunit;

namespace Zorvik.Tests.Ui.LevelSelect;

/// <summary>The adventure briefing: the level it briefs, its stars and rewards, the start and hero buttons, the upgrade badge.</summary>
public class BriefingTests
{
    /// <summary>
    /// The first levels of the chapters here are 1, 16 and 31, fifteen apart. With last = 16,
    /// chapter 0 is behind the player and falls back to level 1, while chapter 1 holds level 16
    /// itself; with last = 46, chapter 1 is finished too and briefs 16.
    /// </summary>
    [Theory]
    [InlineData(0, 7, 7)]    // the current chapter: its last unlocked level
    [InlineData(0, 16, 1)]   // chapter 0 finished: its first level
    [InlineData(1, 16, 16)]
    [InlineData(1, 46, 16)]
    [InlineData(2, 31, 31)]
    public void Opening_briefs_the_last_unlocked_level_or_the_first_level_of_a_finished_chapter(int chapter, int last, int briefed)
    {
        // The constructor takes the last unlocked level first, the reverse of this method's
        // parameters; both are ints, so a swap would compile.
        using var map = new WorldMapPopups(last, chapter);
        var popup = map.OpenList();

        // The popup's own level, the shared selection and the title must agree, since a change to
        // one alone would brief one level under the name of another.
        Assert.Equal(briefed, popup.Level);
        Assert.Equal(briefed, DataManager.LevelSelect);
        Assert.Equal("Level " + briefed, popup.TextNameLevel!.Value);
    }

    /// <summary>
    /// From level 3 on, RandomBooster decides a first clear: 1 gives a potion, 0 a shield. Levels 1
    /// and 2 are fixed, and their rows carry the opposite number to prove it: level 1 gives a
    /// potion on 0, level 2 a shield on 1. A level below the last unlocked one is a replay and
    /// shows no booster.
    /// </summary>
    public static TheoryData<int, int, int, bool, TypeShopItem?, int, int> Rewards => new()
    {
        // level, last unlocked, RandomBooster, replay, booster shown, potions, shields
        { 3, 7, 1, true, null, 0, 0 },
        { 6, 7, 0, true, null, 0, 0 },
        { 7, 7, 1, false, TypeShopItem.Potion, 1, 0 },
        { 7, 7, 0, false, TypeShopItem.Shield, 0, 1 },
        { 1, 1, 0, false, TypeShopItem.Potion, 1, 0 },
        { 2, 2, 1, false, TypeShopItem.Shield, 0, 1 },
        { 1, 2, 1, true, null, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void A_replay_pays_gold_only_and_a_first_clear_gold_five_gems_and_a_booster(int level, int last, int randomBooster, bool replay, TypeShopItem? booster, int potions, int shields)
    {
        using var map = new WorldMapPopups(last);
        DataManager.RandomBooster = randomBooster;
        var popup = map.OpenList(); // briefs the last level first: its booster must not linger
        // ListLevels counts from 0, so in chapter 0 level 7 sits at index 6.
        popup.ListLevels[level - 1].ClickButtonLevel();

        // Gold grows with the level, replay or not: level 3 pays 3 × 10 + 40 = 70 and level 7 pays
        // 110.
        int gold = level * 10 + 40;
        Assert.Equal(gold.ToString(), popup.ItemGold!.TextNumber!.Value);
        Assert.True(popup.ItemGold.GameObject.ActiveSelf);
        Assert.Equal(!replay, popup.ItemGem!.GameObject.ActiveSelf);
        Assert.Equal(!replay, popup.ItemBooters!.GameObject.ActiveSelf);
        if (!replay)
        {
            Assert.Equal("5", popup.ItemGem.TextNumber!.Value);
            Assert.Equal("1", popup.ItemBooters.TextNumber!.Value);
        }
        Assert.Equal(replay, DataManager.IsReplay);
        // The gem amount is 5 on a replay as well, where only the gem item is hidden; the potion
        // and shield amounts do drop to 0, which catches a booster left over from the level
        // briefed first.
        Assert.Equal((gold, 5, potions, shields), (DataManager.amountGold, DataManager.amountGem, DataManager.amountPotion, DataManager.amountShield));
        Assert.Same(map.Sprites.Gold, popup.ItemGold.Icon!.Sprite);
        if (booster is { } kind) Assert.Same(map.Sprites.SetSprite(kind), popup.ItemBooters.Icon!.Sprite);
    }

    /// <summary>
    /// Each star has its own flag: the 1, 0, 1 record leaves a gap in the middle that a plain count
    /// of stars could not show. Level 3 has no record at all and is opened after level 2, so white
    /// stars left from the previous briefing would fail here.
    /// </summary>
    [Fact]
    public void The_stars_earned_are_white_and_the_others_grey_and_a_level_never_won_is_all_grey()
    {
        using var map = new WorldMapPopups(lastUnlocked: 5);
        map.Materials.ListStarsWinMain.Add(new StarWinMain { level = 2, star1 = 1, star2 = 0, star3 = 1 });
        var popup = map.OpenList();

        popup.ListLevels[1].ClickButtonLevel();
        Assert.Equal([PopupLevelInfo.StarEarned, PopupLevelInfo.StarMissing, PopupLevelInfo.StarEarned], popup.Stars.Select(s => s.Color));
        popup.ListLevels[2].ClickButtonLevel();
        Assert.All(popup.Stars, s => Assert.Equal(PopupLevelInfo.StarMissing, s.Color));
    }

    /// <summary>
    /// One energy is the least that allows a start. It is still there after both taps and is taken
    /// only when the level has loaded, so the second tap must neither close the curtain again nor
    /// spend more. The waits of 0.9 and 0.2 seconds stand on either side of the one-second delay.
    /// </summary>
    [Fact]
    public void Start_with_exactly_one_energy_closes_the_curtain_loads_the_level_a_second_later_and_spends_it_once_built()
    {
        using var map = new WorldMapPopups(lastUnlocked: 16, chapter: 1);
        map.Materials.Energy = 1;
        var popup = map.OpenList();
        var saved = new List<int>();
        // Notes the energy at every update of the materials; the single 0 expected below means one
        // update, raised after the energy was taken.
        DelegateManager.EventUpdateMaterials += () => saved.Add(map.Materials.Energy);

        popup.ButtonStart();
        popup.ButtonStart(); // a second tap while the curtain closes

        Assert.Equal(1, map.Materials.Energy);
        Assert.True(LevelStart.IsPending("Level 16"));
        Assert.Equal([LoadingCurtain.Close], map.Curtain.Requests);
        map.Wait(0.9f);
        Assert.Empty(map.Loaded);
        map.Wait(0.2f);
        Assert.Equal(["Level 16"], map.Loaded);
        Assert.Equal(0, map.Materials.Energy);
        Assert.Equal([0], saved);
        Assert.Empty(map.Requested);
    }

    /// <summary>
    /// Energy is spent only once the level is built, so a builder that throws must leave all 5 in
    /// memory and in the stored record, and clear the pending start so that it cannot charge a
    /// later load.
    /// </summary>
    [Fact]
    public void A_level_that_fails_to_build_costs_nothing_and_returns_to_the_world_map_with_a_notice()
    {
        using var map = new WorldMapPopups(lastUnlocked: 3);
        var banner = new RecordingBanner();
        // Set after the map is built, because its scene puts notices of its own in this place.
        NoticeBanner.Current = banner;
        // Level 3 was registered by the map as a scene that builds nothing; this one throws
        // instead. The world map to return to is registered again as an empty scene.
        map.Runtime.Scenes.Register("Level 3", _ => throw new InvalidOperationException("a spawner with no pool"));
        map.Runtime.Scenes.Register(BootRoute.WorldMap, _ => { });
        var popup = map.OpenList();

        popup.ButtonStart();
        map.Wait(1.5f);

        Assert.Equal(5, map.Materials.Energy);
        Assert.False(LevelStart.IsPending("Level 3"));
        Assert.Equal(BootRoute.WorldMap, map.Runtime.Scenes.Active.Name);
        Assert.Equal([LevelStart.CouldNotOpen], banner.Shown);
        Assert.Equal(5, JsonRecord.Read<Materials>(Prefs.GetString(KEY.MATERIAL_DATA_SAVE)).Energy);
    }

    /// <summary>
    /// CloseList waits out the closing animation, which hides the popup, and the further second
    /// passes the load delay. The start must therefore not depend on the popup staying active: one
    /// of the 5 energy is spent and level 3 loads.
    /// </summary>
    [Fact]
    public void Closing_the_list_while_the_curtain_falls_still_starts_the_level_that_was_paid_for()
    {
        using var map = new WorldMapPopups(lastUnlocked: 3);
        var popup = map.OpenList();

        popup.ButtonStart();
        map.CloseList();
        map.Wait(1f);

        Assert.Equal(4, map.Materials.Energy);
        Assert.Equal(["Level 3"], map.Loaded);
    }

    /// <summary>
    /// The last row fixes the order of the checks: level 7 has no map and there is no energy
    /// either, yet the building popup opens, so a player is not sent for energy that could not be
    /// used. The first row uses level 1, which has a map, so energy is all that is lacking.
    /// </summary>
    public static TheoryData<int, int, int, PopupType> Refusals => new()
    {
        // chapter, last unlocked, energy, popup opened instead
        { 0, 1, 0, PopupType.PopupEnergy },      // no energy
        { 3, 60, 5, PopupType.PopupBuilding },   // past the last level that can be started
        { 0, 7, 5, PopupType.PopupBuilding },    // unlocked, but its map is not in this build
        { 0, 7, 0, PopupType.PopupBuilding },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_start_that_cannot_go_ahead_opens_its_popup_and_spends_nothing(int chapter, int last, int energy, PopupType opened)
    {
        using var map = new WorldMapPopups(last, chapter);
        map.Materials.Energy = energy;
        var popup = map.OpenList();

        popup.ButtonStart();
        map.Wait(1.5f);

        Assert.Equal([opened], map.Requested);
        Assert.Equal(energy, map.Materials.Energy);
        Assert.Empty(map.Curtain.Requests);
        Assert.Empty(map.Loaded);
        Assert.True(map.IsShown(PopupType.PopupLevelSelect));
    }

    /// <summary>
    /// The request comes between 0.25 and 0.35 seconds after the press.
    /// </summary>
    [Fact]
    public void The_hero_button_opens_the_hero_popup_after_a_moment_and_logs_it()
    {
        using var map = new WorldMapPopups();
        var popup = map.OpenList();

        popup.ButtonHero();
        map.Wait(0.25f);
        Assert.Empty(map.Requested);
        map.Wait(0.1f);

        Assert.Equal([PopupType.PopupHero], map.Requested);
        Assert.Equal(["button_hero_info_level"], map.Analytics.Events);
    }

    /// <summary>
    /// The badge needs gold equal to the price or above it, hence the pairs 100 and 99, 500 and
    /// 499. Gold changes while the popup is already open, so the badge has to follow the save and
    /// not only the opening.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(1, 100, true)]     // the price at hero level 1: 100 + 50 × 0 + 0
    [InlineData(1, 99, false)]
    [InlineData(5, 500, true)]     // level 5: 100 + 50 × 4 + 200
    [InlineData(5, 499, false)]
    public void The_upgrade_badge_shows_exactly_when_the_next_upgrade_is_affordable(int heroLevel, int gold, bool shown)
    {
        using var map = new WorldMapPopups();
        DataManager.Instance.HeroDataSave.Level = heroLevel;
        var popup = map.OpenList();

        map.Materials.Gold = gold;
        DataManager.Instance.SaveMaterials();

        Assert.Equal(shown, popup.NotifHero!.ActiveSelf);
    }

    /// <summary>
    /// While closed, the popup must ignore both the saved gold and the click on level 2, which
    /// would otherwise move it off level 3. The 100 gold is the exact price at hero level 1, so the
    /// badge appears as soon as the list opens again.
    /// </summary>
    [Fact]
    public void The_briefing_stops_listening_once_closed_and_catches_up_when_opened_again()
    {
        using var map = new WorldMapPopups(lastUnlocked: 3);
        var popup = map.OpenList();
        Assert.False(popup.NotifHero!.ActiveSelf);
        map.CloseList();

        map.Materials.Gold = 100;
        DataManager.Instance.SaveMaterials();
        DelegateManager.ClickLevel(2);
        Assert.False(popup.NotifHero.ActiveSelf);
        Assert.Equal(3, popup.Level);

        map.OpenList();
        Assert.True(popup.NotifHero.ActiveSelf);
    }
}
