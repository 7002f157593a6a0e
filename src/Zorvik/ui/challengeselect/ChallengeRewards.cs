/// <summary>
/// What a challenge level offers for its three stars, by the stars already earned there: each of
/// the two gold rewards is halved once its star is earned, and with all three earned the gem
/// reward falls to a fixed 3.
/// </summary>
public readonly record struct ChallengeRewards(int Reward1, int Reward2, int Reward3)
{
    /// <summary>The gems a level already won with three stars still offers.</summary>
    public const int ThreeStarGems = 3;

    public static ChallengeRewards For(LevelChallengeSave row, int starsEarned) => starsEarned switch
    {
        <= 0 => new(row.Reward_1, row.Reward_2, row.Reward_3),
        1 => new(row.Reward_1 / 2, row.Reward_2, row.Reward_3),
        2 => new(row.Reward_1 / 2, row.Reward_2 / 2, row.Reward_3),
        _ => new(row.Reward_1 / 2, row.Reward_2 / 2, ThreeStarGems),
    };
}
