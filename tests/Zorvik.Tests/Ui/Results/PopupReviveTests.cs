/*
 * Kills the hero past a checkpoint, lets the level controller open the revive offer, and then
 * follows each way out of it: gems, video, declining or letting the countdown end. Offer does the
 * shared set-up and leaves the test just after the opening. From there the tests move game time in
 * small steps, and use real time where the clock is paused or a popup is closing. An offer still
 * open is recognised by the controller's IsRevive flag staying true.
 */
using Microsoft.Xna.Framework;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Seams;
using Xunit;

namespace Zorvik.Tests.Ui.Results;

/// <summary>The revive offer: its countdown in game time, the gem and video prices, and the revive at the checkpoint.</summary>
public class PopupReviveTests
{
    /// <summary>
    /// Well away from the hero's start at x = 0, so a revive at the place of death would not pass
    /// for one at the checkpoint.
    /// </summary>
    private static readonly Vector2 CheckpointAt = new(6f, 0.5f);

    /// <summary>The hero died past a checkpoint; the level controller has opened the offer.</summary>
    internal static PopupRevive Offer(ResultsLevel level)
    {
        // The checkpoint has to be set before the kill, because the offer is made for a hero who
        // has passed one.
        var checkpoint = new GameObject("Checkpoint") { Transform = { Position = CheckpointAt } }.AddComponent<Checkpoint>();
        level.World.Levels.CurrentCheckpoint = checkpoint;
        level.World.Controller.NumCheckPoint = 1;
        level.World.Levels.KillPlayer(level.Hero);
        // Both delays run one after the other, and the extra 0.05 s puts the test just past the
        // opening.
        level.Wait(GameManagerExtend.DefeatDelaySeconds + GameManagerExtend.ReviveOfferDelaySeconds + 0.05);
        Assert.True(level.IsShown(PopupType.PopupRevive));
        Assert.True(level.World.Controller.IsRevive);
        return PopupRevive.Instance!;
    }

    [Fact]
    public void Countdown_shows_five_for_a_second_and_a_half_then_runs_out_in_game_time_into_the_defeat_popup()
    {
        using var level = new ResultsLevel();
        var popup = Offer(level);
        Assert.Equal(PopupRevive.HiddenY, popup.freeRevive!.Transform.LocalPosition.Y);

        // The waits add up from here: 1.45 + 0.2 + 2.85 = 4.5 s brings the text to 2, and 6.35 s
        // and 6.65 s lie on either side of the end at 1.5 + 5 = 6.5 s.
        level.Wait(1.45);
        Assert.Equal("5", popup.txtTime!.Value);
        level.Wait(0.2);
        Assert.Equal(PopupRevive.ShownY, popup.freeRevive.Transform.LocalPosition.Y, 1f);

        // 3 s into the countdown 2 s are left.
        level.Wait(2.85);
        Assert.Equal("2", popup.txtTime.Value);

        // With the game paused the offer holds.
        level.Runtime.Time.TimeScale = 0f;
        // Three real seconds are more than the 2 s left, so a countdown in real time would run out
        // here.
        level.WaitReal(3f);
        Assert.Equal("2", popup.txtTime.Value);
        Assert.False(level.IsShown(PopupType.PopupDefeat));
        level.Runtime.Time.TimeScale = 1f;

        level.Wait(1.85); // 6.35 s after the opening
        Assert.False(level.IsShown(PopupType.PopupDefeat));
        level.Wait(0.3);
        Assert.True(level.IsShown(PopupType.PopupDefeat));
        Assert.False(level.World.Controller.IsRevive);
        Assert.Equal("0", popup.txtTime.Value);
        level.WaitReal(0.3f);
        Assert.False(level.IsShown(PopupType.PopupRevive));
    }

    [Theory]
    [InlineData(50, true)]
    [InlineData(49, false)]
    [InlineData(120, true)]
    public void Gem_revive_costs_exactly_fifty_gems_and_with_fewer_the_offer_stays(int gems, bool revived)
    {
        using var level = new ResultsLevel();
        level.Materials.Gem = gems;
        // Taken before the offer, so the check is on the change and does not depend on the
        // starting count.
        int counter = level.Materials.Achievements[PopupRevive.GemAchievement];
        var popup = Offer(level);

        popup.ButtonGem();

        // With 120 gems 70 remain and the counter rises by 10; with 50 none remain; with 49 both
        // stay as they were.
        Assert.Equal(revived ? gems - 50 : gems, level.Materials.Gem);
        Assert.Equal(revived ? counter + 10 : counter, level.Materials.Achievements[PopupRevive.GemAchievement]);
        Assert.Equal(!revived, level.World.Controller.IsRevive);
        Assert.Equal(revived, level.Hero.IsDead is false);
        if (!revived) Assert.Equal(Vector2.One, popup.Transform.LocalScale);
    }

