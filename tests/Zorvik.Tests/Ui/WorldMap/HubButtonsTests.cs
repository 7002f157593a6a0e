/*
 * Plays the world map's hub headless through WorldMapGame and checks which popups its buttons
 * request, what notices they show and when each badge is lit. A test sets saved values and static
 * flags first, then calls Open, because the hub's first frame already draws from them. Presses are
 * followed by Wait, which moves the game clock past a button's delay, and the results are read
 * from the recorded Requested, Notices and Events. A last class builds the drawn map without that
 * fixture to check the sprite table.
 */
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Platform.Services;
using Zorvik.Seams;
using Zorvik.Ulity;

namespace Zorvik.Tests.Ui.WorldMap;

/// <summary>The hub's meta-game buttons and badges: what opens when, and what the badges say is due.</summary>
public class HubButtonsTests
{
    [Theory]
    // last unlocked  the spin opens
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void The_spin_opens_from_level_five_and_before_that_says_so(int last, bool opens)
    {
        using var map = new WorldMapGame();
        // Saved before Open because the lock is checked right after the scene's first frame.
        DataManager.SetLevelLast(last);
        map.Open();
        Assert.Equal(!opens, map.Hub.LockSpin!.ActiveSelf);

        map.Hub.ButtonSpin();
        map.Wait(0.35f);

        // Both records are checked in both cases: at level 5 the popup comes without a notice, at
        // level 4 the notice comes without a popup.
        Assert.Equal(opens ? [PopupType.PopupSpin] : [], map.Requested);
        Assert.Equal(opens ? [] : ["Reach to Level 5"], map.Notices.Shown);
    }

    [Fact]
    public void Settings_open_at_once_and_the_other_buttons_after_their_wait()
    {
        using var map = new WorldMapGame().Open();
        map.Hub.ButtonSetting();
        Assert.Equal([PopupType.PopupSetting], map.Requested);

        map.Hub.ButtonHero();
        map.Hub.ButtonDailyReward();
        map.Hub.ButtonArchievement();
        // The two waits bracket the delay: nothing new at 0.25 s, all three popups by 0.35 s, in
        // the order pressed.
        map.Wait(0.25f);
        Assert.Equal([PopupType.PopupSetting], map.Requested);
        map.Wait(0.1f);
        Assert.Equal([PopupType.PopupSetting, PopupType.PopupHero, PopupType.PopupDailyReward, PopupType.PopupArchievement], map.Requested);
    }

    [Theory]
    // gold against the next upgrade's price   badge
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void The_hero_badge_shows_exactly_when_the_next_upgrade_is_affordable_and_follows_every_save(int goldOverPrice, bool badge)
    {
        using var map = new WorldMapGame().Open();
        // An offset of 0 makes gold equal to the price, which must count as affordable; -1 leaves
        // it one coin short.
        map.Materials.Gold = HeroUpgradePrice.Next() + goldOverPrice;
        // No frame runs between the save and the check, so the badge has to be redrawn within the
        // save call itself.
        DataManager.Instance.SaveMaterials();
        Assert.Equal(badge, map.Hub.NotifHero!.ActiveSelf);
    }

    /// <summary>
    /// Row two keeps the start flag, so a running tutorial puts the opening off without using it
    /// up; row four clears the flag though no claim is due.
    /// </summary>
    [Theory]
    // day claimed  new weekday  game just started  tutorial running  opens by itself  event          start flag after
    [InlineData(0, false, true, false, true, "daily_reward_0", false)]
    [InlineData(0, false, true, true, false, "daily_reward_0", true)]
    [InlineData(3, true, true, false, true, "daily_reward_3", false)]
    [InlineData(3, false, true, false, false, null, false)]
    [InlineData(3, true, false, false, false, null, false)]
    public void The_daily_reward_opens_by_itself_once_per_start_when_a_claim_is_due(int day, bool newDay, bool startGame, bool tutorial, bool opens, string? logged, bool startAfter)
    {
        using var map = new WorldMapGame();
        Prefs.SetInt(KEY.KEY_NUMBER_DAY, day);
        // Day 0 gets no timestamp, since a first claim is due regardless. Otherwise the last claim
        // is put a full day back, or one hour back for a claim already made today.
        if (day > 0) Timer.Instance.WriteTimestamp(KEY.KEY_SAVE_TIME, map.Data.Clock.Now.AddDays(newDay ? -1 : 0).AddHours(newDay ? 0 : -1));
        DataManager.IsStartGame = startGame;
        TutMenu.IsTutRunning = tutorial;
        map.Open();
        Assert.Equal(day == 0 || newDay, map.Hub.NotifDaily!.ActiveSelf);
        map.Wait(0.9f);

        Assert.Equal(opens ? [PopupType.PopupDailyReward] : [], map.Requested);
        // The event carries the day number as it stood before the claim, such as daily_reward_3
        // for day 3.
        Assert.Equal(logged is null ? [] : [logged], map.Events.Events.Where(e => e.StartsWith("daily_reward_", StringComparison.Ordinal)));
        Assert.Equal(startAfter, DataManager.IsStartGame);
    }

