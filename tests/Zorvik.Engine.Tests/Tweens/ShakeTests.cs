/*
 * Checks ShakeRotation for its range, its return to rest and its dependence on the runtime's seed.
 * Record plays one shake in a host of its own and returns the rotation seen at each update, and
 * two of the tests judge those samples. The last test covers a shake of zero length.
 */
namespace Zorvik.Engine.Tests.Tweens;

public class ShakeTests
{
    private static List<float> Record(ulong seed, float randomness)
    {
        using var host = new HeadlessHost(new RuntimeOptions { Seed = seed, ThrowOnCallbackError = true }, frameSeconds: 0.05f);
        var go = new GameObject("Block");
        // Rest is at 20, not 0, so a shake that returns to zero instead of its starting angle is
        // caught.
        go.Transform.LocalRotation = 20f;
        var samples = new List<float>();
        var shake = go.Transform.ShakeRotation(1f, strength: 10f, vibrato: 10, randomness: randomness)
            .OnUpdate(() => samples.Add(go.Transform.LocalRotation));
        // 25 frames of 0.05 s make 1.25 s, enough for the one-second shake to finish.
        host.Step(25);
        Assert.True(shake.IsComplete);
        Assert.Equal(20f, go.Transform.LocalRotation);
        return samples;
    }

    [Fact]
    public void A_shake_swings_within_its_strength_and_ends_where_it_began()
    {
        var samples = Record(seed: 1, randomness: 0.5f);
        Assert.All(samples, s => Assert.InRange(s, 10f - 1e-3f, 30f + 1e-3f));
        Assert.True(samples.Max() > 23f && samples.Min() < 17f, "the shake hardly moved");
        // The last update must already see the resting angle, without tolerance.
        Assert.Equal(20f, samples[^1]);
    }

    [Fact]
    public void The_same_seed_shakes_the_same_way_and_another_seed_differently()
    {
        // Each call has a fresh host, so equal lists come from the seed and not from shared state.
        Assert.Equal(Record(seed: 7, randomness: 1f), Record(seed: 7, randomness: 1f));
        Assert.NotEqual(Record(seed: 7, randomness: 1f), Record(seed: 8, randomness: 1f));
    }

    [Fact]
    public void An_instant_shake_played_forward_and_back_completes_once_at_rest()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Stone");
        int completed = 0;
        go.Transform.ShakeRotation(0f, 10f).SetLoops(2, LoopMode.BackAndForth).OnComplete(() => completed++);
        host.Step(3);
        Assert.Equal(1, completed);
        Assert.Equal(0f, go.Transform.LocalRotation);
    }
}
