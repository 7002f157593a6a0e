/*
 * Checks which scene a boot leads to and what it stores on the way, depending on the saved
 * preferences, the scenes in the build and the app-open ad. Each test creates a BootTestHost,
 * writes its preferences or replaces a service, calls Boot, and then steps frames until the
 * expected scene is active. Preferences and doubles have to be in place before Boot. The host
 * registers no world map, so only the test that adds one can end there.
 */
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Menu;
using Zorvik.Platform.Services;
using Zorvik.Ulity;

namespace Zorvik.Tests.Boot;

public class BootRoutingTests
{
    [Fact]
    public void A_first_start_plays_the_first_level_as_the_tutorial_at_speed_one_and_a_half()
    {
        using var game = new BootTestHost();
        game.Boot();
        game.Host.StepSeconds(0.5f);
        Assert.Equal((1.5f, 1, 0), (game.Menu.ProgressBarSpeed, Prefs.GetInt(KEY.LEVEL_CURRENT), Prefs.GetInt(KEY.FIRST_OPEN_GAME)));
        Assert.True(DataManager.IsStartGame);

        Assert.True(game.StepUntilScene("Level 1"));
        // The tutorial selects level 0 although its scene is "Level 1"; the starts further down
        // select the number in the scene's name.
        Assert.Equal(0, DataManager.LevelSelect);
        Assert.False(DataManager.IsChallengeMode);
        Assert.Equal(["tut_0"], game.Events.Events);
    }

    [Theory]
    // stored before the boot (levels 1 to 3 ship)   bar speed  opens through the loading screen, as a replay
    [InlineData(new[] { "TUTMENUSERVER=1" }, 1.5f, "Level 1", 1, false)]
    [InlineData(new[] { "LEVEL_CURRENT=2" }, 0.5f, "Level 2", 2, false)] // the tutorial play won, its walk-through not finished
    [InlineData(new[] { "FIRST_OPEN_GAME=1", "LEVEL_CURRENT=3" }, 0.5f, "Level 3", 3, false)]
    [InlineData(new[] { "FIRST_OPEN_GAME=1", "LEVEL_CURRENT=3", "TIMELOAD=2" }, 2f, "Level 3", 3, false)]
    [InlineData(new[] { "FIRST_OPEN_GAME=1", "LEVEL_CURRENT=3", "TIMELOAD=-4" }, 0.5f, "Level 3", 3, false)]
    [InlineData(new[] { "FIRST_OPEN_GAME=1", "LEVEL_CURRENT=9" }, 0.5f, "Level 3", 3, true)]
    [InlineData(new[] { "FIRST_OPEN_GAME=1", "LEVEL_CURRENT=60" }, 0.5f, "Level 3", 3, true)]
    public void A_start_that_skips_the_tutorial_goes_for_the_world_map_and_without_one_opens_the_last_shipped_unlocked_level(
        string[] stored, float speed, string level, int levelSelect, bool replay)
    {
        // Only levels 1 to 3 exist here, so a stored level 9 or 60 ends in "Level 3" with the
        // replay flag set, while a stored 3 opens the same scene without it.
        using var game = new BootTestHost(null, 1, 2, 3);
        foreach (var pair in stored)
        {
            // Values are all parsed as floats, but only TIMELOAD is stored as one; the rest are
            // cast to int. A TIMELOAD of 2 becomes the bar speed, while -4 gives the same 0.5 as a
            // start with none stored.
            var (key, value) = (pair.Split('=')[0], float.Parse(pair.Split('=')[1], System.Globalization.CultureInfo.InvariantCulture));
            if (key == KEY.TIMELOAD) Prefs.SetFloat(key, value);
            else Prefs.SetInt(key, (int)value);
        }
        game.Boot();
        game.Host.StepSeconds(0.5f);
        Assert.Equal(speed, game.Menu.ProgressBarSpeed);
        // Only the walk-through of the world map stores the first open; a skipped tutorial stores it at once.
        Assert.Equal(stored.Any(p => p.StartsWith("LEVEL_CURRENT=2")) ? 0 : 1, Prefs.GetInt(KEY.FIRST_OPEN_GAME));

        // Stopping at the loading screen first proves the route goes through it, and lets its
        // target be read before the level opens.
        Assert.True(game.StepUntilScene(LoadingScreenScene.Name));
        Assert.Equal(level, LoadingSceneManagerCustom._sceneToLoad);
        Assert.True(game.StepUntilScene(level));
        Assert.Equal((levelSelect, replay), (DataManager.LevelSelect, DataManager.IsReplay));
        Assert.Empty(game.Events.Events);
        Assert.True(game.Runtime.Log.Contains("\"WorldMap\" is not in this build"));
    }

