/*
 * Runs the seven-day login calendar on a headless map and checks which tile is offered, what a
 * claim pays and what is saved. Each test builds a DailyCalendar with a stored position and last
 * claim time, opens the popup, and in the claim tests waits for the reward to play out before
 * reading the totals. The stored number counts the tiles claimed this week, so it is also the
 * zero-based index of the next tile and the number at the end of the claim's event.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Material;
using Zorvik.Seams;
using Zorvik.Ulity;
using Xunit;

namespace Zorvik.Tests.Ui.Daily;

/// <summary>The login calendar: which day is offered when, claiming it once plainly or doubled by video, and what is saved.</summary>
public class DailyRewardTests
{
    /// <summary>
    /// The first value is the number of claimed tiles, so 3 gives three X and, when a claim is
    /// offered, a T on the fourth. A null leaves that key unset. Hours are taken back from Monday
    /// noon: 0.5 and 168 both land on a Monday, while 12.5 and 144 do not.
    /// </summary>
    public static TheoryData<int?, double?, string, bool> Calendars => new()
    {
        // stored next day, last claim (hours before Monday noon), looks (X claimed, T today, C coming), claim offered
        { null, null, "TCCCCCC", true },            // fresh install: day 1 at once, no day test
        { 3, 0.5, "XXXCCCC", false },               // claimed earlier today
        { 3, 12.5, "XXXTCCC", true },               // Sunday 23:30, now Monday: a new day
        { 3, 168.0, "XXXCCCC", false },             // a week ago to the hour: the same weekday counts as the same day
        { 3, 144.0, "XXXTCCC", true },              // last Tuesday: another weekday, so new
        { 7, 2.0, "XXXXXXX", false },               // the week is done, today
        { 7, 24.0, "TCCCCCC", true },               // the week is done, and a new day starts it over
        { -4, null, "TCCCCCC", true },              // a damaged store counts as nothing claimed
    };

    [Theory]
    [MemberData(nameof(Calendars))]
    public void Each_opening_shows_what_is_claimed_and_offers_today_only_on_a_new_day(int? numberDay, double? hoursAgo, string looks, bool offered)
    {
        using var calendar = new DailyCalendar(numberDay, hoursAgo);
        calendar.Open();

        Assert.Equal(looks, calendar.Looks);
        Assert.Equal(offered, calendar.ButtonsShown);
        // ButtonsShown is false even when just one button is hidden, so this separate check makes
        // sure the two buttons appear and disappear together.
        Assert.False(calendar.Popup.ButtonClaimed!.ActiveSelf ^ calendar.Popup.ButtonVideo!.ActiveSelf);
        Assert.All(calendar.Tiles.Where(t => t.CheckDone!.ActiveSelf), t => Assert.Equal(ItemDailyRewardUI.Claimed, t.TextAmount!.Color));
        // Opening on a new day after a full week resets the stored number to 0 by itself, before
        // anything is claimed.
        if (numberDay == 7 && offered) Assert.Equal(0, DailyCalendar.NumberDay);
    }

    [Fact]
    public void The_calendar_lays_out_the_shipped_week_with_day_labels_amounts_and_icons()
    {
        using var calendar = new DailyCalendar();
        calendar.Open();

        Assert.Equal(["Day 1", "Day 2", "Day 3", "Day 4", "Day 5", "Day 6", "Day 7"], calendar.Tiles.Select(t => t.TextDay!.Value));
        // The gold amounts are the base ones, which hold while the hero's level is low; the gem,
        // potion, shield and energy amounts are the plain table values.
        Assert.Equal(["100", "2", "10", "200", "2", "5", "30"], calendar.Tiles.Select(t => t.TextAmount!.Value));
        var sprites = calendar.Map.Sprites;
        Assert.Equal([sprites.GoldBag, sprites.Potion1, sprites.GemBag, sprites.GoldBag, sprites.Shield1, sprites.Energy1, sprites.GemBag], calendar.Tiles.Select(t => t.Icon!.Sprite));
        // Day counts from 0 to 6, although the labels start at 1.
        Assert.Equal(Enumerable.Range(0, 7), calendar.Tiles.Select(t => t.Day));

        // The tiles sit apart inside the list, the seventh the big chest one.
        var rects = calendar.Tiles.Select(t => t.GetComponent<RectTransform>()!.ScreenRect).ToArray();
        var list = calendar.Popup.Root!.ScreenRect;
        Assert.All(rects, r => Assert.True(r.Left >= list.Left && r.Right <= list.Right && r.Top >= list.Top && r.Bottom <= list.Bottom, $"{r} lies outside the list {list}"));
        // Takes each pair of tiles once. Two rectangles overlap only if they cross on both axes,
        // and the strict comparisons let tiles share an edge.
        for (int i = 0; i < rects.Length; i++)
            for (int j = i + 1; j < rects.Length; j++)
                Assert.False(rects[i].Left < rects[j].Right && rects[j].Left < rects[i].Right && rects[i].Top < rects[j].Bottom && rects[j].Top < rects[i].Bottom, $"tiles {i} and {j} overlap");
        Assert.True(rects[6].Height > rects[0].Height * 1.5f);
        Assert.True(calendar.Tile(6).Chest!.GameObject.ActiveSelf);
        Assert.False(calendar.Tile(0).Chest!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_first_claim_pays_day_1_at_once_counts_it_in_after_the_reward_popup_and_then_nothing_more_that_day()
    {
        using var calendar = new DailyCalendar();
        calendar.Open();
        // Totals are compared with the gold held before the claim, so the test does not depend on
        // the starting amount.
        int gold = calendar.Materials.Gold;

        calendar.Popup.ButtonClaim(1);

        // The tile greys, and the day, its time and its pay are saved at once; the counters wait for the popup.
        Assert.Equal("XCCCCCC", calendar.Looks);
        Assert.False(calendar.ButtonsShown);
        Assert.True(Prefs.HasKey(KEY.KEY_SAVE_TIME));
        Assert.Equal(1, DailyCalendar.NumberDay);
        Assert.Equal(gold + 100, calendar.Materials.Gold);
        // PendingGold is the part already paid into Materials that the counter has yet to show. It
        // falls to 0 after the wait while Gold stays the same, so the count-up does not pay a
        // second time.
        Assert.Equal(100, CreditCountUp.PendingGold);
        Assert.True(calendar.Map.IsShown(PopupType.PopupReward));
        Assert.Equal(["daily_reward_claim_0"], calendar.Events);

        calendar.Popup.ButtonClaim(1); // again, before the reward has ended: there is no day test on day 1
        calendar.Wait(DailyCalendar.RewardSeconds);

        Assert.Equal(gold + 100, calendar.Materials.Gold);
        Assert.Equal(0, CreditCountUp.PendingGold);
        Assert.Equal(1, DailyCalendar.NumberDay);
        Assert.Equal(["daily_reward_claim_0"], calendar.Events);

        // A third claim is made after the reward has ended, followed by closing and reopening. The
        // wait gives a late payout time to show before the gold is read again.
        calendar.Popup.ButtonClaim(1);
        calendar.Close();
        calendar.Open();
        calendar.Wait(DailyCalendar.RewardSeconds);
        Assert.Equal(("XCCCCCC", false), (calendar.Looks, calendar.ButtonsShown));
        Assert.Equal(gold + 100, calendar.Materials.Gold);

        // Tomorrow the second tile is offered.
        calendar.Close();
        // Advances the clock by a day in seconds, from Monday noon to Tuesday noon, so the weekday
        // differs from the saved claim.
        calendar.Clock.Advance(24 * 3600);
        calendar.Open();
        Assert.Equal(("XTCCCCC", true), (calendar.Looks, calendar.ButtonsShown));
    }

    /// <summary>
    /// The day is the zero-based stored position, so 1 claims the tile labelled Day 2 and pays 2
    /// potions. Position 0 is left to the first-claim test.
    /// </summary>
    public static TheoryData<int, string, int> Kinds => new()
    {
        // the day claimed (shipped table), what it pays, how much
        { 1, nameof(Materials.Potion), 2 },
        { 2, nameof(Materials.Gem), 10 },
        { 3, nameof(Materials.Gold), 200 },
        { 4, nameof(Materials.Shield), 2 },
        { 5, nameof(Materials.Energy), 5 },
        { 6, nameof(Materials.Gem), 30 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_claim_on_a_new_day_pays_its_tile_and_saves_it_with_the_next_day(int day, string kind, int amount)
    {
        // A claim 24 hours ago falls on Sunday noon, which makes today a new day.
        using var calendar = new DailyCalendar(day, claimedHoursAgo: 24);
        calendar.Open();
        int before = Count(calendar.Materials, kind);

        calendar.Popup.ButtonClaim(1);
        calendar.Wait(DailyCalendar.RewardSeconds);

        Assert.Equal(before + amount, Count(calendar.Materials, kind));
        // Reads the stored record and not the live object, so a payout that stayed in memory would
        // fail here.
        var saved = SavedRecordSlot.Read<Materials>(KEY.MATERIAL_DATA_SAVE, mayWrite: false)!;
        Assert.Equal(before + amount, Count(saved, kind));
        Assert.Equal(day + 1, DailyCalendar.NumberDay);
        // The test does not advance the clock while it waits, so the saved claim time must equal
        // Now exactly.
        Assert.Equal(calendar.Clock.Now, Timer.Instance.ReadTimestamp(KEY.KEY_SAVE_TIME, default));
        Assert.Equal(["daily_reward_claim_" + day], calendar.Events);
    }

    /// <summary>
    /// Maps a property name to its amount. Any name without its own arm falls through to Energy, so
    /// a new kind needs an arm here or the wrong amount is compared.
    /// </summary>
    private static int Count(Materials m, string kind) => kind switch
    {
        nameof(Materials.Gold) => m.Gold,
        nameof(Materials.Gem) => m.Gem,
        nameof(Materials.Potion) => m.Potion,
        nameof(Materials.Shield) => m.Shield,
        _ => m.Energy,
    };

    [Fact]
    public void After_the_seventh_day_the_next_new_day_starts_the_week_again()
    {
        using var calendar = new DailyCalendar(6, claimedHoursAgo: 24);
        calendar.Open();
        calendar.Popup.ButtonClaim(1);
        calendar.Wait(DailyCalendar.RewardSeconds);
        // The number stays at 7 after the last claim. It goes back to 0 when the calendar is
        // opened on a new day, and the next claim then logs index 0.
        Assert.Equal(7, DailyCalendar.NumberDay);

        calendar.Close();
        calendar.Clock.Advance(24 * 3600);
        calendar.Open();
        Assert.Equal(("TCCCCCC", true, 0), (calendar.Looks, calendar.ButtonsShown, DailyCalendar.NumberDay));

        calendar.Popup.ButtonClaim(1);
        calendar.Wait(DailyCalendar.RewardSeconds);
        Assert.Equal(1, DailyCalendar.NumberDay);
        Assert.Equal(["daily_reward_claim_6", "daily_reward_claim_0"], calendar.Events);
    }

    /// <summary>
    /// The rows fit 100 * (1 + level / 5) in whole-number division: level 4 gives 100, level 5
    /// gives 200 and level 12 gives 300. The video doubles the amount shown.
    /// </summary>
    public static TheoryData<int, int, int> GoldByHeroLevel => new()
    {
        // hero upgrade level, gold shown on day 1 (base 100), paid when doubled by video
        { 1, 100, 200 },
        { 4, 100, 200 },
        { 5, 200, 400 },
        { 12, 300, 600 },
    };

    [Theory]
    [MemberData(nameof(GoldByHeroLevel))]
    public void Gold_days_grow_with_the_hero_level_and_the_video_doubles_them(int heroLevel, int shown, int doubled)
    {
        using var calendar = new DailyCalendar();
        // The level is set before Open because the tiles' amounts are checked as they stand once
        // the popup has opened.
        DataManager.Instance.HeroDataSave.Level = heroLevel;
        calendar.Open();
        int gold = calendar.Materials.Gold;
        Assert.Equal(shown.ToString(), calendar.Tile(0).TextAmount!.Value);

        calendar.Popup.ButtonClaimVideo();
        Assert.True(calendar.ButtonsShown); // the reward comes a moment after the video
        // The payout starts AfterVideoSeconds after the video, so the wait has to cover that delay
        // as well as the reward popup.
        calendar.Wait(PopupDailyReward.AfterVideoSeconds + DailyCalendar.RewardSeconds);

        Assert.Equal(gold + doubled, calendar.Materials.Gold);
        Assert.Equal(1, DailyCalendar.NumberDay);
        Assert.Equal(["daily_reward_claimx2_0"], calendar.Events);
    }

    [Fact]
    public void Doubling_day_3_by_video_pays_twice_its_gems_and_logs_its_index()
    {
        using var calendar = new DailyCalendar(2, claimedHoursAgo: 24);
        calendar.Open();
        int gems = calendar.Materials.Gem;

        calendar.Popup.ButtonClaimVideo();
        calendar.Wait(PopupDailyReward.AfterVideoSeconds + DailyCalendar.RewardSeconds);

        Assert.Equal(gems + 20, calendar.Materials.Gem);
        // The tile's own amount is doubled too, from 10 gems to 20, not just the sum added to
        // Materials.
        Assert.Equal(20, calendar.Tile(2).amount);
        Assert.Equal(3, DailyCalendar.NumberDay);
        Assert.Equal(["daily_reward_claimx2_2"], calendar.Events);
        Assert.False(calendar.ButtonsShown);
    }

    [Fact]
    public void Without_a_video_a_notice_says_so_and_the_plain_claim_stays()
    {
        using var calendar = new DailyCalendar(2, claimedHoursAgo: 24, video: false);
        calendar.Open();
        int gems = calendar.Materials.Gem;

        calendar.Popup.ButtonClaimVideo();
        // Waits as long as a real video claim would take, so that a payout made in spite of the
        // missing video would be seen.
        calendar.Wait(PopupDailyReward.AfterVideoSeconds + DailyCalendar.RewardSeconds);

        Assert.Equal([NoticeBanner.VideoUnavailable], calendar.Notices.Shown);
        Assert.Equal((gems, 2, true), (calendar.Materials.Gem, DailyCalendar.NumberDay, calendar.ButtonsShown));
        Assert.Equal("XXTCCCC", calendar.Looks);
        Assert.Empty(calendar.Events);

        // Clicks the actual button, which also checks that it is wired to the claim and still
        // works after the failed video.
        calendar.Popup.ButtonClaimed!.GetComponent<Button>()!.Click();
        calendar.Wait(DailyCalendar.RewardSeconds);
        Assert.Equal((gems + 10, 3), (calendar.Materials.Gem, DailyCalendar.NumberDay));
    }

    [Fact]
    public void A_plain_claim_made_while_the_video_reward_waits_is_the_only_one_paid()
    {
        using var calendar = new DailyCalendar();
        calendar.Open();
        int gold = calendar.Materials.Gold;

        calendar.Popup.ButtonClaimVideo();
        calendar.Popup.ButtonClaim(1);
        // The wait covers the video delay and two full rewards. If both claims paid, the gold
        // would have risen by 300, 100 plain and 200 doubled, instead of 100.
        calendar.Wait(PopupDailyReward.AfterVideoSeconds + 2 * DailyCalendar.RewardSeconds);

        Assert.Equal(gold + 100, calendar.Materials.Gold);
        Assert.Equal(1, DailyCalendar.NumberDay);
        Assert.Equal(["daily_reward_claim_0"], calendar.Events);
    }

    [Fact]
    public void The_keys_start_on_the_claim_button_so_enter_claims_today()
    {
        using var calendar = new DailyCalendar(3, claimedHoursAgo: 24);
        calendar.Open();
        calendar.Wait(0.5f);
        var navigation = UiNavigation.For(calendar.Map.Runtime);
        Assert.Equal("ButtonClaimed", navigation.Focused?.Name);

        // Enter is down for a single step and then released, which makes it one press on the
        // focused button.
        calendar.Map.Runtime.Input.SetKey(Keys.Enter, true);
        calendar.Map.Scene.Host.Step();
        calendar.Map.Runtime.Input.SetKey(Keys.Enter, false);
        calendar.Wait(DailyCalendar.RewardSeconds);

        Assert.Equal(["daily_reward_claim_3"], calendar.Events);
        Assert.Equal(4, DailyCalendar.NumberDay);
    }
}
