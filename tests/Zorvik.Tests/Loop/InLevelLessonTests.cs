/*
 * Runs the whole game headless through LoopHost and checks when a tutorial inside a level starts,
 * what it blocks or lifts, and when it counts as done. A test seeds the store if it needs a later
 * player, boots, steps frames to the level, then waits for TutInGame.Instance.Step to name the
 * lesson. An empty Step means that no lesson is running, and the stored result is read back
 * through Prefs. TutInGame.Instance and LevelHud.Current are static and belong to the level being
 * played, so they are read only once that level is up. Seeding has to come before Boot.
 */
using Microsoft.Xna.Framework.Input;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Ulity;

namespace Zorvik.Tests.Loop;

/// <summary>The lessons inside levels, played from the world map as a player reaches them.</summary>
public class InLevelLessonTests
{
    /// <summary>A player past the first visit and the welcome, with <paramref name="last"/> unlocked.</summary>
    private static void PastTheFirstVisit(LoopHost game, int last)
    {
        // With these values in the store the boot leads to the world map; the tests that leave
        // them out land in Level 1 with the welcome.
        game.Store.SetInt(KEY.FIRST_OPEN_GAME, 1);
        game.Store.SetInt(KEY.TUT_WELCOME, 1);
        game.Store.SetInt(KEY.LEVEL_CURRENT, last);
    }

    /// <summary>
    /// Looked up again on each read, so it follows the hero of the scene now active, even after a
    /// second launch. It throws when the scene has no Player1.
    /// </summary>
    private static Health HeroHealth => GameObject.Find("Player1")!.GetComponent<Health>()!;

    /// <summary>
    /// The level number also picks the branch in the body: 2 checks the potion and the hero's
    /// health, 3 checks the shield.
    /// </summary>
    [Theory]
    [InlineData(2, "Potion", Keys.Q, KEY.TUT_POTION)]
    [InlineData(3, "Shield", Keys.E, KEY.TUT_SHIELD)]
    public void An_item_lesson_cut_short_by_leaving_runs_again_and_once_its_key_is_pressed_it_is_stored_free_and_never_shown_again(int level, string step, Keys key, string flag)
    {
        // Declared outside both hosts so the database outlives the first launch. Disposal runs in
        // reverse order, so the second host closes the database before the folder is deleted.
        using var profile = new LoopProfile();
        using (var first = new LoopHost(profile))
        {
            PastTheFirstVisit(first, level);
            first.Boot();
            first.StepUntilScene("WorldMap");
            // The second launch sets no counts of its own and still expects 2 after the lesson's
            // use.
            first.Materials.Potion = first.Materials.Shield = 2;
            first.StartBriefedLevelFromTheMap();
            first.StepUntil(() => TutInGame.Instance?.Step == step, 3f, $"the {step} lesson");
            // For level 3 the same line demands the opposite: the hero must not be hurt.
            Assert.Equal(level == 2, HeroHealth.CurrentHealth < HeroHealth.MaximumHealth); // the potion lesson starts hurt
            // The pause still comes over the lesson, by key or by the pause button kept above the mask;
            // Menu leaves the level with the lesson undone.
            Assert.Contains(LevelHud.Current!.Transform.Find("ButtonPause")!.GameObject, TutInGame.Instance!.Lifted);
            // One row pauses by key and the other by button, so the two together cover both ways
            // in.
            if (level == 2) first.Press(Keys.Escape);
            else first.Tap("ButtonPause");
            first.StepUntil(() => first.IsShown(PopupType.PopupPause), 2f, "the pause over the lesson");
            // The tap that follows is a real pointer press on the popup, so the lesson's canvas
            // must be out of its way.
            Assert.False(TutInGame.Instance!.GetComponent<Canvas>()!.Enabled);
            first.Tap("ButtonMenu");
            first.StepUntilScene("WorldMap");
            Assert.Equal(0, Prefs.GetInt(flag));
        }

        using var second = new LoopHost(profile);
        second.Boot();
        second.StepUntilScene("WorldMap");
        // The first launch closed the daily reward unclaimed, so it opens by itself again here, as
        // this helper requires.
        second.StartBriefedLevelFromTheMap();
        second.StepUntil(() => TutInGame.Instance?.Step == step, 3f, $"the {step} lesson again");
        var item = (level == 2 ? LevelHud.Current!.PotionButton : LevelHud.Current!.ShieldButton)!;
        Assert.Contains(item, TutInGame.Instance!.Lifted);
        // Both sides are cut to whole points and may differ by one: a maximum of 100 gives 70, and
        // 69 to 71 pass.
        if (level == 2) Assert.Equal((int)(HeroHealth.MaximumHealth * 0.7f), (int)HeroHealth.CurrentHealth, 1f);
        second.Press(key);
        // A null Instance does not equal "", so this wait also needs the tutorial object to be
        // alive.
        second.StepUntil(() => TutInGame.Instance?.Step == "", 2f, "the lesson's end");
        Assert.Equal(1, Prefs.GetInt(flag));
        Assert.Equal(2, level == 2 ? second.Materials.Potion : second.Materials.Shield); // the lesson's use is free
        Assert.Empty(TutInGame.Instance.Lifted);
        if (level == 2) Assert.Equal(HeroHealth.MaximumHealth, HeroHealth.CurrentHealth);

        // The level again from the pause: no lesson now.
        int loads = second.Visited.Count;
        second.Press(Keys.Escape);
        second.Tap("ButtonReplay");
        // The level's name is already active before the replay, so only a longer Visited proves a
        // new load. The last condition waits for the new scene's tutorial.
        second.StepUntil(() => second.Visited.Count > loads && second.Scene == "Level " + level && TutInGame.Instance is not null, 10f, "the level again");
        // An absence cannot be waited for, so the lesson gets time to appear before the checks.
        second.Wait(2.5f);
        Assert.Equal("", TutInGame.Instance!.Step);
        Assert.False(TutInGame.Instance.IsPotion || TutInGame.Instance.IsShield);
    }

