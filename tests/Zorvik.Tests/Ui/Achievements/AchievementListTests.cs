/*
 * Checks how the achievements popup turns the saved record and the achievements table into rows,
 * and how focus and scrolling behave over them. Tests write counters and stars with
 * AchievementsScene.Set before Open, since the rows are built at opening. Items holds the rows in
 * table order, while OnScreen reads the active children in the order they are displayed, so the
 * two can differ. Passing null as the table uses the shipped one, which is long enough to scroll.
 */
using Microsoft.Xna.Framework.Input;
using Zorvik.Engine;
using Xunit;

namespace Zorvik.Tests.Ui.Achievements;

/// <summary>What the achievements popup shows: the rows and their order, each row's progress toward its three targets, and where the keys start.</summary>
public class AchievementListTests
{
    /// <summary>
    /// A row measures itself against the target of the next unclaimed star: one star and progress
    /// 10 gives 10/50 and a bar of 0.2. The bar stops at 1 while the numbers run on, as in 60/10.
    /// With three stars the last target stays on show, but nothing can be claimed.
    /// </summary>
    public static TheoryData<int, int, string, string, float, bool, string?, int> Rows => new()
    {
        // saved stars, progress; goal, numbers, bar fill, claimable, gem label (null: hidden), stars lit (targets 10/50/100)
        { 0, 0, "Reach 10", "0/10", 0f, false, "5", 0 },
        { 0, 60, "Reach 10", "60/10", 1f, true, "5", 0 },
        { 1, 10, "Reach 50", "10/50", 0.2f, false, "10", 1 },
        { 1, 50, "Reach 50", "50/50", 1f, true, "10", 1 },
        { 2, 99, "Reach 100", "99/100", 0.99f, false, "15", 2 },
        { 2, 100, "Reach 100", "100/100", 1f, true, "15", 2 },
        { 3, 500, "Reach 100", "500/100", 1f, false, null, 3 },
        // a hand-edited save: more stars than there are reads as all three claimed, fewer than none as none
        { 7, 500, "Reach 100", "500/100", 1f, false, null, 3 },
        { -2, 4, "Reach 10", "4/10", 0.4f, false, "5", 0 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_shows_progress_toward_the_target_of_the_next_star(int stars, int progress, string goal, string numbers, float fill, bool claimable, string? gems, int lit)
    {
        using var scene = new AchievementsScene();
        // Set writes the values unchecked, so star counts such as 7 and -2 reach the row as they
        // would from a damaged save.
        scene.Set(2, progress, stars);
        scene.Open();
        var row = scene.Row(2);

        Assert.Equal(goal, row.txtContent!.Value);
        Assert.Equal(numbers, row.txtAmountCollect!.Value);
        // The last argument is the number of decimal places compared, which absorbs float rounding
        // in the division.
        Assert.Equal(fill, row.statusBarFillAmount!.FillAmount, 3);
        Assert.Equal(claimable, row.canClaim);
        Assert.Equal(claimable, row.ButtonClaim!.Interactable);
        Assert.Equal(claimable, row.ButtonClaimVideo!.Interactable);
        Assert.Equal(gems is not null, row.Gem!.ActiveSelf);
        if (gems is not null) Assert.Equal(gems, row.txtGem!.Value);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < lit), row.listStars.Select(s => s.ActiveSelf));
    }

    [Fact]
    public void Rows_come_in_table_order_with_the_claimable_ones_on_top_the_last_built_first()
    {
        using var scene = new AchievementsScene();
        scene.Set(1, 10, 0); // A claimable
        scene.Set(3, 55, 1); // C claimable
        var popup = scene.Open();

        Assert.Equal(["A", "B", "C"], popup.Items.Select(i => i.achivementSave!.title));
        // A claimable row is moved to the top as it is built. A goes first, B follows it, then C
        // is placed above both, which gives C, A, B.
        Assert.Equal(["C", "A", "B"], scene.OnScreen());
    }

