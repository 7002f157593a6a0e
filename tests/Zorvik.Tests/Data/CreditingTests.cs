/*
 * Tests how material amounts are credited: the full amount goes into the record and the store at
 * once, while the on-screen counters catch up in steps. The gap is held in the static
 * CreditCountUp.PendingGold and PendingGem, so a counter shows the held amount minus the pending
 * part. MakeEffect and AddEffect are sequences that need a component to run on, which
 * SequenceOwner provides. Pay returns a count-up that waits to be played. Each test builds its own
 * DataTestHost and steps game time by hand.
 */
using System.Collections;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Platform;
using Zorvik.Ulity;

namespace Zorvik.Tests.Data;

/// <summary>A component to start sequences on, as a reward popup would.</summary>
internal sealed class SequenceOwner : Component { }

public class CreditingTests
{
    /// <summary>
    /// A step is the amount divided by ten and cut toward zero, and the last step takes what is
    /// left. So 95 gives nine steps of 9 and one of 14, and 7 gives nine steps of 0 and one of 7.
    /// Negative amounts mirror this, so the steps sum exactly to the count.
    /// </summary>
    public static TheoryData<int, TypeShopItem, int[], int[]> Credits => new()
    {
        // count, kind, gold the counter shows more at each step, gems likewise
        { 95, TypeShopItem.Gold, [9, 9, 9, 9, 9, 9, 9, 9, 9, 14], new int[10] },
        { -95, TypeShopItem.Gold, [-9, -9, -9, -9, -9, -9, -9, -9, -9, -14], new int[10] },
        { 7, TypeShopItem.Gem, new int[10], [0, 0, 0, 0, 0, 0, 0, 0, 0, 7] },
        { -50, TypeShopItem.Gem, new int[10], [-5, -5, -5, -5, -5, -5, -5, -5, -5, -5] },
    };

    [Theory]
    [MemberData(nameof(Credits))]
    public void MakeEffect_saves_the_whole_amount_at_once_and_the_counters_count_it_in_ten_steps(int count, TypeShopItem type, int[] goldSteps, int[] gemSteps)
    {
        using var t = new DataTestHost();
        var data = t.StartData();
        var m = data.MaterialDataSave;
        m.Gold = 200;
        m.Gem = 100;
        m.Energy = 1;
        var shown = new List<(int Gold, int Gem)>();
        // Records what a counter would display at each update: the held amount less what is still
        // pending. The raw record would show the full change from the first entry on.
        DelegateManager.EventUpdateMaterials += () => shown.Add((m.Gold - CreditCountUp.PendingGold, m.Gem - CreditCountUp.PendingGem));
        var owner = new GameObject("Popup").AddComponent<SequenceOwner>();
        int batches = t.Store.Batches;

        owner.StartCoroutine(data.MakeEffect(count, type));

        // Saved whole in one unit before anything shows; the first step shows at once.
        Assert.Equal(batches + 1, t.Store.Batches);
        Assert.Equal((type == TypeShopItem.Gold ? 200 + count : 200, type == TypeShopItem.Gem ? 100 + count : 100), (m.Gold, m.Gem));
        // The trailing comma makes the match cover the whole number, so a longer number that
        // merely starts with the same digits does not pass.
        Assert.Contains("\"Gold\":" + m.Gold + ",", Prefs.GetString(KEY.MATERIAL_DATA_SAVE));
        // Two updates have come by now: one before any step, which Skip(1) drops below, and the
        // first step. Ten steps therefore make eleven entries.
        Assert.Equal(2, shown.Count);
        t.Host.StepSeconds(0.40f);
        // The last step must fall after 0.40 s and by 0.46 s, so both the number of steps and
        // their pace are pinned.
        Assert.True(shown.Count < 11);
        t.Host.StepSeconds(0.06f);

        Assert.Equal(goldSteps, Deltas(200, shown.Skip(1).Select(s => s.Gold)));
        Assert.Equal(gemSteps, Deltas(100, shown.Skip(1).Select(s => s.Gem)));
        Assert.Equal(1, m.Energy);
    }

    [Theory]
    [InlineData(TypeShopItem.Energy)]
    [InlineData(TypeShopItem.Gift)]
    public void MakeEffect_of_an_uncounted_kind_changes_nothing(TypeShopItem type)
    {
        using var t = new DataTestHost();
        var data = t.StartData();
        var before = RecordJsonText(data);

        // The sequence is advanced by hand, without an owner. A false first MoveNext means it
        // ended without a single wait, and the record text compared below shows that no field
        // moved.
        var run = data.MakeEffect(3, type);

        Assert.False(run.MoveNext());
        Assert.Equal(before, RecordJsonText(data));
    }

    [Fact]
    public void Count_ups_wait_on_game_time_and_run_side_by_side_with_exact_totals()
    {
        using var t = new DataTestHost();
        var data = t.StartData();
        var owner = new GameObject("Popup").AddComponent<SequenceOwner>();

        owner.StartCoroutine(data.MakeEffect(95, TypeShopItem.Gold));
        owner.StartCoroutine(data.MakeEffect(33, TypeShopItem.Gold));
        owner.StartCoroutine(data.MakeEffect(40, TypeShopItem.Gem));
        Assert.Equal(128, data.MaterialDataSave.Gold);
        Time.TimeScale = 0f;
        t.Host.StepSeconds(1f);
        // Only the two first steps have shown, 95 / 10 = 9 and 33 / 10 = 3, so 116 stays pending.
        // A whole second of frames at time scale 0 must not move it.
        Assert.Equal(128 - (9 + 3), CreditCountUp.PendingGold);

        Time.TimeScale = 1f;
        t.Host.StepSeconds(0.5f);
        Assert.Equal((0, 0), (CreditCountUp.PendingGold, CreditCountUp.PendingGem));
        Assert.Equal((128, 40), (data.MaterialDataSave.Gold, data.MaterialDataSave.Gem));
    }

