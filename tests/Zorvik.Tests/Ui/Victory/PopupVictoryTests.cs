/*
 * Follows the adventure victory from opening to leaving: stars light, rewards are paid and shown
 * one after another, then the menu button comes and, if the gate allows, x2 and replay. Tests set
 * the star, reward and preference values before OpenVictory, because the popup works from them as
 * it plays. SecondsUntil steps frames to a visible milestone and returns the game time taken, so
 * successive calls measure successive stages. Leaving goes through the curtain, and the scene
 * loads about a second after it is asked to close.
 */
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Platform;
using Zorvik.Ulity;
using Xunit;

namespace Zorvik.Tests.Ui.Victory;

/// <summary>The adventure victory: the star reveal, the rewards and their waits, the x2 gate and video, menu and replay.</summary>
public class PopupVictoryTests
{
    /// <summary>
    /// The delay grows with the number of stars lit: 1.5 s for one, 2.5 s for two, whichever the
    /// second is, and 3.0 s for three. When just the first two light, the second has no sound of
    /// its own; Star2 is heard in the row where all three light.
    /// </summary>
    public static TheoryData<int, int, bool, bool[], string[], double> StarCases => new()
    {
        // star2, star3, legacy "star_3", stars lit, sounds, seconds from opening to the gold element
        { 0, 0, false, [true, false, false], ["Win", "Star1"], 1.5 },
        { 1, 0, false, [true, true, false], ["Win", "Star1"], 2.5 },
        { 1, 1, false, [true, true, true], ["Win", "Star1", "Star2", "Star3"], 3.0 },
        { 0, 1, false, [true, false, true], ["Win", "Star1", "Star3"], 2.5 },          // the chest missed: the first and the third, as the save holds them
        { 0, 0, true, [true, false, true], ["Win", "Star1", "Star3"], 2.5 },            // an old grid's third star
    };

    [Theory]
    [MemberData(nameof(StarCases))]
    public void The_stars_light_one_by_one_then_the_rewards_follow(int star2, int star3, bool legacyThird, bool[] lit, string[] sounds, double goldAt)
    {
        using var v = new VictoryLevel();
        v.Controller.star1 = 1;
        v.Controller.star2 = star2;
        v.Controller.star3 = star3;
        // The flag is stored under the active scene's name and lights the third star although the
        // controller's star3 is 0.
        if (legacyThird) LevelGridProfile.SetBool(Results.ResultsLevel.ActiveScene, "star_3", true);

        var popup = v.OpenVictory();
        Assert.All(popup.listStars, s => Assert.Equal(0f, VictoryLevel.Alpha(s)));
        double spawned = v.SecondsUntil(() => VictoryLevel.Count(popup) > 0);

        // The tolerance of 0.1 s leaves room for time moving in whole frames.
        Assert.InRange(spawned, goldAt - 0.1, goldAt + 0.1);
        // A star counts as lit once it is fully opaque and back at its normal scale, so one still
        // animating would fail.
        Assert.Equal(lit, popup.listStars.Select(s => VictoryLevel.Alpha(s) == 1f && s.Transform.LocalScale.X == 1f).ToArray());
        Assert.Equal(sounds, v.Sounds.Played.Where(s => s is "Win" or "Star1" or "Star2" or "Star3"));
    }

    /// <summary>
    /// Gold gained is the briefing gold plus the 35 picked up: 90 + 35 = 125. The tutorial play
    /// ignores the briefing amounts, 999 gold included, and pays its fixed 50 + 35 = 85. With both
    /// a potion and shields on offer, the shields are neither paid nor shown.
    /// </summary>
    public static TheoryData<int, bool, int, int, int, int, (int, int, int, int), string[], double> RewardCases => new()
    {
        // level, replay, briefing gold, gems, potions, shields, gained (gold, gem, potion, shield), elements, seconds from the gold element to the menu button
        { 7, false, 90, 3, 0, 2, (125, 3, 0, 2), ["90", "3", "2"], 1.1 },
        { 7, false, 90, 3, 1, 2, (125, 3, 1, 0), ["90", "3", "1"], 1.1 },    // a potion comes before a shield
        { 7, true, 90, 3, 1, 0, (125, 0, 0, 0), ["90"], 0.5 },               // a replay pays gold only
        { 0, false, 999, 99, 0, 4, (85, 5, 1, 0), ["50", "5", "1"], 1.1 },   // the tutorial play: 50 gold, 5 gems, one potion
    };

