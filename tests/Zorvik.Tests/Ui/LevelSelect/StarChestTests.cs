/*
 * Plays the star bar of the level list and the reward popup behind its chests on a headless world
 * map, then reads back stock, claim records, sprites and analytics events. MapWithStars fixes the
 * star total before it opens the list and redraws the bar, and Claim goes through a chest's button
 * and then the popup's claim button. Each test builds and disposes its own map, so stock and claim
 * records start fresh. A chest has to be clicked before the popup is read, because the click
 * decides what the popup shows and whether claiming pays.
 */
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Material;
using Xunit;

namespace Zorvik.Tests.Ui.LevelSelect;

/// <summary>The chapter's star bar and its chests: readiness, what each chest holds, and claiming it once.</summary>
public class StarChestTests
{
    /// <summary>
    /// The tests compare these by reference with Assert.Same, so the bar must be given these very
    /// instances.
    /// </summary>
    private static readonly Sprite Open = WorldMapPopups.Picture("ChestOpen"), Closed = WorldMapPopups.Picture("ChestClose");

    /// <summary>
    /// The last unlocked level follows from the chapter: chapter 0 gives 1, chapter 1 gives 16 and
    /// chapter 3 gives 46.
    /// </summary>
    private static WorldMapPopups MapWithStars(int chapter, int stars)
    {
        var map = new WorldMapPopups(lastUnlocked: chapter * 15 + 1, chapter);
        map.Materials.StarChaps[chapter] = stars;
        // The list is opened before the bar is touched, because Bar is reached through
        // StarsManager.Instance. SetContent comes last, so that the chests are drawn with the
        // sprites just assigned.
        map.OpenList();
        map.Bar.ChestOpen = Open;
        map.Bar.ChestClose = Closed;
        map.Bar.SetContent(chapter);
        return map;
    }

    private static void Claim(WorldMapPopups map, int chest)
    {
        map.Bar.Chests[chest].GetComponent<Button>()!.Click();
        map.Chest!.ButtonClaim();
        map.Wait(0.6f); // the gold and gems count up in ten steps
    }

    [Fact]
    public void With_29_stars_the_bar_is_29_45ths_full_and_only_the_first_chest_is_ready()
    {
        using var map = MapWithStars(chapter: 0, stars: 29);

        Assert.Equal("29", map.Bar.textAmountStar!.Value);
        // The bar is full at 45 stars, so 29 gives about 0.644. That is past the first chest,
        // which is ready from 15, but short of the second.
        Assert.Equal(29f / 45f, map.Bar.Fillbar!.FillAmount, 5);
        Assert.Equal([true, false, false], map.Bar.Chests.Select(c => c.GetComponent<ChestIdle>()!.IsPlaying));
        // Readiness shows only in the idle animation. Unready chests stay clickable, since they
        // can be opened to look at their rewards.
        Assert.All(map.Bar.Chests, c => Assert.True(c.GetComponent<Button>()!.Interactable));
        Assert.All(map.Bar.Chests, c => Assert.Same(Closed, c.Sprite));

        map.Bar.Chests[0].GetComponent<Button>()!.Click();
        Assert.Equal(("Claim", true), (map.Chest!.TextClaim!.Value, map.Chest.stateRDDone));
        map.Chest.ButtonClaim();
        // The second chest is opened straight after the first was claimed, so the label and the
        // flag must be set anew at each opening and not carried over from the ready chest.
        map.Bar.Chests[1].GetComponent<Button>()!.Click();
        Assert.Equal(("Close", false), (map.Chest.TextClaim.Value, map.Chest.stateRDDone));
    }

    [Fact]
    public void A_ready_chest_wobbles_while_shown_and_rests_upright_once_claimed()
    {
        using var map = MapWithStars(chapter: 0, stars: 15);
        var chest = map.Bar.Chests[0].Transform;
        var turns = new List<float>();
        // Thirty frames are sampled, because a single one could catch the chest as it swings
        // through upright.
        for (int i = 0; i < 30; i++) { map.Scene.Host.Step(); turns.Add(chest.LocalRotation); }
        Assert.Contains(turns, t => MathF.Abs(t) > 3f);

        Claim(map, 0);

        Assert.False(map.Bar.Chests[0].GetComponent<ChestIdle>()!.IsPlaying);
        // The rotation must be exactly 0: stopping the animation has to set the chest upright, not
        // freeze it at its last angle.
        Assert.Equal(0f, chest.LocalRotation);
    }

    public static TheoryData<int, int, TypeShopItem[], int, int, int, int, int> Chests => new()
    {
        // chapter, chest, elements shown, gems, gold, potions, shields, energy (the shipped table)
        { 0, 0, [TypeShopItem.Gold], 0, 300, 0, 0, 0 },
        { 0, 1, [TypeShopItem.Gold, TypeShopItem.Potion], 0, 500, 2, 0, 0 },
        { 0, 2, [TypeShopItem.Gem, TypeShopItem.Shield], 30, 0, 0, 2, 0 },
        { 1, 2, [TypeShopItem.Gem, TypeShopItem.Energy], 50, 0, 0, 0, 5 },
        { 3, 2, [TypeShopItem.Gem, TypeShopItem.Potion, TypeShopItem.Shield], 120, 0, 3, 3, 0 },
    };

