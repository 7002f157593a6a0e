/*
 * Presses Escape or the gamepad's B on an open world map and checks which popup goes away, reading
 * the popups' active flags together with the manager's statePP. Waits between presses let a
 * closing popup finish, except where overlapping presses are what is tested.
 */
using Microsoft.Xna.Framework.Input;

namespace Zorvik.Tests.Ui.WorldMap;

public class BackKeyTests
{
    [Theory]
    [InlineData(false)] // Escape
    [InlineData(true)] // the gamepad's B
    public void The_back_key_closes_the_popup_on_top_one_at_a_time(bool gamepad)
    {
        using var map = new WorldMapGame().Open();
        void back(WorldMapGame m)
        {
            if (gamepad) m.TapButton(Buttons.B);
            else m.Tap(Keys.Escape);
        }
        map.Hub.ButtonBattle();
        map.Wait(0.35f);
        var chapters = map.Popups.FindPopup(PopupType.PopupChapterSelect)!;
        var pause = map.Popups.SpawnPopup(PopupType.PopupPause)!; // any second popup over it
        map.Wait(0.3f);

        back(map);
        map.Wait(0.25f);
        // In these steps statePP matches the popups still open: 1 with only the chapter select
        // left, then 0, then 1 again for the quit question.
        Assert.Equal((false, true, 1), (pause.ActiveSelf, chapters.ActiveSelf, map.Popups.statePP));

        back(map);
        map.Wait(0.25f);
        Assert.Equal((false, 0), (chapters.ActiveSelf, map.Popups.statePP));

        // With nothing open the key offers to quit.
        back(map);
        Assert.Equal((true, 1), (map.IsShown(PopupType.PopupQuitGame), map.Popups.statePP));
    }

    [Fact]
    public void A_second_press_while_the_top_popup_shrinks_away_closes_the_one_beneath_not_the_same_one_twice()
    {
        using var map = new WorldMapGame().Open();
        var under = map.Popups.SpawnPopup(PopupType.PopupChapterSelect)!;
        var top = map.Popups.SpawnPopup(PopupType.PopupPause)!;
        map.Wait(0.3f);

        map.Tap(Keys.Escape);
        // No wait separates the two taps, so the second comes while the top popup is still
        // closing. Spent on that popup again, it would leave the chapter select active.
        map.Tap(Keys.Escape);
        map.Wait(0.25f);

        Assert.Equal((false, false, 0), (top.ActiveSelf, under.ActiveSelf, map.Popups.statePP));
    }

    [Fact]
    public void A_reward_still_playing_is_not_cut_short()
    {
        using var map = new WorldMapGame().Open();
        bool credited = false;
        Zorvik.Seams.RewardPopup.Current.EffectReward("5", null, () => credited = true);
        map.Wait(0.5f);

        map.Tap(Keys.Escape);
        Assert.True(map.IsShown(PopupType.PopupReward));
        Assert.False(credited);
        map.Wait(3f);
        Assert.True(credited);
    }
}
