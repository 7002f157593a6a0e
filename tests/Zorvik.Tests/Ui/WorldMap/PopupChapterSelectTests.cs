/*
 * Checks the world map's chapter select popup: which chapters a given last unlocked level opens,
 * where the row of cards scrolls, what a tap on a card does and how stars are counted. Each test
 * makes its own WorldMapGame and sets the saved values it needs before opening the scene.
 * OpenChapters then presses the hub's battle button and returns the popup with the request log
 * emptied, so what a test later finds in Requested comes from its own taps.
 */
using Zorvik.Data;
using Zorvik.Engine;

namespace Zorvik.Tests.Ui.WorldMap;

public class PopupChapterSelectTests
{
    /// <summary>Opens the chapter select from the hub; the requests recorded start after it.</summary>
    private static PopupChapterSelect OpenChapters(WorldMapGame map)
    {
        map.Hub.ButtonBattle();
        // The clock moves only when the test moves it, so whatever the button starts over time
        // needs this wait before the popup is used.
        map.Wait(0.35f);
        Assert.Equal([PopupType.PopupChapterSelect], map.Requested);
        map.Requested.Clear();
        return PopupChapterSelect.Instance!;
    }

    /// <summary>
    /// The rows stand on both sides of the borders between chapters of 15 levels: 30 gives (30 - 1)
    /// / 15 = 1, the second card, and 31 gives 2, the third, where the scroll also changes ends.
    /// </summary>
    [Theory]
    // last unlocked  chapters unlocked  highlighted  scroll end (0 left, 1 right)
    [InlineData(1, 1, 0, 0f)]
    [InlineData(15, 1, 0, 0f)]
    [InlineData(16, 2, 1, 0f)]
    [InlineData(30, 2, 1, 0f)]
    [InlineData(31, 3, 2, 1f)]
    [InlineData(46, 4, 3, 1f)]
    [InlineData(60, 4, 3, 1f)]
    public void Chapters_up_to_the_last_unlocked_levels_are_open_its_own_is_highlighted_and_the_scroll_starts_at_the_matching_end(
        int last, int unlocked, int highlighted, float scroll)
    {
        using var map = new WorldMapGame();
        DataManager.SetLevelLast(last);
        map.Open();

        var popup = OpenChapters(map);

        // A lock shows from index unlocked on: for level 16 that is false, false, true, true.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i >= unlocked), popup.Locks.Select(l => l!.ActiveSelf));
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == highlighted), popup.HightLight.Select(l => l!.ActiveSelf));
        Assert.Equal(scroll, popup.Scroll!.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void The_cards_do_not_all_fit_so_the_row_really_scrolls_between_its_ends()
    {
        using var map = new WorldMapGame();
        DataManager.SetLevelLast(31);
        map.Open();
        var scroll = OpenChapters(map).Scroll!;
        // Level 31 starts the row at its right end, so this must be read before the scroll is set
        // to 0.
        float rightEnd = scroll.Content!.AnchoredPosition.X;
        scroll.HorizontalNormalizedPosition = 0f;
        Assert.Equal(WorldMapAssets.RowWidth - WorldMapAssets.ViewSize.X, scroll.Content.AnchoredPosition.X - rightEnd, 1);
    }

    [Theory]
    // last unlocked  card tapped (0-based)  opens the level list
    [InlineData(16, 0, true)]
    [InlineData(16, 1, true)]
    [InlineData(16, 2, false)]
    [InlineData(1, 3, false)]
    [InlineData(60, 3, true)]
    public void A_tap_on_an_open_chapter_opens_its_level_list_and_on_a_locked_one_names_the_chapter_to_finish(int last, int card, bool opens)
    {
        using var map = new WorldMapGame();
        DataManager.SetLevelLast(last);
        // No card has the index -1, so a tap that selects nothing can be told from one that
        // selects card 0.
        DataManager.ChapterSelect = -1;
        map.Open();
        var popup = OpenChapters(map);

        popup.Transform.Find($"Root/Scroll/Content/Chapter{card + 1}/Picture")!.GameObject.GetComponent<Button>()!.Click();

        Assert.Equal(opens ? [PopupType.PopupLevelSelect] : [], map.Requested);
        Assert.Equal(opens ? card : -1, DataManager.ChapterSelect);
        // The card counts from 0, so its number is also that of the chapter before it: tapping
        // card 2, the third, names Chapter 2.
        Assert.Equal(opens ? [] : ["Completed Chapter " + card], map.Notices.Shown);
    }

    [Fact]
    public void The_first_chapters_button_is_the_one_the_menu_tutorial_points_at()
    {
        using var map = new WorldMapGame().Open();
        var popup = OpenChapters(map);
        popup.Chapter1!.Click();
        Assert.Equal(0, DataManager.ChapterSelect);
        Assert.Equal([PopupType.PopupLevelSelect], map.Requested);
    }

    [Fact]
    public void Each_card_counts_the_stars_won_in_its_chapter_out_of_forty_five()
    {
        using var map = new WorldMapGame();
        // The list counts from 0 and the cards from 1, so the 7 belongs to Chapter2.
        map.Materials.StarChaps = [45, 7, 0, 0];
        map.Open();
        var popup = OpenChapters(map);
        string Stars(int card) => popup.Transform.Find($"Root/Scroll/Content/Chapter{card}/Picture/Stars/TextAmount")!.GameObject.GetComponent<Text>()!.Value;
        Assert.Equal(("45/45", "7/45", "0/45"), (Stars(1), Stars(2), Stars(3)));
    }
}
