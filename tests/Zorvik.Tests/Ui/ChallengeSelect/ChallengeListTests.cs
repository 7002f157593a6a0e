/*
 * Checks the list of challenge slots: how it is built, what each slot shows for its state, and how
 * taps move the highlight. A ChallengeSelectScene opens the popup with a chosen last unlocked
 * level and stars won, and the tests read the slots and the briefing beside them. A tap goes
 * through the slot's button, while one test raises DelegateManager.ClickLevel directly to reach
 * slots that are hidden.
 */
using Zorvik.Engine;
using Xunit;
using Face = LevelSlotChallenge.SlotFace;

namespace Zorvik.Tests.Ui.ChallengeSelect;

/// <summary>The challenge list: its slots' numbers, stars and faces, taps and the selection highlight.</summary>
public class ChallengeListTests
{
    private static int Lit(LevelSlotChallenge slot) => slot.Stars.Count(star => slot.StarSprites.IsLit(star));

    [Fact]
    public void The_list_is_built_once_in_level_order_and_starts_at_its_top()
    {
        using var scene = new ChallengeSelectScene(lastUnlocked: 3);
        // A copy of the list taken before closing, so the comparison after reopening is against
        // the first slots and not the live list with itself.
        var first = scene.List.Slots.ToList();

        Assert.Equal(Enumerable.Range(1, 15), first.Select(s => s.Level));
        Assert.Equal(Enumerable.Range(1, 15).Select(n => n.ToString()), first.Select(s => s.txtLevel!.Value));
        Assert.Equal(1f, scene.List.Scroll!.VerticalNormalizedPosition, 3);
        // The content is taller than its view, so the top is a real position and not the only one.
        scene.List.Scroll.VerticalNormalizedPosition = 0f;
        Assert.NotEqual(1f, scene.List.Scroll.VerticalNormalizedPosition, 3);

        scene.Popup.GetComponent<PopupInit>()!.ExitDialog();
        scene.Wait(0.5f);
        Assert.False(scene.Popup.ActiveSelf);
        // Reopening returns the same popup object, so its slots must survive instead of being
        // built a second time.
        Assert.Same(scene.Popup, scene.Open());
        scene.Wait(0.5f);

        Assert.Equal(first, scene.List.Slots);
        // Counting the children catches duplicate slots left under the root even when the Slots
        // list looks right.
        Assert.Equal(15, scene.List.Root!.Transform.Children.Count);
    }

    [Theory]
    // level, stars shown, stars lit, face
    [InlineData(1, true, 3, Face.Unlocked)]
    [InlineData(2, true, 1, Face.Unlocked)]
    [InlineData(3, true, 0, Face.Unlocked)] // unlocked, never won: as the asset has them, none lit
    [InlineData(4, true, 0, Face.Current)]
    [InlineData(5, false, 0, Face.Locked)]
    [InlineData(15, false, 0, Face.Locked)]
    public void A_slot_shows_its_stars_while_unlocked_and_the_face_of_its_state(int level, bool starsShown, int lit, Face face)
    {
        // Level 5 has two stars on record but lies above the last unlocked level 4, so its slot
        // must still hide them and light none.
        using var scene = new ChallengeSelectScene(lastUnlocked: 4, won: [(1, 3), (2, 1), (5, 2)]);
        var slot = scene.Slot(level);

        Assert.All(slot.Stars, star => Assert.Equal(starsShown, star.GameObject.ActiveSelf));
        Assert.Equal(lit, Lit(slot));
        Assert.Equal(face, slot.Face);
    }

    [Fact]
    public void A_locked_slot_ignores_taps_and_an_unlocked_one_is_briefed_and_highlighted()
    {
        using var scene = new ChallengeSelectScene(lastUnlocked: 3);
        Assert.Equal(3, scene.Briefing.Level);

        scene.Tap(4);
        Assert.Equal(3, scene.Briefing.Level);
        Assert.Equal(Face.Current, scene.Slot(3).Face);
        Assert.Equal(Face.Locked, scene.Slot(4).Face);

        scene.Tap(1);
        Assert.Equal(1, scene.Briefing.Level);
        Assert.Equal("Level 1", scene.Briefing.TextNameLevel!.Value);
        // The highlight moves from slot 3 to slot 1, and slot 3 falls back to the plain unlocked
        // face.
        Assert.Equal([Face.Current, Face.Unlocked, Face.Unlocked, Face.Locked], Enumerable.Range(1, 4).Select(n => scene.Slot(n).Face));
    }

    [Fact]
    public void Hidden_slots_stop_following_taps()
    {
        using var scene = new ChallengeSelectScene(lastUnlocked: 3);
        scene.Popup.GetComponent<PopupInit>()!.ExitDialog();
        scene.Wait(0.5f);

        // Raised without a button, because the question is whether the hidden slots still listen.
        // If they did, level 1 would take the highlight from level 3.
        DelegateManager.ClickLevel(1);

        Assert.Equal(Face.Current, scene.Slot(3).Face);
        Assert.Equal(3, scene.Briefing.Level);
    }
}
