/*
 * Checks how the level list builds its slots for the selected chapter and how they respond to
 * taps. Slot i of chapter c stands for level c × 15 + i + 1, and its state comes from the last
 * unlocked level and the level being briefed. A tap on an open slot changes the briefed level, and
 * the glow follows it. Each opening replaces the slots, so a slot reference kept from before is
 * stale.
 */
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Material;
using Xunit;

namespace Zorvik.Tests.Ui.LevelSelect;

/// <summary>The chapter's level slots: numbers, stars, states, the boss marker, taps and the selection highlight.</summary>
public class LevelListTests
{
    [Fact]
    public void The_chapter_shows_its_fifteen_levels_won_open_the_next_glowing_and_the_rest_locked_with_the_boss_last()
    {
        using var map = new WorldMapPopups(lastUnlocked: 19, chapter: 1);
        var popup = map.OpenList();

        Assert.Equal(Enumerable.Range(16, 15), popup.ListLevels.Select(s => s.Level));
        Assert.Equal(Enumerable.Range(16, 15).Select(n => n.ToString()), popup.ListLevels.Select(s => s.txtLevel!.Value));
        // Levels 16 to 18 are open, 19 is the last unlocked and glows, and 20 to 30 are locked.
        var expected = Enumerable.Range(16, 15).Select(n => n < 19 ? SlotState.Unlocked : n == 19 ? SlotState.Current : SlotState.Locked);
        Assert.Equal(expected, popup.ListLevels.Select(s => s.State));
        Assert.Equal(expected.Select(s => s != SlotState.Locked), popup.ListLevels.Select(s => s.txtLevel!.GameObject.ActiveSelf)); // a padlock, not a number
        Assert.Equal([30], popup.ListLevels.Where(s => s.IconBoss!.ActiveSelf).Select(s => s.Level));
        Assert.Equal("CHAPTER 2", popup.TextChapter!.Value);
    }

    [Fact]
    public void The_last_slot_of_the_last_chapter_is_level_60_with_the_boss_marker()
    {
        using var map = new WorldMapPopups(lastUnlocked: 60, chapter: 3);
        // Index 14 is the fifteenth slot: 3 × 15 + 15 = 60.
        var slot = map.OpenList().ListLevels[14];

        Assert.Equal(60, slot.Level);
        Assert.True(slot.IconBoss!.ActiveSelf);
        Assert.Equal(SlotState.Current, slot.State);
    }

    [Fact]
    public void A_slot_lights_the_stars_earned_there_and_leaves_a_level_never_won_as_the_asset_has_it()
    {
        using var map = new WorldMapPopups(lastUnlocked: 4);
        map.Materials.ListStarsWinMain.Add(new StarWinMain { level = 2, star1 = 1, star2 = 0, star3 = 1 });
        var popup = map.OpenList();

        Assert.Equal([LevelSlotMain.StarEarned, LevelSlotMain.StarMissing, LevelSlotMain.StarEarned], popup.ListLevels[1].Stars.Select(s => s.Color));
        // A fresh instance of the slot asset gives the colours to compare with, because a slot
        // without a star record keeps those it was built with.
        var asBuilt = map.Runtime.Prefabs.Instantiate(PopupLevelInfo.SlotAsset).GetComponent<LevelSlotMain>()!;
        Assert.Equal(asBuilt.Stars.Select(s => s.Color), popup.ListLevels[2].Stars.Select(s => s.Color));
    }

    [Fact]
    public void Tapping_an_open_slot_briefs_it_and_moves_the_glow_while_a_locked_slot_ignores_the_tap()
    {
        using var map = new WorldMapPopups(lastUnlocked: 7);
        var popup = map.OpenList();
        var slots = popup.ListLevels;

        // Index 8 is level 9, beyond the last unlocked level 7, so the briefing and the glow stay
        // on level 7.
        slots[8].ClickButtonLevel();
        Assert.Equal(7, popup.Level);
        Assert.Equal(SlotState.Current, slots[6].State);
        Assert.Equal(SlotState.Locked, slots[8].State);

        slots[2].ClickButtonLevel();
        Assert.Equal(3, popup.Level);
        Assert.Equal(3, DataManager.LevelSelect);
        // The glow marks the briefed level, not the furthest one: level 7 drops back to Unlocked
        // once level 3 is chosen, and level 8 stays locked.
        Assert.Equal([SlotState.Unlocked, SlotState.Unlocked, SlotState.Current, SlotState.Unlocked, SlotState.Unlocked, SlotState.Unlocked, SlotState.Unlocked, SlotState.Locked],
            slots.Take(8).Select(s => s.State));
    }

    [Fact]
    public void Each_opening_lays_out_the_selected_chapter_afresh_and_the_old_slots_stop_listening()
    {
        using var map = new WorldMapPopups(lastUnlocked: 20, chapter: 0);
        var popup = map.OpenList();
        // Copied into a new list, because the popup's own list is about to hold the next chapter's
        // slots.
        var old = popup.ListLevels.ToList();
        map.CloseList();

        DataManager.ChapterSelect = 1;
        map.OpenList();

        Assert.Equal(Enumerable.Range(16, 15), popup.ListLevels.Select(s => s.Level));
        // Exactly 15 children means the first chapter's slots have left the root and are not piled
        // up under the new ones.
        Assert.Equal(15, popup.Root!.ChildCount);
        Assert.All(old, s => Assert.True(s.IsDestroyed));
        popup.ListLevels[1].ClickButtonLevel();
        Assert.Equal(17, popup.Level);
    }
}