    [Fact]
    public void Reopening_rebuilds_the_rows_from_the_record_and_scrolls_to_the_top()
    {
        using var scene = new AchievementsScene(table: null); // the shipped table, long enough to scroll
        var popup = scene.Open();
        int rows = popup.Items.Count;
        // 0 is the bottom of the list and 1 the top, so the check for 1 after reopening proves
        // that the position was reset.
        popup.scroll!.VerticalNormalizedPosition = 0f;
        scene.Close();

        // Makes one row of the shipped table claimable while the popup is closed. It can lead the
        // list only if opening rebuilds the rows from the record.
        scene.Set(19, 3, 0);
        scene.Open();
        Assert.Equal(rows, popup.Items.Count);
        // Counting the displayed rows as well would catch old rows left active beside the new
        // ones.
        Assert.Equal(rows, scene.OnScreen().Length);
        Assert.Equal("Speedrunner", scene.OnScreen()[0]);
        Assert.Equal(1f, popup.scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void An_empty_table_shows_a_note_and_no_rows_and_leaves_the_badge_as_it_is()
    {
        using var scene = new AchievementsScene(table: "[]");
        var popup = scene.Open();

        Assert.Empty(popup.Items);
        Assert.True(popup.EmptyNote!.ActiveSelf);
        // Null is a third answer besides show and hide: with no achievements there is nothing to
        // judge, so the badge keeps its state.
        Assert.Null(AchievementBadge.ShouldShow());
        Assert.Equal("ButtonClose", UiNavigation.For(scene.Runtime).Focused?.Name);
    }

    [Fact]
    public void A_row_whose_id_names_no_counter_is_left_out_with_a_message()
    {
        // A row's counter sits at id - 1, so id 0 would point at -1, and id 51 lies past the last
        // counter. Such rows are skipped one by one, and the valid row between the same brackets
        // still appears.
        using var scene = new AchievementsScene("""
            [
              {"id": 0, "title": "Zero", "content": "", "star1": 1, "star2": 2, "star3": 3},
              {"id": 51, "title": "Past", "content": "", "star1": 1, "star2": 2, "star3": 3},
              {"id": 2, "title": "Good", "content": "", "star1": 1, "star2": 2, "star3": 3}
            ]
            """);
        var popup = scene.Open();

        Assert.Equal(["Good"], scene.OnScreen());
        Assert.False(popup.EmptyNote!.ActiveSelf);
        Assert.True(scene.Data.Logged("id 51, which names no counter"));
    }

    [Fact]
    public void A_target_of_zero_fills_the_bar_rather_than_dividing_by_zero()
    {
        // With one star claimed, the next target is star2, whose text "x" is not a number and
        // counts as 0. Progress is 0 too, so a plain division would give NaN instead of a full
        // bar.
        using var scene = new AchievementsScene("""[{"id": 1, "title": "T", "content": "", "star1": 0, "star2": "x", "star3": 0}]""");
        scene.Set(1, 0, 1);
        scene.Open();
        Assert.Equal(1f, scene.Row(1).statusBarFillAmount!.FillAmount);
    }

    [Fact]
    public void The_badge_shows_while_any_star_can_be_claimed()
    {
        using var scene = new AchievementsScene();
        // No popup is opened in this test: the answer comes from the record, so it is right before
        // any row exists.
        Assert.False(AchievementBadge.ShouldShow());
        scene.Set(3, 100, 2);
        Assert.True(AchievementBadge.ShouldShow());
        // The counter is unchanged; the third star alone turns the badge off, because no star is
        // left to claim.
        scene.Set(3, 100, 3);
        Assert.False(AchievementBadge.ShouldShow());
    }

    [Fact]
    public void Keys_start_on_the_first_claimable_rows_claim_and_a_focused_row_comes_into_view()
    {
        using var scene = new AchievementsScene(table: null);
        scene.Set(4, 30, 0); // Monster Hunter: claimable, moves to the top
        var popup = scene.Open();
        var navigation = UiNavigation.For(scene.Runtime);
        Assert.Same(scene.Row(4).ButtonClaim, navigation.Focused);
        scene.Host.StepSeconds(0.5f); // the opening's swell has settled

        // Walk down the list: every row takes the focus, and the focused one stands whole in the view.
        var view = popup.scroll!.GetComponent<RectTransform>()!.ScreenRect;
        for (int i = 0; i < 12; i++)
        {
            // Each tap must land on a control inside some row, so the walk may not leave the list
            // within these twelve steps.
            Tap(scene, Keys.Down);
            var row = RowOf(navigation.Focused!);
            Assert.NotNull(row);
            var box = row!.GetComponent<RectTransform>()!.ScreenRect;
            // The half unit of slack allows for rounding in the layout; a row cut off by more than
            // that fails, and the message names the step and the row.
            Assert.True(box.Top >= view.Top - 0.5f && box.Bottom <= view.Bottom + 0.5f, $"step {i}: row {row.achivementSave!.title} at {box} is outside the view {view}");
        }
        // Guards against a walk that never needed to scroll, in which case the checks above would
        // prove nothing about it.
        Assert.True(popup.scroll.VerticalNormalizedPosition < 0.9f);
    }

    /// <summary>
    /// Focus lands on a button inside a row, so the search climbs the parents until it meets the
    /// row component. It returns null for a control outside the rows, such as the close button.
    /// </summary>
    private static AchivementItem? RowOf(Selectable control)
    {
        for (var t = control.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<AchivementItem>() is { } item) return item;
        return null;
    }

    /// <summary>
    /// Press and release get a frame each; without the release, the next tap would look like a key
    /// still held down.
    /// </summary>
    private static void Tap(AchievementsScene scene, Keys key)
    {
        scene.Runtime.Input.SetKey(key, true);
        scene.Host.Step();
        scene.Runtime.Input.SetKey(key, false);
        scene.Host.Step();
    }
}
