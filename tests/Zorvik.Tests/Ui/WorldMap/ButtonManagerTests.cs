/*
 * Exercises the hub's battle and challenge buttons, the daily ticket refill and the top bar's
 * counters on a world map run frame by frame. Saved state such as the last unlocked level, the
 * tickets and their time stamp is written before Open where the start of the map must react to it.
 * Buttons are then called directly or pressed through the pointer, and the results are read from
 * the popups, notices, logged events and stored records.
 */
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Ulity;

namespace Zorvik.Tests.Ui.WorldMap;

public class ButtonManagerTests
{
    [Fact]
    public void Battle_leaves_challenge_mode_at_once_and_opens_the_chapter_select_after_its_game_time_wait_once_however_often_pressed()
    {
        using var map = new WorldMapGame().Open();
        DataManager.IsChallengeMode = true;

        map.Hub.ButtonBattle();
        Assert.False(DataManager.IsChallengeMode);
        // At time scale 0 a whole second passes without opening anything, so the button's wait has
        // to count game time.
        map.Runtime.Time.TimeScale = 0f;
        map.Wait(1f);
        Assert.Null(map.Popups.FindPopup(PopupType.PopupChapterSelect));
        map.Runtime.Time.TimeScale = 1f;
        map.Wait(0.2f);
        // This press comes 0.2 s into the first one's wait. After 0.15 s more the first has had
        // 0.35 s and this one only 0.15 s, so an open popup shows that the wait was not restarted.
        map.Hub.ButtonBattle();
        Assert.Null(map.Popups.FindPopup(PopupType.PopupChapterSelect));
        map.Wait(0.15f);

        Assert.True(map.IsShown(PopupType.PopupChapterSelect));
        Assert.Equal(1, map.Popups.statePP);
    }

    [Fact]
    public void Once_the_curtain_is_open_a_press_on_the_battle_button_reaches_it_and_one_on_a_chapter_card_reaches_the_card()
    {
        using var map = new WorldMapGame().Open();
        void Press(string path)
        {
            // Single makes the press fail loudly unless exactly one root of the scene holds the
            // path.
            var rect = map.Runtime.Scenes.Active.Roots.Select(r => r.Transform.Find(path)).Single(t => t is not null)!.GameObject.GetComponent<RectTransform>()!;
            var centre = rect.ScreenRect.Center;
            // Down and up each get their own frame, so the input code sees a press and then a
            // release at the centre of the rectangle.
            map.Runtime.Input.SetPointer(new Microsoft.Xna.Framework.Vector2(centre.X, centre.Y), true);
            map.Host.Step();
            map.Runtime.Input.SetPointer(new Microsoft.Xna.Framework.Vector2(centre.X, centre.Y), false);
            map.Host.Step();
        }
        // The presses go through the pointer, so the curtain first gets 1.3 s to open.
        map.Wait(1.3f);

        Press("Hub/ButtonBattle");
        map.Wait(0.35f);
        Assert.True(map.IsShown(PopupType.PopupChapterSelect));
        map.Wait(0.3f);
        Press("PopupChapterSelect/Root/Scroll/Content/Chapter2/Picture");
        // The notice proves that the card itself got the press: chapter 2 is still closed here and
        // answers by naming what must be completed first.
        Assert.Equal(["Completed Chapter 1"], map.Notices.Shown);
    }