    [Theory]
    [MemberData(nameof(Chests))]
    public void A_ready_chest_shows_what_it_holds_and_claiming_pays_exactly_that_and_records_it(
        int chapter, int chest, TypeShopItem[] shown, int gems, int gold, int potions, int shields, int energy)
    {
        using var map = MapWithStars(chapter, stars: 45);
        // Energy starts above zero to show that the reward is added to it: chapter 1, chest 2 ends
        // at 5 + 5 = 10, and the other rows must leave it at 5.
        map.Materials.Energy = 5;

        map.Bar.Chests[chest].GetComponent<Button>()!.Click();
        var popup = map.Chest!;
        // Kinds and ListItem run in parallel, so keeping the kinds whose element is active gives
        // the shown rewards in display order.
        Assert.Equal(shown, PopupRewardClaim.Kinds.Where((_, i) => popup.ListItem[i].GameObject.ActiveSelf));
        // The order must match ListItem: gem, gold, potion, shield, energy. Zero amounts are
        // skipped below because their elements are hidden.
        int[] amounts = [gems, gold, potions, shields, energy];
        for (int i = 0; i < amounts.Length; i++)
            if (amounts[i] > 0) Assert.Equal(amounts[i].ToString(), popup.ListItem[i].TextNumber!.Value);

        popup.ButtonClaim();
        popup.ButtonClaim(); // a second tap while it closes
        map.Wait(0.6f);

        var m = map.Materials;
        // The popup was tapped twice, so a second payment would double these totals, and a second
        // record or event would break the single-entry lists below.
        Assert.Equal((gems, gold, potions, shields, 5 + energy), (m.Gem, m.Gold, m.Potion, m.Shield, m.Energy));
        Assert.Equal([(chapter, chest)], m.ListChapChest.Select(s => (s.chapIndex, s.chestIndex)));
        Assert.Equal(["button_claim_chest_done"], map.Analytics.Events);
        Assert.False(map.IsShown(PopupType.PopupRewardClaim));
        Assert.Same(Open, map.Bar.Chests[chest].Sprite);
        Assert.False(map.Bar.Chests[chest].GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void An_unready_chest_shows_its_rewards_with_close_and_closing_grants_nothing()
    {
        // One star short of the 15 that make the first chest ready.
        using var map = MapWithStars(chapter: 0, stars: 14);

        map.Bar.Chests[0].GetComponent<Button>()!.Click();
        var popup = map.Chest!;
        Assert.Equal("Close", popup.TextClaim!.Value);
        // Element 1 is gold, which is what this chest holds: the preview shows the reward although
        // it cannot be claimed yet.
        Assert.True(popup.ListItem[1].GameObject.ActiveSelf);
        popup.ButtonClaim();
        map.Wait(0.6f);

        Assert.Equal(0, map.Materials.Gold);
        Assert.Empty(map.Materials.ListChapChest);
        Assert.Equal(["button_claim_chest_fail"], map.Analytics.Events);
        Assert.False(map.IsShown(PopupType.PopupRewardClaim));
    }

    [Fact]
    public void A_gold_only_chest_claimed_right_after_a_gem_chest_shows_and_pays_gold_alone()
    {
        using var map = MapWithStars(chapter: 0, stars: 45);
        // Chest 2 leaves the gem and shield elements switched on, so the next opening must switch
        // them off again. The totals then keep 30 gems and 2 shields and gain only 300 gold.
        Claim(map, 2);
        Assert.Equal((30, 2), (map.Materials.Gem, map.Materials.Shield));

        map.Bar.Chests[0].GetComponent<Button>()!.Click();
        Assert.Equal([false, true, false, false, false], map.Chest!.ListItem.Select(i => i.GameObject.ActiveSelf));
        map.Chest.ButtonClaim();
        map.Wait(0.6f);

        Assert.Equal((30, 300, 2), (map.Materials.Gem, map.Materials.Gold, map.Materials.Shield));
    }

    [Fact]
    public void Chest_2_of_chapter_0_claimed_is_appended_and_shows_open_when_the_list_opens_again_and_is_saved()
    {
        using var map = MapWithStars(chapter: 0, stars: 45);
        map.Materials.ListChapChest.Add(new StarUI { chapIndex = 1, chestIndex = 2 }); // another chapter's chest does not count here
        map.Bar.SetContent(0);
        Assert.True(map.Bar.Chests[2].GetComponent<Button>()!.Interactable);

        Claim(map, 2);
        // The other chapter's record already stands at index 0, so the new claim is looked for at
        // the end of the list.
        Assert.Equal((0, 2), (map.Materials.ListChapChest[^1].chapIndex, map.Materials.ListChapChest[^1].chestIndex));
        map.CloseList();
        map.OpenList();
        Assert.Same(Open, map.Bar.Chests[2].Sprite);

        // The record is saved: a fresh read of the store knows the chest is open.
        var stored = JsonRecord.Read<Materials>(map.Runtime.Store.GetString(Zorvik.Ulity.KEY.MATERIAL_DATA_SAVE));
        Assert.Contains(stored!.ListChapChest, s => s.chapIndex == 0 && s.chestIndex == 2);
    }
}
