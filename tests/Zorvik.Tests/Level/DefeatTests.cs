/*
 * Checks what follows the hero's death, from the banner to the popup. Deaths are raised as level
 * events on the world's runtime, so no hero is needed, and the tests step game time and read the
 * HUD, the ad counter and the list of opened popups. The popup is a revive while a checkpoint has
 * been met and revives remain, otherwise a defeat.
 */
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Ulity;
using Xunit;

namespace Zorvik.Tests.Level;

/// <summary>The hero's death: the lose banner, the interstitial after 3 s, and the revive or defeat popup 0.5 s later.</summary>
public class DefeatTests
{
    private static void Die(LevelWorld world) => LevelEvents.Of(world.Runtime).Trigger(LevelEventType.PlayerDeath);

    /// <summary>A death, then game time up to the popup; returns the popup it opened.</summary>
    private static PopupType DieAndWait(LevelWorld world)
    {
        // Only popups opened after this count are looked at, so the method can be called again in
        // one world. The 3.6 s cover the 3 s to the ad, the 0.5 s to the popup and a small margin;
        // Assert.Single fails on none or two.
        int before = world.Opened.Count;
        Die(world);
        world.Wait(3.6);
        return Assert.Single(world.Opened.Skip(before));
    }

    [Fact]
    public void Death_before_any_checkpoint_opens_the_defeat_popup_after_three_and_a_half_seconds()
    {
        using var world = new LevelWorld(7);
        double diedAt = world.Now;
        Die(world);
        Assert.True(world.Hud.LoseBanner!.ActiveSelf);
        Assert.Equal(GameManagerExtend.LoseText, world.Hud.LoseBannerText!.Value);
        Assert.Contains("level_lost_7", world.Recorder.Events);

        // The two waits enclose the 3 s mark, at 2.9 s and 3.05 s. The ad has then been asked for,
        // and the popup is still to come.
        world.Wait(2.9);
        Assert.Equal(0, world.Ads.Requested);
        world.Wait(0.15);
        Assert.Equal(1, world.Ads.Requested);
        Assert.False(world.Hud.LoseBanner.ActiveSelf);
        Assert.Empty(world.Opened);
        Assert.True(world.Hud.LoseBannerGroup!.Alpha > 0.99f, "the banner had faded in fully by then");

        world.Host.StepUntil(() => world.Opened.Count > 0);
        Assert.Equal([PopupType.PopupDefeat], world.Opened);
        Assert.InRange(world.Now - diedAt, 3.5, 3.5 + 2 * world.Host.FrameSeconds);
        Assert.False(world.Controller.IsRevive);
    }

    [Theory]
    [InlineData(0, 3)] // not configured: three revives
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    public void With_a_checkpoint_the_revive_popup_opens_up_to_the_limit(int configured, int revives)
    {
        using var world = new LevelWorld(7);
        Prefs.SetInt(KEY.NumRevive, configured);
        world.Controller.NumCheckPoint = 1;
        for (int i = 0; i < revives; i++)
        {
            Assert.Equal(PopupType.PopupRevive, DieAndWait(world));
            Assert.True(world.Controller.IsRevive);
        }
        // One death beyond the limit gives the defeat popup, and NumRevive stays at the limit.
        Assert.Equal(PopupType.PopupDefeat, DieAndWait(world));
        Assert.Equal(revives, world.Controller.NumRevive);
        Assert.False(world.Controller.IsRevive);
    }

    [Fact]
    public void A_challenge_death_logs_its_own_event()
    {
        using var world = new LevelWorld(3, challenge: true);
        Die(world);
        Assert.Contains("level_lost_challenge_3", world.Recorder.Events);
    }

    [Fact]
    public void Two_defeats_close_together_open_one_popup()
    {
        using var world = new LevelWorld(3, challenge: true);
        world.Controller.CallLose(ChallengeModeIngame.TimeOutText);
        world.Wait(1);
        Die(world);
        // A second sequence begun by this death would end 3.5 s later, well inside the wait, and
        // show as another popup and ad.
        world.Wait(6);
        Assert.Equal([PopupType.PopupDefeat], world.Opened);
        Assert.Equal(1, world.Ads.Requested);
    }

    [Fact]
    public void After_the_victory_a_death_does_not_lose_the_level()
    {
        using var world = new LevelWorld(7);
        LevelEvents.Of(world.Runtime).Trigger(LevelEventType.LevelComplete);
        Die(world);
        // Longer than the 3.5 s that a defeat popup takes, so its absence means something.
        world.Wait(4);
        Assert.Equal([PopupType.PopupVictory], world.Opened);
    }
}