    [Fact]
    public void With_a_world_map_in_the_build_a_later_start_opens_it_directly()
    {
        using var game = new BootTestHost();
        game.Runtime.Scenes.Register(BootRoute.WorldMap, _ => { });
        Prefs.SetInt(KEY.FIRST_OPEN_GAME, 1);
        game.Boot();
        string? before = null;
        // The condition notes the last scene that was not the world map. A loading screen in
        // between would overwrite the boot scene's name and fail the assert below.
        Assert.True(game.Host.StepUntil(() => { if (game.Scene != BootRoute.WorldMap) before = game.Scene; return game.Scene == BootRoute.WorldMap; }, 3600));
        Assert.Equal(BootScene.Name, before);
    }

    [Fact]
    public void Every_boot_that_reaches_its_last_switch_counts_one_towards_achievement_fourteen_and_saves_it()
    {
        using var game = new BootTestHost();
        for (int boot = 1; boot <= 2; boot++)
        {
            game.Boot();
            Assert.True(game.StepUntilScene("Level 1"));
            // Read back from the store, so the count is compared both in memory and as saved: 1
            // and 1 after the first boot, 2 and 2 after the second.
            var saved = SavedRecordSlot.Read<Zorvik.Material.Materials>(KEY.MATERIAL_DATA_SAVE, mayWrite: false)!;
            Assert.Equal((boot, boot), (DataManager.Instance.MaterialDataSave.Achievements[MenuManager.BootAchievement], saved.Achievements[MenuManager.BootAchievement]));
        }
        // The second boot found the app-wide objects serving and made no copies.
        Assert.Single(game.Runtime.Scenes.Persistent.Roots, r => r.Name == "DataManager");
        Assert.Single(game.Runtime.Scenes.Persistent.Roots, r => r.Name == "SoundManager");
    }

    [Fact]
    public void The_boot_makes_the_app_wide_objects_that_outlive_it()
    {
        using var game = new BootTestHost();
        game.Boot();
        Assert.True(game.StepUntilScene("Level 1"));
        Assert.True(DataManager.TryGetInstance(out _));
        // The timer is looked up through its base class, and the instance found must be a
        // TimeEnergy.
        Assert.True(Zorvik.Timers.TimeBase.TryGetInstance(out var timer) && timer is Zorvik.Timers.TimeEnergy);
        Assert.True(SpriteManager.TryGetInstance(out _));
        Assert.Single(game.Runtime.Scenes.Persistent.Roots, r => r.GetComponent<SoundManager>() is not null);
    }

    [Fact]
    public void The_app_open_ad_runs_before_the_last_switch_and_either_of_its_endings_leads_on()
    {
        using var game = new BootTestHost();
        var ad = new HeldAd();
        AppOpenAd.Current = ad;
        game.Boot();
        Assert.True(game.Host.StepUntil(() => ad.Closed is not null, 3600));
        // Thirty more frames with the ad still open must not move the boot on.
        game.Host.Step(30);
        Assert.Equal(BootScene.Name, game.Scene);
        // Both endings are called in a row. The achievement count of 1 at the end shows that the
        // second call did not repeat the last step.
        ad.Fallback!();
        ad.Closed!();
        Assert.True(game.StepUntilScene("Level 1"));
        Assert.Equal(1, DataManager.Instance.MaterialDataSave.Achievements[MenuManager.BootAchievement]);
    }

    /// <summary>
    /// Keeps both callbacks and calls neither, so the test decides when the ad ends. Closed being
    /// set also tells the test that the boot has asked for the ad.
    /// </summary>
    private sealed class HeldAd : IBootAppOpenAd
    {
        public Action? Closed, Fallback;

        public void ShowAdIfAvailable(Action closed, Action fallback) => (Closed, Fallback) = (closed, fallback);
    }
}
