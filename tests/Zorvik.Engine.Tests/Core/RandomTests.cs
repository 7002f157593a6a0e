/*
 * Checks that RandomSource repeats its draws for a seed and respects its range bounds, and that
 * the static Rng draws from the running host's generator. The seeds are fixed, so the statistical
 * checks give the same result on each run.
 */
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.Core;

public class RandomTests
{
    [Fact]
    public void The_same_seed_gives_the_same_draws_and_reseeding_replays_them()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        var first = Enumerable.Range(0, 50).Select(_ => a.Range(0, 1000)).ToArray();
        Assert.Equal(first, Enumerable.Range(0, 50).Select(_ => b.Range(0, 1000)));
        // By now 50 numbers have been drawn; reseeding has to return to the very first one for the
        // sequences to match.
        a.Reseed(42);
        Assert.Equal(first, Enumerable.Range(0, 50).Select(_ => a.Range(0, 1000)));
        Assert.NotEqual(first, Enumerable.Range(0, 50).Select(_ => new RandomSource(43).Range(0, 1000)));
    }

    [Fact]
    public void Integer_ranges_exclude_the_maximum_and_reach_every_value()
    {
        var rng = new RandomSource(7);
        var seen = new HashSet<int>();
        // With five possible values, -2 to 2, 5000 draws leave practically no chance of missing
        // one.
        for (int i = 0; i < 5000; i++)
        {
            int v = rng.Range(-2, 3);
            Assert.InRange(v, -2, 2);
            seen.Add(v);
        }
        Assert.Equal(5, seen.Count);
        Assert.Equal(4, rng.Range(4, 4)); // empty range gives its minimum
        // The width of this range is 4294967295, more than an int can hold, so it checks that a
        // wide range does not overflow.
        Assert.InRange(rng.Range(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
    }

    [Fact]
    public void Float_ranges_include_both_ends_and_stay_inside()
    {
        var rng = new RandomSource(9);
        float min = float.MaxValue, max = float.MinValue;
        // About 100 of the 100,000 draws should fall within 0.001 of each end, so the check on min
        // and max below has ample room.
        for (int i = 0; i < 100_000; i++)
        {
            float v = rng.Range(1f, 2f);
            Assert.InRange(v, 1f, 2f);
            min = MathF.Min(min, v);
            max = MathF.Max(max, v);
        }
        Assert.True(min < 1.001f && max > 1.999f);
        Assert.Equal(3f, rng.Range(3f, 3f));
    }

    [Fact]
    public void The_static_generator_is_the_runtime_one()
    {
        using var host = new HeadlessHost(new RuntimeOptions { Seed = 5, ThrowOnCallbackError = true });
        // This must be the first draw after the host is made: reseeding with 5 can only repeat it
        // if Rng started from the seed in the options.
        int a = Rng.Range(0, 1_000_000);
        Rng.Reseed(5);
        Assert.Equal(a, Rng.Range(0, 1_000_000));
    }
}
