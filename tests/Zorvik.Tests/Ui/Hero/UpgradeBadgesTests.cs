/*
 * Checks that the defeat and briefing popups keep their upgrade badge in step with a purchase made
 * in the hero popup opened from them. Both start with 100 gold, the price at hero level 1, so the
 * badge is lit and the purchase empties the purse.
 */
using Zorvik.Data;
using Zorvik.Tests.Ui.LevelSelect;
using Zorvik.Tests.Ui.Results;
using Xunit;

namespace Zorvik.Tests.Ui.Hero;

/// <summary>The upgrade badges of the screens below the hero popup redraw when an upgrade spends the gold.</summary>
public class UpgradeBadgesTests
{
    [Fact]
    public void The_defeat_badge_goes_out_when_the_upgrade_is_bought_and_comes_back_with_enough_gold()
    {
        using var level = new ResultsLevel();
        level.Materials.Gold = 100;
        DataManager.Instance.SaveMaterials();
        var defeat = level.Open<PopupDefeat>(PopupType.PopupDefeat);
        Assert.True(defeat.Notif!.ActiveSelf);

        defeat.OnClickUpgrade();
        PopupHero.Instance!.ButtonUpgrade();

        Assert.False(defeat.Notif.ActiveSelf);
        Assert.False(DataManager.IsUpgrade);
        Assert.Contains("button_hero_ingame1", level.Events);
        level.Materials.Gold = 150; // the price at hero level 2
        DataManager.Instance.SaveMaterials();
        // No frame is stepped after the save, so the badge has to follow at once.
        Assert.True(defeat.Notif.ActiveSelf);
    }

    [Fact]
    public void The_briefing_badge_goes_out_when_the_upgrade_opened_from_it_is_bought()
    {
        using var map = new WorldMapPopups();
        map.Materials.Gold = 100;
        DataManager.Instance.SaveMaterials();
        var briefing = map.OpenList();
        Assert.True(briefing.NotifHero!.ActiveSelf);

        briefing.ButtonHero();
        // The briefing opens the hero popup after a short delay, so PopupHero.Instance is used
        // only after this wait.
        map.Wait(0.5f);
        PopupHero.Instance!.ButtonUpgrade();

        Assert.False(briefing.NotifHero.ActiveSelf);
    }
}