    [Theory]
    [MemberData(nameof(RewardCases))]
    public void The_rewards_are_paid_shown_and_saved_before_the_menu_button_comes(int level, bool replay, int gold, int gem, int potion, int shield,
        (int Gold, int Gem, int Potion, int Shield) gained, string[] elements, double menuAfterGold)
    {
        using var v = new VictoryLevel(level);
        DataManager.IsReplay = replay;
        (DataManager.amountGold, DataManager.amountGem, DataManager.amountPotion, DataManager.amountShield) = (gold, gem, potion, shield);
        // The gold picked up joins the payment but stays out of the element's number; it appears
        // on the badge as +35.
        v.Controller.Gold = 35;
        var before = v.Held;

        var popup = v.OpenVictory();
        // This wait ends as the gold element appears, so the next one measures from there to the
        // menu button.
        v.SecondsUntil(() => VictoryLevel.Count(popup) > 0);
        double menu = v.SecondsUntil(() => VictoryReveal.IsShown(popup.ButtonMenu));

        Assert.InRange(menu, menuAfterGold - 0.1, menuAfterGold + 0.1);
        Assert.Equal((before.Gold + gained.Gold, before.Gem + gained.Gem, before.Potion + gained.Potion, before.Shield + gained.Shield), v.Held);
        Assert.Equal(v.Materials.Gold, v.SavedGold);
        Assert.Equal(elements, Enumerable.Range(0, VictoryLevel.Count(popup)).Select(i => VictoryLevel.Element(popup, i).TextNumber!.Value));
        var badge = VictoryLevel.Element(popup, 0).moreGold!;
        Assert.True(badge.ActiveSelf);
        Assert.Equal("+35", badge.GetComponentInChildren<Text>(includeInactive: true)!.Value);
    }

    /// <summary>
    /// The gate works when ACTIVE_BUTTON_WIN holds the integer 1, and then keeps levels up to
    /// LEVEL_ACTIVE_BUTTON_WIN to the menu button: with 5 stored, level 5 is held back and level 6
    /// is not. A value of the wrong type is logged and treated as missing: "five" falls back to the
    /// limit of 1, and 1.5 leaves the gate open.
    /// </summary>
    public static TheoryData<int, object?, object?, bool, string?> GateCases => new()
    {
        // level, stored "LEVEL_ACTIVE_BUTTON_WIN", stored "ACTIVE_BUTTON_WIN", x2 and replay offered, warning logged
        { 1, null, null, true, null },
        { 1, null, 1, false, null },           // level 1 is within the default of 1
        { 0, null, 1, false, null },           // the tutorial play counts as level 1
        { 2, null, 1, true, null },
        { 5, 5, 1, false, null },
        { 6, 5, 1, true, null },
        { 1, 0, 1, true, null },               // a stored 0 is a real value, not the default
        { 1, "five", 1, false, "LEVEL_ACTIVE_BUTTON_WIN" },
        { 1, null, 1.5f, true, "ACTIVE_BUTTON_WIN" },
    };

    [Theory]
    [MemberData(nameof(GateCases))]
    public void The_remote_configuration_can_keep_the_first_levels_to_the_menu_button(int level, object? levelActive, object? active, bool offered, string? warned)
    {
        using var v = new VictoryLevel(level);
        Store(KEY.LEVEL_ACTIVE_BUTTON_WIN, levelActive);
        Store(KEY.ACTIVE_BUTTON_WIN, active);

        var popup = v.OpenVictory();
        v.SecondsUntil(() => VictoryReveal.IsShown(popup.ButtonMenu));
        // The other buttons come in after the menu button, so their absence can be judged only
        // once they have had time to appear.
        v.Level.Wait(1.5);

        Assert.Equal(offered, VictoryReveal.IsShown(popup.X2Gold));
        Assert.Equal(offered, VictoryReveal.IsShown(popup.ButtonReplay));
        Assert.Equal(offered, popup.X2Gold!.ActiveSelf);
        if (warned is not null) Assert.Contains(v.Runtime.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(warned));
    }

    /// <summary>
    /// Writes the value with the setter for its own type, since the gate cases depend on the stored
    /// type. Null writes nothing, which leaves the key unset and the default in force.
    /// </summary>
    private static void Store(string key, object? value)
    {
        switch (value)
        {
            case int i: Prefs.SetInt(key, i); break;
            case float f: Prefs.SetFloat(key, f); break;
            case string s: Prefs.SetString(key, s); break;
        }
    }

