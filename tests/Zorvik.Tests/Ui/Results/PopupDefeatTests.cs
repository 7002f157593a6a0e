/*
 * Presses the buttons of the defeat popup and checks what they spend, grant, load and log. Most
 * tests run in a ResultsLevel, which records curtain requests, loaded scenes, notices and events;
 * the one about the potion button uses a PopupScene with the level's HUD. Energy, gold and
 * boosters are set before the popup opens, then time is stepped past the one-second delay that
 * replay, menu and the free boosters share.
 */
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Platform.Services;
using Zorvik.Seams;
using Xunit;

namespace Zorvik.Tests.Ui.Results;

/// <summary>The defeat popup: replay for one energy behind the curtain, the world map, the upgrade and the free boosters.</summary>
public class PopupDefeatTests
{
    /// <summary>
    /// The energy is taken when the level has been built again, not at the tap: it is still 1 after
    /// 0.9 seconds and 0 after 1.1. The second tap must not ask for the curtain, the pause release
    /// or the load a second time.
    /// </summary>
    [Fact]
    public void Replay_spends_one_energy_behind_the_curtain_a_second_later_and_loads_the_level_again()
    {
        using var level = new ResultsLevel();
        level.Materials.Energy = 1;
        var popup = level.Open<PopupDefeat>(PopupType.PopupDefeat);

        popup.OnClickButtonReplay();
        popup.OnClickButtonReplay();

        Assert.Equal([LoadingCurtain.Close], level.Curtain.Requests);
        level.Wait(0.9);
        Assert.Equal(1, level.Materials.Energy);
        Assert.Empty(level.Loaded);
        level.Wait(0.2);
        Assert.Equal(0, level.Materials.Energy); // taken as the level built again
        Assert.Equal(1, level.UnPauses);
        Assert.Equal([ResultsLevel.ActiveScene], level.Loaded);
        Assert.Contains("button_replay", level.Events);
    }

    /// <summary>
    /// The energy popup opens on top and the defeat popup stays, so the player can try again after
    /// getting energy. The press is logged even though the replay is refused.
    /// </summary>
    [Fact]
    public void Replay_with_no_energy_opens_the_energy_popup_over_the_defeat_popup()
    {
        using var level = new ResultsLevel();
        level.Materials.Energy = 0;
        var popup = level.Open<PopupDefeat>(PopupType.PopupDefeat);

        popup.OnClickButtonReplay();
        level.Wait(1.5);

        Assert.True(level.IsShown(PopupType.PopupEnergy));
        Assert.True(level.IsShown(PopupType.PopupDefeat));
        Assert.Equal(0, level.Materials.Energy);
        Assert.Empty(level.Curtain.Requests);
        Assert.Empty(level.Loaded);
        Assert.Contains("button_replay", level.Events);
    }

    /// <summary>
    /// The time scale is checked right after the press, before a frame is stepped, so it must be
    /// restored at once and not when the map loads.
    /// </summary>
    [Fact]
    public void Menu_restores_the_time_scale_and_opens_the_world_map_behind_the_curtain()
    {
        using var level = new ResultsLevel();
        var popup = level.Open<PopupDefeat>(PopupType.PopupDefeat);
        level.Runtime.Time.TimeScale = 0f;

        popup.OnClickButtonMenu();
        Assert.Equal(1f, level.Runtime.Time.TimeScale);
        level.Wait(1.05);

        Assert.Equal([BootRoute.WorldMap], level.Loaded);
        Assert.Equal([LoadingCurtain.Close], level.Curtain.Requests);
    }

    /// <summary>
    /// IsUpgrade is static and outlives a scene, so it is cleared first to show that this press
    /// sets it.
    /// </summary>
    [Fact]
    public void Upgrade_asks_the_map_to_open_the_hero_popup_and_opens_it_now()
    {
        using var level = new ResultsLevel();
        DataManager.IsUpgrade = false;
        var popup = level.Open<PopupDefeat>(PopupType.PopupDefeat);

        popup.OnClickUpgrade();

        Assert.True(DataManager.IsUpgrade);
        Assert.True(level.IsShown(PopupType.PopupHero));
        Assert.Contains("button_hero_ingame", level.Events);
    }