    [Fact]
    public void The_achievements_badge_shows_while_a_star_can_be_claimed_and_is_redrawn_after_a_claim()
    {
        using var map = new WorldMapGame();
        var first = DataManager.Instance.AchivementSaves[0];
        // Achievement ids start at 1 and the arrays at 0, hence id - 1. Progress of star1 - 1 is
        // one step short of the first star.
        map.Materials.Achievements[first.id - 1] = first.star1 - 1;
        map.Open();
        Assert.False(map.Hub.NotifArchie!.ActiveSelf);

        map.Materials.Achievements[first.id - 1] = first.star1;
        map.Hub.HandleNotifAchie();
        Assert.True(map.Hub.NotifArchie.ActiveSelf);

        map.Materials.Achievementstars[first.id - 1] = 1; // that star claimed; the claim tells the hub
        AchievementBadge.Refresh();
        // The expected value is worked out over all achievements, because the badge is shared; the
        // next line checks that this one no longer counts.
        Assert.Equal(DataManager.Instance.AchivementSaves.Any(a => AchievementRules.IsClaimable(a, map.Materials)), map.Hub.NotifArchie.ActiveSelf);
        Assert.False(AchievementRules.IsClaimable(first, map.Materials));
    }

    [Fact]
    public void The_free_gems_video_pays_three_to_ten_gems_through_the_reward_popup_and_a_failed_one_says_so()
    {
        using var map = new WorldMapGame().Open();
        Assert.False(map.Hub.ButtonFreeAds!.ActiveSelf); // only the level grid's scene shows it

        var drawn = new HashSet<int>();
        for (int i = 0; i < 400; i++)
        {
            RewardedVideo.Current = new Zorvik.Tests.Combat.StubVideo(false);
            map.Hub.ShowVideoGem();
            drawn.Add(map.Hub.ranGem);
        }
        // Equality of the sets tests both ends: no draw falls outside 3 to 10, and each of the
        // eight values turns up within the 400 draws.
        Assert.Equal(Enumerable.Range(3, 8), drawn.Order());
        Assert.All(map.Notices.Shown, n => Assert.Equal(NoticeBanner.VideoUnavailable, n));

        RewardedVideo.Current = new Zorvik.Tests.Combat.StubVideo(true);
        int gems = map.Materials.Gem;
        map.Hub.ButtonFreeVideo();
        map.Wait(0.3f + 0.5f + 0.1f + 3f); // the wait, the video's pay, the reward popup, the count-up
        // The payment is compared with the amount the hub drew, since the draw is random and no
        // fixed number would do.
        Assert.Equal(gems + map.Hub.ranGem, map.Materials.Gem);
        Assert.Contains("button_free_gem", map.Events.Events);
    }
}

public class WorldMapAloneTests
{
    [Fact]
    public void The_world_map_opened_alone_gives_the_sprite_table_its_reward_icons_from_its_art()
    {
        using var data = new Zorvik.Tests.Data.DataTestHost();
        var runtime = data.Runtime;
        // The art has to be registered before the load, because the scene is built with drawn:
        // true inside it.
        runtime.Services.Set(Zorvik.Tests.Art.SharedArt.Value);
        runtime.Scenes.Register(WorldMapScene.Name, _ => WorldMapScene.Build(runtime, drawn: true));

        runtime.Scenes.LoadNow(WorldMapScene.Name);
        data.Host.Step();

        Assert.True(SpriteManager.TryGetInstance(out var table));
        // Inactive objects are counted too, so a second, switched-off table would also fail here.
        Assert.Single(GameObject.FindObjectsOfType<SpriteManager>(includeInactive: true));
        Assert.All(new[] { table.Gold, table.Gem, table.GoldBag, table.GemBag, table.Potion, table.Shield, table.Energy, table.Energy1 }, Assert.NotNull);
    }
}