    [Theory]
    // last unlocked  opens the challenge list
    [InlineData(1, false)]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(40, true)]
    public void Challenge_opens_its_list_from_level_six_and_before_that_says_level_five_must_be_completed(int last, bool opens)
    {
        using var map = new WorldMapGame();
        DataManager.SetLevelLast(last);
        map.Open();

        map.Hub.ButtonChallenge();
        Assert.Equal(opens, DataManager.IsChallengeMode);
        map.Wait(0.25f);
        // Nothing may be requested at 0.25 s, while the mode above has already changed; the list
        // is due by 0.35 s.
        Assert.Empty(map.Requested);
        map.Wait(0.1f);

        Assert.Equal(opens ? [PopupType.PopupLevelSelectChallenge] : [], map.Requested);
        Assert.Equal(opens ? ["button_challenge"] : [], map.Events.Events.Where(e => e.StartsWith("button_", StringComparison.Ordinal)));
        Assert.Equal(opens ? [] : ["Completed Level 5"], map.Notices.Shown);
        // The lock over the button shows exactly while the list is closed to the player.
        Assert.Equal(!opens, map.Hub.LockChallenge!.ActiveSelf);
    }

    [Theory]
    // tickets  hours since the last ticket was spent (null: never)  tickets after  badge
    [InlineData(0, 23.0, 0, false)]
    [InlineData(0, 23.99, 0, false)]
    [InlineData(0, 24.0, 2, true)]
    [InlineData(0, 75.0, 2, true)]
    [InlineData(1, 24.0, 2, true)]
    [InlineData(1, null, 1, true)]
    [InlineData(0, null, 0, false)]
    [InlineData(0, -5.0, 0, false)] // a ticket time ahead of the clock refills nothing
    public void The_daily_tickets_are_refilled_once_a_whole_day_has_passed_and_the_badge_shows_while_some_are_left(
        int tickets, double? hoursAgo, int ticketsAfter, bool badge)
    {
        using var map = new WorldMapGame();
        map.Materials.TicketChallenge = tickets;
        // A null leaves no stamp at all, and -5 hours becomes a stamp five hours ahead of the
        // clock.
        if (hoursAgo is { } hours) Timer.Instance.WriteTimestamp(KEY.TIMETICKETCHALLENGE, map.Data.Clock.Now.AddHours(-hours));
        string stampBefore = Prefs.GetString(KEY.TIMETICKETCHALLENGE);

        map.Open();

        Assert.Equal((ticketsAfter, badge), (map.Materials.TicketChallenge, map.Hub.NotifChallenge!.ActiveSelf));
        // Both 0 and 1 tickets end at 2, so a refill brings the count up to 2 instead of adding a
        // fixed number. Without a refill the stored stamp must stay unchanged, or the day's wait
        // would start over.
        if (ticketsAfter != tickets)
        {
            // Saved at once, and the next day counts from now.
            Assert.Equal(ticketsAfter, SavedRecordSlot.Read<Zorvik.Material.Materials>(KEY.MATERIAL_DATA_SAVE, mayWrite: false)!.TicketChallenge);
            Assert.Equal(map.Data.Clock.Now, Timer.Instance.ReadTimestamp(KEY.TIMETICKETCHALLENGE, default));
        }
        else
        {
            Assert.Equal(stampBefore, Prefs.GetString(KEY.TIMETICKETCHALLENGE));
        }
    }

    [Fact]
    public void The_counters_on_the_top_bar_follow_every_save_of_the_materials()
    {
        using var map = new WorldMapGame();
        map.Materials.Gold = 120;
        map.Materials.Gem = 7;
        map.Materials.Energy = 5; // full, so the energy timer adds none meanwhile
        map.Materials.TicketChallenge = 1;
        map.Open();
        Assert.Equal(("120", "7", "5/5", "1"), Shown(map));

        map.Materials.Gold = 95;
        map.Materials.TicketChallenge = 0;
        DataManager.Instance.SaveMaterials();
        // No frame is stepped after the save, so the counters have to be rewritten within
        // SaveMaterials itself.
        Assert.Equal(("95", "7", "5/5", "0"), Shown(map));
    }

    private static (string, string, string, string) Shown(WorldMapGame map)
    {
        string Of(string counter) => map.Runtime.Scenes.Active.Roots.Single(r => r.Name == WorldMapView.CanvasName)
            .Transform.Find("TopBar/" + counter + "/TextAmount")!.GameObject.GetComponent<Text>()!.Value;
        return (Of("ButtonGold"), Of("ButtonGem"), Of("ButtonEnergy"), Of("Tickets"));
    }
}
