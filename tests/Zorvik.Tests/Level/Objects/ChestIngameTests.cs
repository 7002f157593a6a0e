/*
 * Plays the in-level chest through a small headless world: the hero walks into its zone, the HUD's
 * gift button appears, and a press asks for a rewarded video before the chest opens. Level sets up
 * the world, and Enter and Leave move the hero across the zone's edge and step the host so the
 * chest can react. The video service and the tutorial flags are static seams, so a test puts its
 * own stub there before the press that reads it. Assertions then look at the shared HUD, the
 * recorder and the materials, since most effects of an opening land outside the chest itself.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Platform.Services;
using Zorvik.Seams;
using Zorvik.Tests.Combat;

namespace Zorvik.Tests.Level.Objects;

public class ChestIngameTests
{
    /// <summary>
    /// The hero starts at x -5, ten tiles from the chest at x 5, so no test begins inside the zone.
    /// The caller owns the returned world and has to dispose it.
    /// </summary>
    private static (ObjectsWorld World, ChestIngame Chest, Character Hero) Level(int level)
    {
        var world = new ObjectsWorld(level);
        var hero = world.Hero(new Vector2(-5f, 0f));
        var chest = world.Build(world.Add("ChestIngame", new Vector2(5f, 0f))).GetComponent<ChestIngame>()!;
        return (world, chest, hero);
    }

    /// <summary>
    /// Teleporting only changes the hero's place; the chest learns of it while the host steps, so
    /// without the two steps the button would still show its old state.
    /// </summary>
    private static void Enter(ObjectsWorld world, Character hero)
    {
        ObjectsWorld.Put(hero, new Vector2(5f, 0f));
        world.Host.Step(2);
    }

    private static void Leave(ObjectsWorld world, Character hero)
    {
        ObjectsWorld.Put(hero, new Vector2(-5f, 0f));
        world.Host.Step(2);
    }

    private static bool GiftShown(ObjectsWorld world) => world.Hud.GiftButton!.GameObject.ActiveSelf;

    /// <summary>
    /// Columns are roll, level, reward and amount. Only gold depends on the level: 9 still pays the
    /// base 50, 10 pays 100, and 23 has passed the steps at 15 and 20, so 100 + 2 x 50 = 200. Level
    /// 0 must pay the base, not nothing.
    /// </summary>
    public static TheoryData<int, int, TypeShopItem, int> Rewards => new()
    {
        { 0, 23, TypeShopItem.Gem, 5 },
        { 1, 9, TypeShopItem.Gold, 50 },
        { 1, 10, TypeShopItem.Gold, 100 },
        { 1, 23, TypeShopItem.Gold, 200 },
        { 1, 0, TypeShopItem.Gold, 50 },
        { 2, 40, TypeShopItem.Energy, 2 },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void Each_roll_gives_its_reward_with_gold_growing_every_five_levels_from_level_ten(int roll, int level, TypeShopItem type, int amount) =>
        Assert.Equal((type, amount), ChestIngame.RewardOf(roll, level));

    /// <summary>
    /// Level 23 appears with all three rewards, so a gem or energy amount that wrongly grew with
    /// the level would show here, as gold is at 200 by then.
    /// </summary>
    public static TheoryData<int, TypeShopItem, int> Openings => new()
    {
        { 9, TypeShopItem.Gold, 50 },
        { 23, TypeShopItem.Gold, 200 },
        { 23, TypeShopItem.Gem, 5 },
        { 23, TypeShopItem.Energy, 2 },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void A_watched_video_opens_the_chest_sets_the_second_star_and_credits_the_reward(int level, TypeShopItem wanted, int amount)
    {
        var (world, chest, hero) = Level(level);
        using var _ = world;
        var video = new StubVideo(available: true);
        RewardedVideo.Current = video;
        // The reward is drawn afresh on every entry: come back until it is the one this case wants.
        for (int i = 0; (TypeShopItem)chest.type != wanted || i == 0; i++)
        {
            // The i == 0 in the loop's condition forces one entry even if the chest's type already
            // equals the wanted one, because the button shows only after an entry. The limit of
            // 100 turns a reward that is never drawn into a failure instead of an endless loop.
            Assert.True(i < 100, "never drew " + wanted);
            // Leaving comes first so that the following Enter is a real crossing into the zone;
            // putting the hero where he already stands would draw nothing new.
            Leave(world, hero);
            Enter(world, hero);
        }
        Assert.True(GiftShown(world));
        var before = (world.Materials.Gold, world.Materials.Gem, world.Materials.Energy);

        world.Hud.GiftButton!.Click();

        // No step lies between the click and these checks, so the request, the events, the closed
        // collider and the achievements must all happen within the click. Only the star and the
        // reward may come later.
        Assert.Equal(1, video.Requests);
        Assert.Equal(["button_chest_ingame", "chest_done_video_admob"], world.Recorder.Events);
        Assert.False(GiftShown(world));
        Assert.False(chest.GetComponent<Collider2D>()!.Enabled);
        Assert.True(chest.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal((1, 1, 1), (world.Materials.Achievements[5], world.Materials.Achievements[6], world.Materials.Achievements[15]));
        Assert.Equal(0, world.Level.star2);

        // 0.45 s stops just short of the gift's 0.5 s delay, so the star must still be unset. The
        // next 0.6 s brings the total to 1.05 s, past the 0.95 s at which the crediting is done.
        world.Host.StepSeconds(0.45f);
        Assert.Equal(0, world.Level.star2);
        world.Host.StepSeconds(0.1f + 0.5f); // the gift comes 0.5 s on, the crediting takes 0.45 s
        Assert.Equal(1, world.Level.star2);
        var after = (world.Materials.Gold, world.Materials.Gem, world.Materials.Energy);
        var gained = (after.Gold - before.Gold, after.Gem - before.Gem, after.Energy - before.Energy);
        // The two other currencies must have gained exactly 0, so a reward paid in the wrong
        // currency, or in two at once, fails as well.
        Assert.Equal(wanted switch
        {
            TypeShopItem.Gold => (amount, 0, 0),
            TypeShopItem.Gem => (0, amount, 0),
            _ => (0, 0, amount),
        }, gained);
    }

    [Fact]
    public void Entering_three_times_then_pressing_once_plays_one_video_and_opens_once()
    {
        var (world, chest, hero) = Level(23);
        using var _ = world;
        var video = new StubVideo(available: true);
        RewardedVideo.Current = video;
        for (int i = 0; i < 3; i++)
        {
            Enter(world, hero);
            Leave(world, hero);
        }
        // This is the fourth entry before the press. A click handler added on entry and left
        // behind on leaving would ask for several videos here.
        Enter(world, hero);

        world.Hud.GiftButton!.Click();
        // The first click has already opened the chest, so the second must neither ask for a video
        // nor count another opening.
        world.Hud.GiftButton.Click();
        world.Host.StepSeconds(2f);

        Assert.Equal(1, video.Requests);
        Assert.Equal(1, world.Materials.Achievements[5]);
        Assert.True(chest.IsOpened);
        Enter(world, hero);
        Assert.False(GiftShown(world));
    }

    [Fact]
    public void The_gift_button_opens_only_the_chest_entered_last()
    {
        var (world, first, hero) = Level(5);
        using var _ = world;
        RewardedVideo.Current = new StubVideo(available: true);
        var second = world.Build(world.Add("ChestIngame", new Vector2(20f, 0f))).GetComponent<ChestIngame>()!;
        Enter(world, hero);
        // The hero goes straight from one chest to the other, so leaving the first and entering
        // the second fall within the same two steps. The first chest's leaving must not take the
        // shared button away from the second.
        ObjectsWorld.Put(hero, new Vector2(20f, 0f));
        world.Host.Step(2);

        world.Hud.GiftButton!.Click();

        Assert.False(first.IsOpened);
        Assert.True(second.IsOpened);
    }

    [Fact]
    public void A_failed_video_leaves_the_chest_shut_and_says_so_and_a_later_press_can_still_open_it()
    {
        var (world, chest, hero) = Level(5);
        using var _ = world;
        RewardedVideo.Current = new StubVideo(available: false);
        Enter(world, hero);

        world.Hud.GiftButton!.Click();
        world.Host.StepSeconds(1f);

        Assert.Equal([NoticeBanner.VideoUnavailable], world.Recorder.Notices);
        Assert.False(chest.IsOpened);
        Assert.True(chest.GetComponent<Collider2D>()!.Enabled);
        // The button has to stay up, because the hero does not leave and enter again before the
        // second press.
        Assert.True(GiftShown(world));
        Assert.Equal((0, 0), (world.Materials.Achievements[5], world.Level.star2));

        // The service is swapped while the hero stands in the zone, so the press succeeds only if
        // the current service is looked up at that moment and not kept from the entry.
        RewardedVideo.Current = new StubVideo(available: true);
        world.Hud.GiftButton.Click();
        Assert.True(chest.IsOpened);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void During_the_chest_lesson_the_chest_opens_without_a_video_and_stepping_away_ends_the_lesson(bool stepAway)
    {
        var (world, chest, hero) = Level(5);
        using var _ = world;
        var video = new StubVideo(available: true);
        RewardedVideo.Current = video;
        var lesson = new TutorialFlagsState();
        TutorialFlags.Current = lesson;
        Enter(world, hero);
        // The lesson is switched on after the hero has entered, so the press itself has to check
        // the flag.
        lesson.IsOpenChest = true;
        if (stepAway)
        {
            Leave(world, hero);
            Assert.False(GiftShown(world));
            Assert.False(lesson.IsOpenChest); // cut short: it asks for a video like any chest now
            Enter(world, hero);
        }

        world.Hud.GiftButton!.Click();

        // The stub would grant a video in both cases, so the count alone tells the two ways of
        // opening apart: 0 within the lesson, 1 once stepping away has ended it.
        Assert.Equal(stepAway ? 1 : 0, video.Requests);
        Assert.True(chest.IsOpened); // by the video after a lesson cut short
        Assert.False(lesson.IsOpenChest);
    }
}