    /// <summary>
    /// At hero level 5 the price is the row's Gold plus four times Gold_Up plus the 200 of the
    /// first step. With 100 and 50 in the row that is 500: 500 gold shows the badge, 499 does not.
    /// The price is built from the table row, so other numbers in the table keep the test valid.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void The_upgrade_badge_shows_from_the_exact_price_of_the_next_upgrade(int goldOverPrice, bool shown)
    {
        using var level = new ResultsLevel();
        level.World.Manager.HeroDataSave.Level = 5;
        var row = level.World.Manager.ListHeroDetails[0];
        level.Materials.Gold = row.Gold + row.Gold_Up * 4 + 200 + goldOverPrice;

        var popup = level.Open<PopupDefeat>(PopupType.PopupDefeat);

        Assert.Equal(shown, popup.Notif!.ActiveSelf);
    }

    /// <summary>
    /// Stock goes from 2 to 3 only after the icon's flight of about a second, and Noclick stays
    /// active meanwhile to hold off further presses. The icon must then be back at its starting
    /// place, or a second flight would begin where the first ended; the repeat at the end takes the
    /// stock to 4.
    /// </summary>
    [Theory]
    [InlineData(PopupDefeat.TypePotion, "button_potion_replay")]
    [InlineData(PopupDefeat.TypeShield, "button_shield_replay")]
    public void A_free_booster_adds_exactly_one_per_video_after_its_icon_flew(int type, string eventName)
    {
        using var level = new ResultsLevel();
        level.Materials.Potion = 2;
        level.Materials.Shield = 2;
        int videos = level.Materials.Achievements[PopupDefeat.VideoAchievement];
        var popup = level.Open<PopupDefeat>(PopupType.PopupDefeat);
        var icon = type == PopupDefeat.TypePotion ? popup.BoosterPotion! : popup.BoosterShield!;
        var rest = icon.Transform.LocalPosition;
        int Stock() => type == PopupDefeat.TypePotion ? level.Materials.Potion : level.Materials.Shield;

        popup.Button1Boosters(type);
        Assert.True(popup.Noclick!.ActiveSelf);
        level.Wait(0.9);
        Assert.Equal(2, Stock());
        level.Wait(0.2);

        Assert.Equal(3, Stock());
        Assert.False(popup.Noclick.ActiveSelf);
        Assert.Equal(rest, icon.Transform.LocalPosition);
        Assert.Equal(type, popup.typeBooster);
        Assert.Equal(videos + 1, level.Materials.Achievements[PopupDefeat.VideoAchievement]);
        // Keeps the events that begin with this booster's name, in order: the press first, then
        // the same name with "_done" once the video has paid.
        Assert.Equal([eventName, eventName + "_done"], level.Events.Where(e => e.StartsWith(eventName, StringComparison.Ordinal)));

        popup.Button1Boosters(type);
        level.Wait(1.1);
        Assert.Equal(4, Stock());
        Assert.True(level.IsShown(PopupType.PopupDefeat));
    }

    /// <summary>
    /// The grant must reach the HUD and not just the saved materials. The stock is set to 0 before
    /// the frame that lets the HUD start, so the "1" read at the end can only come from an update
    /// after the video.
    /// </summary>
    [Fact]
    public void A_free_potion_updates_the_level_potion_button()
    {
        using var scene = new PopupScene("Level 3");
        DataManager.LevelSelect = 3;
        var hud = Zorvik.Levels.LevelHudSetup.Build();
        RewardedVideo.Current = new Zorvik.Tests.Combat.StubVideo(true);
        DataManager.Instance.MaterialDataSave.Potion = 0;
        scene.Host.Step();
        var popup = scene.Manager.SpawnPopup(PopupType.PopupDefeat)!.GetComponent<PopupDefeat>()!;

        popup.Button1Boosters(PopupDefeat.TypePotion);
        scene.Host.StepSeconds(1.1f);

        Assert.Equal(1, DataManager.Instance.MaterialDataSave.Potion);
        Assert.Equal("1", hud.PotionView!.CountText!.Value);
    }

    /// <summary>
    /// The wait runs past the moment a grant would land, so an unchanged stock means none came.
    /// Noclick must be off again, or the popup would stay blocked after the failure.
    /// </summary>
    [Fact]
    public void A_failed_video_grants_no_booster_and_says_so()
    {
        using var level = new ResultsLevel(video: false);
        level.Materials.Potion = 2;
        var popup = level.Open<PopupDefeat>(PopupType.PopupDefeat);

        popup.Button1Boosters(PopupDefeat.TypePotion);
        level.Wait(1.5);

        Assert.Equal(2, level.Materials.Potion);
        Assert.Equal([NoticeBanner.VideoUnavailable], level.Notices);
        Assert.False(popup.Noclick!.ActiveSelf);
    }
}