    [Fact]
    public void Pay_saves_the_reward_and_what_it_uses_up_in_one_unit_and_holds_the_counters_until_played()
    {
        using var t = new DataTestHost();
        var data = t.StartData();
        var counter = new GameObject("Gold").AddComponent<ButtonGold>();
        t.Host.Step();
        int batches = t.Store.Batches;
        // Drops the keys written during start-up, so that the list below holds only what Pay
        // writes.
        t.Store.Writes.Clear();

        var countUp = data.Pay(new Reward(Gold: 120, Gem: 4, Potion: 1, Shield: 2, Energy: 3), () => Prefs.SetInt(KEY.KEY_NUMBER_DAY, 1));

        Assert.Equal(batches + 1, t.Store.Batches);
        // The callback's key comes first, so what the reward uses up is written before the
        // material record, inside the same unit.
        Assert.Equal([KEY.KEY_NUMBER_DAY, KEY.MATERIAL_DATA_SAVE], t.Store.Writes);
        var m = data.MaterialDataSave;
        // Energy ends at 8 because a new record starts with 5 and the reward adds 3.
        Assert.Equal((120, 4, 1, 2, 8), (m.Gold, m.Gem, m.Potion, m.Shield, m.Energy));
        Assert.Equal("0", counter.TextAmount.Text);
        t.Host.StepSeconds(1f);
        Assert.Equal("0", counter.TextAmount.Text); // held for the popup

        countUp.Play();
        Assert.Equal("12", counter.TextAmount.Text);
        t.Host.StepSeconds(0.5f);
        Assert.Equal("120", counter.TextAmount.Text);
    }

    [Fact]
    public void A_count_up_nobody_plays_starts_by_itself_so_no_counter_stays_short()
    {
        using var t = new DataTestHost();
        var data = t.StartData();

        // The returned count-up is dropped on purpose, as when a popup closes without playing it.
        data.Pay(new Reward(Gem: 30));
        t.Host.StepSeconds(CreditCountUp.LongestHoldSeconds - 0.1f);
        Assert.Equal(30, CreditCountUp.PendingGem);
        // Covers the last 0.1 s of the hold plus the roughly half second that the ten steps take.
        t.Host.StepSeconds(0.7f);

        Assert.Equal(0, CreditCountUp.PendingGem);
    }

    [Fact]
    public void A_failed_save_pays_nothing_and_uses_up_nothing_in_memory_or_in_the_store()
    {
        using var t = new DataTestHost();
        var data = t.StartData();
        data.MaterialDataSave.Gold = 10;
        // Puts a known record in the store, so the test can tell an untouched record from a
        // missing one.
        data.SaveMaterials();
        string saved = Prefs.GetString(KEY.MATERIAL_DATA_SAVE);

        // The callback writes a key and then fails, which leaves the unit half done. The exception
        // must reach the caller, and the key already set must be undone with the rest.
        Assert.Throws<IOException>(() => data.Pay(new Reward(Gold: 500), () =>
        {
            Prefs.SetInt(KEY.KEY_NUMBER_DAY, 3);
            throw new IOException("disk full");
        }));

        Assert.Equal(10, data.MaterialDataSave.Gold);
        Assert.Equal(saved, Prefs.GetString(KEY.MATERIAL_DATA_SAVE));
        Assert.False(Prefs.HasKey(KEY.KEY_NUMBER_DAY));
        // A pending amount left behind would make the counters show less than the player holds.
        Assert.Equal(0, CreditCountUp.PendingGold);
    }

    [Theory]
    [InlineData(int.MaxValue - 5, 100, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(20, -50, 0)]
    [InlineData(20, 5, 25)]
    public void Currency_arithmetic_saturates_instead_of_wrapping(int held, int change, int expected)
    {
        // Both ends are covered: 20 - 50 stops at 0, and int.MaxValue - 5 + 100 stops at
        // int.MaxValue instead of turning negative.
        using var t = new DataTestHost();
        var data = t.StartData();
        data.MaterialDataSave.Gold = held;
        data.MaterialDataSave.Gem = held;

        data.Pay(new Reward(Gold: change, Gem: change));

        Assert.Equal((expected, expected), (data.MaterialDataSave.Gold, data.MaterialDataSave.Gem));
        // int.MaxValue / 2 + 1 is 1073741824, and twice that is just one more than an int can
        // hold, the smallest overflow there is.
        Assert.Equal(int.MaxValue, Currency.Times(int.MaxValue / 2 + 1, 2));
    }

    /// <summary>
    /// Writes the whole record as text, so one comparison covers all the fields it saves.
    /// </summary>
    private static string RecordJsonText(DataManager data) => Zorvik.Engine.JsonRecord.Write(data.MaterialDataSave);

    /// <summary>
    /// A label that holds no number counts as 0, so "x" plus 4 shows 4.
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
    /// Turns shown totals into the change at each step: from 200, the values 209 and 218 give 9 and
    /// 9.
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
