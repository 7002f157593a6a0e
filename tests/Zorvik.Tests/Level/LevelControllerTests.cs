/*
 * Wakes a level controller in a headless LevelWorld and checks how it reacts to waking, to a
 * victory and to jump input. The LevelWorld constructor sets the level and mode, hands the
 * controller to the configure callback and steps one frame, so a test starts with a controller
 * that is already awake; clips and flags that waking depends on go in through that callback. From
 * there the tests raise events or feed input, step the host, and read the outcome from the world,
 * from Prefs or from the static DataManager values.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Seams;
using Zorvik.Ulity;
using Xunit;

namespace Zorvik.Tests.Level;

/// <summary>The controller's wake-up, the rating offer and the jump button.</summary>
public class LevelControllerTests
{
    /// <summary>
    /// The day is inclusive at its end: 23.5 hours refuses, 24 offers. A rated game or a first
    /// victory refuses even when no offer was stored.
    /// </summary>
    [Theory]
    // GAME_RATED, hours since the last offer (-1: never offered, -2: unreadable), victories before this one, rating popup
    [InlineData(0, -1, 1, true)] // the second victory, never offered
    [InlineData(0, -1, 0, false)] // the first victory
    [InlineData(1, -1, 5, false)] // rated already
    [InlineData(0, 23.5, 1, false)] // offered less than a day ago
    [InlineData(0, 24, 1, true)]
    [InlineData(0, -2, 1, true)] // a stored time that cannot be read counts as a day ago
    public void The_rating_popup_takes_the_victory_popups_place_at_most_once_a_day(int rated, double hoursAgo, int victories, bool offered)
    {
        using var world = new LevelWorld(7);
        Prefs.SetInt(KEY.GAME_RATED, rated);
        // Counted back from the test data's clock and written in the culture-free round-trip form,
        // which keeps fractions of a second, so the 24-hour row lands on the boundary. -1 matches
        // neither branch and leaves the key unwritten.
        if (hoursAgo >= 0) Prefs.SetString(KEY.TIME_RATED, world.Data.Clock.Now.AddHours(-hoursAgo).ToString("o", CultureInfo.InvariantCulture));
        else if (hoursAgo == -2) Prefs.SetString(KEY.TIME_RATED, "not a time");
        DataManager.Win2 = victories;

        LevelEvents.Of(world.Runtime).Trigger(LevelEventType.LevelComplete);
        Assert.Empty(world.Opened); // the popup opens on the next frame
        world.Host.Step();

        Assert.Equal([offered ? PopupType.PopupRateGame : PopupType.PopupVictory], world.Opened);
        Assert.Equal(offered, world.Recorder.Events.Contains("popup_show_rate"));
        // An offer puts the count back to 0; otherwise this victory is added, so the rated row
        // goes from 5 to 6.
        Assert.Equal(offered ? 0 : victories + 1, DataManager.Win2);
        if (offered) Assert.Equal(0, RatingOffer.HoursSinceOffered(), 3);
    }

    /// <summary>
    /// Chapters hold fifteen levels: 40 gives (40 - 1) / 15 = 2, the cave, and 60 gives 3, the
    /// winter. 61 falls past the last chapter and gets no clip. Challenge mode wins over the
    /// chapter, or level 3 would play the forest.
    /// </summary>
    [Theory]
    [InlineData(5, false, "forest")]
    [InlineData(0, false, "forest")]
    [InlineData(40, false, "cave")]
    [InlineData(60, false, "winter")]
    [InlineData(61, false, null)]
    [InlineData(3, true, "challenge")]
    public void The_music_follows_the_chapter(int level, bool challenge, string? clip)
    {
        using var world = new LevelWorld(level, challenge, c =>
        {
            c.BgForest = Clip("forest");
            c.BgCave = Clip("cave");
            c.BgWinter = Clip("winter");
            c.Challenge = Clip("challenge");
        });
        Assert.Equal(clip, world.Controller.MusicClip?.Name);
    }

    /// <summary>
    /// Level 20 is in chapter 1, and either clip passes, so the test does not depend on which one
    /// is picked.
    /// </summary>
    [Fact]
    public void The_desert_plays_one_of_its_two_tunes()
    {
        using var world = new LevelWorld(20, configure: c => { c.BgDesert = Clip("desert"); c.BgDesert1 = Clip("desert1"); });
        Assert.Contains(world.Controller.MusicClip?.Name, new[] { "desert", "desert1" });
    }

    [Fact]
    public void Waking_starts_the_attempt()
    {
        // Each value is set to the opposite of what waking should leave, so the zeros and falses
        // below prove a reset and not just defaults.
        using var world = new LevelWorld(7, configure: c => { DataManager.IsStartGame = true; c.NumRevive = 2; c.NumCheckPoint = 4; c.IsRevive = true; });
        Assert.Equal((0, 0, false), (world.Controller.NumRevive, world.Controller.NumCheckPoint, world.Controller.IsRevive));
        Assert.False(DataManager.IsStartGame);
        Assert.Same(world.Controller, GameManagerExtend.Instance);
        Assert.Same(world.Controller, LevelAttempt.Current);
        Assert.True(world.Runtime.Log.Contains("Curtain opens"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_jump_button_and_key_jump_and_start_the_challenge_clock(bool key)
    {
        using var world = new LevelWorld(3, challenge: true);
        var hero = world.Hero(new Vector2(0f, 0f));
        // Lets the hero settle on the ground first, and shows that standing still does not start
        // the clock.
        world.Host.Step(10);
        Assert.False(ChallengeTimer.Current.isTimeRunning);

        if (key) world.Runtime.Input.SetKey(Keys.Space, true);
        else Press(world.Hud.JumpButton!, world);
        world.Host.Step(3);
        Assert.True(hero.Transform.Position.Y > 0.05f, "the hero left the ground");
        Assert.True(ChallengeTimer.Current.isTimeRunning);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_a_climbing_level_the_jump_button_and_key_push_up_instead(bool key)
    {
        using var world = new LevelWorld(7, configure: c => c.IsClimb = true);
        var hero = world.Hero(new Vector2(0f, 0f));
        world.Host.Step(10);
        // A sideways push is already on, so the 0 read later shows that climbing cleared it.
        world.Input.SetHorizontalMovement(1f);

        if (key) world.Runtime.Input.SetKey(Keys.Space, true);
        else Press(world.Hud.JumpButton!, world);
        world.Host.Step(3);

        // In the button case Press has already let go, yet the upward push is still 1 three frames
        // later.
        Assert.Equal(1f, world.Input.Vertical);
        Assert.Equal(0f, world.Input.Horizontal);
        Assert.False(world.Input.JumpButton.IsHeld);
        Assert.True(hero.Transform.Position.Y < 0.05f, "the hero did not jump");
    }

    [Fact]
    public void A_rebinding_made_mid_level_in_a_climbing_level_climbs_with_the_new_key_at_once_and_stays_after_the_level()
    {
        using var world = new LevelWorld(7, configure: c => c.IsClimb = true);
        var hero = world.Hero(new Vector2(0f, 0f));
        world.Host.Step(10);

        // What the controls screen does from the pause popup: the hero's input gets the new layout.
        var layout = ControlLayout.Default;
        Assert.Null(layout.RebindKey(ControlAction.Jump, Keys.K));
        // Kept in a variable because the end of the test compares by reference, not by content.
        var rebound = layout.ToBindings();
        world.Input.Bindings = rebound;
        world.Host.Step(2);

        world.Runtime.Input.SetKey(Keys.K, true);
        world.Host.Step(3);
        Assert.Equal(1f, world.Input.Vertical); // K climbs
        Assert.False(world.Input.JumpButton.IsHeld);
        Assert.True(hero.Transform.Position.Y < 0.05f, "the hero did not jump");
        world.Runtime.Input.SetKey(Keys.K, false);
        world.Host.Step(2);
        // The push outlasts the key, so it is cleared by hand; otherwise the check on Space would
        // read what K left behind.
        world.Input.SetVerticalMovement(0f);

        world.Runtime.Input.SetKey(Keys.Space, true);
        world.Host.Step(3);
        Assert.Equal(0f, world.Input.Vertical); // the old key does nothing now

        // Destroying the controller stands for the end of the level; the frames after it let the
        // teardown run before the bindings are read.
        GameObject.Destroy(GameManagerExtend.Instance!.GameObject);
        world.Host.Step(2);
        Assert.Same(rebound, world.Input.Bindings); // the level hands back the new layout, jump and all
    }

    /// <summary>
    /// Holds the button for one frame. The release is not followed by a step, so the caller has to
    /// step for it to play out.
    /// </summary>
    private static void Press(TouchButton button, LevelWorld world)
    {
        button.OnPointerDown(new PointerEventData());
        world.Host.Step();
        button.OnPointerUp(new PointerEventData());
    }

    /// <summary>
    /// The music tests compare names alone, so the samples are just a short silence.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, new float[16]);
}