    [Fact]
    public void X2_pays_the_victory_gold_again_and_the_gold_element_reads_the_doubled_sum()
    {
        using var v = new VictoryLevel();
        DataManager.amountGold = 90;
        v.Controller.Gold = 35;
        // Taken before the popup opens, so the 250 checked below covers both payments: 90 + 35 =
        // 125 from the reveal and the same again from the video.
        int before = v.Materials.Gold;
        var popup = v.OpenVictory();
        v.SecondsUntil(() => VictoryReveal.IsShown(popup.X2Gold));

        popup.OnClickButtonX2Video();

        Assert.Equal(before + 250, v.Materials.Gold);
        Assert.Equal(v.Materials.Gold, v.SavedGold);
        var gold = VictoryLevel.Element(popup, 0);
        Assert.Equal("250", gold.TextNumber!.Value);
        // The badge goes because the element now reads the whole sum, picked-up gold included.
        Assert.False(gold.moreGold!.ActiveSelf);
        Assert.False(popup.X2Gold!.ActiveSelf);
        Assert.Contains("button_x2_video_win", v.Level.Events);
        Assert.Equal(1, v.Materials.Achievements[PopupVictory.VideoAchievement]);
    }

    [Fact]
    public void A_video_that_fails_says_so_and_grants_nothing()
    {
        using var v = new VictoryLevel(video: false);
        DataManager.amountGold = 90;
        var popup = v.OpenVictory();
        v.SecondsUntil(() => VictoryReveal.IsShown(popup.X2Gold));
        // Read after the reveal has paid, so an unchanged amount shows that the failed video added
        // nothing.
        int gold = v.Materials.Gold;

        popup.OnClickButtonX2Video();

        Assert.Equal(["Video is unvaiable"], v.Level.Notices);
        Assert.Equal(gold, v.Materials.Gold);
        Assert.Equal(0, v.Materials.Achievements[PopupVictory.VideoAchievement]);
        Assert.True(VictoryReveal.IsShown(popup.X2Gold));
    }

    [Fact]
    public void Menu_closes_the_curtain_and_opens_the_world_map_a_second_later()
    {
        using var v = new VictoryLevel();
        var popup = v.OpenVictory();

        popup.OnClickButtonMenu();
        // A second press while leaving must not ask for the curtain or the scene again; the single
        // entries below show that it is ignored.
        popup.OnClickButtonMenu();
        // Checked on both sides of the one-second delay: nothing has loaded at 0.9 s, and the map
        // has at 1.1 s.
        v.Level.Wait(0.9);
        Assert.Empty(v.Level.Loaded);
        v.Level.Wait(0.2);

        Assert.Equal([LoadingCurtain.Close], v.Level.Curtain.Requests);
        Assert.Equal([BootRoute.WorldMap], v.Level.Loaded);
    }

    [Fact]
    public void The_back_key_leaves_for_the_world_map_only_once_the_menu_button_shows()
    {
        using var v = new VictoryLevel();
        var popup = v.OpenVictory();
        // Holds the key long enough for a frame to see it, then releases it for as long, so that
        // the next call is a new press.
        void Escape()
        {
            v.Runtime.Input.SetKey(Microsoft.Xna.Framework.Input.Keys.Escape, true);
            v.Level.Wait(0.02);
            v.Runtime.Input.SetKey(Microsoft.Xna.Framework.Input.Keys.Escape, false);
            v.Level.Wait(0.02);
        }

        Escape(); // the stars are still coming: nothing to leave by yet, and the popup stays
        // Longer than the curtain's one-second delay, so a press that was accepted, or remembered
        // for later, would have shown by now.
        v.Level.Wait(1.5);
        Assert.Empty(v.Level.Curtain.Requests);
        Assert.True(popup.GameObject.ActiveSelf);

        v.SecondsUntil(() => VictoryReveal.IsShown(popup.ButtonMenu));
        Escape();
        v.Level.Wait(1.1);
        Assert.Equal([BootRoute.WorldMap], v.Level.Loaded);
    }

    [Fact]
    public void Replay_after_a_first_clear_plays_the_level_again_as_a_first_clear_for_no_energy()
    {
        using var v = new VictoryLevel();
        DataManager.IsReplay = false;
        DataManager.amountGold = 90;
        v.Materials.Energy = 3;
        var popup = v.OpenVictory();

        // Pressed straight after opening, without waiting for the button to show. The game is
        // unpaused and the curtain asked to close at once; the scene follows a second later.
        popup.OnClickButtonReplay();
        Assert.Equal(1, v.Level.UnPauses);
        Assert.Equal([LoadingCurtain.Close], v.Level.Curtain.Requests);
        v.Level.Wait(1.05);

        Assert.Equal([Results.ResultsLevel.ActiveScene], v.Level.Loaded);
        // Energy stays at 3, and the level, the first-clear state and the briefing gold are kept,
        // so the next victory can pay the full rewards again and not a replay's gold alone.
        Assert.Equal(3, v.Materials.Energy);
        Assert.Equal(7, DataManager.LevelSelect);
        Assert.False(DataManager.IsReplay);
        Assert.Equal(90, DataManager.amountGold);
    }
}