    [Fact]
    public void A_revive_puts_the_hero_at_the_checkpoint_with_half_its_health_and_closes_the_offer_a_second_later()
    {
        using var level = new ResultsLevel();
        level.Materials.Gem = 50;
        var popup = Offer(level);
        int revives = 0;
        // Kept in a variable so that the finally block removes this same delegate. The event is
        // static and would otherwise go on calling it in later tests.
        Action onRevive = () => revives++;
        DelegateManager.EventRevive += onRevive;
        try
        {
            // The banner is made visible first, so the later check for 0 proves that the revive
            // hid it.
            level.World.Hud.LoseBannerGroup!.Alpha = 1f;
            // Takes the countdown about a second past its 1.5 s hold, so the "5" read later shows
            // a reset text and not one that never moved.
            level.Wait(2.5);
            popup.ButtonGem();

            var health = level.Hero.Health!;
            Assert.False(level.Hero.IsDead);
            // Both sides are cut to whole numbers, so an odd maximum such as 25 gives 12.
            Assert.Equal((int)health.MaximumHealth / 2, (int)health.CurrentHealth);
            Assert.Equal(CheckpointAt.X, level.Hero.Transform.Position.X, 0.01f);
            Assert.Equal(1, revives);
            Assert.Equal(0f, level.World.Hud.LoseBannerGroup.Alpha);
            Assert.Equal(Vector2.Zero, popup.Transform.LocalScale);
            Assert.Equal("5", popup.txtTime!.Value);

            // Still active at 0.9 s and inactive at 1.3 s, which puts the closing at about one
            // second.
            level.Wait(0.9);
            Assert.True(popup.GameObject.ActiveSelf);
            level.Wait(0.4);
            Assert.False(popup.GameObject.ActiveSelf);
            // The offer ended: the countdown no longer leads to the defeat popup.
            level.Wait(7);
            Assert.False(level.IsShown(PopupType.PopupDefeat));
        }
        finally
        {
            DelegateManager.EventRevive -= onRevive;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Video_revive_revives_only_when_the_video_was_watched(bool watched)
    {
        using var level = new ResultsLevel(video: watched);
        int videos = level.Materials.Achievements[PopupRevive.VideoAchievement];
        var popup = Offer(level);

        popup.ButtonFree();

        // The video is asked for once in both cases; only its outcome decides what follows.
        Assert.Equal(1, level.Video.Requests);
        Assert.Equal(watched, !level.Hero.IsDead);
        Assert.Equal(!watched, level.World.Controller.IsRevive);
        Assert.Equal(watched ? videos + 1 : videos, level.Materials.Achievements[PopupRevive.VideoAchievement]);
        Assert.Equal(watched, level.Events.Contains("ad_reward_revive"));
        Assert.Equal(watched ? [] : [NoticeBanner.VideoUnavailable], level.Notices);
        // A failed video leaves the countdown running out into the defeat popup.
        level.Wait(7);
        Assert.Equal(!watched, level.IsShown(PopupType.PopupDefeat));
    }

    [Fact]
    public void Declining_ends_the_offer_and_opens_the_defeat_popup()
    {
        using var level = new ResultsLevel();
        var popup = Offer(level);

        popup.ClosePopup();

        Assert.False(level.World.Controller.IsRevive);
        Assert.True(level.IsShown(PopupType.PopupDefeat));
        level.WaitReal(0.3f);
        Assert.False(level.IsShown(PopupType.PopupRevive));
    }

    [Fact]
    public void The_same_offer_serves_a_second_death_with_a_fresh_countdown()
    {
        using var level = new ResultsLevel();
        level.Materials.Gem = 100;
        var first = Offer(level);
        // Long enough for the free button to slide in and the countdown to move, so the second
        // offer has something to reset.
        level.Wait(3);
        first.ButtonGem();
        // Passes the one second the used offer needs to close before the hero is killed again.
        level.Wait(1.5);

        var second = Offer(level);

        Assert.Same(first, second);
        Assert.Equal(Vector2.One, second.Transform.LocalScale);
        Assert.Equal(PopupRevive.CountdownSeconds, second.time);
        Assert.Equal(PopupRevive.HiddenY, second.freeRevive!.Transform.LocalPosition.Y);
    }
}
