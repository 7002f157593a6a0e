/*
 * Checks the sequences that pay out rewards over time and the one that updates a label. MakeEffect
 * runs as a coroutine on a SequenceOwner and changes the amounts in ten parts, saving after each;
 * the tests watch the update event to record the totals at those saves. Host steps move game time
 * on, which drives the waits between parts.
 */
using System.Collections;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Platform;

namespace Zorvik.Tests.Data;

/// <summary>A component to start sequences on, as a reward popup would.</summary>
internal sealed class SequenceOwner : Component { }

public class CreditingTests
{
    /// <summary>
    /// Each part is the count divided by ten, cut toward zero, and the last part takes the rest.
    /// For 95 that is nine times 9 = 81, then 14; for 7 it is nine times 0, then 7. Energy and Gift
    /// still give ten saves but move neither gold nor gems.
    /// </summary>
    public static TheoryData<int, TypeShopItem, int[], int[]> Credits => new()
    {
        // count, kind, gold added at each save, gems added at each save
        { 95, TypeShopItem.Gold, [9, 9, 9, 9, 9, 9, 9, 9, 9, 14], new int[10] },
        { -95, TypeShopItem.Gold, [-9, -9, -9, -9, -9, -9, -9, -9, -9, -14], new int[10] },
        { 7, TypeShopItem.Gem, new int[10], [0, 0, 0, 0, 0, 0, 0, 0, 0, 7] },
        { -50, TypeShopItem.Gem, new int[10], [-5, -5, -5, -5, -5, -5, -5, -5, -5, -5] },
        { 2, TypeShopItem.Energy, new int[10], new int[10] },
        { 3, TypeShopItem.Gift, new int[10], new int[10] },
    };

    [Theory]
    [MemberData(nameof(Credits))]
    public void MakeEffect_credits_in_ten_saved_steps_within_the_first_half_second(int count, TypeShopItem type, int[] goldSteps, int[] gemSteps)
    {
        using var t = new DataTestHost();
        var data = t.StartData();
        var m = data.MaterialDataSave;
        m.Gold = 200;
        m.Gem = 100;
        m.Energy = 1;
        var seen = new List<(int Gold, int Gem)>();
        // Subscribed before the coroutine starts, because the first part is paid inside
        // StartCoroutine and would otherwise be missed.
        DelegateManager.EventUpdateMaterials += () => seen.Add((m.Gold, m.Gem));
        var owner = new GameObject("Popup").AddComponent<SequenceOwner>();

        owner.StartCoroutine(data.MakeEffect(count, type));
        Assert.Single(seen); // the first step at once
        t.Host.StepSeconds(0.40f);
        // The tenth part must still be due at 0.40 s and be paid by 0.46 s.
        Assert.True(seen.Count < 10);
        t.Host.StepSeconds(0.06f);

        Assert.Equal(goldSteps, Deltas(200, seen.Select(s => s.Gold)));
        Assert.Equal(gemSteps, Deltas(100, seen.Select(s => s.Gem)));
        Assert.Equal(1, m.Energy);
    }

    [Fact]
    public void Crediting_waits_on_game_time_and_runs_side_by_side_with_exact_totals()
    {
        using var t = new DataTestHost();
        var data = t.StartData();
        var owner = new GameObject("Popup").AddComponent<SequenceOwner>();

        owner.StartCoroutine(data.MakeEffect(95, TypeShopItem.Gold));
        owner.StartCoroutine(data.MakeEffect(33, TypeShopItem.Gold));
        owner.StartCoroutine(data.MakeEffect(40, TypeShopItem.Gem));
        // With game time stopped, only the immediate first parts arrive: 9 of 95 and 3 of 33, so
        // 12 gold.
        Time.TimeScale = 0f;
        t.Host.StepSeconds(1f);
        Assert.Equal(9 + 3, data.MaterialDataSave.Gold);

        Time.TimeScale = 1f;
        t.Host.StepSeconds(0.5f);
        // 95 + 33 = 128: overlapping runs must add to the current amount and not write back a
        // total remembered at their start.
        Assert.Equal(128, data.MaterialDataSave.Gold);
        Assert.Equal(40, data.MaterialDataSave.Gem);
    }

    /// <summary>
    /// A label that is empty or not a number counts as 0, so "x" plus 4 shows "4".
    /// </summary>
    [Theory]
    [InlineData("12", 3, "15")]
    [InlineData("", 2, "2")]
    [InlineData("x", 4, "4")]
    public void AddEffect_shows_the_count_plus_the_amount_at_once(string shown, int amount, string expected)
    {
        using var t = new DataTestHost();
        var data = t.StartData();
        var label = new TextLabel { Text = shown };
        var owner = new GameObject("Hud").AddComponent<SequenceOwner>();

        var run = owner.StartCoroutine(data.AddEffect(amount, label));

        Assert.Equal(expected, label.Text);
        Assert.False(run.IsDone);
        t.Host.StepSeconds(0.03f);
        Assert.True(run.IsDone);
    }

    /// <summary>
    /// Turns running totals into the change at each save: from 200, the totals 209 and 218 give 9
    /// and 9.
    /// </summary>
    private static int[] Deltas(int start, IEnumerable<int> values)
    {
        var deltas = new List<int>();
        int previous = start;
        foreach (int v in values)
        {
            deltas.Add(v - previous);
            previous = v;
        }
        return deltas.ToArray();
    }
}
