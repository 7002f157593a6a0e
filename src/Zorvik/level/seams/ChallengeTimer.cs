using Zorvik.Data;
using Zorvik.Platform;

namespace Zorvik.Seams;

/// <summary>The challenge run's clock as the controls see it: they set it running on the first move.</summary>
public interface IChallengeTimer
{
    bool isTimeRunning { get; set; }
}

/// <summary>The flag alone, until the challenge run's controller takes its place.</summary>
public sealed class ChallengeTimerState : IChallengeTimer
{
    public bool isTimeRunning { get; set; }
}

public static class ChallengeTimer
{
    private static readonly RuntimeLocal<IChallengeTimer> Slot = new(static () => new ChallengeTimerState());

    public static IChallengeTimer Current
    {
        get => Slot.Value;
        set => Slot.Value = value;
    }

    /// <summary>In challenge mode the clock starts with the player's first push or press; setting it again changes nothing.</summary>
    public static void StartIfChallenge()
    {
        if (DataManager.IsChallengeMode) Current.isTimeRunning = true;
    }
}