    [Fact]
    public void The_welcome_hides_the_on_screen_controls_until_its_card_shows_every_control_once_and_is_stored_at_its_end()
    {
        // Without a profile the host starts on an empty one, which is what brings up the welcome.
        using var game = new LoopHost();
        game.Boot();
        game.StepUntilLevelStarts("Level 1");
        game.Wait(0.5f);
        Assert.Equal("Welcome", TutInGame.Instance!.Step);
        Assert.False(LevelHud.Current!.ControlButtons!.ActiveSelf);
        // Alpha must be exactly 1, so the wait ends only when the card has fully faded in.
        game.StepUntil(() => TutInGame.Instance.IntroWelcome is { IsActiveAndEnabled: true, Alpha: 1f }, 4f, "the card of controls");
        Assert.True(LevelHud.Current.ControlButtons.ActiveSelf); // back for the finger while the card is read
        var rows = TutInGame.Instance.IntroWelcome!.GameObject.GetComponentsInChildren<ControlHintView>();
        Assert.Equal(TutInGameView.WelcomeControls.Length, rows.Length);
        Assert.All(rows, r => Assert.NotEmpty(r.Shown));
        // No input is given: the welcome ends by itself, and the limit is its reading time plus
        // one second.
        game.StepUntil(() => Prefs.GetInt(KEY.TUT_WELCOME) == 1, TutInGame.WelcomeReadSeconds + 1f, "the welcome stored");
        Assert.True(LevelHud.Current.ControlButtons.ActiveSelf);
        Assert.False(TutInGame.Instance.TutWelcome!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_chest_touched_opens_for_free_from_its_lesson_and_a_lesson_walked_away_from_is_not_stored(bool open)
    {
        using var game = new LoopHost();
        game.Boot();
        game.StepUntilLevelStarts("Level 1");
        // Step holds one lesson's name at a time, so the welcome must be over before the chest's
        // can show.
        game.StepUntil(() => Prefs.GetInt(KEY.TUT_WELCOME) == 1, 10f, "the welcome over");
        var level = GameManagerExtend.Instance!;
        // The chest sits on a ledge off the recorded way: the hero is put next to it.
        var hero = GameObject.Find("Player1")!;
        var chest = GameObject.FindObjectOfType<ChestIngame>() ?? throw new InvalidOperationException("Level 1 has no bonus chest");
        // Taken before the hero is moved, as the place to send him back to when he walks away.
        var away = hero.Transform.Position;
        hero.Transform.Position = chest.Transform.Position + new Microsoft.Xna.Framework.Vector2(0f, 0.2f);
        game.StepUntil(() => TutInGame.Instance?.Step == "Chest", 2f, "the chest lesson");
        Assert.True(TutInGame.Instance!.IsOpenChest);
        Assert.Contains(LevelHud.Current!.GiftButton!.GameObject, TutInGame.Instance.Lifted);
        if (!open)
        {
            // The hero walks on past the chest: the lesson ends unstored, and the gift goes with it.
            hero.Transform.Position = away;
            game.StepUntil(() => TutInGame.Instance.Step == "", 2f, "the lesson's end as the hero walks off");
            Assert.False(LevelHud.Current.GiftButton.GameObject.ActiveSelf);
            Assert.Equal("", TutInGame.Instance.Step);
            Assert.False(TutInGame.Instance.IsOpenChest);
            Assert.Equal(0, Prefs.GetInt(KEY.TUT_OPENCHEST));
            return;
        }
        game.Wait(0.5f);
        // Enter goes to the focused control, so the gift button must hold the focus before the
        // press.
        Assert.Same(LevelHud.Current.GiftButton, UiNavigation.For(game.Runtime).Focused);
        game.Press(Keys.Enter);
        game.StepUntil(() => level.star2 == 1, 3f, "the chest's star");
        // This host always has a video to offer and StepUntil records those it meets, so the
        // missing entry means none was asked for.
        Assert.DoesNotContain(Zorvik.Ads.Desktop.AdVideoKind.Rewarded, game.AdsWatched); // no video during the lesson
        Assert.Equal(1, Prefs.GetInt(KEY.TUT_OPENCHEST));
        Assert.Equal("", TutInGame.Instance.Step);
    }

    [Fact]
    public void The_challenge_rules_hold_the_clock_until_their_last_press_and_are_saved_as_seen()
    {
        using var game = new LoopHost();
        PastTheFirstVisit(game, 6);
        // The rules still run with this key at 1; what records them as seen is
        // Materials.TutChallenge, checked below.
        game.Store.SetInt(KEY.TUT_CHALLENGE, 1);
        game.Boot();
        game.StepUntilScene("WorldMap");
        game.PutOffTheDailyReward();
        game.Tap("ButtonChallenge");
        game.StepUntil(() => game.IsShown(PopupType.PopupLevelSelectChallenge), 5f, "the challenge list");
        game.Tap("ButtonStart");
        // Does not wait for the curtain as StepUntilScene would, because the recorded route is
        // timed from the level's first frame.
        game.StepUntilLevelStarts("LevelChallenge 1");
        game.Host.Step(2);
        Assert.Equal("Challenge", TutInGame.Instance!.Step);
        Assert.Equal(TutInGame.introChallenges[0], TutInGame.Instance.txtIntroChallenge!.Value);

        // The hero breaks the first chest while the clock stands still; the second rule then waits for a press.
        game.PlayRoute("LevelChallenge1", until: () => TutInGame.Instance.tapChallenge!.GameObject.ActiveSelf);
        Assert.Equal(TutInGame.introChallenges[1], TutInGame.Instance.txtIntroChallenge.Value);
        Assert.Equal(0f, ChallengeModeIngame.Instance!.timeRun);
        var hands = InputManager.ForPlayer(game.Runtime, CharacterControllerExtend.PlayerId)!;
        Assert.False(hands.ReadDevices); // the hero stands while the dark rules wait: Space or A press GOT IT and do not jump
        game.Wait(0.4f);
        // The rules advance by index: 0 at the start, 1 after the chest, 2 after this press. Only
        // the next press, on the last rule, ends the lesson and sets TutChallenge.
        game.Press(Keys.Enter);
        Assert.Equal(TutInGame.introChallenges[2], TutInGame.Instance.txtIntroChallenge.Value);
        Assert.Equal(0, game.Materials.TutChallenge);
        game.Press(Keys.Enter);
        Assert.False(TutInGame.Instance.IsChallengeMode);
        Assert.True(hands.ReadDevices);
        Assert.Equal(1, game.Materials.TutChallenge);
        // Materials is the object in memory; the stored text shows that the change was also saved.
        Assert.Contains("\"TutChallenge\":1", Prefs.GetString(KEY.MATERIAL_DATA_SAVE));
    }

    [Fact]
    public void The_first_hint_zone_names_the_move_keys_from_the_start_once_the_welcome_is_over()
    {
        using var game = new LoopHost();
        game.Boot();
        game.StepUntilLevelStarts("Level 1");
        var lesson = TutInGame.Instance!;
        // Step alone could be empty before the welcome has begun, so the stored flag is needed
        // too.
        game.StepUntil(() => lesson.Step == "" && Prefs.GetInt(KEY.TUT_WELCOME) == 1, 10f, "the welcome over");
        game.Wait(0.5f);
        var hero = GameObject.Find("Player1")!;
        Assert.True(lesson.ZoneHint!.ActiveSelf, $"no zone card with the hero at {hero.Transform.Position}");
        Assert.Equal("Move", lesson.ZoneHintText!.Value);
        // The labels are the left and right arrows, compared in that order.
        Assert.Equal(["\u2190", "\u2192"], lesson.ZoneHintGlyphs!.Shown.Select(g => g.Label));
    }
}
